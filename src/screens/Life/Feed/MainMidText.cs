namespace Ostravine.Screens;

/// <summary>The event feed: queues the events of a life, shows an entry for each and runs their options.</summary>
public partial class MainMidText : GIM, ILifeView
{
    private const int MostEntries = 61;

    private readonly StepEvents inStep = new();

    // A year that a loop through a choice has kept going can outgrow the feed, which then drops the entry with its age. The
    // entries that are left still belong to that year, so a revive may still reach back into them.
    private bool stepStartTrimmed;

    /// <summary>The events that have no entry yet; the head is the one being handled.</summary>
    public readonly List<EventOneD> m_oEvent_list = [];

    /// <summary>The entries, oldest first.</summary>
    public readonly List<MainMidTextOne> list_one = [];

    /// <summary>The age or month that the next entry is labelled with.</summary>
    public string? time_s;

    /// <summary>The list of changes that is appended to the next entry.</summary>
    public string? reward_s = "";

    /// <summary>The template of an entry.</summary>
    public required Func<Node> one { get; init; }

    public required ScrollView m_oSV { get; init; }
    public required Sprite m_oBG { get; init; }

    /// <summary>The card that the feed is written on.</summary>
    public required Sprite m_oMidBG { get; init; }

    /// <summary>The drag area of the scroll view.</summary>
    public required Widget m_oClickSV_Go { get; init; }

    /// <summary>A placeholder as tall as the view, from whose top the entries hang.</summary>
    public required Widget m_oZhanWeiGo { get; init; }

    /// <summary>The block along the feed's upper edge.</summary>
    public required Node m_oUpGo { get; init; }

    /// <summary>The latest entry's two options are waiting for the player.</summary>
    public bool IsChoiceOpen => Latest is { IsOpen: true };

    /// <summary>The latest entry is a wait event that may still lead on.</summary>
    public bool IsWaiting => Latest is { IsWaiting: true };

    internal static bool IsGateOpen => G<BottomMenu>()?.isCanClickNext4Time() ?? true;

    private MainMidTextOne? Latest => list_one.LastOrDefault();

    /// <summary>
    /// Runs an option, unless the advance gate is closed. An option that the player did not choose belongs to the head of
    /// the queue, which then gets its entry.
    /// </summary>
    public static void DoEvent(string text, EventOneD m_oE, bool isChoose)
    {
        if (!IsGateOpen)
            return;
        // An answer starts a run of its own, so a story that leads back through a choice goes on for as long as the
        // player takes that way.
        if (isChoose)
            G<MainMidText>()?.inStep.Clear();
        RunOption(text, m_oE);
        if (!isChoose && G<MainMidText>() is { m_oEvent_list.Count: > 0 } feed && !feed.ShowS())
            feed.DoE();
    }

    public void ShowEvent(EventOneD m_e)
    {
        if (!inStep.Admit(m_e))
            return;
        m_oEvent_list.Add(m_e);
        if (m_oEvent_list.Count == 1)
            DoE();
    }

    /// <summary>Whether a press may step. When an event is queued or waiting, the press goes to that instead.</summary>
    public bool IsChoose()
    {
        if (m_oEvent_list.Count > 0)
        {
            DoE();
            return false;
        }
        // Once a run has been cut off the year must end, so a wait event takes no more presses.
        if (inStep.IsCutOff && Latest is { } latest)
            latest.IsWaiting = false;
        return Latest?.IsChoose() ?? true;
    }

    public int getEventListCount() => m_oEvent_list.Count;

    public void SetTimeS(string? s) => time_s = s;

    public void SetRewardS(string? s) => reward_s = s;

    /// <summary>The index of the newest entry with options in the latest step, or -1.</summary>
    public int CanBackIdx()
    {
        int stepStart = list_one.FindLastIndex(entry => entry.isHaveTime());
        if (stepStart < 0 && stepStartTrimmed)
            stepStart = 0;
        int choice = list_one.FindLastIndex(entry => entry.isHaveChoose());
        return stepStart >= 0 && choice >= stepStart ? choice : -1;
    }

    public bool IsCanBack() => CanBackIdx() != -1;

    /// <summary>Reopens the latest step's newest choice and removes the entries after it.</summary>
    public void Back()
    {
        int choice = CanBackIdx();
        list_one[choice].Back();
        // The choice is answered again, and what it brings up may come up again.
        inStep.Clear();
        while (list_one.Count > choice + 1)
            RemoveEntry(list_one.Count - 1);
        m_oSV.ScrollToEnd();
    }

    void ILifeView.BeginStep() => inStep.Clear();

    void ILifeView.SetTimeLabel(string label) => time_s = label;

    void ILifeView.SetChangeSummary(string summary) => reward_s = summary;

    void ILifeView.RefreshInnateValues() => G<UpMenu>()?.Flush();

    internal static void ReportRun(string text, EventOneD e)
    {
        G_Report.GI().DoEvent("Msg_Show", $"执行事件 {e.name} {text}", "GameR");
        // An option need not lead to an entry, and the bar would show old values until one with changes came.
        G<UpMenu>()?.Flush();
    }

    protected override void Start()
    {
        base.Start();
        ClientFun.View = this;
        Log.Info($"{App.Screen.Width} {App.Screen.Scale} {Viewport.DesignHeight * App.Screen.Scale}");
        FitToScreen();
    }

    protected override void OnResize()
    {
        bool followsNewest = !m_oSV.CanScroll || m_oSV.Progress > 0.999f;
        FitToScreen();
        if (followsNewest)
            m_oSV.ScrollToEnd();
    }

    protected override void OnDestroy()
    {
        if (ClientFun.View == this)
            ClientFun.View = null;
    }

    private static void RunOption(string text, EventOneD e)
    {
        // A faulty option of a player-made game must not keep its event at the head of the queue for ever.
        Log.Guard(() => e.RunOption(text));
        ReportRun(text, e);
    }

    /// <summary>Handles the head of the queue, and goes on for as long as events without text lead to others.</summary>
    private void DoE()
    {
        for (int handled = 1; m_oEvent_list is [var head, ..]; handled++)
        {
            if (head.getIsDefaultA())
            {
                // Refused by the gate, the event keeps its place until the next press.
                if (!IsGateOpen)
                    return;
                RunOption(head.action![0], head);
            }
            else if (head.action is { Count: not 2 and var count })
            {
                Log.Warning($"The event '{head.name}' has {count} options and is shown as text.");
            }

            if (handled >= EventOneD.LongestSilentChain && head.IsSilent())
                CutOffSilentChain(head);
            if (ShowS())
                return;
        }
    }

    private void CutOffSilentChain(EventOneD head)
    {
        Log.Warning($"A chain of events without text does not end and is cut off at '{head.name}'.");
        m_oEvent_list.RemoveAll(queued => queued.IsSilent());
        m_oEvent_list.Insert(0, head);
    }

    /// <summary>Takes the head off the queue and makes its entry; false when it has no text and gives way to the next.</summary>
    private bool ShowS()
    {
        var e = m_oEvent_list[0];
        m_oEvent_list.RemoveAt(0);
        Log.Info("ShowS " + e.name);
        if (e.IsSilent() && m_oEvent_list.Count > 0)
            return false;

        GIC.G<ClientFun>().ShowAddDic();
        if (list_one.Count >= MostEntries)
            RemoveEntry(OldestToDrop());
        var entry = AddEntry(e);

        // In this order: the gate closes only on an event that is not in the history yet.
        m_oESH ??= ReadHistory();
        G<BottomMenu>()?.UpdataLastStartTime();
        Remember(e);

        Reveal(entry);
        time_s = reward_s = null;
        return true;
    }

    private MainMidTextOne AddEntry(EventOneD e)
    {
        var entry = one().Require<MainMidTextOne>();
        UpMenu.CloneOne(entry.Node, m_oSV);
        entry.Set(e, reward_s);
        entry.SetTime(time_s);
        if (entry.isHaveTime())
            stepStartTrimmed = false;
        entry.Node.Active = !e.IsSilent();
        list_one.Add(entry);
        StackEntries();
        return entry;
    }

    // The choice that a revive would reopen stays, however long the story that it brought on grew: once it is the oldest
    // entry, the one after it goes instead.
    private int OldestToDrop() => CanBackIdx() == 0 ? 1 : 0;

    private void RemoveEntry(int index)
    {
        if (index == 0 && list_one[0].isHaveTime())
            stepStartTrimmed = true;
        list_one[index].Node.Destroy();
        list_one.RemoveAt(index);
    }
}
