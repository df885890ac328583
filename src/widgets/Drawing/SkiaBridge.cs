using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>Turns the engine's values into Skia's.</summary>
internal static class SkiaBridge
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    public static SKPaint NewPaint() =>
        new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>Readies a shared paint to fill, or to stroke when a thickness is given.</summary>
    public static SKPaint With(this SKPaint paint, Color color, float thickness = 0)
    {
        paint.Color = color.ToSkia();
        paint.IsStroke = thickness > 0;
        paint.StrokeWidth = thickness;
        return paint;
    }
}
