namespace Ostravine.Engine;

/// <summary>A scene on its way in: one frame builds it, and the next puts it in the old one's place.</summary>
public sealed class SceneLoad
{
    private readonly Func<Node> build;

    internal SceneLoad(Func<Node> build) => this.build = build;

    /// <summary>From 0 to 1.</summary>
    public float Progress => Built is null ? 0 : 1;

    internal Node? Built { get; private set; }

    internal void Build() => Built = build();
}
