/*
 * Builds the life screen's node tree and fits it to the height of the screen. Template nests the
 * top, middle and bottom bands under one node, adds the hidden property panel beside them, and
 * hands the nodes to the component. FitToScreen, run at start and on each resize, then shifts the
 * bands and stretches the panel through those same nodes.
 */
namespace Ostravine.Screens;

public partial class Ma_PlayerUI
{
    private const float NotchDrop = 24;
    private const float HillsY = -440;
    private const float HillsHeight = 220;

    private const float PanelTop = 496;
    private const float PanelHeight = 1026;
    private const float PanelViewWidth = 632;
    private const float PanelViewHeight = 872;
    private const float PanelViewY = -54;

    /// <summary>They rise in the room that a tall screen leaves between the feed and the advance area.</summary>
    private Sprite Hills { get; init; } = null!;

    /// <summary>The whole life screen. The control bar sits on the root, so destroying its node removes the screen.</summary>
    public static Node Template()
    {
        var root = new Node("Life");
        var backdrop = root.AddChild(Theme.Backdrop());
        var bands = root.AddChild(new Node("Bands"));
        var bottom = bands.AddChild(new Node("Bottom"));
        // The height of 0 is a placeholder until FitToScreen sets it.
        var hills = bottom.AddChild(new Sprite(GameArt.DistantHills, Viewport.DesignWidth, 0).At(0, HillsY, Pivot.Bottom));
        // The top bar starts before the feed, which takes the room that the bar leaves.
        var top = bands.AddChild(new Node("Top"));
        var middle = bands.AddChild(new Node("Middle"));
        var topBar = top.AddChild(UpMenu.Template()).Require<UpMenu>();
        var feed = middle.AddChild(MainMidText.Template(backdrop, topBar)).Require<MainMidText>();

        var view = new ScrollView(PanelViewWidth, PanelViewHeight) { Padding = Theme.Padding, Children = [PD_Info.Template()] };
        var frame = Theme.Dialog(LifeLayout.Width, PanelHeight).At(0, PanelTop, Pivot.Top);
        var ground = new Sprite(Sprites.Solid, PanelViewWidth) { Color = Theme.Card };
        var dragArea = new Widget(PanelViewWidth) { Scrolls = view };
        var body = new Node("Body").Holding(frame, ground.At(0, PanelViewY + PanelViewHeight / 2, Pivot.Top), dragArea, view);
        var heading = PanelHeading(out var close);
        var dim = Theme.Dim();

        var screen = new Ma_PlayerUI
        {
            m_oBG = backdrop,
            m_oP = bands,
            m_oUP = top,
            m_oMidText = middle,
            m_oBottom = bottom,
            m_oPlayer = body,
            m_oSV_ShowP = heading,
            m_oPD_SV = view,
            m_oPD_SV_W = frame,
            m_oPD_SV_C = dragArea,
            m_oPD_BG = ground,
            Hills = hills,
            PropertyPanel = bands.AddChild(new Node("Properties") { Active = false, Children = [dim, body, heading] }),
            PropertiesClose = close.Node,
        };
        // The component must exist before this line, since the close button and a tap on the
        // dimming share its CloseProperties.
        close.cb = dim.Add(new BtnC()).cb = screen.CloseProperties;

        // The control bar starts first: the other bands read the game and the life that it sets up.
        return root.With(BottomMenu.Build(bottom, screen.OpenProperties, feed.m_oClickSV_Go, backdrop), screen);
    }

    /// <summary>
    /// Hands the button out without a callback, because the screen that answers it is built later.
    /// </summary>
    private static Node PanelHeading(out BtnC close)
    {
        const float y = PanelTop - 62;
        var heading = new Node("Heading")
        {
            Children = [Theme.Heading("属性").At(0, y), new Sprite(Sprites.Flourish, 560, 12).At(0, y - 44)],
        };
        close = heading.AddBtn(Theme.IconButton(Sprites.Close).At(LifeLayout.Width / 2 - 72, y));
        return heading;
    }

    /// <summary>
    /// Each value is computed from the constants, not from the node's present state, so repeated
    /// calls do not add up.
    /// </summary>
    private void FitToScreen()
    {
        int extra = LifeLayout.Extra;
        float notch = UIManage.getFixH4Ios();
        // Extra is half of the added height, hence the doubling; the notch is taken off the
        // panel's growth.
        int growth = (int)(2 * extra - notch);

        m_oBG.Height = (int)UIManage.getScreenH() + (int)notch * 4;
        m_oP.Y = notch > 0 ? -NotchDrop : 0;
        m_oUP.Y = m_oMidText.Y = m_oPlayer.Y = extra;
        m_oBottom.Y = -extra;
        // With an extra of 28 the height is 72, under the limit of about 73.3, so the hills stay
        // hidden; 29 gives 73.5 and shows them. From 127 on they keep their full 220.
        Hills.Height = Math.Min(HillsHeight, 1.5f * extra + 30);
        Hills.Active = Hills.Height > HillsHeight / 3;
        // Integer division rounds to an even number: 101 gives 100. The heading is not a child of
        // the body, so it has to be moved too.
        m_oSV_ShowP.Y = extra / 2 * 2;

        m_oPD_SV_W.Height = PanelHeight + growth;
        m_oPD_SV.Height = m_oPD_SV_C.Height = m_oPD_BG.Height = PanelViewHeight + growth;
        // Moving down by half the growth holds the view's top edge at 382: a growth of 200 gives a
        // height of 1072 around -154. The ground hangs from its top edge and needs no move.
        m_oPD_SV.Y = PanelViewY - growth / 2;
        m_oPD_SV_C.Position = m_oPD_SV.Position;
    }
}
