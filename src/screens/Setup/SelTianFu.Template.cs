/*
 * Template builds the talent screen's nodes and hands the widgets that change later to the
 * SelTianFu component, whose Start wires the buttons and fills the list. The texts left empty here
 * are written by the component's Flush methods and by ShowChosenCount. FitList sizes the list from
 * Pitch, so it has to run again whenever add_y changes.
 */
namespace Ostravine.Screens;

public partial class SelTianFu
{
    /// <summary>
    /// Half a row and the padding above the first row's centre, so that row starts just inside the
    /// list.
    /// </summary>
    private const float ListTop = FirstRowY + TianFuSP.RowHeight / 2 + SetupPage.ListPadding;

    private Label Subtitle { get; init; } = null!;

    public static Node Template()
    {
        var root = SetupPage.Sheet("SelTianFu");
        var header = SetupPage.Header(root, "选择天赋", "壹");
        var list = root.AddChild(SetupPage.RowList().At(0, ListTop));

        var buttons = root.AddChild(new Node("Down"));
        var refresh = buttons.AddBtn(new Button { Name = "Refresh", Width = SetupPage.Width, Y = -428 });
        var getAll = SetupPage.LeftButton("获得所有天赋", Sprites.Play);
        return root.With(new SelTianFu
        {
            m_oTF_One = TianFuSP.Template,
            m_oClose = header.Back,
            Subtitle = header.Subtitle,
            m_Up = list,
            m_Down = buttons,
            m_oFlush = refresh,
            m_oFlushL = refresh.Button.Label,
            m_oFlushSP = refresh.Node.AddChild(Theme.Icon(Sprites.Play, color: Theme.Main).At(-112, 0)),
            m_oGetAll = buttons.AddBtn(getAll),
            m_oSetP = buttons.AddBtn(SetupPage.MainButton("下一步")),
            m_oSkipAdsL = buttons.AddChild(new Label("", Theme.CaptionSize) { Color = Theme.Main }.At(0, -362)),
        });
    }

    // A full offer of ordinary rows just fills the view; only long texts make it scroll.
    private void FitList() => m_Up.Height = 9 * Pitch + TianFuSP.RowHeight + 2 * SetupPage.ListPadding;

    /// <summary>
    /// Taking all positive talents skips the one-by-one choice and may pass the limit, hence the
    /// last case.
    /// </summary>
    private void ShowChosenCount() => Subtitle.Text = sel_list_tf.Count switch
    {
        0 => $"带上至多 {TalentChoice.Limit} 个天赋，去往人间",
        <= TalentChoice.Limit and var count => $"已选 {count} / {TalentChoice.Limit}",
        var count => $"已获得 {count} 个天赋",
    };
}
