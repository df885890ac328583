namespace Ostravine.Screens;

public partial class TF_ChangeOne
{
    public const float RowWidth = 656;
    public const float NameX = -264;
    public const float SecondX = 114;
    private const float SecondWidth = 212;
    private const float RowHeight = 84;

    /// <summary>
    /// The whole card chooses the row. Beside a second column, the name is a link that lies on top of it, and the column
    /// takes its own taps, for nothing.
    /// </summary>
    public static Node Template()
    {
        var card = new Button("选择", ButtonKind.Row) { Name = "Row", FontSize = Theme.CaptionSize }.Sized(RowWidth, RowHeight);
        card.Label.At(278, 0, Pivot.Right).Color = Theme.Main;
        card.AddChild(Theme.Icon(Sprites.Right, 28, Theme.Main).At(296, 0).Named("Arrow"));
        var name = Cell(30, Theme.Link, 270);

        // Wide enough to take in the mark at the row's left.
        name.TapPadding = new Vector2(52, 18);
        return card.With(new TF_ChangeOne
        {
            m_oChange = card.Add(new BtnC()),
            m_oPreSP = card.AddChild(Theme.Icon(Sprites.Info, 28, Theme.Link).At(-295, 0)),
            m_oLvExp = card.AddChild(Column()),
            m_oName = (Label)card.AddBtn(name.At(NameX, 0, Pivot.Left)).Node,
        });
    }

    // The whole of its share of the card, however short its text.
    private static Label Column()
    {
        var column = Cell(Theme.CaptionSize, Theme.FaintInk, SecondWidth).At(SecondX, 0);
        (column.Size, column.Tappable) = (new Vector2(SecondWidth, column.MaxHeight), true);
        column.TapPadding = new Vector2(0, (RowHeight - column.MaxHeight) / 2);
        return column;
    }

    private static Label Cell(float fontSize, Color color, float maxWidth) =>
        new("", fontSize) { Color = color, MaxWidth = maxWidth, MaxHeight = 72, LineSpacing = 6, Shrink = true };

    private static void Diamond(Brush brush) => brush.Fit(24, 24).Path("M12 9.5 17.5 15 12 20.5 6.5 15Z", Color.White);

    private void LookPlain()
    {
        (m_oName.Color, m_oName.MaxWidth) = (Theme.Ink, 520);
        m_oPreSP.SpriteName = "";
        m_oPreSP.AddChild(new Sprite(Diamond, 28, 28) { Color = Theme.Danger.WithAlpha(0.75f) });
        m_oChange.Button.Text = "";
    }

    // Callers may colour a row white or gold, which would not show on the card.
    private void ChooseGround()
    {
        bool hasOwnInk = m_oLvExp.Color != Theme.FaintInk && m_oLvExp.Color != Theme.Paper;
        bool isLight = Theme.IsLight(m_oName.Color) || (hasOwnInk && Theme.IsLight(m_oLvExp.Color));
        var card = m_oChange.Button;
        (card.SpriteName, card.Color) = isLight ? (Sprites.Rounded, Theme.Slate) : (Sprites.Card, Color.White);
        card.Label.Color = card.Child<Sprite>("Arrow").Color = isLight ? Theme.Paper : Theme.Main;
        m_oPreSP.Color = isLight ? Theme.Paper : Theme.Link;
        if (!hasOwnInk)
            m_oLvExp.Color = isLight ? Theme.Paper : Theme.FaintInk;
    }
}
