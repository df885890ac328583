using System.Collections.Concurrent;
using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>The cuts of the system's Chinese font.</summary>
public enum FontFace
{
    Body,
    Bold,

    /// <summary>A bold serif for headings; the bold cut where the system has no Chinese serif.</summary>
    Heading,
}

/// <summary>The system has no font that can print Chinese.</summary>
public sealed class MissingFontException()
    : Exception("No Chinese font is installed. Install one (on Debian: sudo apt install fonts-noto-cjk) and start again.");

/// <summary>One character's shape in a typeface; the advance is in ems.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);

/// <summary>Finds the system's Chinese font and measures its characters.</summary>
public static class Fonts
{
    private const int SampleCharacter = '仙';
    private const float MeasuringSize = 256;

    private static readonly Lazy<Cut> Body = new(() => new Cut(Find(SKFontStyle.Normal, SansFamilies)));
    private static readonly Lazy<Cut> Bold = new(() => new Cut(Find(SKFontStyle.Bold, SansFamilies)));
    private static readonly Lazy<Cut> Heading = new(() => new Cut(Find(SKFontStyle.Bold, [.. SerifFamilies, .. SansFamilies])));

    private static string[] SansFamilies => ["Noto Sans CJK SC", "Source Han Sans SC", "PingFang SC", "Microsoft YaHei"];

    private static string[] SerifFamilies => ["Noto Serif CJK SC", "Source Han Serif SC", "Songti SC", "KaiTi"];

    /// <summary>Throws <see cref="MissingFontException"/> now, before a window opens, if no text could be printed.</summary>
    public static void Require() => _ = Body.Value;

    /// <summary>Finds the other cuts too, which takes a while; a thread that needs one before then waits for it.</summary>
    public static void FindAll() => _ = (Bold.Value, Heading.Value);

    internal static Glyph GlyphOf(int character, FontFace face) => (face switch
    {
        FontFace.Bold => Bold,
        FontFace.Heading => Heading,
        _ => Body,
    }).Value.GlyphOf(character);

    // Unhinted outlines keep a line equally long at every window size.
    internal static SKFont Open(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private static SKTypeface Find(SKFontStyle style, string[] families) =>
        families.Select(family => Named(family, style)).FirstOrDefault(typeface => typeface is not null)
        ?? Holding(SampleCharacter, style)
        ?? throw new MissingFontException();

    // The system answers an unknown family with a substitute, which need not hold Chinese.
    private static SKTypeface? Named(string family, SKFontStyle style) =>
        SKFontManager.Default.MatchFamily(family, style) is { } typeface && Measure(typeface, SampleCharacter).Id != 0
            ? typeface
            : null;

    private static SKTypeface? Holding(int character, SKFontStyle style) =>
        SKFontManager.Default.MatchCharacter(null, style, ["zh-CN"], character);

    private static Glyph Measure(SKTypeface typeface, int character)
    {
        using var font = Open(typeface, MeasuringSize);
        var id = font.GetGlyph(character);
        return new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }

    private sealed class Cut(SKTypeface typeface)
    {
        private readonly ConcurrentDictionary<int, Glyph> glyphs = new();

        public Glyph GlyphOf(int character) => glyphs.GetOrAdd(character, static (key, cut) => cut.LookUp(key), this);

        private Glyph LookUp(int character)
        {
            var glyph = Measure(typeface, character);
            return glyph.Id == 0 && Holding(character, typeface.FontStyle) is { } other ? Measure(other, character) : glyph;
        }
    }
}
