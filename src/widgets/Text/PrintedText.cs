/*
 * Turns a finished layout into Skia text blobs once, in the constructor, so that Draw only has to
 * colour and place them. The blobs belong to this instance, which must not be drawn after Dispose.
 */
using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>A laid-out text made ready for drawing: one text blob for each colour in it.</summary>
internal sealed class PrintedText : IDisposable
{
    private readonly List<(Color? Color, SKTextBlob Blob)> blobs = [];

    public PrintedText(TextLayout layout, int letterCount)
    {
        // The count includes letters without a glyph: of 'a', a line break and 'b', a count of 2
        // prints only 'a'. Positions come from the full layout, so letters stay put as the count
        // grows.
        var shown = layout.Letters.Take(letterCount).Where(placed => placed.Glyph is not null);
        foreach (var sameColor in shown.GroupBy(placed => placed.Letter.Color))
        {
            if (Build(layout, sameColor) is { } blob)
                blobs.Add((sameColor.Key, blob));
        }
    }

    /// <summary>Draws with y downwards. Letters without a colour of their own take <paramref name="ink"/>.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, Vector2 topLeft, Color ink)
    {
        foreach (var (own, blob) in blobs)
        {
            // The opacities multiply: a mark at 0.5 in ink at 0.5 is drawn at 0.25.
            var color = own is { } marked ? Theme.Legible(marked, ink).WithAlpha(marked.A * ink.A) : ink;
            canvas.DrawText(blob, topLeft.X, topLeft.Y, paint.With(color));
        }
    }

    public void Dispose() => blobs.ForEach(part => part.Blob.Dispose());

    private static SKTextBlob? Build(TextLayout layout, IEnumerable<PlacedLetter> letters)
    {
        using var builder = new SKTextBlobBuilder();
        // One colour may mix typefaces, as a character missing from the main font is looked up in
        // another, and a run takes only one font.
        foreach (var run in letters.GroupBy(placed => placed.Glyph!.Value.Typeface))
        {
            using var font = Fonts.Open(run.Key, layout.Style.FontSize);
            ushort[] glyphs = [.. run.Select(placed => placed.Glyph!.Value.Id)];
            SKPoint[] positions = [.. run.Select(placed => new SKPoint(placed.X, layout.Baseline(placed.Line)))];
            builder.AddPositionedRun(glyphs, font, positions);
        }

        return builder.Build();
    }
}
