using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>Draws the scene into a window of the size last given to <see cref="App.Resize"/>.</summary>
public static class Renderer
{
    internal const SKColorType PixelFormat = SKColorType.Bgra8888;

    // Shadows and the tails of letters reach a little beyond a widget's box.
    private static readonly Vector2 Overhang = new(16);

    /// <summary>Draws a frame into memory with four bytes to the pixel: blue, green, red, alpha.</summary>
    public static void Draw(nint pixels, int width, int height, int bytesPerRow)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, PixelFormat), pixels, bytesPerRow);
        Draw(surface.Canvas);
    }

    /// <summary>
    /// Art that is being painted on another core, and that a frame drawn now would wait for; null when there is none. A host
    /// that need not show every frame may draw once it is done, and let the game go on meanwhile.
    /// </summary>
    public static Task? PaintingAhead => SpriteCache.Unfinished();

    /// <summary>
    /// Draws a little of each kind that art draws on a tiny sheet, and throws it away. The first drawing of each kind loads
    /// and compiles code, which a start can so pay on another core before its first picture. It touches no state of the game.
    /// </summary>
    public static void Rehearse()
    {
        const int side = 16;
        using var surface = SKSurface.Create(new SKImageInfo(side, side, PixelFormat));
        using var paint = SkiaBridge.NewPaint();
        var size = new Vector2(Viewport.DesignWidth, Viewport.DesignHeight);
        surface.Canvas.Scale(side / size.X, side / size.Y);
        var ink = Theme.Ink;
        new Brush(surface.Canvas, paint, size, Color.White)
            .Stretch(size.X, size.Y)
            .Fill(Theme.Paper)
            .Wash(ink.WithAlpha(0.4f), ink.WithAlpha(0.1f), ink.WithAlpha(0))
            .Wash("M0 900L200 700Q360 650 720 900Z", ink, ink.WithAlpha(0.5f), ink.WithAlpha(0))
            .Glow(360, 400, 190, 120, Theme.Card.WithAlpha(0.7f))
            .Circle(360, 400, 66, Theme.Card)
            .Path("M10 10q20 -2 40 0t30 0", ink.WithAlpha(0.2f), 1.3f)
            .Path("M0 6Q9-3 17 8Q24-5 38-3Z", ink)
            .Line(0, 0, 100, 100, ink, 1.4f)
            .Rect(10, 10, 100, 50, ink, 6)
            .Border(ink, 6, 1.5f, 4);
    }

    /// <summary>Draws a frame and clears <see cref="App.NeedsRedraw"/>.</summary>
    public static void Draw(SKCanvas canvas)
    {
        Ui.Settle();
        var screen = App.Screen;
        var viewport = SKRectI.Create(screen.Left, screen.Top, screen.Width, screen.Height);
        if (canvas.DeviceClipBounds != viewport)
            canvas.Clear(Theme.SideBars.ToSkia());

        int saved = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Clear(Theme.Paper.ToSkia());
        using (var paint = SkiaBridge.NewPaint())
            new Pass(canvas, paint, screen).Draw(App.Root, new Placement(Vector2.Zero, Vector2.One, 1, screen.Area));
        canvas.RestoreToCount(saved);
        App.NeedsRedraw = false;
    }

    public static void SavePng(string path, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, PixelFormat));
        Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>What the nodes above a node do to it, in the screen's design units.</summary>
    private readonly record struct Placement(Vector2 Origin, Vector2 Scale, float Alpha, Rect Clip)
    {
        public Placement Within(Node node) => new(Origin + node.Position * Scale, Scale * node.Scale, Alpha * node.Alpha, Clip);
    }

    private sealed class Pass(SKCanvas canvas, SKPaint paint, Viewport screen)
    {
        public void Draw(Node node, Placement outer)
        {
            var at = outer.Within(node);
            if (!node.IsPresent || at.Alpha <= 0 || at.Scale.X == 0 || at.Scale.Y == 0)
                return;

            if (node is Panel panel)
            {
                DrawPanel(panel, at);
                return;
            }

            if (node is Widget { Box: var box } widget && box.Grown(Overhang).Transformed(at.Scale, at.Origin).Overlaps(at.Clip))
            {
                Enter(box, at);
                widget.Paint(canvas, paint, box.Size, at.Alpha);
            }
            DrawChildren(node, at);
        }

        private void DrawPanel(Panel panel, Placement at)
        {
            var box = panel.Box;
            var clip = box.Transformed(at.Scale, at.Origin);
            if (!clip.Overlaps(at.Clip))
                return;

            canvas.Save();
            Enter(box, at);
            canvas.ClipRect(SKRect.Create(box.Width, box.Height));
            DrawChildren(panel, at with { Origin = at.Origin + panel.ContentOffset * at.Scale, Clip = clip.Intersect(at.Clip) });
            Enter(box, at);
            panel.PaintOver(canvas, paint, box.Size, at.Alpha);
            canvas.Restore();
        }

        private void DrawChildren(Node node, Placement at)
        {
            for (int i = 0; i < node.Children.Count; i++)
                Draw(node.Children[i], at);
        }

        private void Enter(Rect box, Placement at)
        {
            var corner = screen.ToPixel(at.Origin + new Vector2(box.Left, box.Top) * at.Scale);
            var scale = at.Scale * screen.Scale;
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale.X, scale.Y, corner.X, corner.Y));
        }
    }
}
