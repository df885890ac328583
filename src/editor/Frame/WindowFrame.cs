namespace Ostravine.Editor;

/// <summary>The root of a workshop or editor window: paper, a title bar with the way back, and a footer for buttons.</summary>
public sealed class WindowFrame : Node
{
    public const float ContentWidth = Viewport.DesignWidth - 2 * Theme.Margin;
    public const float HeaderHeight = 112;

    /// <summary>The room that one row of buttons takes in the footer.</summary>
    public const float FooterHeight = 128;

    /// <summary>Where that row stands in the footer.</summary>
    public const float ButtonLevel = 64;

    private const float TitleLevel = -56;

    public WindowFrame(string name, string title = "") : base(name)
    {
        AddChild(Theme.Backdrop());
        // A title may be a name that the author wrote, such as the talent being edited.
        Title = Theme.Heading(title, maxWidth: 420).At(0, TitleLevel);
        Title.ReadsMarkup = false;
        Header = AddChild(FollowsScreen.TopEdge(Title));
        Close = Header.AddBtn(new Button("返回", ButtonKind.Plain) { Icon = Sprites.Left }.Sized(132, 64).At(-282, TitleLevel));
        Footer = AddChild(FollowsScreen.BottomEdge());
    }

    /// <summary>Stays at the middle of the screen's top edge.</summary>
    public Node Header { get; }

    /// <summary>Stays at the middle of the screen's bottom edge.</summary>
    public Node Footer { get; }

    public Label Title { get; }
    public BtnC Close { get; }

    /// <summary>Adds a button to the footer's row, in one of its equal columns.</summary>
    public BtnC AddFooterButton(Button button, int column = 0, int columns = 1)
    {
        float step = (ContentWidth + Theme.Padding) / columns;
        button.Width = step - Theme.Padding;
        return Footer.AddBtn(button.At((column - (columns - 1) / 2f) * step, ButtonLevel));
    }
}
