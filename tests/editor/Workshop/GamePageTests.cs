/*
 * Follows a draft through opening, uploading, publishing and downloading, and checks at each turn
 * which copy wins. Three things are compared: the loaded Tables, the file at
 * Tables.Package.save_path and the messages logged. Most tests begin with AtNewGame, where draft
 * and server agree on version 1; an edit after that sets them apart. Many then leave the page and
 * call OpenDraft, which loads the game again.
 */
using static Ostravine.Editor.Tests.Visiting;

namespace Ostravine.Editor.Tests;

/// <summary>The ways in which an author's work could get lost between the device and the server.</summary>
public class GamePageTests
{
    [Fact]
    public void OpeningAGameWritesNothingAndWarnsOfNothing()
    {
        using var game = AtWorkshop();
        var bare = Authoring.SmallGame.ShallowCopy<UpdateEventD>();
        // The null goes into a shallow copy, so the package it was copied from keeps its starting
        // save.
        bare.e_sd_s = null;
        new OtherAuthor(game, "other").Release("没有初始存档", package: bare);

        game.Go("新游", "没有初始存档", "返回");
        game.CreateGame();
        game.Go("下载版本");

        Assert.True(game.WasTold("你还没有上传数据到服务器"));
        // Neither a game without a starting save nor a new, never uploaded one may cause a write
        // or a version warning.
        Assert.False(game.WasTold(VersionsDiffer) || File.Exists(Tables.Package.save_path));
    }

    [Fact]
    public void AnAuthorPlaysTheReviewedVersionWithoutHarmToTheDraft()
    {
        using var game = AtNewGame();
        game.Release();
        game.AddProperty("草稿");

        // The reviewed version is loaded into the same Tables as the draft, so 草稿 must vanish here
        // and return once 编辑中 is opened. The warning then is right, as 草稿 was never uploaded.
        game.Go("返回", "我的游戏", "未命名的游戏", "已审核");
        Assert.False(HasProperty("草稿") || game.Sees("编辑游戏"));
        game.BeginLife();
        game.LiveUntil("平平稳稳");
        game.LeaveLife();
        game.Go("返回", "返回", "返回", "未命名的游戏", "编辑中");

        Assert.True(HasProperty("草稿") && game.WasTold(VersionsDiffer));
        game.Go("开始游戏");
        Assert.Contains("999", game.Shown<SelTianFu>().m_oSkipAdsL.Text);
    }

    [Fact]
    public void ADraftWhoseEventsNameMissingPropertiesStillOpens()
    {
        using var game = AtNewGame();
        // The events still name 灵石 and 体魄 after one is deleted and the other renamed. Both opening
        // the draft and living through it must cope with that.
        game.Go("编辑游戏", "属性", "灵石", "删除属性", "确定", "体魄");
        game.FillForm("根骨");
        game.Go("修改名称", "返回");
        game.TapBackground();

        game.Go("返回");
        game.OpenDraft();

        Assert.True(HasProperty("根骨") && !HasProperty("灵石"));
        game.BeginLife();
        game.LiveUntil("平平稳稳");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EditsThatWereNotUploadedFollowTheGameToItsId(bool replyArrives)
    {
        using var game = AtNewGame();
        game.AddProperty("草稿");
        string before = Tables.Package.save_path;

        // Publishing a test gives the game its id, and the draft's file moves to a path that goes
        // with it. In the second case the request is sent without the page handling a reply, so
        // the draft must be found when the game is next opened.
        if (replyArrives)
            game.OpenTest();
        else
            G_Report.GI().HttpUpload4Thread("SubmitReview", game.Shown<EditGameStart>().getIdxS() + "&type=1", null, null);
        game.Wait(0.1);
        game.Go("返回");
        game.OpenDraft();

        // The old file stays as well. The later edit, 续写, shows that the new file is the one read
        // from then on, as the old one lacks it.
        Assert.True(HasProperty("草稿") && File.Exists(before));
        Assert.NotEqual(before, Tables.Package.save_path);
        game.AddProperty("续写");
        game.Go("返回");
        game.OpenDraft();
        Assert.True(HasProperty("续写"));
    }

    // The sign must last as long as the wait, however long, and must not cover the id and password that the author copies.
    [Fact]
    public void TheWaitingSignStaysUntilTheReplyAndIsGoneFromTheDialogItOpens()
    {
        using var game = AtNewGame();
        using var server = new SlowServer();
        Game_KV.GI().port = server.Port;
        game.Go("发布游戏");
        game.WaitUntil(() => game.All<ActionBtnClick>().All(button => button.isCanClick));

        // From the tap on, no frame may wait for the call's thread, which the server holds.
        var choice = game.Aim("测试版");
        App.Input.Post(new PointerDown(choice));
        game.Host.Step();
        App.Input.Post(new PointerUp(choice));
        game.Host.Step();
        server.WaitFor("SubmitReview");
        // Steps through four seconds of the app's own time while the reply is held back.
        for (double end = App.Time + 4; App.Time < end;)
            game.Host.Step();
        Assert.True(game.Sees(G_Report.WaitingText));
        game.ScreenshotNow("waiting-sign");

        server.Answer("SubmitReview", """{"isSuc": true, "g_id": 1002, "pwd": "864286"}""");
        // First the background call must finish, then a frame brings its reply to the screen.
        App.Background.WaitUntilIdle();
        game.Frame();
        Assert.True(game.Sees("游戏ID为"));
        Assert.False(game.Sees(G_Report.WaitingText));
        Assert.True(Ui.InputEnabled);
        game.Screenshot("waiting-sign-gone");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADraftThatDoesNotLoadIsSetAsideForTheServersVersion(bool hasId)
    {
        using var game = AtNewGame();
        if (hasId)
            game.OpenTest();
        game.AddProperty("上传");
        game.Upload();
        string path = Tables.Package.save_path;
        // A file set aside earlier already has this name, so the next one must become .unreadable2
        // and leave it untouched.
        File.WriteAllText(path + ".unreadable", "earlier");
        // A number where the events' data belongs makes the draft impossible to load, while the
        // server still has the good upload.
        Tables.Package.Save("event_s", """{"name_data": 5}""");
        byte[] broken = File.ReadAllBytes(path);

        // The first opening moves the broken file away and says so. The second finds the server's
        // version in its place and must stay silent.
        foreach (bool isFirst in (bool[])[true, false])
        {
            game.ClearLog();
            game.Go("返回");
            game.OpenDraft();
            Assert.True(game.Sees("编辑游戏") && HasProperty("上传"));
            Assert.Equal(isFirst, game.WasTold(EditGameStart.DraftSetAside));
        }
        Assert.Equal(broken, File.ReadAllBytes(path + ".unreadable2"));
        Assert.Equal("earlier", File.ReadAllText(path + ".unreadable"));
    }

    [Fact]
    public void ADraftStaysWhereItIsWhenTheServersVersionDoesNotLoadEither()
    {
        using var game = AtNewGame();
        Tables.Package.Save("event_s", """{"name_data": 5}""");
        // This sends the broken draft to the server too, so there is nothing better to replace it
        // with.
        game.Upload();

        game.Go("返回");
        game.OpenDraft();

        Assert.True(game.WasTold(EditGameStart.NotLoaded) && !game.WasTold(EditGameStart.DraftSetAside));
        Assert.True(File.Exists(Tables.Package.save_path));
    }

    [Fact]
    public void AVersionThatCannotBeFetchedLoadedOrWrittenLeavesTheDraftInPlace()
    {
        using var game = AtNewGame();
        game.AddProperty("草稿");
        var page = game.Shown<EditGameStart>();
        byte[] stored = File.ReadAllBytes(Tables.Package.save_path);
        byte[] Packed(string json) => SysFun.CompressStringLZMA(json, null, UpdateEventG.m_ase_key, isCompress: true)!;
        // In turn: a version that does not exist, a reply that holds nothing, a reply with just a
        // message, and a good version that cannot be written. The last blocks writing, so it must
        // stay last or the others would fail for that reason.
        Action[] attempts =
        [
            () => page.DownLoad("99"),
            () => page.DownLoadCB(Packed("null")),
            () => page.DownLoadCB(Packed("""{"tips": "没有"}""")),
            () =>
            {
                Authoring.BlockWrites();
                page.DownLoad("1");
            },
        ];

        foreach (var attempt in attempts)
        {
            game.ClearLog();
            attempt();
            game.Wait(0.1);
            // Both the loaded draft and its file must survive a failed attempt, not just one of
            // them.
            Assert.True(game.WasTold("版本下载错误") && !game.WasTold("下载成功") && HasProperty("草稿"));
            Assert.Equal(stored, File.ReadAllBytes(Tables.Package.save_path));
        }
    }

    [Fact]
    public void AnUploadReportsARefusalAndAFileThatCannotBeWritten()
    {
        using var game = AtNewGame();
        // Hands the page a refusal directly, without a call to the server. The version must stay
        // at 1.
        game.Shown<EditGameStart>().UpLoadCB(SysFun.JsonGo2Byte(new GE_NormalRC { tips = "不收" }));
        game.WaitFor("不收");
        Assert.Equal(1, Tables.Package.m_oData!.version);

        Authoring.BlockWrites();
        game.Upload();
        // The server accepts version 2 although the device cannot save, so the author must hear
        // both.
        Assert.True(game.WasTold(PackageWriter.NotSaved) && game.WasTold("上传成功，当前版本为2"));
    }

    private static Game AtNewGame()
    {
        var game = AtWorkshop();
        game.CreateGame();
        game.Upload();
        return game;
    }
}
