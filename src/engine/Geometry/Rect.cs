/*
 * Derives sizes, hit tests and combined rectangles from four stored edges, each operation
 * returning a new value. The constructor takes the edges as given; Between puts them in order, and
 * Around and Transformed rely on it.
 */
namespace Ostravine.Engine;

/// <summary>An upright rectangle in design units; y grows upwards.</summary>
public readonly record struct Rect(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;
    public float Height => Top - Bottom;
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new((Left + Right) / 2, (Bottom + Top) / 2);

    public static Rect Around(Vector2 center, Vector2 size) => Between(center - size / 2, center + size / 2);

    public static Rect Between(Vector2 a, Vector2 b) =>
        new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Strict comparisons, so rectangles that only touch do not overlap, although Contains accepts
    /// points on the shared edge.
    /// </summary>
    public bool Overlaps(Rect other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>
    /// A negative margin shrinks, and the edges are not reordered: a width of 10 with a margin of
    /// -6 becomes -2.
    /// </summary>
    public Rect Grown(Vector2 margin) => new(Left - margin.X, Bottom - margin.Y, Right + margin.X, Top + margin.Y);

    /// <summary>Scaled about the origin, then moved.</summary>
    public Rect Transformed(Vector2 scale, Vector2 offset) =>
        Between(new Vector2(Left, Bottom) * scale + offset, new Vector2(Right, Top) * scale + offset);

    /// <summary>The part that two overlapping rectangles share.</summary>
    public Rect Intersect(Rect other) =>
        new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    /// <summary>
    /// The smallest rectangle around both, including any gap between them.
    /// </summary>
    public Rect Union(Rect other) =>
        new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
}
