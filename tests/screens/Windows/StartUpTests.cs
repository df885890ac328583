/*
 * Follows the game from launch to the title or to the notice that stops it. The version check
 * decides which: a server that is not ahead lets the game load, a newer one leads to a download
 * notice, and a failure leads to a notice that quits. Other tests start with a stored built-in
 * game that no longer loads and expect the shipped tables in its place. Game.Launch returns before
 * the title is reached, so a test can still change the host or the files; Game.AtTitle starts a
 * test at the title.
 */
using System.Text;
using Ostravine.Server;

namespace Ostravine.Screens.Tests;

public class StartUpTests
{
    // Stands for a reply one byte larger than any that is read.
    private const string Oversized = "oversized";

    /// <summary>
    /// Expected versions are given relative to the current build, so the tests hold when its
    /// version is raised.
    /// </summary>
    private static int ClientVersion => BuildSettings.Current.ClientVersion;

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void AServerThatIsNotAheadLetsTheGameLoad(int lead)
    {
        using var game = Game.Launch(Announcing(new() { version = ClientVersion + lead, m_sh_type = sh_type.TapTap }));

        game.WaitFor("正在对比版本，请稍等");
        game.WaitFor("正在加载：100%");
        game.WaitForTitle();

        // The review mode was not set here but follows from the TapTap type in the server's reply.
        Assert.True(Game_KV.GI().isTapReview);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheVersionCheckWaitsForTheReplyOnlyOnceItsLabelIsOnTheScreen()
    {
        // Holds back the reply to a request until Answer is called for it.
        using var server = new SlowServer();
        using var game = Game.Launch(new() { Settings = [$"port={server.Port}"] });
        string reply = G_Fun.getObToJosn(new MudVersionData { version = ClientVersion });
        using var stepped = new ManualResetEventSlim();
        bool rescued = false;

        // Only a guard: a frame that waited for the reply would otherwise wait for good.
        _ = Task.Run(() =>
        {
            // Blocks this task until the request arrives. The reply then goes out when the frames
            // have been stepped, or after 20 seconds at the latest. rescued is set before the
            // answer is sent, so the test notices when only the guard freed a waiting frame.
            server.WaitFor("CheckVersion");
            rescued = !stepped.Wait(TimeSpan.FromSeconds(20));
            server.Answer("CheckVersion", reply);
        });
        // As a window that is still opening, or whose art is still being painted, the host shows no picture; and a picture
        // drawn before the label, whose showing the window reports late, does not count.
        game.Host.ShowsPictures = false;
        // Steps two seconds' worth of frames. Halfway through, the host reports a picture drawn in
        // frame 0, which must not start the wait for the reply either.
        for (int frame = 0; frame < 2 * App.FrameRate; frame++)
        {
            if (frame == App.FrameRate)
                App.NotePictureShown(drawnInFrame: 0);
            game.Host.Step();
        }
        // Releases the reply only now, after all the frames have gone by without it.
        stepped.Set();

        Assert.False(rescued);
        Assert.True(game.Sees("如长时间没有反应，请检测网络后重试"));
        game.ScreenshotNow("start-up-waiting");
        // With pictures showing again, the game may take the reply and go on to the title.
        game.Host.ShowsPictures = true;
        game.WaitForTitle();
    }

    [Fact]
    public void ANewerVersionStopsAtANoticeThatOpensItsLink()
    {
        const string link = "https://example.com/download";
        using var game = Game.Launch(Announcing(new() { version = ClientVersion + 1, title = "发现新版本，请前往下载", url = link }));

        game.WaitFor("发现新版本，请前往下载");
        Assert.False(game.Sees("取消"));
        game.PictureAtEverySize("start-up-update");
        game.Tap("确定");
        game.Wait(1);

        // The link is opened once and the notice closes, but the game neither goes on to the title
        // nor quits.
        Assert.Equal([link], game.Host.OpenedLinks);
        Assert.False(game.Sees("发现新版本"));
        Assert.Empty(game.All<StartMenu>());
        Assert.False(App.IsQuitting);

        // A tap anywhere brings the notice back, so the player cannot get stuck on an empty
        // screen.
        game.TapAt(0, 0);
        game.WaitFor("发现新版本");
    }

    [Theory]
    [InlineData("port=1")]
    [InlineData("m_sURL=not a host")]
    public void AnUnreachableServerGivesANoticeThatQuits(string setting)
    {
        using var game = Game.Launch(new() { Settings = [setting] });

        game.WaitFor($"服务器连接失败，请查看是否连接网络。有问题可以加Q群{Load_KV.getQ_Qun()}咨询。");
        game.PictureAtEverySize("start-up-unreachable");

        // A tap just below the upper edge hits the background: it closes the notice without
        // quitting. The tap in the middle then brings the notice back, and only its button quits.
        game.TapAt(0, App.Screen.Area.Top - 10);
        Assert.False(game.Sees("服务器连接失败") || App.IsQuitting);
        game.TapAt(0, 0);
        game.Tap("确定");

        Assert.True(App.IsQuitting);
    }

    [Theory]
    [InlineData(null, 200, "Connection refused (127.0.0.1:")]
    [InlineData("<html>Bad Gateway</html>", 200, "The version reply could not be read: ")]
    [InlineData("[1,2]", 200, "The version reply could not be read: ")]
    [InlineData("oops", 500, "Response status code does not indicate success: 500")]
    [InlineData(Oversized, 200, "The reply is larger than 64 MiB")]
    public void AFailedVersionCheckLogsWhyInOneLineWithoutAStack(string? reply, int status, string reason)
    {
        using var server = new SlowServer();
        // The port is read first because a null reply disposes the server, which leaves a port
        // where nothing listens and the connection is refused.
        int port = server.Port;
        if (reply is null)
            server.Dispose();
        else
            server.Answer("CheckVersion", reply == Oversized ? new byte[WebLimits.LargestReply + 1] : Encoding.UTF8.GetBytes(reply), status);
        using var game = Game.Launch(new() { Settings = [$"port={port}"] });

        game.WaitFor("服务器连接失败");

        // Keeps only the lines logged after the one with the request's address, so that neither
        // that line nor earlier ones can satisfy or upset the checks.
        var afterUrl = game.Logged.SkipWhile(line => !line.Contains("fun=CheckVersion")).Skip(1).ToList();
        Assert.Contains(afterUrl, line => line.StartsWith(reason));
        // A logged stack would show itself by a line break or by the name of an exception type.
        Assert.DoesNotContain(afterUrl, line => line.Contains('\n') || line.Contains("Exception"));
    }

    [Fact]
    public void TheVersionRequestDescribesTheBuiltInGameWhateverWasActive()
    {
        using var game = Game.AtTitle();
        var other = Tables.Package.getD()!.ShallowCopy<UpdateEventD>();
        // The hash must be taken before the version is raised, while the copy still equals the
        // built-in game. The changed copy is then stored under index 7, and the request must still
        // carry the old hash.
        string hash = UpdateEventG.getMD5(other);
        other.version++;
        Tables.Package.SetD4Idx("7", other);
        MultiLang.GI().m_oE = LanguageE.英语;

        Assert.Equal(
            $"http://127.0.0.1:{game.Server.Port}//Game_QMRB_HT?now_v=31&fun=CheckVersion&device=android&uid={App.DeviceId}"
            + $"&language=en&channel=Google&txt_md5={hash}",
            Load_KV.getURL("31"));
        // getURL also stores its argument, so this check depends on the call just above.
        Assert.Equal("31", Load_KV.kv_now_v);
    }

    // The shipped tables but for a talent list of unequal lengths, which the check of the talents refuses.
    private static UpdateEventD StaleBuiltInGame() => new()
    {
        event_s = Shipped(TableFile.Events),
        buff_s = """{"data":{"1":{"id":"1","name":"旧天赋","add_n":["金钱","体质"],"add_rate":[1],"add_type":[0,0]}}}""",
        prop_s = Shipped(TableFile.Properties),
        exp_s = Shipped(TableFile.Realms),
    };

    [Fact]
    public void AStoredBuiltInGameThatNoLongerLoadsIsSetAsideForTheShippedOne()
    {
        string shippedTalents = Shipped(TableFile.Talents);
        using var game = Game.AtTitle(new() { Package = StaleBuiltInGame() });
        // The path is asked for only once the game runs.
        string file = SaveData.getSavePath(UpdateEventG.BuiltInIndex + "_game_txt");

        Assert.Equal(shippedTalents, Tables.Package.getD()!.buff_s);
        Assert.False(File.Exists(file));
        Assert.True(File.Exists(file + ".unreadable"));
        // The refused talent has two names and two types but only one rate.
        Assert.Contains(game.Logged, line => line.Contains("CompareListNum Check Failed"));

        // A second start must find nothing more to set aside; another bad file would have been
        // kept as .unreadable2.
        using var later = game.Restart();
        Assert.Equal(shippedTalents, Tables.Package.getD()!.buff_s);
        Assert.False(File.Exists(file + ".unreadable2"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStoredBuiltInGameInAFolderThatCannotBeWrittenIsPassedOverForTheShippedOne(bool isUnreadable)
    {
        string shippedTalents = Shipped(TableFile.Talents);
        // Launch does not run on to the title, which leaves time to spoil the file and lock its
        // folder before the game reads it.
        using var game = Game.Launch(new() { Package = StaleBuiltInGame() });
        string file = SaveData.getSavePath(UpdateEventG.BuiltInIndex + "_game_txt");
        if (isUnreadable)
            File.WriteAllText(file, "不是游戏");
        // Kept for the later comparison: the file can be neither moved nor overwritten, so its
        // bytes must stay the same.
        byte[] stored = File.ReadAllBytes(file);
        game.Host.ReadOnlyFolders.Add(Path.GetDirectoryName(file)!);

        game.WaitForTitle();
        Assert.Equal(shippedTalents, Tables.Package.getD()!.buff_s);
        Assert.Equal(stored, File.ReadAllBytes(file));
        Assert.Contains(game.Logged, line => line.Contains(file) && line.Contains("could not be moved"));
        game.WaitFor(StartMenu.FolderNotWritten);
        game.Screenshot(isUnreadable ? "title-unreadable-game-kept" : "title-stale-game-kept");

        // Plays a whole life, from the first-play dialogs to the end, to show that the shipped
        // tables serve even though the folder takes no writes.
        game.WaitOutToasts();
        game.Tap("开始游戏");
        game.WaitFor("接下来将进入官方剧情");
        game.Tap("好的");
        game.WaitFor("已自动使用一次左下角获得所有天赋");
        game.Tap("下一步");
        game.Tap("随机分配");
        game.Tap("开始人生");
        game.LiveToTheEnd();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnErrorBeforeTheVersionCheckEndsAtTheFailureNotice()
    {
        // This realm table has a single incomplete entry, which is refused before the server is
        // asked. The player gets the same notice as for a failed connection, and only the log
        // tells the real cause.
        using var game = Game.Launch(new() { Tables = { [TableFile.Realms] = """{"data":{"1":{"jj_s":"炼气"}}}""" } });

        game.WaitFor($"服务器连接失败，请查看是否连接网络。有问题可以加Q群{Load_KV.getQ_Qun()}咨询。");
        game.Tap("确定");

        Assert.True(App.IsQuitting);
        Assert.Contains(game.Logged, line => line.Contains("first realm"));
    }

    /// <summary>
    /// Reads the table from the shipped assets themselves, so an expectation cannot drift from what
    /// the game ships.
    /// </summary>
    private static string Shipped(string table) => File.ReadAllText(Path.Combine(Storage.ShippedAssetsPath, "General", table));

    private static GameSetup Announcing(MudVersionData reply) => new() { Announcements = new Announcements { Version = reply } };
}
