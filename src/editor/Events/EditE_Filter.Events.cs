namespace Ostravine.Editor;

public sealed partial class EditE_Filter
{
    private const string Possible = "可触发";
    private const string Blocked = "不触发";
    private const string Branches = "分支";
    private const string AllEvents = "全部事件";
    private const int ByName = 1;

    public required TextField m_oPage { get; init; }
    public required BtnC m_Pre { get; init; }
    public required BtnC m_Next { get; init; }

    /// <summary>Shows the events that can start.</summary>
    public required BtnC m_oCF { get; init; }

    /// <summary>Shows the events that are due but cannot start.</summary>
    public required BtnC m_oNoCF { get; init; }

    /// <summary>Shows the branch events.</summary>
    public required BtnC m_oFZ { get; init; }

    public required BtnC m_oSortBtn { get; init; }
    public required Label m_oSortL { get; init; }

    /// <summary>Holds the sort button.</summary>
    public required Node m_oSortP { get; init; }

    /// <summary>The events of the second list, on all its pages.</summary>
    public List<EventOneD> m_o_list_e { get; private set; } = [];

    public int m_NowPage { get; private set; }

    /// <summary>The place of the opened row in the first list.</summary>
    public int m_oLastIdx { get; private set; }

    /// <summary>The order of all events: 0 newest first, 1 by name.</summary>
    public int sort_type { get; private set; }

    /// <summary>The kind of events in the second list.</summary>
    public string m_sSecondType { get; private set; } = "";

    /// <summary>The data of the row that was opened last; null until one is.</summary>
    public EditFilterData? m_oEFD { get; private set; }

    private (BtnC Tab, string Kind)[] Tabs => [(m_oCF, Possible), (m_oNoCF, Blocked), (m_oFZ, Branches)];

    /// <summary>The preference that keeps the order.</summary>
    public static string getSortS() => "E_Filter_sort_type";

    public static void SetNumL(string text, BtnC button) => button.Node.Child<Label>("l").Text = text;

    public void CF() => SetSecongType(Possible, isCheck: true);

    public void NoCF() => SetSecongType(Blocked, isCheck: true);

    public void FZ() => SetSecongType(Branches, isCheck: true);

    public void Next() => ShowSecond4Page(m_NowPage + 1, isCheck: true);

    public void Pre() => ShowSecond4Page(m_NowPage - 1, isCheck: true);

    public void ToPage() => ShowSecond4Page(getPageInput(), isCheck: true);

    public int getPageInput() => m_oPage.Text.ToWholeNumberOrZero();

    public void Sort()
    {
        sort_type = 1 - sort_type;
        App.Preferences.SetInt(getSortS(), sort_type);
        FlushSortL();
        SetSecongType(m_sSecondType, isCheck: false, m_NowPage);
    }

    public void FlushSortL() => m_oSortL.Text = sort_type == ByName ? "以事件名称排序" : "以创建时间排序";

    /// <summary>Writes the number of events on each kind's button.</summary>
    public void FlushTopText()
    {
        foreach (var (tab, kind) in Tabs)
            SetNumL($"{kind}:{EventsOf(kind).Count}", tab);
    }

    /// <summary>Opens a row of the first list.</summary>
    public void ShowSecond(EditFilterData d, EditE_FilterOne row)
    {
        (m_oLastIdx, m_oEFD) = (list_one.IndexOf(row), d);
        m_oCF.Node.Parent!.Active = !d.isSum();
        m_oSortP.Active = d.isSum();
        SetSV_Active(m_oSV, false);
        SetSV_Active(m_oSV2, true);
        // A row without events must not turn the pages of the row that was open before it.
        (m_o_list_e, m_NowPage, m_oPage.Text) = ([], 0, "0");
        FlushTopText();
        bool isAll = d.list_sum is not null;
        SetSecongType(isAll ? AllEvents : Possible, isCheck: isAll);
    }

    /// <summary>Shows a page of one kind of the opened row's events.</summary>
    public void SetSecongType(string kind, bool isCheck, int page = 0)
    {
        m_sSecondType = kind;
        foreach (var (tab, tabKind) in Tabs)
            ((TabButton)tab.Widget).IsChosen = tabKind == kind;
        var events = EventsOf(kind);
        if (kind == AllEvents)
            PutInOrder(events);
        RemoveGoList(list_one2);
        if (isCheck && events.Count == 0)
        {
            Toast.Show("没有该类型事件");
            return;
        }
        m_o_list_e = events;
        m_oTitle.Text = TitleOf(kind);
        ShowSecond4Page(page, isCheck);
    }

    public void ShowSecond4Page(int page, bool isCheck)
    {
        // Choosing a kind without events leaves the previous kind's list in place, whose pages must not show under its tab.
        if (EventsOf(m_sSecondType).Count > 0 && Paging.HasPage(m_o_list_e.Count, page))
        {
            m_NowPage = page;
            RemoveGoList(list_one2);
            foreach (var (index, e) in m_o_list_e.Index().Skip(page * Paging.PageSize).Take(Paging.PageSize))
                AddRow(m_oSV2, list_one2, e.name, index).SetD2(e, index + 1);
            m_oSV2.ResetPosition();
        }
        else if (isCheck)
        {
            Toast.Show(Paging.Refusal(page));
        }
        m_oPage.Text = $"{m_NowPage}";
    }

    private List<EventOneD> EventsOf(string kind) => kind switch
    {
        Possible => m_oEFD?.list_e,
        Blocked => m_oEFD?.un_list_e,
        Branches => m_oEFD?.list_fz,
        AllEvents => m_oEFD?.list_sum,
        _ => null,
    } ?? [];

    private string TitleOf(string kind) => kind switch
    {
        Possible => $"第{m_oEFD?.year}年可触发事件",
        Blocked => $"第{m_oEFD?.year}年不可触发事件",
        Branches => $"第{m_oEFD?.year}年分支事件",
        AllEvents => $"全部事件 {EventsOf(kind).Count} 个",
        _ => "",
    };

    // The sort is stable, so that events made in the same second do not trade places from one page to the next.
    private void PutInOrder(List<EventOneD> events)
    {
        List<EventOneD> ordered = sort_type == ByName
            ? [.. events.OrderBy(e => e.name, StringComparer.Ordinal)]
            : [.. events.OrderByDescending(e => e.create_time)];
        events.Clear();
        events.AddRange(ordered);
    }
}
