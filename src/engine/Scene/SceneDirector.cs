namespace Ostravine.Engine;

/// <summary>Knows the scenes by name and swaps them between frames.</summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, Func<Node>> templates = [];
    private SceneLoad? loading;

    /// <summary>The root of the running scene. Other children of <see cref="App.Root"/> outlive it.</summary>
    public Node? Current { get; private set; }

    public void Register(string name, Func<Node> template) => templates[name] = template;

    public SceneLoad Load(string name) => loading = new SceneLoad(templates[name]);

    /// <summary>True from a load until the frame that shows the new scene.</summary>
    public bool IsLoading => loading is not null;

    internal void Advance()
    {
        if (loading is not { } load)
            return;

        // Taken off first, so that a template that throws is not tried again in every frame.
        loading = null;
        if (load.Built is null)
        {
            load.Build();
            loading = load;
            if (Current is not null)
                return;
        }

        loading = null;
        Current?.Destroy();
        App.Loop.CompleteDestruction();
        Current = load.Built!;
        App.Root.AddChild(Current);
    }
}
