/*
 * Builds the score dialog's node tree and hands its parts to a new ScoreRate through init
 * properties. The row of stars begins empty: Start calls the m_oScoreRate factory once per star,
 * then names and places each result.
 */
namespace Ostravine.Screens;

public partial class ScoreRate
{
    private const float Width = 644;
    private const float Height = 480;

    // The close button straddles the card's corner, as on the other dialogs.
    private const float CloseInset = 12;

    public static Node Template()
    {
        var root = new Node(nameof(ScoreRate));
        var background = root.AddBtn(Theme.Dim());
        var stars = new Sprite(Sprites.Rounded, 600, 132) { Color = Theme.Slate }.At(0, 4);
        root.Holding(
            Theme.Dialog(Width, Height),
            Theme.Heading("为这个游戏评分").At(0, 164),
            new Sprite(Sprites.Flourish, 360, 12).At(0, 116),
            stars);
        // The close button lands at (644 / 2 - 12, 480 / 2 - 12) = (310, 228).
        return root.With(new ScoreRate
        {
            m_oBG = background,
            CloseButton = root.AddBtn(
                Theme.IconButton(Sprites.Close, ButtonKind.Row, Theme.TapSize).At(Width / 2 - CloseInset, Height / 2 - CloseInset)),
            m_oOk = root.AddBtn(new Button("确定", ButtonKind.Main).At(0, -148)).Button,
            m_oScoreRate = () => stars.AddBtn(Star()),
        });
    }

    private static Sprite Star() => new Sprite(Sprites.Star, 88, 88) { TapPadding = new(16) }.With(new M_UIButtonScale());
}
