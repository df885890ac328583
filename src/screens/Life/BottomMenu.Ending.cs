namespace Ostravine.Screens;

public partial class BottomMenu
{
    private const int RevivesNotCounted = -1;
    private const int AdsPerRevive = 5;

    private const string RestartTag = "重新开始";
    private const string ReviveTag = "直接复活";
    private const string ReasonTag = "查看失败原因";
    private const string WebsiteTag = "前往官网";

    /// <summary>Revives left on this screen; -1 until the first death counts them.</summary>
    public int revive_t;

    private CharacterWin? endingWindow;

    /// <summary>Opens the window of a life that has ended.</summary>
    public void ShowEnd()
    {
        StopHolding();
        int ads = SelTianFu.getFlushAdsT();
        if (revive_t == RevivesNotCounted)
            revive_t = ads / AdsPerRevive;

        ShowEndingWindow(
            "游戏结束",
            "主角已经死亡，你可以选择复活或者重新开始。\n\n"
            + $"可复活次数为{revive_t}次（每在刷新天赋处看5次广告永久加一次复活次数，"
            + $"重开后复活次数将恢复最大值，已看广告次数为{ads}次）",
            GameEndCB,
            new(RestartTag, RestartTag, "循环图标", 26, 5, 32, 28, -115, need_confim: true),
            new(ReviveTag, ReviveTag, "播放", 26, 5, 32, 32, -185),
            new(ReasonTag, ReasonTag, "播放", 24, 2, 32, 32, -255));
    }

    /// <summary>Opens the window of a life that was won.</summary>
    public void ShowWin()
    {
        StopHolding();
        ShowEndingWindow(
            "游戏通关",
            "恭喜你已经通关！游戏进程已完结，你可选择重新开始，体验不同的人生结局。\n\n"
            + "或前往官网点评本游戏，这是一个人制作的游戏，十分需要你的支持，谢谢。",
            GameEndCB,
            new(RestartTag, RestartTag, "循环图标", 26, 5, 32, 28, -155, need_confim: true),
            new(WebsiteTag, WebsiteTag, "联系", 26, 5, 32, 32, -225));
    }

    /// <summary>A button of the end window or the victory window was pressed.</summary>
    public void GameEndCB(MC_ActionTextD pressed, CharacterWin win)
    {
        switch (pressed.tag)
        {
            case WebsiteTag:
                App.OpenLink(Game_KV.GetGameUrl());
                break;
            case RestartTag:
                LeaveLife();
                win.startRemove();
                break;
            case ReviveTag:
                OfferRevive(win);
                break;
            case ReasonTag:
                OfferFailureReason(win);
                break;
        }
    }

    /// <summary>The button of the failure-reason window was pressed.</summary>
    public void GameEndResultCB(MC_ActionTextD pressed, CharacterWin win) => win.startRemove();

    /// <summary>Reopens the choice that ended the life. What it did to the character stays done.</summary>
    public void Revive()
    {
        Log.Info("Revive");
        Feed.Back();
        Life.game_end = false;
    }

    public bool isHaveDieReason() => GIC.G<ClientFun>().isHaveRandKV();

    /// <summary>Always false; the end window asks the feed instead.</summary>
    public bool CanRevive() => false;

    private void ShowEndingWindow(
        string title, string text, Action<MC_ActionTextD, CharacterWin> pressed, params List<MC_ActionTextD> buttons)
    {
        var content = new CharacterOne_D { name = title, explain = text };
        content.AddMCA(buttons, pressed);

        // The tutorial lifts the advance area over an open window. Two of them would leave one behind without its life.
        endingWindow?.startRemove();
        endingWindow = CharacterManage.GI()?.ShowCharacterWin(content);
    }

    private static string FailureReason()
    {
        var requirements = GIC.G<ClientFun>().getRandKV();
        requirements.ForEach(Log.Info);
        // Each line names a property or a talent as its author wrote it.
        string text = "需要以下条件同时满足：\n\n" + string.Join('\n', requirements.Select(Markup.Escape));
        return text.Contains("随机") ? text + "\n\n随机是运气的意思，和游戏内数值无关。" : text;
    }

    private void LeaveLife()
    {
        if (m_oBack is { Node.Active: true, cb: { } back })
        {
            back();
            return;
        }
        Node.Destroy();
        SelTianFu.ClearSelTF();
        MenuManage.GI()?.ShowWin(MenuWinE.开始);
    }

    private void OfferRevive(CharacterWin win)
    {
        if (revive_t <= 0)
            Toast.Show("复活次数不足");
        else if (!Feed.IsCanBack())
            Toast.Show("只有分支事件造成的死亡才可复活");
        else
            RewardAfterAd(win, SpendRevive);
    }

    private void SpendRevive()
    {
        revive_t = Math.Max(0, revive_t - 1);
        Revive();
        GIC.G<ClientFun>().ClearRandKV();
    }

    private void OfferFailureReason(CharacterWin win)
    {
        if (isHaveDieReason())
            RewardAfterAd(win, ShowFailureReason);
        else
            Toast.Show("此事件为必败事件，无其他因素影响");
    }

    private void ShowFailureReason() =>
        ShowEndingWindow("失败原因", FailureReason(), GameEndResultCB, new MC_ActionTextD("返回", "返回", "循环图标", 26, 5, 32, 28, -220));

    private void RewardAfterAd(CharacterWin win, Action reward)
    {
        G_Report.GI().DoEvent("Msg_Show", "复活", "GameR");
        ManageAds.GI()?.LoadAds(false, null, Ended, AdsPlacementE.激励视频, SelTianFu.CanSubSkipAds);

        void Ended(bool watched)
        {
            if (!watched || !IsAlive)
                return;
            win.startRemove();
            reward();
        }
    }
}
