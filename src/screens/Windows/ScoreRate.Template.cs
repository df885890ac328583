namespace Ostravine.Screens;

public partial class ScoreRate
{
    public static Node Template()
    {
        var root = new Node(nameof(ScoreRate));
        var background = root.AddBtn(Theme.Dim());
        var stars = new Sprite(Sprites.Rounded, 600, 132) { Color = Theme.Slate }.At(0, 4);
        root.Holding(
            Theme.Dialog(680, 480),
            Theme.Heading("为这个游戏评分").At(0, 164),
            new Sprite(Sprites.Flourish, 360, 12).At(0, 116),
            stars);
        return root.With(new ScoreRate
        {
            m_oBG = background,
            m_oOk = root.AddBtn(new Button("确定", ButtonKind.Main).At(0, -148)).Button,
            m_oScoreRate = () => stars.AddBtn(Star()),
        });
    }

    private static Sprite Star() => new Sprite(Sprites.Star, 88, 88) { TapPadding = new(16) }.With(new M_UIButtonScale());
}
