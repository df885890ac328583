using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>Keeps the most recently drawn intricate sprites as bitmaps of exactly the size they are shown at.</summary>
internal static class SpriteCache
{
    private const long Budget = 48 << 20;
    private const int MostPaintedAhead = 4;

    // Art as tall as a screen is painted in bands on several cores. Skia dithers gradients in a pattern of 8 × 8 pixels.
    private const int MostBands = 4;
    private const int LeastBandHeight = 192;
    private const int DitherSide = 8;

    private static readonly List<(Key Key, SKImage Image)> Entries = [];

    // Painted on other cores and not yet drawn; null where the art failed, so that drawing it reports the failure.
    private static readonly ConcurrentDictionary<Key, Task<SKImage?>> PaintedAhead = new();

    /// <summary>False when the sprite is mirrored, empty or huge, and must be painted directly.</summary>
    public static bool TryDraw(SKCanvas canvas, SpriteArt art, Vector2 size, Color tint)
    {
        var matrix = canvas.TotalMatrix;
        var pixels = PixelsOf(size, new Vector2(matrix.ScaleX, matrix.ScaleY));
        if (!Fits(pixels))
            return false;

        var image = Recall(new Key(art, pixels, tint.WithAlpha(1)), size);
        using var paint = new SKPaint { Color = Color.White.WithAlpha(tint.A).ToSkia() };
        canvas.ResetMatrix();
        canvas.DrawImage(image, MathF.Round(matrix.TransX), MathF.Round(matrix.TransY), SKSamplingOptions.Default, paint);
        canvas.SetMatrix(matrix);
        return true;
    }

    /// <summary>Starts painting art on another core, for its first drawing at this size in pixels to a design unit.</summary>
    public static void PaintAhead(SpriteArt art, Vector2 size, Vector2 scale, Color tint)
    {
        var key = new Key(art, PixelsOf(size, scale), tint.WithAlpha(1));
        // A painting of the same art at the same size is under way already, or done.
        if (!Fits(key.Pixels) || PaintedAhead.Count >= MostPaintedAhead || PaintedAhead.ContainsKey(key)
            || Entries.Exists(entry => entry.Key == key))
            return;
        PaintedAhead[key] = Task.Run(() => PaintQuietly(key, size));
    }

    /// <summary>A painting begun ahead that has not ended, if any. It takes no lock, since a frame may ask it.</summary>
    public static Task? Unfinished()
    {
        foreach (var (_, painting) in PaintedAhead)
        {
            if (!painting.IsCompleted)
                return painting;
        }
        return null;
    }

    private static SKSizeI PixelsOf(Vector2 size, Vector2 scale) =>
        new((int)MathF.Round(size.X * scale.X), (int)MathF.Round(size.Y * scale.Y));

    private static bool Fits(SKSizeI pixels) =>
        pixels.Width > 0 && pixels.Height > 0 && 4L * pixels.Width * pixels.Height <= Budget;

    private static SKImage Recall(Key key, Vector2 size)
    {
        int index = Entries.FindIndex(entry => entry.Key == key);
        var image = index >= 0 ? Entries[index].Image : Ahead(key) ?? Paint(key, size);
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

    private static SKImage? Ahead(Key key) => PaintedAhead.TryRemove(key, out var painting) ? painting.Result : null;

    private static SKImage Paint(Key key, Vector2 size) => Paint(key, size, art => Log.Guard(art));

    private static SKImage? PaintQuietly(Key key, Vector2 size)
    {
        try
        {
            return Paint(key, size, art => art());
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static SKImage Paint(Key key, Vector2 size, Action<Action> guard)
    {
        using var surface = SKSurface.Create(new SKImageInfo(key.Pixels.Width, key.Pixels.Height, Renderer.PixelFormat));
        using var pixels = surface.PeekPixels();
        guard(() => PaintInBands(key, size, pixels));
        return surface.Snapshot();
    }

    /// <summary>
    /// Paints the art into the pixels, a band of rows on each of several cores when the picture is tall, since large art
    /// costs its time by the pixel. Each band paints the whole art, clipped to its rows; every band but the last is a
    /// multiple of the dithering's pattern high, so that gradients are dithered as in one piece. An error of the art is
    /// thrown once.
    /// </summary>
    private static void PaintInBands(Key key, Vector2 size, SKPixmap pixels)
    {
        int height = key.Pixels.Height;
        int bands = Math.Clamp(Math.Min(Environment.ProcessorCount, MostBands), 1, Math.Max(1, height / LeastBandHeight));
        int bandHeight = (height + bands - 1) / bands / DitherSide * DitherSide;
        if (bands == 1)
        {
            PaintBand(key, size, pixels, 0, height);
            return;
        }

        try
        {
            Parallel.For(0, bands, band =>
            {
                int top = band * bandHeight;
                PaintBand(key, size, pixels, top, band == bands - 1 ? height - top : bandHeight);
            });
        }
        catch (AggregateException error)
        {
            ExceptionDispatchInfo.Throw(error.InnerExceptions[0]);
        }
    }

    private static void PaintBand(Key key, Vector2 size, SKPixmap pixels, int top, int rows)
    {
        var info = new SKImageInfo(key.Pixels.Width, rows, Renderer.PixelFormat);
        using var band = SKSurface.Create(info, pixels.GetPixels() + top * pixels.RowBytes, pixels.RowBytes);
        using var paint = SkiaBridge.NewPaint();
        band.Canvas.Translate(0, -top);
        band.Canvas.Scale(key.Pixels.Width / size.X, key.Pixels.Height / size.Y);
        key.Art.Paint(new Brush(band.Canvas, paint, size, key.Tint));
    }

    private readonly record struct Key(SpriteArt Art, SKSizeI Pixels, Color Tint);
}
