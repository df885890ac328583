/*
 * Splits text at "~"; number lists share one all-or-nothing parse, while formulas accept any part
 * and can fail only when evaluated.
 */
using System.Globalization;

namespace Ostravine.Simulation;

/// <summary>Reads the "~" lists of content without throwing: a list that is absent or holds a non-number gives null.</summary>
internal static class PartList
{
    public static List<string>? Names(string? text) => text is null ? null : [.. text.Split('~')];

    public static List<double>? Numbers(string? text) =>
        Read<double>(text, part => Formula.TryNumber(part, out double number) ? number : null);

    public static List<int>? Integers(string? text) =>
        Read<int>(text, part => int.TryParse(part, CultureInfo.InvariantCulture, out int number) ? number : null);

    /// <summary>
    /// Empty text gives null here, but one empty name in Names.
    /// </summary>
    public static List<Formula>? Formulas(string? text) =>
        string.IsNullOrEmpty(text) ? null : [.. text.Split('~').Select(part => new Formula(part))];

    /// <summary>
    /// Matches the length of Names without building the list: "a~b" gives 2, empty text 1.
    /// </summary>
    public static int Count(string? text) => text is null ? 0 : text.AsSpan().Count('~') + 1;

    private static List<T>? Read<T>(string? text, Func<string, T?> parse) where T : struct
    {
        var parts = text?.Split('~').Select(parse).ToList();
        // One failed part voids the list: "1~x~3" gives null, not two numbers with the last out of
        // position.
        return parts is null || parts.Contains(null) ? null : parts.ConvertAll(part => part!.Value);
    }
}
