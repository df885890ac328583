using System.Globalization;

namespace Ostravine.Editor;

/// <summary>The rules for what an author types.</summary>
internal static class FieldText
{
    /// <summary>Joins the parts of an event's lists, so no name or value can contain it.</summary>
    public const string Separator = "~";

    public const string IllegalName = "该名称有非法字符，无法使用";

    public static int? ToWholeNumber(this string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;

    public static int ToWholeNumberOrZero(this string text) => text.ToWholeNumber() ?? 0;

    public static bool IsLegalName(string name) => name != "" && !name.Contains(' ') && !name.Contains(Separator);
}
