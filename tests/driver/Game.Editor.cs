using Ostravine.Editor;

namespace Ostravine.Testing;

public sealed partial class Game
{
    /// <summary>The field row with this title in the editor that is shown.</summary>
    public EditType Row(string title) =>
        All<EditType>().FirstOrDefault(row => row.Node.Name == title) ?? throw Failure($"No row is titled \"{title}\".");

    /// <summary>Types over the text field of a row.</summary>
    public void FillRow(string title, string text) => Fill(Reach(Row(title).m_oEditName), text);

    /// <summary>Adds a sub-row and fills it in; <paramref name="judge"/> is picked from its judge list.</summary>
    public EditLabel AddSubRow(string title, string key, string? value = null, string? judge = null)
    {
        Tap(Reach(Row(title).m_oAdd.Node));
        var subRow = Row(title).list_e[^1];
        Fill(subRow.m_oInput, key);
        if (value is not null)
            Fill(subRow.m_oNumInput, value);
        if (judge is null)
            return subRow;
        Tap(subRow.m_oPanDuan);
        Tap(judge);
        return subRow;
    }

    public void DeleteSubRow(string title, int index = 0) => Tap(Reach(Row(title).list_e[index].m_oDel.Node));

    /// <summary>Wheels to a control when its scroll view does not show all of it.</summary>
    public T Reach<T>(T control) where T : Node
    {
        Wait(0.05);
        if (control is Widget { WorldBox: var box } && control.Ancestors().OfType<ScrollView>().FirstOrDefault() is { } view
            && (box.Top > view.WorldBox.Top || box.Bottom < view.WorldBox.Bottom))
            ScrollTo(control);
        return control;
    }
}
