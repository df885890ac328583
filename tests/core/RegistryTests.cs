/*
 * Checks how shared objects are found: GIC and GIC<T> keep managers, GIM keeps components while
 * they live in the scene, and TopWinBase windows hide and show their opener. Components act on
 * their start hook, so a test has to run a frame after Spawn before it can look one up. The
 * sandbox is made for each test and disposed after it.
 */
using System.Numerics;

namespace Ostravine.Core.Tests;

public sealed class RegistryTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void AManagerIsMadeOnce()
    {
        Assert.Same(GIC.G<UI_Ma>(), GIC.G<UI_Ma>());
        Assert.Equal(["Ostravine.UI_Ma"], GIC.dic_gi.Keys);

        var holder = Holder.G();
        Assert.Throws<ArgumentException>(() => new Holder());
        // The newer one takes the instance's place before the registry refuses it, and never reaches its start hook.
        Assert.NotSame(holder, Holder.G());
        Assert.Same(holder, Assert.Single(Holder.dic_gi.Values));
        Assert.Equal(1, Holder.Starts);
    }

    [Fact]
    public void AComponentIsFoundFromItsStartUntilItIsDestroyedOrReplaced()
    {
        var first = sandbox.Spawn(new Panel());
        Assert.Null(GIM.G<Panel>());
        sandbox.Frame();
        Assert.Same(first, GIM.G<Panel>());
        // The lookup goes by exact type: a running Panel is not found under its base type GIM.
        Assert.Null(GIM.G<GIM>());

        first.Remove();
        sandbox.Frame();
        Assert.Null(GIM.G<Panel>());

        var second = sandbox.Spawn(new Panel());
        sandbox.Frame();
        Assert.Same(second, GIM.G<Panel>());
        // Clear empties the registry even though the second panel has not been removed.
        GIM.Clear();
        Assert.Null(GIM.G<Panel>());
    }

    [Fact]
    public void AWindowHidesItsOpenerWhileItIsOpen()
    {
        List<string> calls = [];
        var opener = sandbox.Spawn(new TopWinBase());
        var window = sandbox.Spawn(new TopWinBase { m_oFromGo = opener.Node });
        window.Node.Position = new Vector2(3, 4);
        // Records whether the opener is already active at the moment the callback runs, which
        // fixes the order of the two steps.
        window.RemoveCB = _ => calls.Add($"opener shown: {opener.Node.Active}");
        TopWinBase.PlayCue = calls.Add;
        sandbox.Frame();
        Assert.False(opener.Node.Active);
        Assert.Equal(new Vector3(3, 4, 0), window.StartPos);

        window.Remove();
        sandbox.Frame();
        Assert.False(window.IsAlive);

        // Removing a window that is already gone still plays the cue and runs the callback, but
        // must not show the opener again, since it may have been hidden for another reason
        // meanwhile.
        opener.Hide();
        window.Remove();
        Assert.Equal(["关闭", "opener shown: True", "关闭", "opener shown: False"], calls);
    }

    [Fact]
    public void ListsOfNodesOrComponentsAreDestroyedAndEmptied()
    {
        var (first, second) = (sandbox.Spawn(new Panel()), sandbox.Spawn(new Panel()));
        List<Panel> components = [first];
        List<Node> nodes = [second.Node];

        G_Fun.RemoveListGo(components);
        G_Fun.RemoveListGo(nodes);

        // The nodes count as destroyed at once, without waiting for a frame, and the lists keep no
        // references to them.
        Assert.True(first.Node.IsDestroyed && second.Node.IsDestroyed);
        Assert.Equal(0, components.Count + nodes.Count);
    }

    private sealed class Panel : GIM;

    private sealed class Holder : GIC<Holder>
    {
        /// <summary>
        /// Static, so it counts the starts of all instances together and would reveal a second one.
        /// </summary>
        public static int Starts { get; private set; }

        public override void Start() => Starts++;
    }
}
