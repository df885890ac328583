/*
 * Plays one game through a real server in three visits: the author builds and publishes it, the
 * author returns on the same device to open a test version, and a player on another device plays,
 * rates and joins that test. The helpers run in a fixed order, since they share the one game: the
 * property named in EditTheLists is used by the events, the starting save relies on the first
 * event, and later checks count on the version numbers reached before. Each helper leaves the
 * screen where the next one begins.
 */
using static Ostravine.Editor.Tests.Visiting;

namespace Ostravine.Editor.Tests;

/// <summary>One game from its creation to its players, against the real server.</summary>
public class AuthorJourney
{
    private const string Title = "渡口三年";
    private const string Summary = "一条河，一条船。\n[url=x]三年[/url]就能玩完。";

    [Fact]
    public void AnAuthorMakesTestsAndPublishesAGameWhichASecondPlayerPlaysAndRates()
    {
        using var world = new World();
        // The block ends the first visit before the next begins. Both visits name the device
        // "author", so World hands them the same folder and the second finds the draft left there.
        using (var author = world.Visit("author"))
        {
            author.CreateGame();
            EditTheLists(author);
            WriteTheEvents(author);
            SetTheStartingSave(author);
            UploadRollBackAndPublish(author);
        }

        (string Id, string Password) test;
        using (var author = world.Visit("author"))
        {
            FindItAllStillThere(author);
            author.AddProperty("试玩");
            author.Upload();
            test = author.OpenTest();
            // The dialog shows the password to the author, but no logged line may carry it.
            Assert.DoesNotContain(author.Logged, line => line.Contains($"密码为{test.Password}"));
        }

        using var player = world.Visit("player");
        PlayIt(player);
        RateItTwice(player);
        JoinItsTest(player, test.Id, test.Password);
    }

    private static void EditTheLists(Game game)
    {
        // The two new properties come after the ten that fill the first page, as rows 11 and 12,
        // hence the tap on 下一页. Renaming the first and deleting the second leaves row 11 alone on
        // that page.
        game.Go("编辑游戏", "属性");
        foreach (string name in (string[])["铜钱", "多余"])
        {
            game.Go("添加属性");
            game.FillForm(name);
            game.Go("新建属性");
        }
        game.Go("下一页", "铜钱");
        game.FillForm("船资");
        game.Go("修改名称", "多余", "删除属性", "确定");
        Assert.Equal(["11.船资 | 后天"], game.ListRows());

        game.Go("返回", "天赋", "添加天赋");
        game.FillForm("识水性");
        game.Go("新建天赋");
        // The list row shows this description, not the reward, so the reward of 3 is added
        // separately and checked by its stored value in FindItAllStillThere. Rarity is left alone
        // and shows as 0.
        game.FillRow("描述", "体魄+3");
        game.AddSubRow("奖励", "体魄", "3");
        game.Go("完成", "保存");
        Assert.Contains("8.识水性 | 体魄+3 | 稀有:0", game.ListRows());

        game.Go("返回", "境界", "炼气");
        game.FillForm("123");
        game.Go("修改寿命", "返回");
    }

    /// <summary>
    /// Writes one event for each of the years 1 to 3, so that PlayIt can wait for their texts in
    /// that order. The events show three kinds: a plain reward, a choice and a judgement.
    /// </summary>
    private static void WriteTheEvents(Game game)
    {
        game.Go("事件");
        BeginEvent(game, "拾钱", "你在渡口捡到三文钱。", year: 1);
        game.AddSubRow("奖励", "船资", "3");
        SaveAndLeave(game);

        BeginEvent(game, "问渡", "船家问你过不过河。", year: 2);
        game.Go("选项事件");
        game.FillRow("选项1", "上船");
        game.FillRow("选项2", "不过");
        game.AddSubRow("选项2", "平凡的一年");
        // AddSubRow runs first, as an argument, and returns the new row, whose link then leads to
        // the event that does not exist yet. The run below happens before 问渡 itself is saved.
        WriteFollowUp(game, game.AddSubRow("选项1", "对岸"), "你到了对岸。");
        game.Go("测试");
        game.WaitFor("船家问你过不过河。");
        game.Frame(1);
        game.Go("上船");
        game.LiveUntil("你到了对岸。");
        game.LeaveLife();
        SaveAndLeave(game);

        BeginEvent(game, "泅水", "你跳进了河里。", year: 3);
        game.Go("判断事件");
        game.AddSubRow("判断", "船资", "3");
        WriteFollowUp(game, game.AddSubRow("奖励", "上岸", judge: "成功"), "你稳稳地游上了岸。");
        WriteFollowUp(game, game.AddSubRow("奖励", "呛水", judge: "失败"), "你呛了好几口水。");
        SaveAndLeave(game);
    }

    private static void BeginEvent(Game game, string name, string text, int year)
    {
        game.Go("新建事件");
        game.FillRow("名称", name);
        game.FillRow("描述", text);
        // A new event may start with triggers of its own. They are removed first, so that the year
        // added below is the one condition left.
        while (game.Row("触发").list_e.Count > 0)
            game.DeleteSubRow("触发");
        game.AddSubRow("触发", "年", $"{year}", "=");
        game.FillRow("优先级", "50");
    }

    /// <summary>
    /// Follows the link on a reward row to the event it names, writes that event and comes back.
    /// The link must then read 跳转, which shows that the row now finds the event.
    /// </summary>
    private static void WriteFollowUp(Game game, EditLabel reward, string text)
    {
        game.Tap(game.Reach(reward.m_oTiaoZhuan.Node));
        game.Wait(0.1);
        game.FillRow("描述", text);
        SaveAndLeave(game);
        Assert.Equal("跳转", reward.getTZ_L().Text);
    }

    private static void SaveAndLeave(Game game)
    {
        // WasTold searches everything logged since the last clearing, so without this an earlier
        // save's message would satisfy the check below.
        game.ClearLog();
        game.Go("保存", "确定");
        Assert.True(game.WasTold(PackageWriter.Saved), string.Join('\n', game.Texts));
        game.Go("返回");
    }

    private static void SetTheStartingSave(Game game)
    {
        game.Go("初始存档");
        game.AddSubRow("奖励", "船资", "7");
        game.Go("测试");
        // The run must start from the unsaved 7, before the first event adds its 3.
        Assert.Equal(7, SaveData.GI().m_oPlayer.getDicNum("船资"));
        game.LiveUntil("你在渡口捡到三文钱。");
        game.LeaveLife();
        game.Go("完成", "保存", "返回");
        game.TapBackground();
    }

    private static void UploadRollBackAndPublish(Game game)
    {
        game.Describe(Title, Summary);
        game.Upload();
        game.AddProperty("败笔");
        game.Upload();
        game.WaitFor("上传成功，当前版本为2", seconds: 30);

        // Fetching version 1 replaces the draft, so the property added for version 2 disappears.
        game.Go("下载版本", "版本:1", "确定");
        Assert.False(HasProperty("败笔"));
        Assert.Equal("版本:1", game.Shown<EditGameStart>().m_oVersion.Text);
        // Going back does not rewind the numbering: after uploads 1 and 2, this upload of version
        // 1's content becomes 3.
        game.Upload();
        game.Release();
        Assert.Equal("ID:1002\n版本:3", game.Shown<EditGameStart>().m_oVersion.Text);
    }

    private static void FindItAllStillThere(Game game)
    {
        game.OpenDraft(Title);
        Assert.False(game.WasTold(VersionsDiffer));
        Assert.Contains(Summary, game.Texts);
        // In order: kept under its new name, gone by renaming, gone by deletion, gone by the
        // return to version 1.
        Assert.Equal([true, false, false, false], ((string[])["船资", "铜钱", "多余", "败笔"]).Select(HasProperty));
        Assert.Equal(3, Tables.Talents.getDic()["识水性"].add_v);
        Assert.Equal(123, Tables.Realms.getD4Idx(1).add_sm);
        Assert.Equal(["上船", "不过"], Authoring.Stored("问渡").action);
        game.Go("编辑游戏", "事件", "初始存档");
        Assert.Contains(game.SubRows("奖励"), row => row.StartsWith("船资") && row.EndsWith(" 7"));
        game.Go("返回", "返回");
        game.TapBackground();
    }

    private static void PlayIt(Game game)
    {
        game.Go("新游", $"1.{Title}");
        // 试玩 came with upload 4, after version 3 was released, so a player of the released game
        // must not have it.
        Assert.False(game.Sees("编辑游戏") || game.Sees("上传版本") || HasProperty("试玩"));
        game.BeginLife();
        game.LiveUntil("你在渡口捡到三文钱。");
        game.LiveUntil("船家问你过不过河。");
        game.Frame(1);
        game.Go("上船");
        game.LiveUntil("你到了对岸。");
        // The success branch is expected: 7 船资 from the starting save and 3 from 拾钱 make 10,
        // against the 3 that 泅水 asks for.
        game.LiveUntil("你稳稳地游上了岸。");
        game.LeaveLife();
        game.Go("返回", "返回");
    }

    private static void RateItTwice(Game game)
    {
        game.Go("评分");
        // Index 2 is the third star. The second rating taps no star and still gives 5, the
        // dialog's own choice.
        game.Tap(game.Shown<ScoreRate>().sr_list[2]);
        game.Go("确定");
        game.WaitFor("评分成功，你已评3星");
        game.Go("评分", "确定");
        game.WaitFor("评分已从3星修改为5星");

        game.Go("返回", "浏览记录");
        Assert.Equal([$"1.{Title} | 暂无评分 | 下载:1次"], game.ListRows());
    }

    private static void JoinItsTest(Game game, string id, string password)
    {
        game.Go("参与测试");
        // The & and = would split a query string, so this password tests that such input is
        // refused like any wrong one.
        game.FillForm(id, "1&v=2");
        game.Go("确定");
        game.WaitFor("游戏ID或密码错误");

        game.Go("参与测试");
        game.FillForm(id, password);
        game.Go("确定");
        Assert.True(HasProperty("试玩"));
        // Version 4 is the test upload, one above the released 3.
        Assert.True(game.Sees("版本:4") && !game.Sees("编辑游戏"));
    }
}
