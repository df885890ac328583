namespace Ostravine.Editor;

/// <summary>What a field row shows.</summary>
/// <param name="ShowAdd">It has the button that adds sub-rows.</param>
/// <param name="isLongS">Its field holds long text.</param>
/// <param name="isNumber">Its field holds a whole number.</param>
/// <param name="title_s">Its title and name.</param>
/// <param name="defult_s">The hint of its field.</param>
/// <param name="ShowEditS">It has a field.</param>
/// <param name="get_set_d">What it is bound to.</param>
public sealed record EditTypeD(
    bool ShowAdd, bool isLongS, bool isNumber, string title_s, string? defult_s, bool ShowEditS, EditEventGetSetD get_set_d)
{
    public static EditTypeD ShortText(string title, string hint, EditEventGetSetD binding) =>
        new(ShowAdd: false, isLongS: false, isNumber: false, title, hint, ShowEditS: true, binding);

    public static EditTypeD LongText(string title, string hint, EditEventGetSetD binding) =>
        ShortText(title, hint, binding) with { isLongS = true };

    public static EditTypeD Number(string title, string hint, EditEventGetSetD binding) =>
        ShortText(title, hint, binding) with { isNumber = true };

    public static EditTypeD SubRows(string title, EditEventGetSetD binding) =>
        ShortText(title, "在这填写描述", binding) with { ShowAdd = true, ShowEditS = false };
}
