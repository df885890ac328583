/*
 * Sets up nodes in chained calls and measures or settles the tree under them. The set-up helpers
 * change the node they are given and return it under its own type, so a button stays a button
 * along the chain. Bounds and BoundsOfChildren call each other down the tree and pass up a
 * rectangle in the space of the node's position, or null where nothing shows. They settle nothing
 * themselves, so ScrollView and Table run SettleChildren before measuring.
 */
namespace Ostravine.Widgets;

/// <summary>Lets a template finish a piece that a factory made, and measures subtrees.</summary>
public static class NodeExtensions
{
    public static T At<T>(this T node, float x, float y) where T : Node
    {
        node.Position = new Vector2(x, y);
        return node;
    }

    public static T At<T>(this T widget, float x, float y, Pivot pivot) where T : Widget
    {
        widget.Pivot = pivot;
        return widget.At(x, y);
    }

    public static T Sized<T>(this T widget, float width, float height) where T : Widget
    {
        widget.Size = new Vector2(width, height);
        return widget;
    }

    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T With<T>(this T node, params Component[] components) where T : Node
    {
        foreach (var component in components)
            node.Add(component);
        return node;
    }

    public static T Holding<T>(this T node, params Node[] children) where T : Node
    {
        foreach (var child in children)
            node.AddChild(child);
        return node;
    }

    /// <summary>What a node and everything shown under it cover, in the space of its position; null for nothing.</summary>
    public static Rect? Bounds(this Node node)
    {
        if (!node.IsPresent || node.Scale.X == 0 || node.Scale.Y == 0)
            return null;

        // A widget that fills the screen adds no box of its own, though its children still count.
        Rect? own = node is Widget { FillsScreen: false } widget && HasExtent(widget) ? widget.Box : null;
        // A panel clips its children, so its own box is the whole answer, however far they reach
        // beyond it.
        return (node is Panel ? own : Join(own, node.BoundsOfChildren()))?.Transformed(node.Scale, node.Position);
    }

    /// <summary>What the shown children cover, in the space of their positions.</summary>
    public static Rect? BoundsOfChildren(this Node node)
    {
        Rect? bounds = null;
        for (int i = 0; i < node.Children.Count; i++)
            bounds = Join(bounds, node.Children[i].Bounds());
        return bounds;
    }

    /// <summary>The nodes above this one, nearest first.</summary>
    public static IEnumerable<Node> Ancestors(this Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            yield return above;
    }

    internal static bool IsShown(this Node node) => node is { IsActiveInScene: true, IsDestroyed: false };

    /// <summary>
    /// Goes depth first, because a parent's Settle may measure children that must have settled
    /// already. The given node is left to the caller.
    /// </summary>
    internal static void SettleChildren(this Node node)
    {
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not { IsPresent: true } child)
                continue;
            child.SettleChildren();
            (child as Widget)?.Settle();
        }
    }

    /// <summary>
    /// A label without width is left out whatever its height.
    /// </summary>
    private static bool HasExtent(Widget widget) => widget is Label ? widget.Width > 0 : widget.Size != Vector2.Zero;

    private static Rect? Join(Rect? a, Rect? b) => a is { } first && b is { } second ? first.Union(second) : a ?? b;
}
