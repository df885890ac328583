using System.Buffers;
using System.Globalization;
using System.Text;

namespace Ostravine.Server;

/// <summary>
/// Titles, summaries and nicknames, which other players' lists and the operator's terminal print. A control or format
/// character there could hide text, break a line or reorder what follows it, so none is taken, except the joiners and tags
/// inside emoji, and line feeds in a summary, which the game's own field writes.
/// </summary>
internal static class Captions
{
    private const int ZeroWidthJoiner = 0x200D;
    private const int EmojiPresentation = 0xFE0F;
    private const int BlackFlag = 0x1F3F4;
    private const int FirstTag = 0xE0020;
    private const int LastTag = 0xE007E;
    private const int CancelTag = 0xE007F;

    /// <summary>The refusal of a text that <see cref="IsPlain"/> refuses.</summary>
    public static string Hidden(string what) => $"{what}里有看不见的控制字符，请删掉后再试";

    public static bool IsWithin(string text, int maxLength) => text.EnumerateRunes().Count() <= maxLength;

    /// <summary>Whether every character of the text is printed as it is. Only <paramref name="lineBreaks"/> allows a line feed.</summary>
    public static bool IsPlain(string text, bool lineBreaks = false) => Scan(text, lineBreaks).All(part => part.IsPlain);

    /// <summary>The text on one line, with every character that <see cref="IsPlain"/> refuses written as its code, such as \u{202E}.</summary>
    public static string Printable(string? text)
    {
        var printed = new StringBuilder();
        foreach (var (value, isPlain) in Scan(text ?? "", lineBreaks: false))
        {
            if (isPlain)
                printed.Append(char.ConvertFromUtf32(value));
            else
                printed.Append(CultureInfo.InvariantCulture, $"\\u{{{value:X4}}}");
        }
        return printed.ToString();
    }

    /// <summary>Each code point of the text, a lone surrogate included, and whether it is printed as it is.</summary>
    private static IEnumerable<(int Value, bool IsPlain)> Scan(string text, bool lineBreaks)
    {
        var points = CodePoints(text);
        var tags = EmojiTags(points);
        for (var i = 0; i < points.Count; i++)
        {
            var (value, isRune) = points[i];
            yield return (value, isRune && (tags.Contains(i) || IsPrinted(value, lineBreaks) || JoinsEmoji(points, i)));
        }
    }

    private static List<(int Value, bool IsRune)> CodePoints(string text)
    {
        var points = new List<(int, bool)>(text.Length);
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            var status = Rune.DecodeFromUtf16(rest, out var rune, out var used);
            points.Add(status == OperationStatus.Done ? (rune.Value, true) : (rest[0], false));
            rest = rest[used..];
        }
        return points;
    }

    private static bool IsPrinted(int value, bool lineBreaks) =>
        (value == '\n' && lineBreaks) || CharUnicodeInfo.GetUnicodeCategory(value) is not (
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate);

    // A joiner between two pictographs makes one emoji of them, such as a family or a flag with a rainbow.
    private static bool JoinsEmoji(List<(int Value, bool IsRune)> points, int i) =>
        points[i].Value == ZeroWidthJoiner && i > 0 && i + 1 < points.Count
        && (points[i - 1].Value == EmojiPresentation || IsSymbol(points[i - 1].Value)) && IsSymbol(points[i + 1].Value);

    // The left right arrow of a head that shakes is a mathematical symbol.
    private static bool IsSymbol(int value) => CharUnicodeInfo.GetUnicodeCategory(value) is UnicodeCategory.OtherSymbol
        or UnicodeCategory.ModifierSymbol or UnicodeCategory.MathSymbol;

    // The flags of England, Scotland and Wales: a black flag, tag letters, and a cancel tag that closes them.
    private static HashSet<int> EmojiTags(List<(int Value, bool IsRune)> points)
    {
        var tags = new HashSet<int>();
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i].Value != BlackFlag)
                continue;
            var end = i + 1;
            while (end < points.Count && points[end].Value is >= FirstTag and <= LastTag)
                end++;
            if (end > i + 1 && end < points.Count && points[end].Value == CancelTag)
                tags.UnionWith(Enumerable.Range(i + 1, end - i));
        }
        return tags;
    }
}
