namespace Ostravine.Screens;

/// <summary>The handlers of a pop-up window that asks about an event. The game itself shows its events in the feed.</summary>
public static class UI_Event
{
    /// <summary>The events that wait for their window.</summary>
    public static readonly List<EventOneD> list_e = [];

    /// <summary>The event of the open window.</summary>
    public static EventOneD? m_oNowE;

    private static ClientFun Hooks => GIC.G<ClientFun>();

    public static void Reset() => list_e.Clear();

    public static EventOneD? getE() => m_oNowE;

    /// <summary>Opens no window: events belong to the feed.</summary>
    public static void ShowEvent(EventOneD e, bool isAdd = true, ShowEventC? c = null) { }

    /// <summary>The window's auto-select toggle changed; off forgets the choice that it had kept.</summary>
    public static void ShowEventAuto_CB(CharacterWin win, bool isAuto)
    {
        if (!isAuto)
            SaveData.GI().event_sel_dic.Remove(TitleOf(win));
    }

    /// <summary>Opens the help on what an option would do.</summary>
    public static void ShowEventWGHT_CB(MC_ActionTextD s, CharacterWin win, Widget l)
    {
        G_Fun.Print(s.tag);
        if (m_oNowE is not null)
            BottomMenu.ShowExplain4ActionOrJob(m_oNowE.name, l, ExplianE.事件, new GetShowE_PassD { event_a = s.tag });
    }

    /// <summary>Runs the chosen option. The window stays open when the character cannot meet it.</summary>
    public static void ShowEventWinCB(MC_ActionTextD s, CharacterWin win, EventOneD e)
    {
        var pd = SaveData.GI().m_oPlayer;
        var outcome = new EventPassD();
        if (e.getFixD4Name(s.tag, isRun: true, pd, -1, outcome) is not { } option)
            return;
        if (option.passD is { isEventUnRun: true })
            Toast.Show(MultiLang.S("事件概率失败"));
        if (win.isAutoMode())
            SaveData.GI().event_sel_dic[TitleOf(win)] = s.tag;

        var effect = option.getResult(isAdd: true, RangeRand: false, e.getLV(pd));
        Hooks.CheckActionPre(e.name, Words.Event);
        if (effect.DoAction(pd, isCal: true, isShowCenterMsg: true, e.name) is not { check_unPass_cost: not null } refusal)
        {
            Conclude(win, e, outcome);
            return;
        }
        refusal.ShowMsg(s.tag, true);
        Hooks.ResetAction();
        if (option.e_skip_ads == 1)
            OfferSkip(win, e);
    }

    public static void EventEnd() => GIM.G<BottomMenu>()?.setPause(false);

    private static string TitleOf(CharacterWin win) => win.getCOD().name ?? "";

    private static void Conclude(CharacterWin win, EventOneD answered, EventPassD outcome)
    {
        Hooks.CheckActionAft(answered.name, Words.Event);
        if (outcome.isEventRandFail())
            G_Fun.Print(MultiLang.S("你在刚才的事件中失败了"));
        if (outcome.isEventRandAllFaild)
            G_Fun.Print(MultiLang.S("你在刚才的事件中事件一无所获"));
        Dismiss(win, answered);
        SaveData.Save4Event();
        if (MaTime.GI().CheckShouMing())
            SaveData.Save();
        ShowLastWaiting();
    }

    private static void OfferSkip(CharacterWin win, EventOneD unmet)
    {
        UIManage.GI()?.ShowConfirmWin(
            MultiLang.S("广告跳过事件", Game_KV.GI().add_score),
            () => ManageAds.GI()?.LoadAds(false, null, Ended, AdsPlacementE.激励视频));

        void Ended(bool watched)
        {
            G_Fun.Print("ads_cb " + watched);
            GIM.G<BottomMenu>()?.ShowRewardAdsEnd(watched);
            if (!watched)
                return;
            G_Fun.Print("ads_cb close");
            Dismiss(win, unmet);
            ShowLastWaiting();
        }
    }

    private static void Dismiss(CharacterWin win, EventOneD done)
    {
        win.startRemove();
        list_e.Remove(done);
    }

    private static void ShowLastWaiting()
    {
        if (list_e is [.., var last])
            ShowEvent(last, isAdd: false);
    }
}
