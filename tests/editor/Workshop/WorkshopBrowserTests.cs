/*
 * Plays through the workshop's game list with a simulated player, and checks the rows, toasts,
 * current page and loaded game that result. Most tests open the game with AtWorkshop, tap by
 * visible text and let game time pass. The tests of slow and oversized replies first point
 * Game_KV's port at a server of their own, then use raw presses and stepped frames, so that they
 * can look at the game while a call is still open. Ui.InputEnabled is the shared state they watch:
 * it goes off when a call starts and must come back on however the call ends.
 */
using static Ostravine.Editor.Tests.Visiting;

namespace Ostravine.Editor.Tests;

public class WorkshopBrowserTests
{
    private const string NoSuchPage = "不可翻页，已到达底部";

    [Fact]
    public void RankingsArePagedByTheServerAndAMissingPageChangesNothing()
    {
        using var game = AtWorkshop();
        var browser = game.Shown<EditGameList>();
        Assert.Equal(("游戏列表-日榜", ""), (browser.m_oTitle.Text, browser.m_oPageSumL.Text));
        // Eleven releases and the sample game already listed make twelve. At ten rows a page the
        // second page holds two, and as the newest comes first, these are 游戏0 and the sample.
        for (int number = 0; number < 11; number++)
            new OtherAuthor(game, $"author{number}").Release($"游戏{number}");

        game.Go("新游", "下一页");
        string[] lastPage = ["1.游戏0 | 暂无评分 | 下载:0次", "2.山脚茶摊 | 暂无评分 | 下载:0次"];
        Assert.Equal(lastPage, game.ListRows());
        // There is no third page, so the toast is the only effect: the rows, the page number 2 and
        // the total stay as they were.
        game.Go("下一页");
        Assert.True(game.WasTold(NoSuchPage));
        Assert.Equal(lastPage, game.ListRows());
        Assert.Equal(("游戏列表-新游", "2", "共2页"), (browser.m_oTitle.Text, browser.m_oPage.Text, browser.m_oPageSumL.Text));

        game.Fill(browser.m_oPage, "1");
        game.Press(Key.Enter);
        game.WaitFor("1.游戏10");
        // The log is emptied so that the next check sees only what the tap on 上一页 writes.
        game.ClearLog();
        game.Go("上一页");
        Assert.Equal(["不可翻页，已是第一页"], game.Logged);

        // A visit to the browsing history must not reset the list: the chosen ranking and its ten
        // rows are there on return.
        game.Go("浏览记录", "游戏列表");
        Assert.Equal(("游戏列表-新游", 10), (browser.m_oTitle.Text, game.ListRows().Count()));
        game.Go("返回");
        game.Shown<StartMenu>();
    }

    [Fact]
    public void ARowShowsTheRatingAndTheDownloadsOfTheChosenRanking()
    {
        using var game = AtWorkshop();
        (string Tab, int Ratings, int Stars, string Shown)[] cases =
        [
            ("日榜", 4, 20, "暂无评分 | 下载:0次"),
            ("周榜", 5, 0, "暂无评分 | 下载:7次"),
            ("总榜", 5, 21, "评分:8.4 | 下载:30次"),
            ("新游", 5, 25, "评分:10 | 下载:30次"),
        ];
        foreach (var (tab, num, star, shown) in cases)
        {
            game.Go(tab);
            // The daily figures are missing on purpose and must read as 0 downloads. The weekly
            // ranking takes its own 7, while 总榜 and 新游 show the 30 of sum_play.
            var figures = new GE_GameInfo { sum_play = 30, day_info = null!, week_info = { sum = 7 } };
            // The score is the average number of stars, doubled: 21 stars from 5 ratings give 4.2
            // and show as 8.4, and 25 give 10. Four ratings are too few for a score even with 20
            // stars, and five ratings without a star show none either.
            figures.star_info = new() { num = num, star = star };
            var entry = new GE_GetGameListOneRC { g_info = figures, e_info = new() { game_n = "甲" } };
            Assert.Equal($"3.甲 | {shown}", game.Shown<EditGameList>().getGoText(entry, 3));
        }
    }

    [Fact]
    public void AGameThatCannotBeLoadedLeavesThePlayerInTheListWithThePreviousGame()
    {
        using var game = AtWorkshop();
        var broken = Authoring.SmallGame.ShallowCopy<UpdateEventD>();
        // This is valid JSON with a number under name_data, so the download succeeds and only the
        // loading of the game fails.
        broken.event_s = """{"name_data": 5}""";
        new OtherAuthor(game, "careless").Release("坏游戏", package: broken);
        // Opening and leaving a working game first gives the failed load a previous game that it
        // could wrongly replace.
        game.Go("新游", "山脚茶摊", "返回");
        var before = (Tables.Package.last_idx, Tables.Package.save_path, Tables.Properties.getD());

        game.Go("坏游戏");

        game.WaitFor(EditGameStart.NotLoaded);
        game.Shown<EditGameList>();
        Assert.Equal(before, (Tables.Package.last_idx, Tables.Package.save_path, Tables.Properties.getD()));
    }

    [Fact]
    public void ALateDownloadDoesNotSwitchTheGameUnderAnOpenPage()
    {
        using var game = AtWorkshop();
        var browser = game.Shown<EditGameList>();
        var sample = (GE_GetGameListOneRC)browser.list_d[0];
        game.CreateGame();

        // The download is started straight from the list while the new game's page is open, as if
        // its reply came after the player had moved on. last_idx must keep the index of the open
        // page.
        browser.DownLoadOneGameAll(sample, isReview: true);
        game.Wait(0.1);

        Assert.Equal(game.Shown<EditGameStart>().GetIdx(), Tables.Package.last_idx);
        Assert.True(game.Sees("编辑游戏"));
    }

    [Theory]
    [InlineData("NewGame", true)]
    [InlineData("NewGame", false)]
    [InlineData("GetTestGame", true)]
    [InlineData("GetTestGame", false)]
    public void InputStaysOffUntilTheDownloadThatACallLeadsToHasEnded(string first, bool arrives)
    {
        const string Download = "DownLoadOneGameAll";
        using var game = AtWorkshop();
        using var server = new SlowServer();
        // The port changes only once the workshop is open, so the slow server receives none of the
        // calls made on the way in.
        Game_KV.GI().port = server.Port;
        // The button's place is noted while it can be seen, for the press that is tried later with
        // input off.
        var addButton = game.Aim("创建游戏");
        if (first == "NewGame")
            game.Go("创建游戏");
        else
        {
            game.Go("参与测试");
            game.FillForm("1002", "123456");
        }
        // The presses that follow are raw pointer events that wait for nothing, so the buttons
        // must already accept clicks.
        game.WaitUntil(() => game.All<ActionBtnClick>().All(button => button.isCanClick));

        // From the first press on, no frame may wait for a call's thread: the server holds each call until it is answered.
        Press(game, game.Aim(first == "NewGame" ? "新建游戏" : "确定"));
        server.WaitFor(first);
        server.Answer(first, """{"isSuc": true, "idx": "7", "uid": "someone"}""");
        // Once the background work is idle the reply is ready, so the single frame stepped next
        // can take it and start the download.
        App.Background.WaitUntilIdle();
        game.Host.Step();
        server.WaitFor(Download);
        Step(game, seconds: 0.5);
        Assert.False(Ui.InputEnabled);

        // A press during the download must be lost: no pop-up opens, and the server has still seen
        // just the two calls.
        Press(game, addButton);
        Step(game, seconds: 0.5);
        Assert.False(game.Sees("学习制作"));
        Assert.Equal([first, Download], server.Functions);

        var page = new DownLoadOneGameAllRC
        {
            isSuc = true,
            g_info = new(),
            g_version_d = Authoring.SmallGame,
            idx = "7",
            CanEdit = true,
        };
        byte[] packed = SysFun.CompressStringLZMA(Authoring.Json(page), null, UpdateEventG.m_ase_key, isCompress: true)!;
        // The failing case answers 503 with an empty body. The game's page and the connection
        // toast exclude each other, but input returns in both cases.
        server.Answer(Download, arrives ? packed : [], arrives ? 200 : 503);
        game.WaitUntil(() => Ui.InputEnabled);
        Assert.Equal(arrives, game.Sees("编辑游戏"));
        Assert.Equal(!arrives, game.WasTold(NoConnection));
    }

    /// <summary>
    /// One reply announces 1L &lt;&lt; 40 bytes in its head, and the other gives no length, so that
    /// its size shows only as the bytes arrive.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReplyPastTheCapEndsTheCallWithTheToastAndInputBackOn(bool declared)
    {
        const int Megabyte = 1 << 20;
        using var game = AtWorkshop();
        using var hand = new HandServer();
        int ourServer = Game_KV.GI().port;
        Game_KV.GI().port = hand.Port;

        Press(game, game.Aim("总榜"));
        hand.ReadHead();
        Assert.False(Ui.InputEnabled);
        // Either way the server keeps the connection open, as if more were to come.
        hand.Write(declared
            ? $"HTTP/1.1 200 OK\r\nContent-Length: {1L << 40}\r\n\r\n"
            : "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n");
        var block = new byte[Megabyte];
        // Blocks are sent until a write is refused. The bound lets through at most 65 of them, one
        // megabyte more than 64.
        for (int sent = 0; sent <= 64 * Megabyte && hand.Write(block); sent += block.Length) { }

        EndCalls();
        game.WaitUntil(() => Ui.InputEnabled);
        Assert.True(game.WasTold(NoConnection));

        // With the usual port back, an ordinary ranking must load, which shows that the aborted
        // call left nothing blocked.
        Game_KV.GI().port = ourServer;
        game.Go("新游");
        Assert.Equal(["1.山脚茶摊 | 暂无评分 | 下载:0次"], game.ListRows());
    }

    [Theory]
    [InlineData("登录账号", 2, "你确定要登录吗")]
    [InlineData("注册账号", 3, "你确定要用这些信息注册吗")]
    [InlineData("参与测试", 2, "GetTestGame")]
    public void EnterPressesAFormsButtonInItsLastFieldOnly(string form, int fields, string logged)
    {
        using var game = AtWorkshop();
        game.Go("我的游戏", form);

        for (int filled = 1; filled <= fields; filled++)
        {
            // The form is filled again from its first field, one field further in each round, so
            // Enter is pressed in the last one filled. Only in the final round may the confirming
            // question, or the call's name, appear in the log.
            game.FillForm([.. Enumerable.Repeat("123456", filled)]);
            game.Press(Key.Enter);
            game.Wait(0.1);
            Assert.Equal(filled == fields, game.Logged.Any(line => line.Contains(logged)));
        }
    }

    [Fact]
    public void TheDevelopersShortcutLeadsFromARowToTheEventBrowser()
    {
        using var game = AtWorkshop();
        game.CreateGame();
        game.Go("返回", "返回");
        // With this flag on, 编辑游戏 on the game's page leads directly to the event browser.
        Game_KV.GI().isEditGameListTest = true;

        game.EnterWorkshop().Go("未命名的游戏", "编辑游戏");

        game.Shown<EditE_Filter>();
    }

    /// <summary>
    /// Down and up get a frame each, and nothing here waits for a call, so a test can look at the
    /// state right after the press.
    /// </summary>
    private static void Press(Game game, Vector2 point)
    {
        App.Input.Post(new PointerDown(point));
        game.Host.Step();
        App.Input.Post(new PointerUp(point));
        game.Host.Step();
    }

    // Only a guard, for a call that does not end: the clock is stepped, never waited for.
    private static void EndCalls() =>
        Assert.True(Task.Run(App.Background.WaitUntilIdle).Wait(TimeSpan.FromSeconds(20)), "The call did not end.");

    /// <summary>
    /// Runs frames until the game's clock has moved on by the given seconds, without waiting for
    /// background work. The last frame may end a little past the mark.
    /// </summary>
    private static void Step(Game game, double seconds)
    {
        for (double end = App.Time + seconds; App.Time < end;)
            game.Host.Step();
    }
}
