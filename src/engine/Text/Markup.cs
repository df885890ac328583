using System.Globalization;
using System.Text;

namespace Ostravine.Engine;

/// <summary>One printed character, with the colour and the link that markup gave it.</summary>
internal readonly record struct Letter(Rune Rune, Color? Color = null, string? Link = null);

/// <summary>
/// Reads [RRGGBB], [RRGGBBAA], [-] and [url=…]…[/url]; any other bracket is ordinary text, and so is one that
/// <see cref="Escape"/> has marked.
/// </summary>
public static class Markup
{
    // A word joiner after a bracket, which is never printed, keeps the bracket from opening a tag.
    private const string LiteralBracket = "[\u2060";
    private const string ColorEnd = "[-]";
    private const string LinkStart = "[url=";
    private const string LinkEnd = "[/url]";

    /// <summary>The text as it is printed, without its tags.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(letter => letter.Rune));

    /// <summary>A text that markup prints as it stands, such as a name that an author wrote.</summary>
    public static string Escape(string text) => text.Replace("[", LiteralBracket);

    internal static List<Letter> Plain(string text) => [.. text.EnumerateRunes().Select(rune => new Letter(rune))];

    internal static List<Letter> Parse(string text)
    {
        var letters = new List<Letter>(text.Length);
        var colors = new Stack<Color>();
        string? link = null;
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            var length = rest[0] != '[' || rest.StartsWith(LiteralBracket) ? 0 : ReadTag(rest, colors, ref link);
            if (length == 0)
            {
                Rune.DecodeFromUtf16(rest, out var rune, out length);
                letters.Add(new Letter(rune, colors.Count > 0 ? colors.Peek() : null, link));
                if (rest.StartsWith(LiteralBracket))
                    length = LiteralBracket.Length;
            }

            rest = rest[length..];
        }

        return letters;
    }

    /// <summary>Applies the tag that the text begins with and gives its length, or 0 when it is no tag.</summary>
    private static int ReadTag(ReadOnlySpan<char> text, Stack<Color> colors, ref string? link)
    {
        if (text.StartsWith(ColorEnd))
        {
            colors.TryPop(out _);
            return ColorEnd.Length;
        }

        if (text.StartsWith(LinkEnd))
        {
            link = null;
            return LinkEnd.Length;
        }

        if (text.StartsWith(LinkStart) && PayloadLength(text[LinkStart.Length..]) is >= 0 and var length)
        {
            link = text.Slice(LinkStart.Length, length).ToString();
            return LinkStart.Length + length + 1;
        }

        var digits = text[1..Math.Min(text.Length, 10)].IndexOf(']');
        if (digits is not (6 or 8) || !uint.TryParse(text.Slice(1, digits), NumberStyles.AllowHexSpecifier, null, out var code))
            return 0;

        colors.Push(FromRgba(digits == 6 ? code << 8 | 0xFF : code));
        return digits + 2;
    }

    // Payloads are JSON that may quote an author's text, so a bracket inside one of its strings does not end the tag.
    private static int PayloadLength(ReadOnlySpan<char> text)
    {
        var quoted = false;
        for (int i = 0; i < text.Length && text[0] == '{'; i++)
        {
            if (text[i] == '\\')
                i++;
            else if (text[i] == '"')
                quoted = !quoted;
            else if (text[i] == ']' && !quoted)
                return i;
        }

        return text.IndexOf(']');
    }

    private static Color FromRgba(uint code) => Color.FromRgb((int)(code >> 8)).WithAlpha((code & 0xFF) / 255f);
}
