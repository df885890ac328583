namespace Ostravine.Widgets;

/// <summary>One press on a scroll view, which moves its content or its bar and may end in a fling.</summary>
internal sealed class ScrollDrag(ScrollView view, Vector2 start)
{
    // Only the last moments of a drag make its fling, so resting before letting go makes none.
    private const double FlingWindow = 0.1;
    private const float FastestFling = 6000;

    private readonly List<(double Time, float Y)> trail = [(App.Time, view.ToLocal(start).Y)];

    public ScrollView View => view;
    public Vector2 Start => start;
    public bool HoldsBar { get; } = view.IsOnBar(start);
    public bool HasBegun { get; private set; }

    public void MoveTo(Vector2 position)
    {
        HasBegun = true;
        float y = view.ToLocal(position).Y;
        view.Scrolled += (y - trail[^1].Y) * (HoldsBar ? -view.BarGearing : 1);
        trail.RemoveAll(point => App.Time - point.Time > FlingWindow);
        trail.Add((App.Time, y));
    }

    public void End()
    {
        var recent = trail.FindAll(point => App.Time - point.Time <= FlingWindow);
        if (!HasBegun || HoldsBar || recent.Count < 2 || recent[^1].Time == recent[0].Time)
            return;
        float speed = (recent[^1].Y - recent[0].Y) / (float)(recent[^1].Time - recent[0].Time);
        view.Fling(Math.Clamp(speed, -FastestFling, FastestFling));
    }
}
