namespace Ostravine.Screens;

/// <summary>The title screen.</summary>
public sealed partial class StartMenu : TopWinBase
{
    private const string MusicOffKey = "UnPlaySound";
    private const string WorkshopWarnedKey = "go_in";

    public const string FolderNotWritten = SaveData.FolderNotWritten;

    private const string MusicTip = "右下角可以关闭音乐";

    public required BtnC m_oPlay { get; init; }

    /// <summary>The workshop button.</summary>
    public BtnC? m_oGoTo { get; init; }

    public required BtnC m_oAboutMe { get; init; }
    public required BtnC m_oSound { get; init; }

    /// <summary>The button of the age-rating note.</summary>
    public BtnC? m_oAge { get; init; }

    public required Sprite m_oBG { get; init; }

    /// <summary>Whether the music is on, despite the name.</summary>
    public static bool getIsUnSoundPlay() => App.Preferences.GetInt(MusicOffKey) == 0;

    /// <summary>Turns the music on or off; true is on.</summary>
    public static void setIsUnSoundPlay(bool b) => App.Preferences.SetInt(MusicOffKey, b ? 0 : 1);

    /// <summary>No life has been started on this device yet; the talent screen ends that when it first opens.</summary>
    private static bool IsFirstPlay => App.Preferences.GetInt("FirstGame") == 0;

    public void Play()
    {
        G_Report.GI().DoEvent("Msg_Show", "进入天赋界面", "GameR");
        if (IsFirstPlay)
            SelTianFu.AddSkipAdsT(1, false);
        PlayOK();
    }

    public void PlayOK()
    {
        Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex, CheckSameIdx: true);
        GiveWayTo(MenuWinE.天赋);
        if (!Game_KV.GI().isTapReview)
            ServerNotice.Request();
    }

    /// <summary>Opens the workshop; the very first time it only warns that the built-in game is the better start.</summary>
    public void go()
    {
        if (App.Preferences.GetInt(WorkshopWarnedKey) != 0)
        {
            go_end();
            return;
        }
        WithdrawMusicTip();
        UIManage.GI()?.ShowConfirmWin(
            "新人玩家推荐先玩上方的官方剧情，这里是玩家制作的游戏，刚开始并不推荐试玩，再次点击即可进入", null, OnlyOk: true);
        App.Preferences.SetInt(WorkshopWarnedKey, 1);
    }

    public void go_end() => GiveWayTo(MenuWinE.游戏列表);

    public void Age() => ShowNote(
        "适龄提示说明",
        "本游戏以修仙故事为背景，围绕渡劫成仙的剧情展开，游戏玩法基于一定难度的思维判断，"
        + "鼓励玩家通过思考和训练达成目标，游戏中没有基于文字和语音的陌生人社交系统。",
        [PopUpButton("确定", "确定", -250)]);

    public void AboutMe()
    {
        G_Report.GI().DoEvent("Msg_Show", "关于我们", "GameR");
        var win = ShowNote(
            "关于我们",
            $"开发商：{BuildSettings.Current.Maker}\n\n"
            + "欢迎玩家投稿游戏事件，对制作游戏感兴趣的也欢迎联系，在论坛中可找到开发商的QQ群联系方式。\n\n"
            + $"你的设备ID为{Passwords.Masked(SysFun.getNimboUID())}",
            [PopUpButton("前往论坛", "前往论坛", -125, "循环图标"), PopUpButton("加入Q群", "加入Q群", -205, "对话")]);
        win.m_oLabel.Y += 45;
        win.m_oNameLabel.Y += 45;
    }

    public void ShowWinCB(MC_ActionTextD button, CharacterWin win)
    {
        if (button.tag == "前往论坛")
        {
            G_Report.GI().DoEvent("Msg_Show", "前往论坛", "GameR");
            App.OpenLink(Game_KV.GetGameUrl());
        }
        else if (button.tag == "加入Q群")
        {
            App.OpenLink(Game_KV.GetJiaQun());
        }
        win.startRemove();
    }

    public void Sound()
    {
        Log.Info("sound " + getIsUnSoundPlay());
        setIsUnSoundPlay(!getIsUnSoundPlay());
        FlushSound();
    }

    public void FlushSound() => m_oSound.Button.Icon = getIsUnSoundPlay() ? "声音开" : "声音关";

    public void StartLoadBanner() { }

    internal static MC_ActionTextD PopUpButton(string text, string tag, int y, string? icon = null) =>
        new(text, tag, icon, font_size: 26, space_x: 5, sp_w: 32, sp_h: 28, pos_y: y);

    protected override void Start()
    {
        base.Start();
        (m_oPlay.cb, m_oAboutMe.cb, m_oSound.cb) = (Play, AboutMe, Sound);
        m_oAge?.cb = Age;
        m_oGoTo?.cb = go;
        GIM.G<SoundMa>()?.CloseBG();
        Log.Info($"{App.Screen.Width} {App.Screen.Scale} {App.Screen.Scale * Viewport.DesignHeight}");
        OnResize();
        After(0.01f, DelayTest);
        FlushSound();
        // The tip points at this screen's sound button, and leaves with the screen or when a window opens over it.
        if (IsFirstPlay)
            UIManage.GI()?.ShowCenterText(MusicTip);
        if (Tables.Package.TakeUnmovedFile() is not null)
            UIManage.GI()?.ShowCenterText(FolderNotWritten);
    }

    protected override void OnResize()
    {
        var screen = App.Screen;
        if ((float)screen.Height / screen.Width > 1.4f)
            m_oBG.Height = (int)(screen.Height / screen.Scale);
        LowerFooter();
    }

    /// <summary>The developers' shortcuts past this screen.</summary>
    private void DelayTest()
    {
        if (Game_KV.GI().isTmpTest)
            Play();
        if (Game_KV.GI().isEditGameListTest)
            go();
    }

    // The tip would otherwise lie over what comes next, with the button that it speaks of gone or dimmed behind a window.
    private static void WithdrawMusicTip() => UIManage.GI()?.WithdrawCenterText(MusicTip);

    private void GiveWayTo(MenuWinE screen)
    {
        WithdrawMusicTip();
        Hide();
        MenuManage.GI()!.ShowWin(screen, _ => Show());
    }

    private CharacterWin ShowNote(string title, string text, List<MC_ActionTextD> buttons)
    {
        WithdrawMusicTip();
        var content = new CharacterOne_D { name = title, explain = text };
        content.AddMCA(buttons, ShowWinCB);
        var win = CharacterManage.GI()!.ShowCharacterWin(content);
        win.m_oBG.Height = 720;
        return win;
    }
}
