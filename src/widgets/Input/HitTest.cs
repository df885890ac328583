namespace Ostravine.Widgets;

/// <summary>What lies under a point: the widget that takes a press, and the view that a drag or the wheel scrolls.</summary>
internal sealed class HitTest
{
    private readonly Vector2 point;
    private readonly List<ScrollView> views = [];

    private HitTest(Vector2 point) => this.point = point;

    public Widget? Widget { get; private set; }

    /// <summary>Of the views around the widget or in front of it, the topmost that has somewhere to go.</summary>
    public ScrollView? View => Widget?.Scrolls ?? views.Find(view => view.CanScroll) ?? views.FirstOrDefault();

    public static HitTest At(Vector2 worldPoint)
    {
        var hit = new HitTest(worldPoint);
        if (App.Screen.Area.Contains(worldPoint))
            hit.Search(App.Root);
        return hit;
    }

    private void Search(Node node)
    {
        if (!node.IsPresent || node.Scale.X == 0 || node.Scale.Y == 0)
            return;
        if (node is Panel panel && !panel.Box.Contains(panel.ToLocal(point)))
            return;

        for (int i = node.Children.Count - 1; i >= 0 && Widget is null; i--)
            Search(node.Children[i]);

        if (node is ScrollView view)
            views.Add(view);
        if (Widget is null && node is Widget { Tappable: true } widget && widget.Covers(point))
            Widget = widget;
    }
}
