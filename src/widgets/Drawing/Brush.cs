using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>A piece of vector art: it paints a box of any size.</summary>
public delegate void Art(Brush brush);

/// <summary>
/// What art paints with. Unlike the scene, its origin is the box's top left corner and y runs downwards, as in SVG paths.
/// Every colour is multiplied by the sprite's tint, so art painted white takes the tint as it is.
/// </summary>
public sealed class Brush
{
    private static readonly Dictionary<string, SKPath> ParsedPaths = [];

    private readonly SKCanvas canvas;
    private readonly SKPaint paint;
    private readonly Color tint;

    internal Brush(SKCanvas canvas, SKPaint paint, Vector2 size, Color tint)
    {
        (this.canvas, this.paint, this.tint) = (canvas, paint, tint);
        (Width, Height) = (size.X, size.Y);
    }

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>From here on the box measures as given; it is centred in the sprite and keeps its proportions.</summary>
    public Brush Fit(float width, float height)
    {
        var scale = Math.Min(Width / width, Height / height);
        canvas.Translate((Width - width * scale) / 2, (Height - height * scale) / 2);
        canvas.Scale(scale);
        (Width, Height) = (width, height);
        return this;
    }

    /// <summary>From here on the box measures as given; it is stretched over the whole sprite.</summary>
    public Brush Stretch(float width, float height)
    {
        canvas.Scale(Width / width, Height / height);
        (Width, Height) = (width, height);
        return this;
    }

    /// <summary>Fills the whole box, less a margin on every side.</summary>
    public Brush Fill(Color color, float radius = 0, float inset = 0) =>
        Rect(inset, inset, Width - 2 * inset, Height - 2 * inset, color, radius);

    /// <summary>Draws a line around the box, just inside the margin; a negative margin lies outside the box.</summary>
    public Brush Border(Color color, float radius = 0, float thickness = 2, float inset = 0)
    {
        var edge = inset + thickness / 2;
        var curve = Math.Max(0, radius - thickness / 2);
        canvas.DrawRoundRect(edge, edge, Width - 2 * edge, Height - 2 * edge, curve, curve, Paint(color, thickness));
        return this;
    }

    public Brush Rect(float x, float y, float width, float height, Color color, float radius = 0)
    {
        var curve = Math.Min(radius, Math.Min(width, height) / 2);
        canvas.DrawRoundRect(x, y, width, height, curve, curve, Paint(color));
        return this;
    }

    /// <summary>A disc, or a ring when a thickness is given.</summary>
    public Brush Circle(float x, float y, float radius, Color color, float thickness = 0)
    {
        canvas.DrawCircle(x, y, radius, Paint(color, thickness));
        return this;
    }

    public Brush Line(float x1, float y1, float x2, float y2, Color color, float thickness = 2)
    {
        canvas.DrawLine(x1, y1, x2, y2, Paint(color, thickness));
        return this;
    }

    /// <summary>Fills a shape given as SVG path data, or draws its outline when a thickness is given.</summary>
    public Brush Path(string data, Color color, float thickness = 0)
    {
        canvas.DrawPath(Parse(data), Paint(color, thickness));
        return this;
    }

    /// <summary>Fills a shape with colours that run evenly from its top to its bottom.</summary>
    public Brush Wash(string data, params Color[] colors)
    {
        var path = Parse(data);
        var bounds = path.TightBounds;
        using var shader = Gradient(bounds.Top, bounds.Bottom, colors);
        return Shaded(shader, shaded => canvas.DrawPath(path, shaded));
    }

    /// <summary>Fills the whole box with colours that run evenly from top to bottom.</summary>
    public Brush Wash(params Color[] colors)
    {
        using var shader = Gradient(0, Height, colors);
        return Shaded(shader, shaded => canvas.DrawRect(0, 0, Width, Height, shaded));
    }

    /// <summary>An oval that fades to nothing at its rim: mist, a halo, a stain.</summary>
    public Brush Glow(float x, float y, float radiusX, float radiusY, Color color)
    {
        var placement = SKMatrix.CreateScaleTranslation(radiusX, radiusY, x, y);
        SKColor[] stops = [Tinted(color), Tinted(color.WithAlpha(color.A * 0.4f)), Tinted(color.WithAlpha(0))];
        using var shader = SKShader.CreateRadialGradient(default, 1, stops, null, SKShaderTileMode.Clamp, placement);
        return Shaded(shader, shaded => canvas.DrawOval(x, y, radiusX, radiusY, shaded));
    }

    /// <summary>Prints a text with its centre at a point.</summary>
    public Brush Text(string text, float x, float y, float size, Color color, FontFace face = FontFace.Heading)
    {
        var layout = new TextLayout(Markup.Plain(text), new TextStyle(face, size, 0, 0, Align.Center, float.MaxValue, 0));
        using var printed = new PrintedText(layout, int.MaxValue);
        printed.Draw(canvas, paint, new Vector2(x, y) - layout.Size / 2, Multiply(color));
        return this;
    }

    /// <summary>Paints other art into a part of the box, turned clockwise about that part's centre.</summary>
    public Brush Place(Art art, float x, float y, float width, float height, float degrees = 0)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees, width / 2, height / 2);
        art(new Brush(canvas, paint, new Vector2(width, height), tint));
        canvas.Restore();
        return this;
    }

    private static SKPath Parse(string data)
    {
        // Cached art may be painted on another core.
        lock (ParsedPaths)
        {
            // Art that builds its paths from the box's size would otherwise grow the table with every resize.
            if (ParsedPaths.Count > 1000)
                ParsedPaths.Clear();

            if (!ParsedPaths.TryGetValue(data, out var path))
            {
                path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not SVG path data: {data}");
                // The bounds are worked out on first use, and the bands of large art read a path on several cores at once.
                _ = path.Bounds;
                ParsedPaths[data] = path;
            }
            return path;
        }
    }

    private SKShader Gradient(float top, float bottom, Color[] colors) =>
        SKShader.CreateLinearGradient(new(0, top), new(0, bottom), [.. colors.Select(Tinted)], SKShaderTileMode.Clamp);

    private Brush Shaded(SKShader shader, Action<SKPaint> draw)
    {
        using var shaded = new SKPaint { IsAntialias = true, IsDither = true, Shader = shader };
        draw(shaded);
        return this;
    }

    private SKPaint Paint(Color color, float thickness = 0) => paint.With(Multiply(color), thickness);

    private SKColor Tinted(Color color) => Multiply(color).ToSkia();

    private Color Multiply(Color color) => new(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A);
}
