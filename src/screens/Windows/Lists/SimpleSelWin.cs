namespace Ostravine.Screens;

/// <summary>A titled list of numbered rows to pick from. Lists stack, and a choice does not close them.</summary>
public sealed partial class SimpleSelWin : TopWinBase
{
    private const float RowStep = 95;

    /// <summary>The open lists, oldest first.</summary>
    public static readonly List<SimpleSelWin> listSelWin = [];

    public static SimpleSelWin? m_sSimpleSelWin;

    /// <summary>The player has been told that names can be tapped.</summary>
    public static bool isShowClickTips;

    public readonly List<Node> listGo = [];
    public SimpleSelWinD m_oWinD = new();

    public required Label m_oCol1 { get; init; }
    public required Label m_oCol2 { get; init; }

    /// <summary>The hint under the list.</summary>
    public required Label m_oClickL { get; init; }

    public required Label m_oLeftTopL { get; init; }
    public required BtnC m_oBack { get; init; }
    public required TitleCenterL m_oTitle { get; init; }
    public required ScrollView m_oSV { get; init; }

    /// <summary>One row.</summary>
    public required Func<Node> m_oOne { get; init; }

    /// <summary>The header band, shown only for two columns.</summary>
    public required Node m_oSecondTitleP { get; init; }

    /// <summary>Holds the scroll view and the headers.</summary>
    public required Node m_oSV_P { get; init; }

    public static SimpleSelWin? GI() => m_sSimpleSelWin;

    public static SimpleSelWin? getTop() => listSelWin.LastOrDefault();

    public static List<SimpleSelWin> getAll() => listSelWin;

    public static void removeAll()
    {
        foreach (var list in listSelWin.ToList())
            list.Remove();
        listSelWin.Clear();
    }

    /// <summary>Forgets the open lists, without closing them, and that the tip was shown.</summary>
    public static void Clear()
    {
        listSelWin.Clear();
        isShowClickTips = false;
    }

    public SimpleSelWinD getD() => m_oWinD;

    public List<Node> getList() => [.. listGo];

    public void setLeftL(string? s) => m_oLeftTopL.Text = s;

    public void FlushLeftL(string? s) => setLeftL(s);

    public void init4D(SimpleSelWinD d)
    {
        m_sSimpleSelWin = this;
        listSelWin.Add(this);
        if (d.ColCB4_Go is not null)
            ShowTipOnce();

        setLeftL(d.m_oLeftL);
        m_oWinD = d;
        m_oTitle.SetL(d.title);
        ShowHeaders(d.colName);
        m_oClickL.Text = d.ClickText;
        m_oBack.cb = Remove;
        if (!string.IsNullOrEmpty(d.backText))
            m_oBack.Button.Text = d.backText;
        FlushList(d.sel_listD, d.ColCB, isRe: true);
    }

    /// <summary>Rebuilds the rows; <paramref name="isRe"/> also scrolls back to the top.</summary>
    public void FlushList(List<List<string>> rows, Action<string, Label>? cb, bool isRe = false)
    {
        G_Fun.RemoveListGo(listGo);
        foreach (var (index, cells) in rows.Index())
        {
            var row = m_oOne().At(0, -RowStep * index);
            UpMenu.CloneOne(row, m_oSV);
            listGo.Add(row);
            object? payload = m_oWinD.list_go.ElementAtOrDefault(index);
            row.Require<TF_ChangeOne>().init(cells[0], (index + 1).ToString(), cells.ElementAtOrDefault(1), cb, this, payload);
        }
        if (isRe)
            m_oSV.ResetPosition();
    }

    /// <summary>Drops the first row whose payload has this tag, and numbers the rest afresh.</summary>
    public void RemoveCol(string s)
    {
        int index = m_oWinD.list_go.FindIndex(payload => payload is SimpleSelWinOneD one && one.tag == s);
        if (index >= 0)
        {
            m_oWinD.sel_listD.RemoveAt(index);
            m_oWinD.list_go.RemoveAt(index);
        }
        FlushList(m_oWinD.sel_listD, m_oWinD.ColCB, isRe: true);
    }

    /// <summary>Drops a row and closes the gap; the others keep their numbers.</summary>
    public void RemoveOne(Node go)
    {
        go.Destroy();
        listGo.Remove(go);
        foreach (var (index, row) in listGo.Index())
            row.Y = -RowStep * index;
    }

    public void CB_N(TF_ChangeOne row) => m_oWinD.ColCB4_Go?.Invoke(row);

    public void Change(string name, TF_ChangeOne row)
    {
        m_oWinD.ClickCB?.Invoke(name);
        m_oWinD.ClickCB4_Go?.Invoke(row);
    }

    public void SecondCB(TF_ChangeOne row) => m_oWinD.m_oSecondCB?.Invoke(row);

    public override void Remove()
    {
        base.Remove();
        listSelWin.Remove(this);
        m_oWinD.m_oWinRemoveCB?.Invoke();
    }

    protected override void Start()
    {
        base.Start();
        FitScreen();
    }

    protected override void OnResize() => FitScreen();

    private static void ShowTipOnce()
    {
        if (isShowClickTips || ZRVK_UI_Ma.GI()?.isShowIng() == true)
            return;
        isShowClickTips = true;
        UIManage.GI()?.ShowCenterText(MultiLang.S("提示点击第一行"));
    }

    private void ShowHeaders(List<string> headers)
    {
        m_oCol1.Text = headers[0];
        m_oCol2.Text = headers.ElementAtOrDefault(1);
        m_oSecondTitleP.Active = headers.Count > 1;
        if (headers.Count == 1)
            m_oSV_P.Position = new Vector2(0, 80);
    }
}
