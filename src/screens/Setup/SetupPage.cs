namespace Ostravine.Screens;

/// <summary>What the talent screen and the point screen have in common, so that they read as two pages of one book.</summary>
internal static class SetupPage
{
    /// <summary>The width of rows, and of the buttons together.</summary>
    public const float Width = 656;

    public const float ListPadding = 4;

    private const float ButtonY = -528;
    private const float ButtonHeight = 88;
    private const float ButtonWidth = (Width - Theme.Padding) / 2;
    private const float TitleY = 528;

    public static Node Sheet(string name) => new(name)
    {
        Children = [Theme.Backdrop(), new Sprite(GameArt.SetupLandscape) { FillsScreen = true }],
    };

    /// <summary>Adds the title with the seal of its step, a line for a subtitle and the back button.</summary>
    public static (BtnC Back, Label Subtitle) Header(Node page, string title, string step)
    {
        var heading = new Label(title, Theme.TitleSize) { Face = FontFace.Heading, LetterSpacing = 10 };
        page.AddChild(heading.At(0, TitleY));
        page.AddChild(new Sprite(Sprites.Seal, 40, 40).At(heading.Width / 2 + 34, TitleY - 8))
            .AddChild(new Label(step, Theme.SmallestSize) { Face = FontFace.Heading, Color = Theme.Paper });
        page.AddChild(new Sprite(Sprites.Flourish, 360, 16).At(0, TitleY - 54));
        var back = new Button("返回", ButtonKind.Plain) { Name = "Back", Icon = Sprites.Left }.Sized(136, 64).At(-280, 588);
        return (page.AddBtn(back), page.AddChild(Theme.Caption().At(0, TitleY - 92)));
    }

    /// <summary>A view that hangs from its position and leaves room for its bar beside the rows.</summary>
    public static ScrollView RowList() => new(Width + 28) { Pivot = Pivot.Top, Padding = ListPadding };

    public static Button LeftButton(string text, string icon) =>
        new Button(text) { Icon = icon }.Sized(ButtonWidth, ButtonHeight).At(-(Width - ButtonWidth) / 2, ButtonY);

    public static Button MainButton(string text) =>
        new Button(text, ButtonKind.Main) { Label = { Face = FontFace.Heading, FontSize = Theme.HeadingSize, LetterSpacing = 4 } }
            .Sized(ButtonWidth, ButtonHeight).At((Width - ButtonWidth) / 2, ButtonY);
}
