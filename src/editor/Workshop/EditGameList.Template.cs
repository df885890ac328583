/*
 * Builds the workshop browser's window: ranking tabs in the header, a scrolling list with an empty
 * mark, and a footer with the pager, the account buttons and three main buttons. Template hands
 * these controls to a new EditGameList, whose Start sets most of their callbacks. FlushL calls
 * MarkTabs to keep the tabs in step with the list shown.
 */
namespace Ostravine.Editor;

public sealed partial class EditGameList
{
    private const float TabLevel = -140;
    private const float TabsHeight = 184;
    private const float TabStep = 166;
    private const float ColumnStep = 224;

    public static new Node Template()
    {
        var frame = new WindowFrame(nameof(EditGameList));
        var area = frame.AddChild(new ScrollArea(TabsHeight, Pager.FooterHeight));
        var pager = frame.Footer.AddChild(new Pager());
        var pageCount = new Label("", Theme.SmallestSize) { Color = Theme.FaintInk, MaxWidth = 96, MaxLines = 1 };
        var account = frame.Footer.AddChild(new Node("Account").At(0, Pager.Level));
        // Login, register and view password sit in this node, while log out hangs beside it on the
        // account node, so SetLoginType can show one and hide the other.
        var guest = account.AddChild(new Node("Guest"));
        // Has no text yet: FlushL writes 创建游戏 on the rankings and 游戏列表 on the other lists.
        var add = frame.AddFooterButton(new Button("", ButtonKind.Main), 2, 3);
        var test = new Button("参与测试", ButtonKind.Plain) { FontSize = 26, Label = { Color = Theme.Main } };
        // Centres four columns: 0 to 3 land at x = -249, -83, 83 and 249, each 158 wide, which
        // leaves gaps of 8.
        BtnC Tab(string text, int column) =>
            frame.Header.AddBtn(new TabButton(text, TabStep - 8).At((column - 1.5f) * TabStep, TabLevel));

        var browser = frame.Add(new EditGameList
        {
            m_oClose = frame.Close,
            m_oTitle = frame.Title,
            m_oTest = frame.Header.AddBtn(test.Sized(132, 64).At(-frame.Close.Node.X, frame.Title.Y)),
            m_oDay = Tab("日榜", 0),
            m_oWeek = Tab("周榜", 1),
            m_oSum = Tab("总榜", 2),
            m_oNew = Tab("新游", 3),
            m_oSV = area.View,
            m_oSV_W = area.Handle,
            m_oNone = frame.AddChild(EmptyMark()),
            m_oFanYeP = pager,
            m_Pre = pager.Previous,
            m_Next = pager.Next,
            m_oPage = pager.Page,
            m_oPageSumL = pager.AddChild(pageCount.At(108, 0)),
            m_oZuoZheP = account,
            m_oLoginP = guest,
            m_oLogin = guest.AddBtn(AccountButton("登录账号", -1)),
            m_oSignIn = guest.AddBtn(AccountButton("注册账号", 0)),
            m_oGetMyPwd = guest.AddBtn(AccountButton("查看密码", 1)),
            m_oSignOut = account.AddBtn(AccountButton("登出账号", 0)),
            m_oMyCreate = frame.AddFooterButton(new Button("我的游戏"), 0, 3),
            m_oBrowse = frame.AddFooterButton(new Button("浏览记录"), 1, 3),
            m_oAdd = add,
            m_oAddL = add.Button.Label,
        });
        pager.Page.Submitted = browser.PageSubmit;
        return frame;
    }

    private static Button AccountButton(string text, int column) =>
        new Button(text) { FontSize = 26 }.Sized(ColumnStep - Theme.Padding, Theme.TapSize).At(column * ColumnStep, 0);

    // Toasts pass through the middle of the screen, so the mark stands above it.
    private static Node EmptyMark() => new Node("Empty") { Active = false }.At(0, 220).Holding(
        Theme.Icon("职业5", 88, Theme.FieldEdge).At(0, 48),
        new Label("这里还没有游戏") { Color = Theme.FaintInk }.At(0, -36));

    /// <summary>
    /// Marks a tab only while a ranking is shown, so the player's own games and the history leave
    /// all four unmarked. With type 1 on the rankings, only m_oDay is chosen.
    /// </summary>
    private void MarkTabs()
    {
        (BtnC, int)[] tabs = [(m_oDay, ByDay), (m_oWeek, ByWeek), (m_oSum, AllTime), (m_oNew, Newest)];
        foreach (var (tab, ranking) in tabs)
            ((TabButton)tab.Node).IsChosen = m_sType == EditTF_Pro_JJ_ListE.游戏 && type == ranking;
    }
}
