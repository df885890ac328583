namespace Ostravine.Widgets;

/// <summary>
/// Stacks its shown children downwards from its own position, each taking the room of all that it shows, and keeps them
/// stacked as they come, go and change size. In one column they keep their x; more columns run rightwards from the table.
/// </summary>
public class Table(float spacing = 10) : Widget
{
    /// <summary>The gaps between columns and between rows.</summary>
    public Vector2 Spacing { get; set => Change(ref field, value); } = new(spacing);

    public int Columns { get; set => Change(ref field, Math.Max(1, value)); } = 1;

    /// <summary>Does at once what the table does by itself before each picture.</summary>
    public void Arrange()
    {
        this.SettleChildren();
        Settle();
    }

    internal override void Settle()
    {
        List<(Node Node, Rect Bounds)> cells = [];
        var widths = new float[Columns];
        foreach (var child in Children)
        {
            if (child.Bounds() is not { } bounds)
                continue;
            widths[cells.Count % Columns] = Math.Max(widths[cells.Count % Columns], bounds.Width);
            cells.Add((child, bounds));
        }

        float top = 0;
        foreach (var row in cells.Chunk(Columns))
        {
            float left = 0;
            foreach (var (column, (node, bounds)) in row.Index())
            {
                Nudge(node, new Vector2(Columns == 1 ? 0 : left - bounds.Left, top - bounds.Top));
                left += widths[column] + Spacing.X;
            }
            top -= row.Max(cell => cell.Bounds.Height) + Spacing.Y;
        }
    }

    // Rounding must not pass for a change, or a table at rest would be drawn again in every frame.
    private static void Nudge(Node node, Vector2 by)
    {
        if (by.Length() > 0.02f)
            node.Position += by;
    }
}
