namespace Ostravine.Engine.Tests;

/// <summary>Writes each callback that it receives into a shared list.</summary>
internal sealed class Probe(List<string> calls, string name = "") : Component, IUpdate, ILateUpdate
{
    public void Update() => calls.Add(name + "update");

    public void LateUpdate() => calls.Add(name + "late");

    protected override void Awake() => calls.Add(name + "awake");

    protected override void Start() => calls.Add(name + "start");

    protected override void OnDestroy() => calls.Add(name + "destroy");
}
