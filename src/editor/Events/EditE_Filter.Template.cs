/*
 * Builds the browser's window and hands its controls to a new EditE_Filter. The frame holds two
 * scroll areas, one for the rows of years and one for the events of an opened row, each with tools
 * along its top edge; the second also has a pager at the bottom. The submit handlers are set last,
 * because they call the browser, which itself needs the finished fields.
 */
namespace Ostravine.Editor;

public sealed partial class EditE_Filter
{
    private const float ToolLevel = -140;
    private const float ToolsHeight = 184;

    public static Node Template()
    {
        var frame = new WindowFrame(nameof(EditE_Filter), "事件筛选");
        var years = frame.AddChild(new ScrollArea(ToolsHeight, WindowFrame.FooterHeight));
        // The starting span of 0 to 10 is the widest that Check accepts, so an analysis works
        // before anything is typed.
        var (first, last) = (YearField("0").At(-246, 0), YearField("10").At(-114, 0));
        var name = new TextField("筛选名称", 212) { Limit = 10 }.At(86, 0);
        var filters = Tools(years).Holding(
            Theme.Caption("第").At(-314, 0), first, Theme.Caption("至").At(-180, 0), last, Theme.Caption("年").At(-46, 0), name);

        var events = frame.AddChild(new ScrollArea(ToolsHeight, Pager.FooterHeight));
        // Both tool rows lie at the same place; ShowSecond activates the sorting for the row of
        // all events and the tabs for a single year.
        var (tabs, sorting) = (Tools(events), Tools(events));
        var sort = new Button { Icon = Sprites.Refresh }.Sized(320, Theme.TapSize);
        var pager = new Pager();
        events.AddChild(FollowsScreen.BottomEdge(pager));

        var browser = frame.Add(new EditE_Filter
        {
            m_oTitle = frame.Title,
            m_oClose = frame.Close,
            m_oSV = years.View,
            m_oClickSV = years.Handle,
            m_oInput_y_min = first,
            m_oInput_y_max = last,
            m_oInputName = name,
            m_oCheck = filters.AddBtn(new Button("分析").Sized(124, Theme.TapSize).At(266, 0)),
            m_oSV2 = events.View,
            m_oClickSV2 = events.Handle,
            m_oCF = tabs.AddBtn(Tab().At(-224, 0)),
            m_oNoCF = tabs.AddBtn(Tab()),
            m_oFZ = tabs.AddBtn(Tab().At(224, 0)),
            m_oSortP = sorting,
            m_oSortBtn = sorting.AddBtn(sort),
            m_oSortL = sort.Label,
            m_Pre = pager.Previous,
            m_Next = pager.Next,
            m_oPage = pager.Page,
            m_oSetSD = frame.AddFooterButton(new Button("初始存档") { Icon = Sprites.Edit }, 0, 2),
            m_oNewE = frame.AddFooterButton(new Button("新建事件", ButtonKind.Main) { Icon = Sprites.Plus }, 1, 2),
        });
        first.Submitted = last.Submitted = name.Submitted = () => browser.Check();
        pager.Page.Submitted = browser.ToPage;
        return frame;
    }

    private static Node Tools(ScrollArea list)
    {
        var tools = new Node("Tools").At(0, ToolLevel);
        list.AddChild(FollowsScreen.TopEdge(tools));
        return tools;
    }

    private static TextField YearField(string year) =>
        new("0", 96) { Text = year, WholeNumbers = true, Limit = 5, Align = Align.Center };

    /// <summary>
    /// SetNumL finds the label by the name "l", and FlushTopText fills in its text.
    /// </summary>
    private static TabButton Tab() => new("", 208) { Label = { Name = "l" } };
}
