/*
 * Wraps a ListRow as a component, so that the list can set its text without knowing its layout.
 */
namespace Ostravine.Editor;

/// <summary>A row of a paged list.</summary>
public sealed class EditTF_Pro_JJ_ListOne : Component
{
    public required Label l { get; init; }

    public static Node Template()
    {
        var row = new ListRow();
        return row.With(new BtnC(), new EditTF_Pro_JJ_ListOne { l = row.Label });
    }

    public void setS(string s) => l.Text = s;
}
