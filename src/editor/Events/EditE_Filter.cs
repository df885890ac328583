namespace Ostravine.Editor;

/// <summary>The event browser. Its first list has a row for each analysed year, its second the events of one such row.</summary>
public sealed partial class EditE_Filter : TopWinBase
{
    public static EditE_Filter? m_sEditE_Filter { get; private set; }

    /// <summary>The first list.</summary>
    public required ScrollView m_oSV { get; init; }

    public required Widget m_oClickSV { get; init; }

    /// <summary>The second list.</summary>
    public required ScrollView m_oSV2 { get; init; }

    public required Widget m_oClickSV2 { get; init; }
    public required Label m_oTitle { get; init; }
    public required BtnC m_oClose { get; init; }
    public required BtnC m_oCheck { get; init; }
    public required BtnC m_oSetSD { get; init; }
    public required BtnC m_oNewE { get; init; }

    /// <summary>The template of a row.</summary>
    public Func<Node> m_oF_One { get; init; } = EditE_FilterOne.Template;

    public Func<Node> m_oEditEventOne { get; init; } = EditEvent.Template;

    /// <summary>The template of the starting-save editor.</summary>
    public Func<Node> m_oE_SD { get; init; } = EditSD.Template;

    public List<EditE_FilterOne> list_one { get; } = [];
    public List<EditE_FilterOne> list_one2 { get; } = [];

    /// <summary>The title over the first list.</summary>
    public string m_init_title { get; private set; } = "";

    public static EditE_Filter? GI() => m_sEditE_Filter is { IsAlive: true } browser ? browser : null;

    public static void setPosition(Node row, int index) => UIManage.setPosition(row, index);

    /// <summary>Shows or hides a list together with the controls that belong to it.</summary>
    public static void SetSV_Active(ScrollView sv, bool active) => sv.Parent!.Active = active;

    public static bool GetSV_Active(ScrollView sv) => sv.Parent!.Active;

    public static void RemoveGoList(List<EditE_FilterOne> rows) => G_Fun.RemoveListGo(rows);

    /// <summary>Goes from the second list back to the first, and from the first back to the opener.</summary>
    public void Close()
    {
        if (GetSV_Active(m_oSV2))
            ShowFirst();
        else
            Remove();
    }

    /// <summary>Opens a new event, due in the year of the row that was opened last.</summary>
    public void newE() => ShowEvent(EditData.NewOneE(m_oEFD?.year ?? EditFilterData.NoYear));

    public void ShowEvent(EventOneD d)
    {
        var editor = m_oEditEventOne().Require<EditEvent>();
        UpMenu.CloneOne(editor.Node, Node.Parent!);
        editor.SetD(d, Node, AftSaveFlushWin);
    }

    /// <summary>Opens the starting-save editor.</summary>
    public void SetSD()
    {
        var editor = m_oE_SD().Require<EditSD>();
        UpMenu.CloneOne(editor.Node, Node.Parent!);
        editor.setFrom(Node);
    }

    /// <summary>After a save, analyses anew and returns to the kind and page shown before, if their row is still there.</summary>
    public void AftSaveFlushWin(bool change)
    {
        if (!change)
            return;
        var (wasOpen, kind, page) = (GetSV_Active(m_oSV2), m_sSecondType, m_NowPage);
        ShowFirst();
        // The old rows hold the events as they were, so they must go even when the years that were typed are refused.
        if (!Check())
            Analyse();
        if (!wasOpen || list_one.ElementAtOrDefault(m_oLastIdx) is not { m_oD: { } data } row)
            return;
        ShowSecond(data, row);
        SetSecongType(kind, isCheck: true, Paging.NearestPage(EventsOf(kind).Count, page));
    }

    protected override void Start()
    {
        base.Start();
        UIManage.FixP_PosY(Node);
        m_init_title = m_oTitle.Text;
        m_sEditE_Filter = this;
        BindButtons();
        EditEvent.CheckSV_Click_Pos(m_oSV, m_oClickSV);
        EditEvent.CheckSV_Click_Pos(m_oSV2, m_oClickSV2);
        ShowFirst();
        EditEvent.InitLoadEditSD();
        Check();
        sort_type = App.Preferences.GetInt(getSortS());
        FlushSortL();
    }

    private void BindButtons()
    {
        m_oClose.cb = Close;
        m_oCheck.cb = () => Check();
        m_oSetSD.cb = SetSD;
        m_oSortBtn.cb = Sort;
        m_Next.cb = Next;
        m_Pre.cb = Pre;
        m_oCF.cb = CF;
        m_oNoCF.cb = NoCF;
        m_oFZ.cb = FZ;
        m_oNewE.cb = newE;
    }

    private void ShowFirst()
    {
        m_oTitle.Text = m_init_title;
        SetSV_Active(m_oSV, true);
        SetSV_Active(m_oSV2, false);
    }

    private EditE_FilterOne AddRow(ScrollView view, List<EditE_FilterOne> rows, string name, int index)
    {
        var row = m_oF_One().Named(name).Require<EditE_FilterOne>();
        UpMenu.CloneOne(row.Node, view);
        setPosition(row.Node, index);
        rows.Add(row);
        return row;
    }
}
