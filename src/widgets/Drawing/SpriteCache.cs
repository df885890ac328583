using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>Keeps the most recently drawn intricate sprites as bitmaps of exactly the size they are shown at.</summary>
internal static class SpriteCache
{
    private const long Budget = 48 << 20;

    private static readonly List<(Key Key, SKImage Image)> Entries = [];

    /// <summary>False when the sprite is mirrored, empty or huge, and must be painted directly.</summary>
    public static bool TryDraw(SKCanvas canvas, SpriteArt art, Vector2 size, Color tint)
    {
        var matrix = canvas.TotalMatrix;
        var pixels = new SKSizeI((int)MathF.Round(size.X * matrix.ScaleX), (int)MathF.Round(size.Y * matrix.ScaleY));
        if (pixels.Width <= 0 || pixels.Height <= 0 || 4L * pixels.Width * pixels.Height > Budget)
            return false;

        var image = Recall(new Key(art, pixels, tint.WithAlpha(1)), size);
        using var paint = new SKPaint { Color = Color.White.WithAlpha(tint.A).ToSkia() };
        canvas.ResetMatrix();
        canvas.DrawImage(image, MathF.Round(matrix.TransX), MathF.Round(matrix.TransY), SKSamplingOptions.Default, paint);
        canvas.SetMatrix(matrix);
        return true;
    }

    private static SKImage Recall(Key key, Vector2 size)
    {
        int index = Entries.FindIndex(entry => entry.Key == key);
        var image = index >= 0 ? Entries[index].Image : Paint(key, size);
        if (index >= 0)
            Entries.RemoveAt(index);
        Entries.Add((key, image));

        while (Entries.Sum(entry => 4L * entry.Key.Pixels.Width * entry.Key.Pixels.Height) > Budget)
        {
            Entries[0].Image.Dispose();
            Entries.RemoveAt(0);
        }
        return image;
    }

    private static SKImage Paint(Key key, Vector2 size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(key.Pixels.Width, key.Pixels.Height, Renderer.PixelFormat));
        using var paint = SkiaBridge.NewPaint();
        surface.Canvas.Scale(key.Pixels.Width / size.X, key.Pixels.Height / size.Y);
        Log.Guard(() => key.Art.Paint(new Brush(surface.Canvas, paint, size, key.Tint)));
        return surface.Snapshot();
    }

    private readonly record struct Key(SpriteArt Art, SKSizeI Pixels, Color Tint);
}
