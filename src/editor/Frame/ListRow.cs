namespace Ostravine.Editor;

/// <summary>A tappable row of a list: its text at the left, on up to two lines, and an arrow at the right.</summary>
public sealed class ListRow : Button
{
    private const float ArrowRoom = 52;
    private const float Indent = 22;

    public ListRow() : base("", ButtonKind.Row)
    {
        Size = new Vector2(WindowFrame.ContentWidth, 80);
        Label.At(Indent - Width / 2, 0, Pivot.Left).MaxWidth = Width - Indent - ArrowRoom;
        // The texts are the authors' own, and a bracket in one is only a bracket.
        Label.ReadsMarkup = false;
        AddChild(Theme.Icon(Sprites.Right, 24, Theme.FieldEdge).At((Width - ArrowRoom) / 2, 0));
    }
}
