using System.Globalization;
using System.Text;

namespace Ostravine.Widgets;

/// <summary>How the lines of a text line up with each other.</summary>
public enum Align
{
    Left,
    Center,
    Right,
}

/// <summary>Everything besides the text that decides where its letters go.</summary>
internal readonly record struct TextStyle(
    FontFace Face, float FontSize, float LetterSpacing, float LineSpacing, Align Align, float WrapWidth, int MaxLines)
{
    public float LineHeight => FontSize + LineSpacing;
}

/// <summary>A letter in its place; x runs from the left edge of the printed block.</summary>
internal readonly record struct PlacedLetter(Letter Letter, Glyph? Glyph, int Line, float X, float Width);

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, without a closing line break.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text broken into lines and measured. Its origin is the top left corner, and y runs downwards.</summary>
internal sealed class TextLayout
{
    // Chinese letters fill a square that stands this far above the baseline, in ems.
    private const float Ascent = 0.88f;
    private const float Tolerance = 0.01f;

    private readonly List<Letter> source;
    private readonly List<PlacedLetter> placed = [];
    private readonly List<TextLine> lines = [];

    public TextLayout(IEnumerable<Letter> letters, TextStyle style)
    {
        source = [.. letters];
        Style = style;
        BreakLines();
        Size = new Vector2(MathF.Ceiling(lines.Max(line => line.Width) - Tolerance), lines.Count * style.LineHeight);
        for (int line = 0; line < lines.Count; line++)
            Place(line);
    }

    public TextStyle Style { get; }

    public Vector2 Size { get; }

    /// <summary>The text did not fit and ends in an ellipsis.</summary>
    public bool IsCut { get; private set; }

    public IReadOnlyList<PlacedLetter> Letters => placed;

    public IReadOnlyList<TextLine> Lines => lines;

    public float Baseline(int line) => line * Style.LineHeight + Style.LineSpacing / 2 + Style.FontSize * Ascent;

    /// <summary>The top of a caret that stands before the letter at <paramref name="index"/>.</summary>
    public Vector2 CaretAt(int index)
    {
        if (index < placed.Count)
            return new Vector2(placed[index].X, placed[index].Line * Style.LineHeight);

        var last = lines[^1];
        var x = last.End > last.Start ? placed[^1].X + placed[^1].Width : Indent(last);
        return new Vector2(x, (lines.Count - 1) * Style.LineHeight);
    }

    /// <summary>The gap between letters that lies nearest to a point.</summary>
    public int IndexNear(Vector2 point)
    {
        var number = Math.Clamp((int)MathF.Floor(point.Y / Style.LineHeight), 0, lines.Count - 1);
        var line = lines[number];
        // The gap after a wrapped line's last letter is drawn on the next line.
        var last = number + 1 < lines.Count ? lines[number + 1].Start - 1 : line.End;
        var index = line.Start;
        while (index < last && point.X > placed[index].X + placed[index].Width / 2)
            index++;
        return index;
    }

    private void BreakLines()
    {
        for (int start = 0; start <= source.Count;)
        {
            var end = LineEnd(start);
            var next = end == source.Count || source[end].Rune.Value == '\n' ? end + 1 : end;
            if (lines.Count + 1 == Style.MaxLines && next <= source.Count)
            {
                CutShort(start, end);
                return;
            }

            lines.Add(new TextLine(start, end, WidthOf(start, end)));
            start = next;
        }
    }

    private int LineEnd(int start)
    {
        var width = 0f;
        var lastBreak = start;
        for (int i = start; i < source.Count; i++)
        {
            var rune = source[i].Rune;
            if (rune.Value == '\n')
                return i;

            if (i > start && LineBreaking.AllowsBreak(source[i - 1].Rune, rune))
                lastBreak = i;

            // A space may hang over the edge; a word longer than the line is broken where it must be.
            width += AdvanceOf(rune);
            if (i > start && rune.Value != ' ' && width - Style.LetterSpacing > Style.WrapWidth + Tolerance)
                return lastBreak > start ? lastBreak : i;
        }

        return source.Count;
    }

    private void CutShort(int start, int end)
    {
        var dropped = source.Skip(end);
        IsCut = dropped.Any(letter => !Rune.IsWhiteSpace(letter.Rune));
        var ellipsis = new Rune('…');
        while (IsCut && end > start && WidthOf(start, end) + AdvanceOf(ellipsis) > Style.WrapWidth + Tolerance)
            end--;

        source.RemoveRange(end, source.Count - end);
        if (IsCut)
            source.Add(new Letter(ellipsis, end > 0 ? source[end - 1].Color : null));
        lines.Add(new TextLine(start, source.Count, WidthOf(start, source.Count)));
    }

    private void Place(int line)
    {
        var x = Indent(lines[line]);
        var end = line + 1 < lines.Count ? lines[line + 1].Start : source.Count;
        for (int i = lines[line].Start; i < end; i++)
        {
            var width = AdvanceOf(source[i].Rune);
            placed.Add(new PlacedLetter(source[i], GlyphOf(source[i].Rune), line, x, width));
            x += width;
        }
    }

    private float Indent(TextLine line) => (Size.X - line.Width) * (int)Style.Align / 2;

    private float WidthOf(int start, int end)
    {
        var width = 0f;
        for (int i = start; i < end; i++)
            width += AdvanceOf(source[i].Rune);
        return Math.Clamp(width - Style.LetterSpacing, 0, Math.Max(Style.WrapWidth, Style.FontSize));
    }

    private float AdvanceOf(Rune rune) => GlyphOf(rune) is { } glyph ? glyph.Advance * Style.FontSize + Style.LetterSpacing : 0;

    private Glyph? GlyphOf(Rune rune)
    {
        if (rune.Value == '\t')
            return Fonts.GlyphOf(' ', Style.Face);

        var unprinted = Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
            || rune.Value is >= 0xFE00 and <= 0xFE0F;
        return unprinted ? null : Fonts.GlyphOf(rune.Value, Style.Face);
    }
}
