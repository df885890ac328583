namespace Ostravine.Editor;

/// <summary>Lays something out against the screen's area, when it is first shown and whenever the window changes size.</summary>
public sealed class FollowsScreen(Action<Rect> fit) : Component
{
    /// <summary>Holds controls that are placed from the middle of the screen's top edge.</summary>
    public static Node TopEdge(params Node[] controls) => Edge("Top", screen => screen.Top).Holding(controls);

    /// <summary>Holds controls that are placed from the middle of the screen's bottom edge.</summary>
    public static Node BottomEdge(params Node[] controls) => Edge("Bottom", screen => screen.Bottom).Holding(controls);

    // A window starts before its children do, so by now it has taken its own place.
    protected override void Start() => fit(App.Screen.Area);

    protected override void OnResize() => fit(App.Screen.Area);

    private static Node Edge(string name, Func<Rect, float> level)
    {
        var edge = new Node(name);
        return edge.With(new FollowsScreen(screen => edge.WorldPosition = new Vector2(0, level(screen))));
    }
}
