namespace Ostravine.Screens;

/// <summary>The pop-up layer of the game scene, through which everything shows toasts, dialogs, lists and tooltips.</summary>
public sealed partial class UIManage : GIM
{
    /// <summary>The layer itself. Within it, what opens later lies on top.</summary>
    public required Node m_oParent { get; init; }

    public Func<Node> m_oExplainWin { get; init; } = WinClickShow.Template;

    /// <summary>The selection list.</summary>
    public Func<Node> m_oTF_Change { get; init; } = SimpleSelWin.Template;

    /// <summary>The strip that lengthens a top window without a background of its own.</summary>
    public Func<Sprite> m_oBottomBG_GO { get; init; } = BottomStrip;

    public Func<Node> m_oConfirmWin { get; init; } = ConfirmWin.Template;

    /// <summary>One toast.</summary>
    public Func<Node> m_oCenterL { get; init; } = ToastTemplate;

    /// <summary>The story panel.</summary>
    public Func<Node> m_oContinueL_GO { get; init; } = ContinuePlot.Template;

    public Node? m_oMainUI { get; init; }
    public Func<Node> m_oScoreRate { get; init; } = ScoreRate.Template;

    /// <summary>Makes the editor of an event, given the window that opens it. The editor's layer supplies it.</summary>
    public Func<EventOneD, Node, Node>? m_oEditEventOne { get; init; }

    public static UIManage? GI() => G<UIManage>();

    /// <summary>Opens the yes/no dialog, in place of any that is open.</summary>
    public ConfirmWin ShowConfirmWin(
        string? title, Action? okCB, Action? CancelSCB = null, string? okS = null, string? CancelS = null,
        bool isBGClickClose = true, bool OnlyOk = false)
    {
        var dialog = m_oConfirmWin().Require<ConfirmWin>();
        dialog.SetD(title, okCB, OnlyOk ? ConfirmWin.OkOnly : 0, CancelSCB, okS, CancelS, isBGClickClose);
        ShowCenterGo(dialog.Node, isTop: false);
        return dialog;
    }

    /// <summary>Opens a selection list, which hides <paramref name="from"/> while it is open.</summary>
    public SimpleSelWin ShowSimpleWin(SimpleSelWinD d, Node? from)
    {
        var list = m_oTF_Change().Require<SimpleSelWin>();
        list.m_oFromGo = from;
        list.init4D(d);
        ShowCenterGo(list.Node, isTop: true);
        return list;
    }

    /// <param name="a">Gets the number of stars.</param>
    public void ShowScoreRate(Action<int>? a)
    {
        var dialog = m_oScoreRate();
        dialog.Require<ScoreRate>().SetD(a);
        ShowCenterGo(dialog, isTop: false);
    }

    /// <summary>Jumps from a window to the editor of the named event, if there is such an event.</summary>
    public void ShowEventTZ(string e_s, Node from)
    {
        if (Tables.Events.getD4Name(e_s) is { } found && m_oEditEventOne is not null)
            UpMenu.CloneOne(m_oEditEventOne(found, from), from.Parent!);
    }

    /// <summary>Opens a tooltip beside a widget.</summary>
    public void ShowExplain(
        Widget? l, string? title, string? content, string? type, WinClickShow.ClickType? cb, string? AddV, string? xinJing = "",
        Action? startEndCB = null, Action<string>? clickExplain = null)
    {
        if (l is { IsAlive: true })
            ShowExplain4Pos(l.Size, l.WorldBox.Center, title, content, type, cb, AddV, xinJing, startEndCB, clickExplain);
    }

    /// <summary>Opens a tooltip beside an area centred on <paramref name="pos"/>, a point like <see cref="Ui.Pointer"/>.</summary>
    public void ShowExplain4Pos(
        Vector2 size, Vector2 pos, string? title, string? content, string? type, WinClickShow.ClickType? cb, string? AddV,
        string? xinJing = "", Action? startEndCB = null, Action<string>? clickExplain = null)
    {
        var tooltip = m_oParent.AddChild(m_oExplainWin()).Child<Node>(WinClickShow.NodeName).Require<WinClickShow>();
        tooltip.ClickTypeFun += cb;
        tooltip.setTitleAndContentL(title, content, type, AddV, xinJing);
        tooltip.StartEndCB = startEndCB;
        tooltip.clickExplain = clickExplain;
        Log.Info(title);
        tooltip.showInPos(pos, size);
    }

    public void ShowNetError() =>
        ShowConfirmWin($"服务器连接失败，请查看是否连接网络。有问题可以加群{Game_KV.GI().qun_name}咨询。", App.Quit);

    /// <summary>Tells a story over the whole screen, and runs <paramref name="cb"/> when the player goes on.</summary>
    public void ShowContinueWin(string s, Action? cb)
    {
        var panel = m_oContinueL_GO();
        ShowCenterGo(panel, isTop: true);
        panel.Child<Label>("Label").Require<ContinuePlot>().SetD(s, cb, isSkip: false);
    }

    /// <summary>Puts a window in the layer: at the centre of the screen, or with its top at the top of a tall one.</summary>
    public void ShowCenterGo(Node go, bool isTop)
    {
        if (!m_oParent.IsAlive)
            return;
        UpMenu.CloneOne(go, m_oParent);
        go.WorldPosition = Vector2.Zero;
        if (isTop)
            go.Add(new TopPlacement(m_oBottomBG_GO));
    }

    public void ShowMainUI(bool b) => m_oMainUI?.Active = b;

    public Node getP() => m_oParent;

    // Registered early, since other components may want a toast in their own start.
    protected override void Awake() => Start();
}
