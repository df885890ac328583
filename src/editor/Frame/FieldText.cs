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

    /// <summary>
    /// Tells the author when a text is cut at the field's limit, which a paste can do far from the caret's view and which
    /// would otherwise turn a name such as [FF0000]红 into another without a word.
    /// A notice still waiting or shown is not queued again, so typing on at the limit does not pile them up.
    /// </summary>
    public static void TellsWhenCut(this TextField field) => field.Cut = () =>
    {
        string notice = $"最多可填写{field.Limit}个字，超出的部分已删去";
        if (UIManage.GI()?.IsCenterTextOn(notice) != true)
            Toast.Show(notice);
    };
}
