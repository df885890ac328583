namespace Ostravine.Editor;

/// <summary>The table of field rows that every editor shows.</summary>
internal static class FieldTable
{
    /// <summary>Puts an empty table into a view so that its rows, which lie left of their origin, stand in the middle.</summary>
    public static Table AddTo(ScrollView view, float tableX = 0)
    {
        var table = new Table(spacing: 10).At(tableX, 510);
        view.AddChild(new Node("Rows").At(-(EditType.Left + EditType.Right) / 2 - tableX, 0).Holding(table));
        return table;
    }

    public static List<EditType> Fill(Table table, Func<Node> template, IEnumerable<EditTypeD> rows, EditSV_BaseWin? window)
    {
        List<EditType> made = [];
        foreach (var (index, description) in rows.Index())
        {
            var row = template().Require<EditType>();
            UpMenu.CloneOne(row.Node, table);
            row.SetD(description, window);
            row.Node.Named(description.title_s).At(0, 40 - 65 * index);
            row.Divider.Active = index > 0;
            made.Add(row);
        }
        return made;
    }
}
