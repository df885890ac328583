namespace Ostravine.Screens;

public partial class PD_InfoOne
{
    /// <summary>The middle of a block. Its origin lies near its left edge, from where the columns are measured.</summary>
    internal const float MiddleX = 258;

    private const float HeaderWidth = 600;
    private const float HeaderHeight = 76;

    public static Node Template()
    {
        const float left = -HeaderWidth / 2;
        var icon = Theme.Icon("", 36, Theme.Main).At(left + 40, 0);
        // A group is named by the author of the game.
        var title = new Label("", 30) { Face = FontFace.Heading, MaxWidth = 200, MaxLines = 1, Shrink = true, ReadsMarkup = false };
        var mark = new Sprite("", 28, 28) { Name = "Help", Color = Theme.Link, TapPadding = new Vector2(14) };
        var chevron = Theme.Icon(Sprites.Down, 24, Theme.FaintInk).At(-left - 26, 0);
        var sum = PD_InfoLabel.SumTemplate();
        var header = new Button("", ButtonKind.Row) { Name = "Header", SpriteName = Sprites.Well }
            .Sized(HeaderWidth, HeaderHeight)
            .At(MiddleX, 0)
            .Holding(icon, title.At(left + 74, 0, Pivot.Left), mark, sum, chevron);
        var holder = new Node("LineHolder");
        var lines = holder.AddChild(new Node("Lines").At(0, -LineHolderY - HeaderHeight / 2 + 4));

        // The slot keeps the block's room in the table while the tutorial has lifted the header away.
        var slot = new Widget(HeaderWidth, HeaderHeight) { Name = "HeaderSlot", X = MiddleX };
        var root = new Node("Group") { Children = [slot, header, holder] };

        // The button hears a tap before the folding does, so it still sees the state before the tap.
        var block = new PD_InfoOne
        {
            m_oShowSP = header,
            m_oShowSP_L = title,
            m_oIcon = icon,
            m_oShowBtn = header.Add(new BtnC()),
            m_oShowPT = header.Add(new Folding { Target = lines, Chevron = chevron }),
            t = lines,
            m_oOneL_P = holder,
            m_oOneL = PD_InfoLabel.Template,
            m_oInitL = sum.Require<PD_InfoLabel>(),
            m_oGTH = mark.Add(new BtnC()),
            m_oW = 268,
            m_oH = Theme.TapSize,
        };
        block.m_oShowPT.Finished = block.ShowScaleEnd;
        return root.With(block);
    }
}
