namespace Ostravine.Screens;

public partial class TianFuSP
{
    /// <summary>The height of a row whose text takes one line, or two small ones.</summary>
    internal const float RowHeight = 68;

    private const string StoneShape = "M12 1 20 8.5 17.5 18 12 23 6.5 18 4 8.5Z";
    private const string StoneFacets = "M12 1 8.5 9 9.5 16 12 23 14.5 16 15.5 9ZM4 8.5 8.5 9M20 8.5 15.5 9";
    private const float TextLeft = -SetupPage.Width / 2 + 76;
    private const float TextWidth = 508;
    private const float MarkX = SetupPage.Width / 2 - 38;

    /// <summary>The place that the seal is stamped on.</summary>
    private Sprite EmptyMark { get; init; } = null!;

    public static Node Template()
    {
        var card = new Button("", ButtonKind.Row) { Name = "Talent" }.Sized(SetupPage.Width, RowHeight).With(new BtnC());
        var name = new Label { Name = "Name", Width = TextWidth, LineSpacing = 6 }.At(TextLeft, 0, Pivot.Left);
        var seal = new Sprite(Seal, 44, 44) { Rotation = 6 }.At(MarkX, 0);
        return card.With(new TianFuSP
        {
            m_oLV = card.AddChild(new Sprite(Rarity, card.Width, RowHeight)),
            EmptyMark = card.AddChild(Theme.Icon(Sprites.Ring, 30, Theme.Hairline).At(MarkX, 0)),
            m_oSel = card.AddChild(new Sprite(ChosenFrame, card.Width, RowHeight).Holding(seal)),
            m_oName = card.AddChild(name),
        });
    }

    private static void Rarity(Brush brush) => brush
        .Fill(Color.White.WithAlpha(0.1f), Theme.Radius)
        .Place(SpiritStone, 18, brush.Height / 2 - 22, 44, 44);

    // Greys darken the tint, so even a white stone has facets and an edge.
    private static void SpiritStone(Brush brush) => brush.Fit(24, 24)
        .Path(StoneShape, Color.White)
        .Path("M12 1 20 8.5 17.5 18 12 23 14.5 16 15.5 9Z", new Color(0.88f, 0.88f, 0.88f))
        .Path("M6.5 18 9.5 16H14.5L17.5 18 12 23Z", new Color(0.76f, 0.76f, 0.76f))
        .Path(StoneShape + StoneFacets, new Color(0.6f, 0.6f, 0.6f), 0.6f);

    private static void ChosenFrame(Brush brush) => brush.Border(Theme.Main, Theme.Radius, 3);

    private static void Seal(Brush brush)
    {
        Sprites.Get(Sprites.Seal)(brush);
        brush.Text("选", brush.Width / 2, brush.Height / 2, Theme.CaptionSize, Theme.Paper);
    }

    // Authors write texts of any length, and a talent cannot be judged by half of its text.
    private void FitToText()
    {
        m_oName.FontSize = m_oName.NaturalWidth > TextWidth ? Theme.CaptionSize : Theme.BodySize;
        float height = m_oName.LineCount <= 2 ? RowHeight : m_oName.Height + Theme.Padding;
        Tap.Widget.Height = m_oLV.Height = m_oSel.Height = height;
    }
}
