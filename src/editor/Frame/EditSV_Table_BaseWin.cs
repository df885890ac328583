namespace Ostravine.Editor;

/// <summary>An editor window whose field rows are stacked in a table.</summary>
public class EditSV_Table_BaseWin : EditSV_BaseWin
{
    /// <summary>The template of a field row.</summary>
    public Func<Node> m_oType { get; init; } = EditType.Template;

    public required Table m_oTable { get; init; }

    public override void ResetPosition()
    {
        m_oTable.Arrange();
        base.ResetPosition();
    }

    protected void BuildRows(IEnumerable<EditTypeD> rows) => list_type.AddRange(FieldTable.Fill(m_oTable, m_oType, rows, this));
}
