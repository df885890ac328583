namespace Ostravine.Editor;

/// <summary>One of a row of tabs: a text over a line, both of which stand out while the tab is the chosen one.</summary>
public sealed class TabButton : Button
{
    private readonly Sprite underline;

    public TabButton(string text, float width) : base(text, ButtonKind.Plain)
    {
        Size = new Vector2(width, Theme.TapSize);
        underline = AddChild(new Sprite(Sprites.Pill, width, 4).At(0, -Theme.TapSize / 2));
        IsChosen = false;
    }

    public bool IsChosen
    {
        get;
        set
        {
            field = value;
            (Label.Color, Label.Face) = value ? (Theme.Main, FontFace.Bold) : (Theme.FaintInk, default);
            underline.Color = value ? Theme.Main : Theme.Hairline;
        }
    }
}
