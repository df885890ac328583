namespace Ostravine.Widgets;

/// <summary>
/// Stacks its shown children downwards from its own position, each taking the room of all that it shows, and keeps them
/// stacked as they come, go and change size. They keep their x.
/// </summary>
public class Table(float spacing = 10) : Widget
{
    /// <summary>Does at once what the table does by itself before each picture.</summary>
    public void Arrange()
    {
        this.SettleChildren();
        Settle();
    }

    internal override void Settle()
    {
        float top = 0;
        foreach (var child in Children)
        {
            if (child.Bounds() is not { } bounds)
                continue;
            Nudge(child, top - bounds.Top);
            top -= bounds.Height + spacing;
        }
    }

    // Rounding must not pass for a change, or a table at rest would be drawn again in every frame.
    private static void Nudge(Node node, float by)
    {
        if (Math.Abs(by) > 0.02f)
            node.Y += by;
    }
}
