/*
 * Builds the title screen's node tree and the component that drives it. Template places the
 * background, the name and a footer of three small buttons, and hands the nodes to StartMenu,
 * whose Start wires the callbacks. LowerFooter later moves the footer as a whole.
 */
namespace Ostravine.Screens;

public partial class StartMenu
{
    private const float FooterY = -584;
    private const float NameSize = 148;
    private const float NameHeight = 500;

    public static Node Template()
    {
        var root = new Node(nameof(StartMenu));
        var background = root.AddChild(new Sprite(GameArt.TitleLandscape, Viewport.DesignWidth, Viewport.DesignHeight));
        root.AddChild(GameName());
        var footer = root.AddChild(new Node("Footer"));
        return root.With(new StartMenu
        {
            m_oBG = background,
            m_oPlay = root.AddBtn(LargeButton("开始游戏", ButtonKind.Main, 88, 36).At(0, -220)),
            m_oGoTo = root.AddBtn(LargeButton("玩家工坊", ButtonKind.Secondary, Theme.ButtonHeight, 30).At(0, -324)),
            m_oAge = footer.AddBtn(SmallButton("适龄提示").At(-78, FooterY)),
            m_oAboutMe = footer.AddBtn(SmallButton("关于我们").At(78, FooterY)),
            m_oSound = footer.AddBtn(Theme.IconButton("声音开", ButtonKind.Secondary).Named("Sound").At(296, FooterY)),
        });
    }

    /// <summary>The game's name, written downwards like the inscription of a painting, with the seal at its foot.</summary>
    internal static Node GameName()
    {
        // Runes, not chars: a character stored as a surrogate pair would otherwise be torn apart
        // by the line breaks.
        var letters = BuildSettings.Current.Title.EnumerateRunes().ToList();
        // Four letters get 500 / 4 = 125 each; three would get 167 and are held at 148.
        float size = Math.Min(NameSize, NameHeight / letters.Count);
        var name = new Label(string.Join('\n', letters), size) { Face = FontFace.Heading, LineSpacing = size / 10 };
        var seal = new Sprite(Sprites.Seal, 48, 88)
        {
            Children = [new Label("长\n生", 28) { Face = FontFace.Heading, Color = Theme.Paper, LineSpacing = 6 }],
        };
        // The seal's place follows the letter size and the measured height, so it stays at the
        // foot of a title of any length.
        return new Node("Name").At(0, 250).Holding(name, seal.At(-size / 2 - 48, 56 - name.Height / 2));
    }

    /// <summary>
    /// Reaches the footer as the sound button's parent, so that button must stay its direct child.
    /// Y is assigned, not added to, so repeated resizes do not pile up.
    /// </summary>
    private void LowerFooter() => m_oSound.Node.Parent!.Y = -UIManage.getFixH();

    private static Button LargeButton(string text, ButtonKind kind, float height, float fontSize)
    {
        var button = new Button(text, kind) { FontSize = fontSize }.Sized(340, height);
        button.Add(new M_UIButtonScale { pressed = new(1.03f) });
        (button.Label.Face, button.Label.LetterSpacing) = (FontFace.Heading, 8);
        return button;
    }

    /// <summary>
    /// The two captions sit 156 apart, so a width of 140 leaves 16 between them.
    /// </summary>
    private static Button SmallButton(string text) =>
        new Button(text, ButtonKind.Plain) { FontSize = Theme.CaptionSize }.Sized(140, Theme.TapSize);
}
