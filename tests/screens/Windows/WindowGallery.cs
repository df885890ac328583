/*
 * Opens windows, messages and story screens by name on a game that stands at its title screen.
 * WindowLayoutTests runs each entry of Windows and measures what appears, while the tooltip and
 * tutorial tests borrow the builders Prose, List, Buttons and PopUp. Prose, List and Buttons only
 * make content; PopUp also shows it and returns the window, so that a caller can adjust it
 * afterwards. The windows are reached through UIManage and CharacterManage, so a game must be
 * running before an entry is invoked.
 */
namespace Ostravine.Screens.Tests;

/// <summary>Every kind of window, opened the ways the game opens it and with texts as long as the longest it gets.</summary>
internal static class WindowGallery
{
    /// <summary>
    /// The keys become test cases and parts of screenshot names. A repeated key would silently
    /// replace the earlier entry, because the index initializer assigns instead of adding.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<Game>> Windows = new Dictionary<string, Action<Game>>
    {
        ["title"] = _ => { },
        ["about"] = game => game.Tap("关于我们"),
        ["age"] = game => game.Tap("适龄提示"),
        ["dialog-short"] = _ => Layer.ShowConfirmWin("确认重置游戏", null),
        ["dialog-raised"] = _ => ShowAccount(),
        ["dialog-endless"] = _ => Layer.ShowConfirmWin(Prose(900), null, okS: "前往修改该事件", OnlyOk: true).SetOK_BtnW(230),
        ["popup-end"] = _ => ShowEnd(),
        ["popup-five"] = _ => PopUp("调整速度", "调整速度文本", Buttons("正常速度", "三倍速度", "七倍速度", "三十倍速度", "一百倍速度")),
        ["popup-long-title"] = _ => PopUp(Prose(16), Prose(60), Buttons("好的")),
        ["popup-fields"] = _ => ShowSignUp(),
        ["popup-crowded"] = _ => ShowCrowded(),
        ["popup-endless"] = _ => PopUp(null, Prose(900), [At("一键加群", -150), At("算了", -230)], new() { fixBtnW = true }),
        ["popup-columns"] = _ => ShowColumns(),
        ["popup-wrapped"] = _ => PopUp("山中遇雨", Prose(50), Buttons("避雨", "赶路", "打坐", "采药", "问路", Prose(11))),
        ["popup-wide"] = _ => PopUp("版本列表", Prose(40), Buttons(WideLabel, "版本:11 26-03-03 09:30"), new() { fixBtnW = true }),
        ["popup-wide-columns"] = _ => PopUp("版本列表", Prose(40), Versions(6), new() { fixBtnW = true }),
        ["list-plain"] = _ => Layer.ShowSimpleWin(List("行动种类", ["关注", "低阶职业", Prose(14), "无行动"]), null),
        ["list-columns"] = _ => ShowColumnList(),
        ["tooltip"] = game => Layer.ShowExplain(game.LabelOf("适龄提示"), "悟性", $"[028BD0]简介[-]\n{Prose(60)}", "属性", null, ""),
        ["tooltip-endless"] = game => Layer.ShowExplain(game.LabelOf("开始游戏"), Prose(12), Prose(700), "自定义", null, "+12", "心如止水"),
        ["rating"] = game => ShowRating(game),
        ["toasts"] = game => ShowToasts(game),
        ["list-tip"] = game =>
        {
            Layer.ShowCenterText(MultiLang.S("提示点击第一行"));
            game.Wait(0.3);
        },
        ["story"] = game => ShowStory(game),
    };

    /// <summary>A button text that an equal-width button must take in whole.</summary>
    public const string WideLabel = "版本:12 26-03-04 12:00 渡口的芦花开了又谢";

    /// <summary>
    /// A property, so GI is asked at each use and no layer is held from one test's game to the
    /// next.
    /// </summary>
    private static UIManage Layer => UIManage.GI()!;

    /// <summary>
    /// The sentence has 34 characters, so length / 30 + 1 copies are always enough to cut from: 900
    /// takes 31 copies, or 1054 characters, and keeps the first 900.
    /// </summary>
    public static string Prose(int length) =>
        string.Concat(Enumerable.Repeat("渡口的芦花开了又谢，撑船的人换了一代又一代，只有江水还记得你的名字。", length / 30 + 1))[..length];

    /// <summary>
    /// Each text serves as both tag and label, so a test can recognise a pressed button by the
    /// words it shows.
    /// </summary>
    public static List<MC_ActionTextD> Buttons(params string[] tags) => [.. tags.Select(tag => new MC_ActionTextD(tag, tag))];

    /// <summary>
    /// The buttons are added before the window is shown. The callback gets the pressed button and
    /// the window, and may close that window itself, as the tutorial tests do with startRemove.
    /// </summary>
    public static CharacterWin PopUp(
        string? title, string text, List<MC_ActionTextD> buttons, C_WinSetting? setting = null,
        Action<MC_ActionTextD, CharacterWin>? pressed = null)
    {
        var content = new CharacterOne_D { name = title, explain = text };
        content.AddMCA(buttons, pressed);
        return CharacterManage.GI()!.ShowCharacterWin(content, setting);
    }

    /// <summary>
    /// One column with an empty heading. Cells and row data are both built from names in the same
    /// order, so entry i of one belongs to entry i of the other.
    /// </summary>
    public static SimpleSelWinD List(string title, string[] names) => new()
    {
        title = title,
        colName = [""],
        sel_listD = [.. names.Select(name => new List<string> { name })],
        list_go = [.. names.Select(name => new SimpleSelWinOneD(name, name))],
    };

    private static List<MC_ActionTextD> Versions(int count) =>
        Buttons([.. Enumerable.Range(1, count).Select(version => $"版本:{version} 26-03-04 12:00")]);

    /// <summary>
    /// Y grows upwards, so a button at -280 lies below one at -200.
    /// </summary>
    private static MC_ActionTextD At(string tag, int y) => new(tag, tag, font_size: 25, pos_y: y);

    private static void ShowAccount()
    {
        // The title label is changed after the dialog has opened, so the layout must hold with
        // this size and height too.
        var text = Layer.ShowConfirmWin("你的账号为123456789012345\n\n密码为123456789012345\n\n昵称为山脚茶摊的先生", null, OnlyOk: true).m_oTitleL;
        (text.FontSize, text.Y) = (40, 175);
    }

    private static void ShowEnd() => PopUp("游戏结束", $"{Prose(24)}\n\n{Prose(60)}",
    [
        new("重新开始", "a", "循环图标", 26, 5, 32, 28, -115),
        new("直接复活", "b", "播放", 26, 5, 32, 32, -185),
        new("查看失败原因", "c", "播放", 24, 2, 32, 32, -255),
    ]);

    private static void ShowSignUp()
    {
        // The window's own input takes the account, and two more fields are added below it. The
        // background and the labels are therefore set anew, to leave room between the text and the
        // button at -285.
        var win = PopUp("作者注册", $"{Prose(56)}\n\n{Prose(30)}", [At("注册", -285)], new() { fixBtnW = true });
        (win.m_oBG.Height, win.m_oNameLabel.Y, win.m_oLabel.Y) = (760, 340, 275);
        (win.m_oInput.Active, win.m_oInput.Hint) = (true, "账号");
        win.Node.Holding(new TextField("密码", 340).At(0, -60), new TextField("昵称", 340).At(0, -120));
    }

    private static void ShowCrowded()
    {
        string text = $"{Prose(45)}\n\n{Prose(44)}\n\n{Prose(43)}";
        // The height is set on the open window, to hold three paragraphs and two buttons.
        PopUp("创建游戏", text, [At("新建游戏", -200), At("学习制作", -280)], new() { fixBtnW = true }).m_oBG.Height = 660;
    }

    private static void ShowColumns()
    {
        var content = new CharacterOne_D { name = "山中遇雨", explain = Prose(50), up_left_s = "第三年", isAuto = true };
        content.tx_sp = "女头像-2";
        content.AddMCA(Buttons("避雨", "赶路", "打坐", "采药", "问路", "回头再说"), null);
        // This must follow AddMCA, since it marks the first of the buttons stored there.
        content.m_oMCA!.actionText![0].is_gth = true;
        CharacterManage.GI()!.ShowCharacterWin(content);
    }

    /// <summary>
    /// Range takes a start and a count, so these are 16 rows whose names grow from 2 to 17
    /// characters.
    /// </summary>
    private static void ShowColumnList() => Layer.ShowSimpleWin(
        new SimpleSelWinD
        {
            title = "低阶职业",
            m_oLeftL = "点数:0",
            ClickText = "点名称查看说明",
            colName = ["！名称", "状态"],
            sel_listD = [.. Enumerable.Range(2, 16).Select(length => new List<string> { Prose(length), "可执行Sx3" })],
        },
        null);

    private static void ShowRating(Game game)
    {
        // The frame lets the window appear before All looks for it; the tap then goes to the third
        // entry of sr_list.
        Layer.ShowScoreRate(null);
        game.Frame();
        game.Tap(game.All<ScoreRate>()[0].sr_list[2]);
    }

    private static void ShowToasts(Game game)
    {
        // The three messages are sent within one frame, so they are on the screen together and
        // must not cover one another.
        Array.ForEach(["保存成功", Prose(40), MultiLang.S("开启事件自动模式")], text => Layer.ShowCenterText(text));
        game.Wait(1.3);
    }

    private static void ShowStory(Game game)
    {
        // The picture is taken after 继续 has been tapped, so it shows what follows the tap.
        Layer.ShowContinueWin(Prose(260), null);
        game.Frame();
        game.Tap("继续");
    }
}
