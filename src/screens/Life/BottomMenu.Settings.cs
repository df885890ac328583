/*
 * Runs the settings menu of the life screen and the restart that several of its entries lead to.
 * Menu lists the entries, and MenuCB4_Go sends the chosen one either to a plain question through
 * Confirm or to a window of buttons through ShowSetting. A window's handler receives the pressed
 * button and the window itself, stores the choice, and closes the window through FinishSetting.
 * Reset, a language change and a downloaded save end in AgainCB, which clears the running state
 * and loads the first scene again.
 */
namespace Ostravine.Screens;

public partial class BottomMenu
{
    /// <summary>
    /// Both keys name values kept between runs, so renaming one forgets what players have already
    /// stored under it.
    /// </summary>
    private const string RatedKey = "isPingJia";
    private const string LanguageKey = "language";

    private const string ResetTag = "重置游戏";
    private const string WatchAdTag = "观看广告";
    private const string ReportTag = "反馈错误";
    private const string SpeedTag = "调整速度";
    private const string TutorialTag = "关闭新手教程";
    private const string SoundTag = "关闭声音";
    private const string LanguageTag = "改变语言";
    private const string JoinGroupTag = "一键加群";
    private const string EnglishTag = "English";
    private const string OnTag = "打开";
    private const string OffTag = "关闭";

    /// <summary>
    /// Rows appear in this order. Each tag is also the translation key of its row, and needs a case
    /// in MenuCB4_Go, or choosing the row does nothing.
    /// </summary>
    private static readonly string[] MenuTags =
        [ResetTag, WatchAdTag, ReportTag, SpeedTag, TutorialTag, SoundTag, LanguageTag, JoinGroupTag];

    /// <summary>
    /// The tag labels the button and is what SetSpeedCB searches for, taking the first match, so
    /// tags must stay unique.
    /// </summary>
    private static readonly (string Tag, int Multiple, int Cost)[] Speeds =
        [("正常速度", 1, 0), ("三倍速度", 3, 2), ("七倍速度", 7, 5), ("三十倍速度", 30, 10), ("一百倍速度", 100, 30)];

    /// <summary>Restarts the game from the version check; <paramref name="isReset"/> also deletes the save file.</summary>
    public static void AgainCB(bool isReset)
    {
        // The old state goes before the scene loads. The guard around the deletion keeps an error
        // there from stopping the restart halfway.
        GIM.Clear();
        if (isReset)
            Log.Guard(SaveData.ResetSD);
        G_Report.GI().Clear();
        MultiLang.GI().initE();
        SimpleSelWin.Clear();
        App.Scenes.Load(Loading.SceneName);
    }

    /// <summary>Opens the settings menu.</summary>
    public void Menu()
    {
        var list = NewList(MultiLang.S("菜单"), MenuCB4_Go, "");
        foreach (string tag in MenuTags)
            AddRow(list, new(tag, MultiLang.S(tag)));
        UIManage.GI()?.ShowSimpleWin(list, null);
    }

    /// <summary>An entry of the menu was chosen.</summary>
    public void MenuCB4_Go(TF_ChangeOne row)
    {
        // The row shows translated text but carries the untranslated tag, so the switch works in
        // either language.
        string tag = EntryOf(row).tag;
        Log.Info("Menu4TypePre " + tag);
        switch (tag)
        {
            case ResetTag: OfferReset(); break;
            case WatchAdTag: ConfirmAd(tag, MultiLang.S("确定观看广告", Game_KV.GI().add_score), ShowRewardAdsEnd); break;
            case ReportTag: ReportError(); break;
            case SpeedTag: SetSpeed(); break;
            case TutorialTag: CloseBeginTutorial(); break;
            case SoundTag: CloseSound(); break;
            case LanguageTag: ChangeL(); break;
            case JoinGroupTag: Confirm(MultiLang.S("确定加群"), () => App.OpenLink(Game_KV.GetJiaQun())); break;
        }
    }

    /// <summary>Asks for a rating, with a chance out of 100 and until one is given. False when it did ask.</summary>
    public bool CheckPingJia(int rate, string url)
    {
        // The stored answer is tested first, so a player who has rated is not asked again,
        // whatever the rate.
        if (App.Preferences.GetInt(RatedKey) != 0 || !G_Fun.getIsRandIn(rate))
            return true;
        UIManage.GI()?.ShowConfirmWin(MultiLang.S("评论"), Rate, null, MultiLang.S("前往"), MultiLang.S("取消"));
        return false;

        void Rate()
        {
            // Agreeing counts as having rated, since nothing checks what happens behind the link.
            // Declining leaves the value at 0, and the question can return.
            App.Preferences.SetInt(RatedKey, 1);
            App.OpenLink(url);
            ManageMsg.GI().onDelayCB2(PostMsg.After(2, () => ShowAddScore(3)));
        }
    }

    /// <summary>Opens the language window.</summary>
    public void ChangeL() =>
        ShowSetting(LanguageTag, "改变语言文本", ChangeL_CB, ButtonOf(EnglishTag), new(MultiLang.S("中文"), "简体中文"));

    public void ChangeL_CB(MC_ActionTextD pressed, CharacterWin win) => Confirm(MultiLang.S("改变语言后文本"), () =>
    {
        // The choice must be stored before AgainCB, whose restart sets up MultiLang again.
        App.Preferences.SetInt(LanguageKey, pressed.tag == EnglishTag ? 1 : 2);
        FinishSetting(win);
        AgainCB(false);
    });

    public void CloseBeginTutorial() =>
        ShowSetting(TutorialTag, "新手教程文本", CloseBeginTutorialCB, ButtonOf(OnTag), ButtonOf(OffTag));

    public void CloseBeginTutorialCB(MC_ActionTextD pressed, CharacterWin win)
    {
        // The stored flag is inverted: 0 keeps the tutorial on and 1 turns it off. CloseSoundCB
        // does the same for sound.
        SaveData.SetUnBeginnTutorial(pressed.tag == OnTag ? 0 : 1);
        FinishSetting(win);
    }

    public void CloseSound() => ShowSetting(SoundTag, "关闭声音文本", CloseSoundCB, ButtonOf(OnTag), ButtonOf(OffTag));

    public void CloseSoundCB(MC_ActionTextD pressed, CharacterWin win)
    {
        SaveData.SetUnPlaySound(pressed.tag == OnTag ? 0 : 1);
        FinishSetting(win);
    }

    public void SetSpeed() => ShowSetting(SpeedTag, "调整速度文本", SetSpeedCB, [.. Speeds.Select(speed => ButtonOf(speed.Tag))]);

    /// <summary>Asks about a speed. A life moves only by presses, so the answer changes nothing.</summary>
    public void SetSpeedCB(MC_ActionTextD pressed, CharacterWin win)
    {
        // With no match, Array.Find returns a default tuple whose null tag fails the pattern. For
        // "七倍速度" the cost is 5, which the question joins to the currency's name.
        if (Array.Find(Speeds, speed => speed.Tag == pressed.tag) is not ({ } tag, _, int cost))
            return;
        string currency = MultiLang.S("重生积分");
        Confirm(MultiLang.S("确认调整速度", pressed.show_n, $"{cost}{currency}", currency), () => Log.Info("确定 " + tag));
    }

    /// <summary>The end of a voluntary ad, which grants nothing.</summary>
    public void ShowRewardAdsEnd(bool b) { }

    /// <summary>The thanks for a rating, which grants nothing.</summary>
    public void ShowAddScore(int score) { }

    private static void Confirm(string question, Action confirmed) => UIManage.GI()?.ShowConfirmWin(question, confirmed);

    // Skip-ad uses are for extras; they are never spent on the menu's ads. Nor do these ads pay: the voluntary one grants
    // nothing, and the reset follows however the ad ends.
    private static void ConfirmAd(string tag, string question, Action<bool> ended) => Confirm(question, () =>
    {
        ManageAds.GI()?.LoadAds(false, null, ended, AdsPlacementE.激励视频, rewards: false);
        Log.Info("确定 " + tag);
    });

    /// <summary>
    /// Title and text are translation keys and are translated here, so callers must not pass
    /// translated text.
    /// </summary>
    private static void ShowSetting(
        string title, string text, Action<MC_ActionTextD, CharacterWin> pressed, params List<MC_ActionTextD> buttons)
    {
        var content = new CharacterOne_D
        {
            name = MultiLang.S(title),
            explain = UI_Fun.getUILabelString(Color.Black, MultiLang.S(text)),
            col = Color.White,
        };
        content.AddMCA(buttons, pressed);
        CharacterManage.GI()?.ShowCharacterWin(content);
    }

    /// <summary>
    /// Announces success unconditionally, so call it only after the setting has been stored.
    /// </summary>
    private static void FinishSetting(CharacterWin win)
    {
        win.startRemove();
        Toast.Show(MultiLang.S("设置成功"));
    }

    private void OfferReset()
    {
        // When the rating question is shown, it takes the place of the reset for this press. With
        // the switch off, CheckPingJia is not called and the reset is offered directly.
        if (!Game_KV.GI().isShowPingJia || CheckPingJia(100, Game_KV.GetGameUrl()))
            ConfirmAd(ResetTag, MultiLang.S("确认重置游戏"), _ => AgainCB(true));
    }
}
