namespace Ostravine.Editor;

/// <summary>The controls that turn the pages of a list: previous, the page number and next.</summary>
public sealed class Pager : Node
{
    /// <summary>Where the pager stands in a footer, above the row of buttons.</summary>
    public const float Level = 148;

    /// <summary>The room that a footer with a pager takes.</summary>
    public const float FooterHeight = 192;

    public Pager() : base(nameof(Pager))
    {
        Y = Level;
        Previous = this.AddBtn(new Button("上一页").Sized(168, Theme.TapSize).At(-244, 0));
        Page = AddChild(new TextField("页码", 112) { WholeNumbers = true, Limit = 4, Align = Align.Center });
        Next = this.AddBtn(new Button("下一页").Sized(168, Theme.TapSize).At(244, 0));
    }

    public BtnC Previous { get; }
    public TextField Page { get; }
    public BtnC Next { get; }
}
