/*
 * Lists the nodes that draw, cuts each wanted widget's area to the screen and its panels, and
 * drops it when a single later, opaque ground covers what remains.
 */
namespace Ostravine.Widgets;

/// <summary>Finds what the player can see of the widgets on the screen.</summary>
internal static class InSight
{
    // Grounds that hide all that was drawn before them where they lie.
    private static readonly HashSet<string> Grounds = [Sprites.Paper, Sprites.Card, Sprites.Dialog, Sprites.Sheet];

    public static IEnumerable<(T Widget, Rect Area)> Of<T>() where T : Widget
    {
        var drawn = App.Root.Subtree().Where(IsDrawn).ToList();
        var grounds = drawn.Index().Where(node => IsGround(node.Item)).Select(node => (node.Index, ((Widget)node.Item).WorldBox)).ToList();
        foreach (var (index, node) in drawn.Index())
        {
            if (node is not T widget || VisiblePart(widget) is not { } area)
                continue;
            // The order of the subtree stands for the order of painting, so a ground hides only
            // widgets of lower index. Two grounds covering half each hide nothing, and a partly
            // covered area is returned whole.
            if (!grounds.Any(ground => ground.Index > index && Holds(ground.WorldBox, area)))
                yield return (widget, area);
        }
    }

    private static bool IsDrawn(Node node) => node is { IsActiveInScene: true, IsDestroyed: false } && Opacity(node) > 0;

    private static bool IsGround(Node node) =>
        node is Sprite { Color.A: >= 1 } sprite && Grounds.Contains(sprite.SpriteName) && Opacity(node) >= 1;

    /// <summary>
    /// Alpha multiplies down the tree: 0.5 under a parent at 0.5 gives 0.25, and one ancestor at 0
    /// hides the node.
    /// </summary>
    private static float Opacity(Node node) => node.Ancestors().Aggregate(node.Alpha, (alpha, above) => alpha * above.Alpha);

    // Of a label, what counts is the printed text.
    private static Rect? VisiblePart(Widget widget)
    {
        if (widget is Label label && label.PlainText.Trim() == "")
            return null;
        var area = (widget is Label printed ? printed.PrintedBox : widget.WorldBox).Intersect(App.Screen.Area);
        foreach (var panel in widget.Ancestors().OfType<Panel>())
            area = area.Intersect(panel.WorldBox);
        return area is { Width: > 0, Height: > 0 } ? area : null;
    }

    /// <summary>
    /// An inner span of 8 to 12 cut by 0 to 10 shrinks to 8 to 10, so it is not held.
    /// </summary>
    private static bool Holds(Rect outer, Rect inner) => outer.Intersect(inner) == inner;
}
