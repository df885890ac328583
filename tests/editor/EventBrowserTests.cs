/*
 * Drives the event browser through its on-screen texts and checks which events it sorts into
 * startable, blocked and branch lists for a year. A test starts a game on the shared sample data,
 * opens the browser, taps by label and reads the numbered rows back. Saving an event or the
 * starting save from here makes the browser analyse again, so several tests edit first and then
 * look at the counts. The tables are static state: events a test adds go into them after Start,
 * before the browser opens.
 */
using static Ostravine.Editor.Tests.Authoring;

namespace Ostravine.Editor.Tests;

public class EventBrowserTests
{
    [Fact]
    public void AYearListsWhatCanStartWhatCannotAndWhereTheyLead()
    {
        using var game = Start();
        game.OpenBrowser();
        // The analysis works with the game's own static clock and callback, so both must be back
        // at rest once the browser is open.
        Assert.Equal((0, null), (SaveData.GI().m_oTimeD.uYear, Cal_Reward.s_get_dic_cb));

        game.Tap("第3年 可触发:1 | 不可触发:1 | 分支:3");
        Assert.Equal(["1. 岔路"], game.ListRows());
        game.Tap("不触发:1");
        Assert.Equal(["1. 砍柴"], game.ListRows());
        game.Tap("分支:3");
        Assert.Equal(["1. 山顶", "2. 谷底", "3. 攀崖"], game.ListRows());
        Assert.True(game.Sees("第3年分支事件"));

        game.Tap("返回");
        game.Tap("第1年");
        game.Tap("下一页");
        game.Tap("分支:0");
        game.WaitFor("没有该类型事件");
        Assert.Empty(game.ListRows());
        game.Tap("返回");
        game.Tap("新建事件");
        // The new event is prefilled from the year last opened, here year 1; one created straight
        // from a freshly opened browser has no such conditions.
        Assert.Equal(["年 = 1", "月 = 1"], game.SubRows("触发"));
    }

    /// <summary>
    /// Years 5 to 15 give eleven year rows plus the row for all events, hence 12. A reversed range
    /// gives no year rows, and an empty or unreadable year counts as 0. A span of ten is accepted,
    /// while 5 to 16 is refused.
    /// </summary>
    [Theory]
    [InlineData("5", "15", "", 12, "所有事件 9 个")]
    [InlineData("8", "3", "", 1, "所有事件 9 个")]
    [InlineData("", "-", "", 2, "第0年 可触发:1")]
    [InlineData("3", "3", "柴", 2, "第3年 可触发:0 | 不可触发:1 | 分支:0")]
    [InlineData("5", "16", "", 12, "最大值和最小值不能相差10年以上")]
    public void TheYearsAndTheNameNarrowTheAnalysis(string first, string last, string name, int rows, string text)
    {
        using var game = Start();
        var browser = game.OpenBrowser();
        game.Fill(browser.m_oInput_y_min, first);
        game.Fill(browser.m_oInput_y_max, last);
        game.Fill(browser.m_oInputName, name);
        game.Tap("分析");

        game.WaitFor(text);
        Assert.Equal(rows, game.ListRows().Count());
    }

    [Fact]
    public void AllEventsAreSortedByAgeOrByNameAndTheChoiceIsKept()
    {
        using var game = Start();
        game.OpenBrowser();
        game.Tap("所有事件");
        Assert.Equal(["1. 砍柴", "2. 出生"], game.ListRows().Take(2));
        game.Tap("以创建时间排序");
        Assert.Equal(["1. 出生", "2. 山顶"], game.ListRows().Take(2));
        game.Tap("返回");
        game.Tap("返回");

        game.OpenBrowser();
        game.Tap("所有事件");
        // The button names the order it would switch to, so offering the name order means creation
        // order survived the reopening.
        Assert.True(game.Sees("以事件名称排序"));
    }

    [Fact]
    public void AfterASaveTheSameKindAndPageShowTheNewAnalysis()
    {
        // Eleven blocked events join 砍柴 to make 12, two more than a page holds, so the second page
        // has rows 11 and 12.
        using var game = Start();
        for (int number = 1; number <= 11; number++)
            Tables.Events.SetD4Name(Blocked($"奇遇{number}"), null);
        game.OpenBrowser();
        game.Tap("第3年");
        game.Tap("不触发:12");
        game.Tap("上一页");
        game.WaitFor("不可翻页，已是第一页");
        game.Tap("下一页");
        game.Tap("下一页");
        game.WaitFor("不可翻页，已到达底部");

        game.Tap("11. 奇遇10");
        game.DeleteSubRow("触发", 1);
        game.Confirm("返回", "保存");
        // 奇遇10 lost its unmet condition and became startable, so 奇遇11 moves up from row 12 to row
        // 11 on the same page.
        Assert.Equal(["11. 奇遇11"], game.ListRows());
        Assert.True(game.Sees("第3年不可触发事件") && game.Sees("可触发:2"));

        game.Tap("11. 奇遇11");
        game.Confirm("删除");
        // Deleting the only row of page two must fall back to page one with its ten rows, not show
        // an empty page.
        Assert.Equal(10, game.ListRows().Count());
        ReloadFromFile();
        Assert.Null(Tables.Events.getD4Name("奇遇11"));
    }

    [Fact]
    public void AKindWithoutEventsHasNoPagesToTurn()
    {
        using var game = Start();
        for (int number = 1; number <= 11; number++)
            Tables.Events.SetD4Name(Blocked($"奇遇{number}"), null);
        game.Fill(game.OpenBrowser().m_oInputName, "奇遇");
        game.Tap("分析");
        game.Tap("第3年");
        game.Tap("不触发:11");

        // The switch is made from a kind with two pages to one with none, so a page count left
        // from the old kind would let the turn through.
        game.Tap("分支:0");
        game.Tap("下一页");

        Assert.Empty(game.ListRows());
        game.WaitFor("不可翻页，已到达底部");
    }

    [Theory]
    [InlineData("1", "事件筛选")]
    [InlineData("99", "1. 岔口")]
    public void YearsTypedButNotYetAnalysedNeverLeaveOldEventsListed(string lastYear, string shown)
    {
        using var game = Start();
        game.Fill(game.OpenBrowser().m_oInput_y_max, lastYear);
        game.Tap("第3年");
        game.Tap("岔路");
        game.FillRow("名称", "岔口");
        game.Confirm("返回", "保存");

        // Saving analyses again with the years now typed. Last year 1 excludes the open year 3, so
        // the view returns to the filter; with 99 the list stays and must show the new name.
        Assert.True(game.Sees(shown));
        Assert.False(game.Sees("岔路"));
    }

    [Fact]
    public void TheStartingSaveDecidesWhatCanStart()
    {
        using var game = Start();
        game.OpenBrowser();
        game.Tap("初始存档");
        Assert.Equal(["体魄 0", "悟性 0", "年 0"], game.SubRows("奖励"));
        game.DeleteSubRow("奖励");
        game.Confirm("返回", "算了");
        game.Tap("初始存档");
        game.Tap("返回");
        Assert.False(File.Exists(Tables.Package.save_path));

        game.Tap("初始存档");
        game.Fill(game.Row("奖励").list_e[0].m_oNumInput, "5");
        var entry = game.AddSubRow("奖励", "岔道");
        game.Confirm("完成", "保存");
        game.Acknowledge("岔道 填写错误，并没有该属性、天赋、或事件");
        game.Fill(entry.m_oInput, "岔路");
        game.Confirm("完成", "保存");

        // Year 3 stood at 1, 1 and 3 before, so the new counts show that the saved start was used
        // at once.
        game.WaitFor("第3年 可触发:1 | 不可触发:0 | 分支:0");
        ReloadFromFile();
        Assert.Equal(
            """{"list_kv":[{"k":"体魄","v":5},{"k":"悟性"},{"k":"年"},{"k":"岔路","v":1}],"isInit":true}""", Tables.Package.getE_SD_S());
    }

    private static EventOneD Blocked(string name)
    {
        var blocked = new EventOneD { name = name, appear_condi_s = "年=3&灵石>0", is_fix_year = true };
        blocked.Init(isCheck: true);
        return blocked;
    }
}
