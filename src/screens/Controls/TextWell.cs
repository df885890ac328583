namespace Ostravine.Screens;

/// <summary>Shows a window's running text, and scrolls it when the window cannot grow any further.</summary>
public sealed class TextWell : ScrollView
{
    private const float BarRoom = 20;

    public TextWell(Label text, float textWidth) : base(textWidth + 2 * BarRoom)
    {
        Pivot = Pivot.Top;
        Text = AddChild(text);
    }

    /// <summary>Its y says where the window's opener wants the text to begin; the well itself is what gets placed.</summary>
    public Label Text { get; }

    /// <summary>Hangs the text from a height, with no more room than is given.</summary>
    public void Place(float top, float room)
    {
        Y = top;
        Height = Math.Min(Text.Height, room);
    }

    /// <summary>Prints the text smaller, while it stays easy to read, until it needs no scrolling in that much room.</summary>
    public void ShrinkInto(float room)
    {
        while (Text.Height > room && Text.FontSize > Theme.CaptionSize)
            Text.FontSize--;
    }
}
