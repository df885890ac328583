namespace Ostravine.Screens;

/// <summary>The control bar of the life screen. It owns the life: it builds it, advances it and ends it.</summary>
public partial class BottomMenu : GIM
{
    private const float FirstStepDelay = 0.02f;
    private const float SettlingDelay = 0.01f;
    private const float HoldInterval = 0.3f;
    private const string HoldTipShownKey = "auto_run";

    /// <summary>Runs once, at the end of the next set-up.</summary>
    public static Action? m_oInitEndCB;

    /// <summary>The review edition has delayed the story's years, which must happen only once in a process.</summary>
    public static bool isFixEvent4Tap;

    /// <summary>The whole second in which the feed last showed an event for the first time.</summary>
    public int last_start;

    private SceneTimer? holding;

    /// <summary>The advance area.</summary>
    public required BtnC m_oStartC { get; init; }

    /// <summary>The blank space in and around the feed, which advances too.</summary>
    public required IReadOnlyList<BtnC> BlankSpaces { get; init; }

    public required BtnC m_oAction1 { get; init; }
    public required BtnC m_oAction2 { get; init; }
    public required BtnC m_oMenu { get; init; }
    public required BtnC m_oBack { get; init; }

    private static SaveData Life => SaveData.GI();
    private static MainMidText Feed => G<MainMidText>()!;

    public static void setInitEndCB(Action? cb) => m_oInitEndCB = cb;

    /// <summary>Makes a new life from the chosen points and talents the current one.</summary>
    public void InitSD()
    {
        NewLife.Begin(SelTianFu.sel_list_tf, SetPointMenu.dic_get_point);
        if (Game_KV.GI().isTapReview)
        {
            ReviewEdition.Apply(delayYears: !isFixEvent4Tap);
            isFixEvent4Tap = true;
        }
        G<UpMenu>()?.Flush();
    }

    /// <summary>One press of the advance area.</summary>
    public void StartTime()
    {
        if (Life.game_end)
        {
            Log.Info("游戏结束");
            ShowEnd();
        }
        else if (Life.game_win)
        {
            Log.Info("游戏胜利");
            ShowWin();
        }
        else if (Feed.IsChoose())
        {
            Step();
        }
    }

    public void StartTime4Press(Node go, bool pressed)
    {
        StopHolding();
        if (pressed)
            holding = Every(HoldInterval, HoldInterval, StartTime);
    }

    public void DelayStart() => StartTime();

    /// <summary>The advance gate: closed for the rest of the second in which a text is shown for the first time.</summary>
    // Any other second opens it, so that a clock which is set back does not lock the life.
    public bool isCanClickNext4Time() => G_Fun.getNowTimeInt() != last_start;

    public void UpdataLastStartTime()
    {
        if (Feed.CanUpDataLastTime())
            last_start = G_Fun.getNowTimeInt();
    }

    /// <summary>Shows an event, given or named, as if a step had produced it.</summary>
    public void RunEvent(string? e_n, ShowEventC? c = null, EventOneD? one_d = null)
    {
        one_d ??= Tables.Events.getD4Name(e_n);
        if (one_d is null || Game_KV.GI().isHideEvent)
            return;

        var hooks = GIC.G<ClientFun>();
        MaTime.GI().FlushPD();
        hooks.DayEnd_Pre();
        hooks.ShowEvent(one_d, c);
        hooks.DayEnd();
    }

    public void RunEvent4End() => RunEvent("渡劫成仙");

    /// <summary>Shows the back button. A restart then takes this way out too, instead of going to the title.</summary>
    public void SetBackCB(Action a)
    {
        m_oBack.cb = a;
        m_oBack.Node.Active = true;
        SpreadButtonRow();
    }

    public bool CheckActionNum(bool check_pause) => !(check_pause && G<Ma_PlayerUI>() is { isPause: true });

    /// <summary>Writes the labels of the action buttons.</summary>
    public void Flush()
    {
        m_oAction1.Button.Text = MultiLang.S("行动") + "1";
        m_oAction2.Button.Text = MultiLang.S("行动") + "2";
    }

    /// <summary>Does nothing: the advance area keeps its own caption up to date.</summary>
    public void FlushStartUI()
    {
    }

    protected override void Start()
    {
        FitToScreen();
        base.Start();
        revive_t = RevivesNotCounted;
        ShowHoldTipOnce();
        MaTime.GI().SetRunType(MaTime.Yearly);
        G<SoundMa>()?.PlayBG();
        BindButtons();
        Flush();
        m_oMenu.Button.Text = MultiLang.S("菜单");
        if (Tables.Package.m_oData is null)
            Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);

        StartTutorial();
        ScheduleFirstStep();
        SelTianFu.ClearSaveTF();
        InitSD();

        var ended = m_oInitEndCB;
        m_oInitEndCB = null;
        ended?.Invoke();
    }

    protected override void OnResize() => FitToScreen();

    protected override void OnDestroy() => EndTransfers();

    private static void ShowHoldTipOnce()
    {
        if (App.Preferences.GetInt(HoldTipShownKey) != 0)
            return;
        App.Preferences.SetInt(HoldTipShownKey, 1);
        Toast.Show("长按空白处可以自动运行");
    }

    private static void ShowTestEvent()
    {
        Log.Info("Test");
        if (Tables.Events.getD4Name("星辰诀18") is { } testEvent)
            Feed.ShowEvent(testEvent);
    }

    private void BindButtons()
    {
        foreach (var area in BlankSpaces.Append(m_oStartC))
        {
            area.isAllCB = false;
            area.cb = TapAdvance;
            area.g_press_cb = StartTime4Press;
        }
        m_oAction1.cb = a1;
        m_oAction2.cb = a2;
        m_oMenu.cb = Menu;
        m_oBack.Node.Active = false;
        SpreadButtonRow();
    }

    private void StartTutorial()
    {
        ZRVK_UI_Ma.GI(isCheckList: false)?.Start4Type("剧情");
        ZRVK_UI_Ma.GI()?.CanAddOne(m_oAction1.Node, ZRVK_AddType.主界面按钮, name: "行动1");
        ZRVK_UI_Ma.GI()?.CanAddOne(m_oStartC.Node, ZRVK_AddType.主界面按钮, name: "进行");
        After(SettlingDelay, () => ZRVK_UI_Ma.GI()?.StartCheck());
    }

    private void ScheduleFirstStep()
    {
        if (Game_KV.GI().isTmpTest)
            After(SettlingDelay, ShowTestEvent);
        else
            After(FirstStepDelay, DelayStart);
    }

    private void TapAdvance()
    {
        ZRVK_UI_Ma.GI()?.TryClick4ZRVK(m_oStartC.Node);
        StartTime();
    }

    private void Step()
    {
        if (!MaTime.GI().CheckShouMing())
        {
            // The clock will take no further step, and no event is left that could end this life.
            Life.game_end = true;
            StartTime();
        }
        else if (isCanClickNext4Time())
        {
            MaTime.GI().NextDays(TimeBase.DaysInYear);
        }
    }

    private void StopHolding() => holding?.Cancel();
}
