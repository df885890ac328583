/*
 * Builds the list window and fits it to the screen height. Template hangs the headers and scroll
 * view on one area node, and the back button and hint on a footer. FitScreen, run from Start and
 * on resize, moves the footer to the bottom of the screen and gives the scroll view the height
 * left between the two.
 */
namespace Ostravine.Screens;

public partial class SimpleSelWin
{
    private const float ListTop = 392;
    private const float HeaderY = 420;

    public static Node Template()
    {
        var root = new Node(nameof(SimpleSelWin)) { Children = [Theme.Backdrop()] };
        var footer = root.AddChild(new Node("Footer"));
        footer.AddChild(new Sprite(GameArt.DistantHills, Viewport.DesignWidth, 200) { Pivot = Pivot.Bottom });
        var back = footer.AddBtn(new Button("返回").Sized(300, Theme.ButtonHeight).At(0, 84));
        back.Button.Label.Name = "Name";

        var area = root.AddChild(new Node("List").At(0, 52));
        var band = area.AddChild(new Sprite(Sprites.Well, TF_ChangeOne.RowWidth, 44).At(0, HeaderY));
        return root.With(new SimpleSelWin
        {
            m_oTitle = root.AddChild(TitleCenterL.Template().At(0, 556)).Require<TitleCenterL>(),
            m_oLeftTopL = root.AddChild(Caption(600).At(-328, 610, Pivot.Left)),
            m_oSV_P = area,
            m_oSecondTitleP = band,
            m_oCol1 = area.AddChild(Caption(280).At(TF_ChangeOne.NameX, HeaderY, Pivot.Left)),
            m_oCol2 = band.AddChild(Caption(160).At(TF_ChangeOne.SecondX, 0)),
            m_oSV = area.AddChild(new ScrollView(696) { Padding = 6 }.At(0, ListTop, Pivot.Top)),
            m_oOne = TF_ChangeOne.Template,
            m_oClickL = footer.AddChild(Caption(640).At(0, 146)),
            m_oBack = back,
        });
    }

    private static Label Caption(float maxWidth) =>
        new("", Theme.CaptionSize) { Color = Theme.FaintInk, MaxWidth = maxWidth, MaxLines = 1, Shrink = true };

    /// <summary>The window hangs from the top of the screen, so a taller one lowers the footer and lengthens the list.</summary>
    private void FitScreen()
    {
        var footer = m_oBack.Node.Parent!;
        footer.Y = Viewport.DesignHeight / 2 - UIManage.getScreenH();
        // A hint costs the list 28 of height. At the area's own y of 52 and with no hint, the
        // height is 444 - (footer.Y + 144); ShowHeaders lifts the area to 80 for a lone header,
        // which adds 28. Both must therefore be set before this runs.
        m_oSV.Height = m_oSV_P.Y + ListTop - (footer.Y + (m_oClickL.Text == "" ? 144 : 172));
    }
}
