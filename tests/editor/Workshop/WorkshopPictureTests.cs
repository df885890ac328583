/*
 * Walks through the workshop's windows at several sizes, saves a screenshot of each stop and fails
 * if any text is cut. Camera sets the window size and returns the function that taps, takes the
 * picture and checks. The pictures of one test form a single walk: each starts from the screen
 * that the one before left, so their order and the taps between them matter.
 */
using static Ostravine.Editor.Tests.Visiting;

namespace Ostravine.Editor.Tests;

/// <summary>Draws the workshop's windows and pop-ups with the longest texts, and checks that none is cut.</summary>
public class WorkshopPictureTests
{
    /// <summary>
    /// Ten characters three times make a title of 30, and the summary below comes to 1000 in the
    /// same way.
    /// </summary>
    private static readonly string LongTitle = string.Concat(Enumerable.Repeat("三十个字的游戏名称啊", 3));
    private static readonly string LongSummary = string.Concat(Enumerable.Repeat("山高水长，路远且阻。", 100));

    public static TheoryData<int, int> Windows => EditorPictureTests.Windows;

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheBrowserAndItsPopUps(int width, int height)
    {
        using var game = AtWorkshop();
        var picture = Camera(game, width, height);
        var popular = new GE_GetGameListOneRC
        {
            e_info = new() { game_n = LongTitle },
            g_info = new() { day_info = { sum = 1234567 }, star_info = { num = 5, star = 21 } },
        };
        var browser = game.Shown<EditGameList>();
        // The sample's row stays first because the walk opens it later. Nine wide rows are added
        // to it, and the reply goes straight into the list's callback, so no server has to hold
        // such figures.
        List<GE_GetGameListOneRC> rows = [.. browser.m_oD!.list_g!, .. Enumerable.Repeat(popular, 9)];
        browser.GetGameListCB(SysFun.JsonGo2Byte(new GE_GetGameListRC { isSuc = true, sum_page = 999, list_g = rows }));
        picture("ranking");
        picture("create", "创建游戏");
        // A tap beside the pop-up closes it, so that the next taps reach the list again.
        game.TapBackground();
        picture("join", "参与测试");
        game.TapBackground();
        picture("no-games", "我的游戏");
        picture("login", "登录账号");
        game.TapBackground();
        game.Go("注册账号");
        game.FillForm(new string('8', 15), new string('8', 15), "七个字的好昵称");
        picture("register");
        picture("register-question", "注册");
        // The taps continue from the question in the previous picture: 确定 answers it before the
        // account page is shown.
        picture("account", "确定", "查看密码");
        picture("player-page", "确定", "游戏列表", "山脚茶摊");
        picture("rating", "评分");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheAuthorsPageAndItsPopUps(int width, int height)
    {
        using var game = AtWorkshop();
        game.CreateGame();
        var picture = Camera(game, width, height);
        picture("new-page");
        picture("new-summary", "修改信息");
        game.Go("返回");
        game.Describe(LongTitle, LongSummary);
        picture("long-summary", "修改信息");
        picture("upload", "返回", "上传版本");
        game.Go("确定");
        // More uploads lengthen the version list and provide the 版本:3 that is tapped below.
        game.Upload();
        game.Upload();
        picture("versions", "下载版本");
        picture("download", "版本:3");
        picture("publish", "取消", "发布游戏");
        picture("test-open", "测试版");
        picture("released", "确定", "发布游戏", "正式版");
        picture("long-page", "好的");
        picture("which-version", "返回", "我的游戏", LongTitle);
        picture("edit-menu", "编辑中", "编辑游戏");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void ASummaryOfOneLineKeepsTheWidthOfItsField(int width, int height)
    {
        using var game = AtWorkshop();
        game.CreateGame();
        var picture = Camera(game, width, height);
        var field = game.Shown<EditGameStart>().m_oInputExplain;
        game.Describe("短名", "一句话的简介。");

        picture("short-summary", "修改信息");
        // The width is taken while the summary is only shown. The tap then starts editing, and the
        // field must not change its width.
        float shown = field.Width;
        game.Tap(field);

        Assert.Equal(field.Width, shown);
    }

    /// <summary>
    /// A named delegate is needed because Func cannot declare the params array that lets the taps
    /// be listed freely.
    /// </summary>
    private delegate void Picture(string name, params string[] tapsBefore);

    private static Picture Camera(Game game, int width, int height)
    {
        game.Resize(width, height);
        return (name, taps) =>
        {
            // The taps come first and may be none, in which case the current screen is taken.
            // Toasts are waited out so that they do not cover the picture.
            game.Go(taps);
            game.WaitOutToasts();
            game.Screenshot($"workshop-{name}-{width}x{height}");
            Assert.Empty(game.CutTexts);
        };
    }
}
