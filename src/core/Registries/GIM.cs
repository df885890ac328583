namespace Ostravine.Core;

/// <summary>Base and registry of the components that manage the screens; each enters when it starts. Main thread only.</summary>
public class GIM : TopWinBase
{
    public static readonly Dictionary<string, GIM> dic_gi = [];

    /// <summary>The last started component of exactly this type; null when there is none or it has been destroyed.</summary>
    public static T? G<T>() where T : GIM =>
        dic_gi.GetValueOrDefault(typeof(T).FullName!) is T { IsAlive: true } found ? found : null;

    public static void Clear() => dic_gi.Clear();

    protected override void Start()
    {
        base.Start();
        dic_gi[GetType().FullName!] = this;
    }
}
