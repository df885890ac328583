/*
 * Drives the menu of the life screen through its entries: switches, group link, ads, speed, reset,
 * language and save transfer. AtMenu starts a game with one yearly event and leaves the menu open.
 * Tests then pick an entry, answer its windows and check preferences, opened links, the log or the
 * save file. For transfers, some tests point the game's port at a scripted or slow server after
 * the start, so that start-up still talks to the regular one. While a slow server holds a reply,
 * the game must be moved by StepUntil and TapNow.
 */
using Ostravine.Screens.Tests.Setup;
using static Ostravine.Screens.Tests.Life.Living;

namespace Ostravine.Screens.Tests.Life;

public class MenuTests
{
    private static string SaveFile => SaveData.getSavePath("default");

    [Theory]
    [InlineData("关闭声音", "UnPlaySound")]
    [InlineData("关闭新手教程", "UnBeginnTutorial")]
    public void ASwitchStoresItsPreference(string entry, string key)
    {
        using var game = AtMenu();
        // The preferences are worded as negatives, so closing stores 1 and opening stores 0. The
        // order matters: opening last shows that a stored 1 is taken back.
        foreach (var (button, stored) in new[] { ("关闭", 1), ("打开", 0) })
        {
            game.Pick(entry);
            game.Answer(button);
            // The default of -1 tells a missing key from a stored 0.
            Assert.Equal(stored, App.Preferences.GetInt(key, -1));
            Assert.Empty(game.All<CharacterWin>());
            game.WaitFor("设置成功");
        }
    }

    [Fact]
    public void TheGroupIsJoinedOnlyAfterAYes()
    {
        using var game = AtMenu();
        game.Pick("一键加群");
        game.Tap("取消");
        Assert.Empty(game.Host.OpenedLinks);
        game.Pick("一键加群");
        game.Tap("确定");
        Assert.Equal([Game_KV.GetJiaQun()], game.Host.OpenedLinks);
    }

    [Fact]
    public void NeitherAVoluntaryAdNorASpeedChangesAnything()
    {
        using var game = AtMenu();
        // Two ad skips are granted first, so that the last assertion can show that neither entry
        // uses one up or adds to them.
        SelTianFu.AddSkipAdsT(2, false);
        // The save is compared as JSON text, which catches a change in any field that is written
        // out.
        string before = G_Fun.getObToJosn(SaveData.GI());
        game.Pick("观看广告");
        game.Tap("确定");
        game.WatchAd();
        game.Pick("调整速度");
        game.Answer("一百倍速度");
        game.PictureAtEverySize("menu-confirmation");
        game.Tap("确定");
        // The confirmed speed shows up only as this log line; the save stays as it was.
        Assert.Contains("确定 一百倍速度", game.Logged);
        Assert.Equal((2, before), (SelTianFu.save_d!.skip_ads_t, G_Fun.getObToJosn(SaveData.GI())));
    }

    // The menu's ad grants nothing, so its card promises nothing; and a second tap of a double tap that closed it stays on it.
    [Fact]
    public void TheMenusAdPromisesNoRewardAndADoubleTapOnItsCloseGoesNoFurther()
    {
        using var game = AtMenu();
        game.Pick("观看广告");
        game.Tap("确定");
        game.WaitFor("这段广告没有奖励，可以随时关闭");
        game.WaitFor("观看完毕，可以关闭");
        Assert.False(game.Sees("获得奖励"));
        game.Screenshot("ad-card-without-reward");

        // The point is taken before the first tap, because the button may be gone when the second
        // tap lands on the same spot 0.1 s later.
        var close = game.Aim(Ostravine.Ads.Platform.PlaceholderCard.CloseText);
        game.TapAt(close);
        game.Wait(0.1);
        game.TapAt(close);
        game.Wait(1);

        // Had the second tap reached the menu below, one of its windows would be open by now.
        Assert.Empty(game.All<ConfirmWin>());
        Assert.Empty(game.All<CharacterWin>());
    }

    [Fact]
    public void AResetDeletesTheSaveEvenAfterAnAbandonedAdAndTheGameCanBePlayedAgain()
    {
        using var game = AtMenu("isUnSave=false");
        // Without a network the reset stops at a message, so the save must still exist. The same
        // steps are then repeated online.
        game.Host.IsNetworkReachable = false;
        game.Pick("重置游戏");
        game.Tap("确定");
        game.WaitFor("当前无网络");
        Assert.True(File.Exists(SaveFile));

        game.Host.IsNetworkReachable = true;
        game.Pick("重置游戏");
        game.Tap("确定");
        // The ad is closed before its end, and the reset goes through all the same.
        game.WatchAd(toTheEnd: false);
        game.WaitForTitle();
        Assert.False(File.Exists(SaveFile));
        Assert.Empty(SimpleSelWin.getAll());
        // One version check comes from the first start and one from the restart, so two lines
        // prove that the game really started again.
        Assert.Equal(2, game.Logged.Count(line => line.Contains("fun=CheckVersion")));

        game.Play();
        game.Tap("获得所有天赋");
        game.WatchAd();
        game.Tap("开始人生");
        game.Tap("菜单");
        // A single list means that the menu from before the reset did not survive into the new
        // game.
        Assert.Single(SimpleSelWin.getAll());
    }

    [Fact]
    public void WhereRatingsAreAskedForThePromptStandsBeforeTheResetUntilItIsAccepted()
    {
        using var game = AtMenu("isShowPingJia=true");
        game.Pick("重置游戏");
        game.PictureAtEverySize("menu-rating");
        // Declining leaves the prompt in place, so the next reset meets it again. Once 前往 has
        // opened the game's page, the reset asks its usual question instead.
        game.Tap("取消");
        game.Pick("重置游戏");
        game.Tap("前往");
        game.Wait(2.5);
        Assert.Equal([Game_KV.GetGameUrl()], game.Host.OpenedLinks);
        game.Pick("重置游戏");
        Assert.True(game.Sees("确定要重置游戏吗？"));
    }

    [Theory]
    [InlineData("English", 1)]
    [InlineData("中文", 2)]
    public void ALanguageIsStoredAndRestartsTheGameWithItsSave(string button, int stored)
    {
        using var game = AtMenu("isUnSave=false");
        game.Pick("改变语言");
        game.Answer(button);
        game.Tap("确定");
        game.WaitForTitle();
        Assert.Equal(stored, App.Preferences.GetInt("language"));
        // Unlike a reset, a change of language returns to the title with the save file kept.
        Assert.True(File.Exists(SaveFile));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUploadedLifeComesBackAsTheSaveFileWhenSavingIsOn(bool saves)
    {
        using var game = AtMenu($"isUnSave={!saves}");
        Character.AddDicNum("金钱", 1234);
        // Nothing has been uploaded yet, so the download has to report that no save was found.
        Transfer(game, "下载存档", "没有找到存档，或者你无权取回它。");
        Transfer(game, "上传存档", "存档已上传。");
        Assert.Equal(App.DeviceId, game.Host.Clipboard);

        // Changes the local life after the upload. Getting exactly 1234 back then proves that the
        // uploaded state replaced it.
        Character.AddDicNum("金钱", 1);
        // Transfer cannot be used here: it waits for a toast, whereas a successful download
        // restarts the game.
        game.Pick("反馈错误");
        game.Answer("下载存档");
        game.Tap("确定");
        game.WaitForTitle();
        // With saving off there is no file to load, so the result is null.
        Assert.Equal(saves ? 1234 : null, SaveData.Load()?.m_oPlayer.getDicNum("金钱"));
    }

    [Fact]
    public void TheSaveTransferAsksInSentencesThatNameThePlayer()
    {
        using var game = AtMenu();
        game.Pick("反馈错误");
        // Cancelling returns to the window that 反馈错误 opened, so the second pass answers it without
        // picking the entry again.
        foreach (var (button, question) in new[] { ("上传存档", "你的玩家编号已复制："), ("下载存档", "要取回这个编号") })
        {
            game.Answer(button);
            Assert.Contains(game.Texts, text => text.StartsWith(question, StringComparison.Ordinal) && text.Contains(App.DeviceId));
            game.PictureAtEverySize(button == "上传存档" ? "menu-upload" : "menu-download");
            game.Tap("取消");
        }
    }

    /// <summary>
    /// An upload counts as done on the reply Suc, and the longer Success is refused. A lone byte
    /// order mark means that the server has no save. The last row is valid JSON, but has an array
    /// where the save has an object.
    /// </summary>
    [Theory]
    [InlineData("上传存档", "", "存档没能上传，请稍后再试。")]
    [InlineData("上传存档", "Success", "存档没能上传，请稍后再试。")]
    [InlineData("下载存档", "\uFEFF", "服务器上没有你的存档。")]
    [InlineData("下载存档", "<html>", "下载的存档无法读取")]
    [InlineData("下载存档", """{"tips":"服务器不支持这个请求"}""", "下载的存档无法读取")]
    [InlineData("下载存档", """{"m_oTimeD":[]}""", "下载的存档无法读取")]
    public void AnyOtherReplyIsToldAndChangesNothing(string button, string reply, string toast)
    {
        using var game = AtMenu("isUnSave=false");
        using var server = new ScriptedServer(reply);
        Game_KV.GI().port = server.Port;
        string saved = File.ReadAllText(SaveFile);
        Transfer(game, button, toast);
        Assert.Equal(saved, File.ReadAllText(SaveFile));
        // The bottom menu still exists, so the bad reply did not throw the player out of the life.
        Assert.NotNull(GIM.G<BottomMenu>());
    }

    // The download's reply restarts the game while the player waits for an ad, which the old scene takes with it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestartWhileAnAdIsOnItsWayOrOpenLeavesTheNextGameTakingTaps(bool cardIsOpen)
    {
        using var game = AtMenu("isUnSave=false");
        using var slow = new SlowServer();
        // This JSON is a valid save and serves as the server's late reply, which makes the
        // download succeed and restart the game.
        string life = G_Fun.getObToJosn(SaveData.GI());
        Game_KV.GI().port = slow.Port;
        game.Pick("反馈错误");
        game.Answer("下载存档");
        game.Tap("确定");
        // The request must have reached the slow server before the port is set back. Otherwise the
        // download would go to the regular server, which the ad and the restart are meant to use.
        slow.WaitFor("DownloadSD");
        Game_KV.GI().port = game.Server.Port;

        // From here on no frame may wait for the download, which the server holds.
        StepUntil(game, () => game.All<CharacterWin>().Count == 0);
        TapNow(game, game.Aim(Listing.Row("观看广告").m_oChange.Node));
        TapNow(game, game.Aim("确定"));
        // Input is locked while the ad is on its way. A restart that lost the unlocking would
        // leave the next game deaf to taps.
        Assert.False(Ui.InputEnabled);
        if (cardIsOpen)
            StepUntil(game, () => game.All<Ostravine.Ads.Platform.PlaceholderCard>().Count > 0);
        slow.Answer("DownloadSD", life);
        game.WaitForTitle();
        // A card that was already open outlives the restart and has to be closed before the title
        // can be tapped.
        if (cardIsOpen)
            game.WatchAd();

        game.Wait(4);
        Assert.True(Ui.InputEnabled);
        game.Tap("开始游戏");
    }

    private static void StepUntil(Game game, Func<bool> condition)
    {
        // The limit is 10 s of game time, counted from the call. The condition is tested before
        // the first step, so no frame passes if it already holds.
        for (double end = App.Time + 10; !condition(); game.Host.Step())
            Assert.True(App.Time < end, "Waited 10 s.");
    }

    // A tap in frames that do not wait for the calls under way, after the moment in which a new window ignores presses.
    private static void TapNow(Game game, Vector2 point)
    {
        for (double end = App.Time + 0.5; App.Time < end;)
            game.Host.Step();
        // Press and release go into separate frames, so that the game sees the pointer down before
        // it sees it up.
        App.Input.Post(new PointerDown(point));
        game.Host.Step();
        App.Input.Post(new PointerUp(point));
        game.Host.Step();
    }

    // The player reads the wait while a slow server holds the transfer, and then its answer, with nothing over it.
    [Theory]
    [InlineData("上传存档", "UploadSD", "Suc", "存档已上传。")]
    [InlineData("下载存档", "DownloadSD", "\uFEFF", "服务器上没有你的存档。")]
    public void ATransferShowsItsWaitAndThenItsAnswerOverTheLifeAlone(string button, string function, string reply, string toast)
    {
        using var game = AtMenu();
        using var slow = new SlowServer();
        Game_KV.GI().port = slow.Port;
        game.Pick("反馈错误");
        game.Answer(button);
        game.Tap("确定");
        slow.WaitFor(function);
        // The question has to close while the reply is still held back, leaving the waiting text
        // alone on the screen.
        StepUntil(game, () => game.All<CharacterWin>().Count == 0);
        Assert.True(game.Sees(G_Report.WaitingText));
        game.ScreenshotNow($"menu-{function}-waiting");

        slow.Answer(function, reply);
        game.WaitFor(toast);
        Assert.False(game.Sees(G_Report.WaitingText));
        Assert.Empty(game.All<CharacterWin>());
        game.Screenshot($"menu-{function}-answered");
    }

    [Fact]
    public void AnUnreachableServerOpensTheNetworkDialog()
    {
        using var game = AtMenu();
        // The server is disposed as soon as its port has been read, which leaves a port number
        // where nothing listens any more.
        using (var gone = new ScriptedServer())
            Game_KV.GI().port = gone.Port;
        game.Pick("反馈错误");
        game.Answer("上传存档");
        game.Tap("确定");
        game.WaitFor("服务器连接失败");
        Assert.DoesNotContain("存档没能上传，请稍后再试。", game.Logged);
    }

    [Theory]
    [MemberData(nameof(Pictures.Windows), MemberType = typeof(Pictures))]
    public void TheMenuAndItsWindowsFit(int width, int height)
    {
        using var game = AtMenu();
        game.Resize(width, height);
        game.Picture("menu");
        // The names are read once, before the loop opens anything. Pick looks in the topmost list,
        // so each pass must close what it opened and leave the menu on top.
        foreach (var (index, entry) in Listing.Names.Index())
        {
            game.Pick(entry);
            game.Picture($"menu-entry{index + 1}");
            game.TapAt(0, 630);
            game.Frame();
        }
    }

    private static Game AtMenu(params string[] settings)
    {
        // The preferences are set before the start, so the game already finds them when it loads.
        var game = Game.AtTitle(new() { Settings = settings, Preferences = new() { ["FirstGame"] = 1, ["auto_run"] = 1 } });
        Story.Load([Story.Event("一年", "又是一年。").EveryYear()]);
        game.OpenLife();
        game.Tap("菜单");
        return game;
    }

    /// <summary>
    /// Runs a transfer that ends in a toast and leaves the life open. The toast must match a whole
    /// text on the screen, not just a part of one.
    /// </summary>
    private static void Transfer(Game game, string button, string toast)
    {
        game.Pick("反馈错误");
        game.Answer(button);
        game.Tap("确定");
        game.WaitUntil(() => game.Texts.Contains(toast));
    }
}
