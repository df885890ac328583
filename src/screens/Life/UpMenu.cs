/*
 * Start builds a cell for each innate property but lifespan and fits the view to the rows, then
 * Flush fills in the values from the active save, and must be called again when that save is
 * replaced.
 */
namespace Ostravine.Screens;

/// <summary>The top bar: the character's innate values, four to a row.</summary>
public partial class UpMenu : GIM
{
    private const int Columns = 4;
    private const float ColumnWidth = 165;
    private const float FirstColumnX = -248;
    private const float RowHeight = 50;

    public readonly List<UpMenuOne> list_one = [];

    /// <summary>The template of a cell.</summary>
    public required Func<Node> m_oOne { get; init; }

    public required ScrollView View { get; init; }

    public void Flush()
    {
        var player = SaveData.GI().m_oPlayer;
        foreach (var cell in list_one)
            cell.set(cell.getK(), G_Fun.NumToString(player.getDicNum(cell.getK())));
    }

    protected override void Start()
    {
        base.Start();
        var innate = Tables.Properties.Rows.Where(row => row is { type: Words.Innate, name: not Words.Lifespan });
        foreach (var (index, row) in innate.Index())
        {
            var cell = m_oOne().Require<UpMenuOne>();
            CloneOne(cell.Node, View);
            // Integer division picks the row: index 5 lands in column 1 of row 1, at x -83 and y
            // -50.
            cell.Node.Position = new Vector2(index % Columns * ColumnWidth + FirstColumnX, index / Columns * -RowHeight);
            cell.set(row.name, "");
            list_one.Add(cell);
        }
        // The height is counted from list_one, so the cells come first.
        FitToRows();
        Flush();
    }
}
