using System.Text;

namespace Ostravine.Widgets;

/// <summary>Where a line of mixed Chinese and Latin text may end.</summary>
internal static class LineBreaking
{
    private const string NeverFirst = "，。、；：？！）》〉」』】〕｝］”’…—～·％,.;:?!)]}%~";
    private const string NeverLast = "（《〈「『【〔｛［“‘([{";
    private const int FirstWideCharacter = 0x2E80;

    public static bool AllowsBreak(Rune before, Rune after)
    {
        if (after.Value == ' ' || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;

        return !(IsPartOfWord(before) && IsPartOfWord(after));
    }

    private static bool IsIn(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);

    // Signs and the decimal point count, so that "-1.5" stays on one line.
    private static bool IsPartOfWord(Rune rune) =>
        rune.Value < FirstWideCharacter && (Rune.IsLetterOrDigit(rune) || rune.Value is '+' or '-' or '.' or '_' or '\'');
}
