/*
 * Template builds the point screen with two scrolling lists, properties above and talents below,
 * parted by a heading. ShareRoom then divides the height between them and is run again by
 * FitToScreen at each resize. It measures the rows, so initTianFu and initPoint must have filled
 * both lists before Start calls it.
 */
namespace Ostravine.Screens;

public partial class SetPointMenu
{
    // The switcher shows this screen raised; the page sinks by as much, to lie where the talent page does.
    private const float PageY = -40;

    private const float ListsTop = 316;
    private const float ListsBottom = -460;
    /// <summary>
    /// The strip kept free between the two lists for the heading.
    /// </summary>
    private const float TalentHeadingRoom = 88;

    /// <summary>Enough for an ordinary choice of talents.</summary>
    private const float LeastTalentRoom = TalentChoice.Limit * RowPitch;

    private Node TalentHeading { get; init; } = null!;

    public static Node Template()
    {
        var root = SetupPage.Sheet("SetPointMenu");
        var page = root.AddChild(new Node("Page") { Y = PageY });
        var header = SetupPage.Header(page, "分配属性", "贰");
        header.Subtitle.Text = $"每项至多加到 {PointBudget.RowLimit} 点，按住可以连加";
        var budget = new Label("", Theme.HeadingSize) { Face = FontFace.Heading, LetterSpacing = 2, Color = Theme.Main };
        page.AddChild(new Sprite(Sprites.Pill, 320, 64) { Color = Theme.Main.WithAlpha(0.1f) }.At(0, 366).Holding(budget));

        var buttons = page.AddChild(new Node("Down"));
        return root.With(new SetPointMenu
        {
            m_oOne = SetPointOne.Template,
            m_oTF_One = TianFuSP.Template,
            m_oClose = header.Back,
            m_oLave = budget,
            m_oUP_T = page.AddChild(SetupPage.RowList().At(0, ListsTop)),
            TalentHeading = page.AddChild(new Node("TalentHeading")
            {
                Children = [Theme.Rule(240).At(-208, 0), Theme.Caption(), Theme.Rule(240).At(208, 0)],
            }),
            m_oSV = page.AddChild(SetupPage.RowList()),
            m_oDownT = buttons,
            m_oRand = buttons.AddBtn(SetupPage.LeftButton("随机分配", Sprites.Refresh)),
            m_oStart = buttons.AddBtn(SetupPage.MainButton("开始人生")),
        });
    }

    /// <summary>
    /// The height at which a list shows all its rows without scrolling, padding at both ends
    /// included.
    /// </summary>
    private static float RoomFor(ScrollView list) => list.ContentBounds.Height + 2 * list.Padding;

    // The properties get all the room that they need, short of the least that the talents are due.
    private void ShareRoom(float lift)
    {
        // The whole screen has been raised by lift, so the buttons go down by as much and keep
        // their place.
        m_oDownT.Y = -lift;
        float room = ListsTop - ListsBottom + lift - TalentHeadingRoom;
        // With no lift, room is 688. If the talents are due 200, properties that need 600 get 488
        // and scroll, while properties that need 400 get just that and leave 288 to the talents.
        m_oUP_T.Height = Math.Min(RoomFor(m_oUP_T), room - Math.Min(RoomFor(m_oSV), LeastTalentRoom));
        TalentHeading.Y = ListsTop - m_oUP_T.Height - TalentHeadingRoom * 0.58f;
        TalentHeading.Child<Label>("Label").Text = m_oSV.Children.Count > 0 ? "此生天赋" : "未带天赋";
        m_oSV.Y = ListsTop - m_oUP_T.Height - TalentHeadingRoom;
        // The talents take whatever is left, so their lower edge stays at ListsBottom - lift
        // however the room is split.
        m_oSV.Height = room - m_oUP_T.Height;
    }
}
