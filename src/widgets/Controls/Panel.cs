using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>A widget whose children are drawn, and take taps, only inside its box.</summary>
public class Panel(float width = 0, float height = 0) : Widget(width, height)
{
    private const float Tolerance = 0.5f;

    /// <summary>
    /// Moves <paramref name="target"/> just far enough to bring it inside the box, and tells whether it had to.
    /// What must be inside is the box of <paramref name="extent"/>, or else all that the target shows.
    /// </summary>
    public bool PullInside(Node target, Widget? extent = null)
    {
        if ((extent?.WorldBox ?? WorldBounds(target)) is not { } bounds)
            return false;

        var room = WorldBox;
        var shift = new Vector2(
            Math.Max(room.Left - bounds.Left, Math.Min(0, room.Right - bounds.Right)),
            Math.Min(room.Top - bounds.Top, Math.Max(0, room.Bottom - bounds.Bottom)));
        if (shift.Length() < Tolerance)
            return false;
        target.WorldPosition += shift;
        return true;
    }

    /// <summary>Like <see cref="Widget.Paint"/>, but on top of the children.</summary>
    internal virtual void PaintOver(SKCanvas canvas, SKPaint paint, Vector2 size, float alpha) { }

    private protected static Rect? WorldBounds(Node node) => node is { Parent: { } parent } && node.Bounds() is { } bounds
        ? parent.ToWorld(bounds.Transformed(Vector2.One, parent.ContentOffset))
        : node.Bounds();
}
