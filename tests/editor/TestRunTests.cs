/*
 * Starts test runs from the event editor and the starting-save editor, and checks that a run uses
 * what is on the screen, unsaved, and then hands everything back. A run replaces the global
 * SaveData with a life of its own, so the tests compare its JSON from before and after. GoBack
 * ends a run and returns to the editor that started it; a BottomMenu on the screen is the sign
 * that a run has begun.
 */
using static Ostravine.Editor.Tests.Authoring;

namespace Ostravine.Editor.Tests;

public class TestRunTests
{
    private const string NegativeYear = "年 填写错误，开始的年份不能小于0";

    [Fact]
    public void TheEventEditorRunsItsUnsavedCopyAndComesBack()
    {
        using var game = Start();
        game.OpenEvent("岔路");
        game.FillRow("描述", "前面有两条新路。");
        string lifeBefore = Json(SaveData.GI());

        // The second round starts from what the first left behind, so a life or an editor that was
        // not restored properly would show here.
        for (int run = 0; run < 2; run++)
        {
            game.Tap("测试");
            game.WaitFor("前面有两条新路。");
            game.Wait(2);
            game.Tap("向左");
            game.WaitFor("你到了山顶。");
            Assert.Equal(5, SaveData.GI().m_oPlayer.getDicNum("灵石"));
            GoBack(game);

            Assert.Equal("前面有两条新路。", game.Row("描述").getEditName());
            Assert.Equal(lifeBefore, Json(SaveData.GI()));
        }
        // The stored event keeps its old text, as neither run may save the copy.
        Assert.Equal("前面有两条路。", Stored("岔路").explain);
        Assert.False(File.Exists(Tables.Package.save_path));
    }

    // The run shows the event under test in place of the stored one, so an event of its own year is not born twice.
    // A new name does not make it another event in the run: the stored event under its old name is what it stands for.
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, null)]
    [InlineData(false, "诞生")]
    public void ARunOfAnEventOfTheFirstYearShowsItOnce(bool saved, string? renamed)
    {
        using var game = Start();
        game.OpenEvent("出生");
        if (renamed is not null)
            game.FillRow("名称", renamed);
        game.FillRow("描述", "你出生在雨后。");
        if (saved)
        {
            game.Tap("保存");
            game.Tap("确定");
        }

        game.Tap("测试");
        game.WaitFor("你出生在雨后。");
        game.Wait(2);
        // One more press takes the life past the birth, where a second telling could turn up.
        game.Tap(GIM.G<BottomMenu>()!.m_oStartC);
        game.Wait(2);
        game.Screenshot($"test-run-birth-{(saved ? "saved" : "unsaved")}{(renamed is null ? "" : "-renamed")}");
        var entries = GIM.G<MainMidText>()!.list_one.Where(entry => entry.Node.Active).Select(entry => entry.m_oL.PlainText);
        // The prefix also catches a birth told in other words, such as the stored text beside the
        // edited one.
        Assert.Equal("你出生在雨后。", Assert.Single(entries, entry => entry.StartsWith("你出生", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheStartingSaveEditorRunsItsUnsavedLifeAndComesBack()
    {
        using var game = Start();
        game.OpenBrowser();
        string lifeBefore = Json(SaveData.GI());
        game.Tap("初始存档");
        // Row 1 is 悟性 and row 2 the year, as the check after the run shows. Year 3 is the year of
        // 岔路, so its text proves that the unsaved year was used.
        game.Fill(game.Row("奖励").list_e[1].m_oNumInput, "77");
        game.Fill(game.Row("奖励").list_e[2].m_oNumInput, "3");
        game.Tap("测试");

        game.WaitFor("前面有两条路。");
        Assert.True(game.Sees("77"));
        GoBack(game);
        Assert.Equal(["体魄 0", "悟性 77", "年 3"], game.SubRows("奖励"));
        Assert.Equal(lifeBefore, Json(SaveData.GI()));
    }

    [Fact]
    public void AStartingYearBeforeBirthIsRefusedForTheRunAndTheSave()
    {
        using var game = Start();
        game.OpenBrowser();
        game.Tap("初始存档");
        game.Fill(game.Row("奖励").list_e[2].m_oNumInput, "-3");

        game.Tap("测试");
        game.WaitFor(NegativeYear);
        game.Screenshot("starting-save-before-birth");
        game.Tap("确定");
        // No run may have begun behind the message.
        Assert.Empty(game.All<BottomMenu>());
        game.Confirm("完成", "保存");
        game.Acknowledge(NegativeYear);
        Assert.Single(game.All<EditSD>());
        Assert.False(File.Exists(Tables.Package.save_path));

        // Zero is the lowest year allowed, so the same editor must now start the run.
        game.Fill(game.Row("奖励").list_e[2].m_oNumInput, "0");
        game.Tap("测试");
        game.Shown<BottomMenu>();
    }

    [Theory]
    [InlineData("初始存档")]
    [InlineData("1. 岔路")]
    public void ABrokenEventBlocksTheRunUntilItIsOpenedAndMended(string editor)
    {
        using var game = Start();
        // Breaks the event in memory: the ~ separates two rewards, and no property or event is
        // called 铜钱. The run is refused although the editor under test holds a different event or
        // none.
        Stored("砍柴").fix_k = ["体魄~铜钱"];
        game.OpenBrowser();
        game.Tap("第3年");
        game.Tap(editor);
        game.Tap("测试");
        game.WaitFor("奖励 铜钱 填写错误，没有该属性或事件");
        Assert.Empty(game.All<BottomMenu>());

        game.Tap("跳转报错事件");
        Assert.Equal("砍柴", game.Shown<EditEvent>().o_name);
        // Index 1 is the second reward, the broken one. The first must still be there at the end.
        game.DeleteSubRow("奖励", 1);
        game.Confirm("返回", "保存");
        // Closing the mended event leads back to the editor that was tested, so the run can be
        // tried again from there.
        game.Tap("测试");
        game.Shown<BottomMenu>();
        GoBack(game);

        game.Tap("返回");
        game.Tap("不触发:1");
        game.Tap("砍柴");
        Assert.Equal(["体魄 1"], game.SubRows("奖励"));
    }

    private static void GoBack(Game game)
    {
        // Lets the run settle before leaving. The frame after the tap carries out the return, and
        // only then must the player's screen be gone.
        game.Wait(0.5);
        game.Tap(GIM.G<BottomMenu>()!.m_oBack);
        game.Frame();
        Assert.Empty(game.All<Ma_PlayerUI>());
    }
}
