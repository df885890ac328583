namespace Ostravine.Screens;

public partial class TianFuSP
{
    /// <summary>The height of a row whose text takes one line, or two small ones.</summary>
    internal const float RowHeight = 68;

    private const float JadeX = 40;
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

    // A jade ring in a wash of its own colour. Greys darken the tint, so even a white ring has an edge.
    private static void Rarity(Brush brush)
    {
        float y = brush.Height / 2;
        var edge = new Color(0.6f, 0.6f, 0.6f);
        brush.Fill(Color.White.WithAlpha(0.1f), Theme.Radius).Glow(JadeX + 40, y, 80, RowHeight / 2, Color.White.WithAlpha(0.12f));
        brush.Circle(JadeX, y, 12.5f, Color.White, 13).Circle(JadeX, y, 19, edge, 1.5f).Circle(JadeX, y, 6, edge, 1.5f);
        for (int grain = 0; grain < 8; grain++)
        {
            var (sin, cos) = MathF.SinCos(grain * MathF.PI / 4);
            brush.Circle(JadeX + 12.5f * cos, y + 12.5f * sin, 1.4f, edge.WithAlpha(0.6f));
        }
    }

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
