/*
 * Drives the list pages for properties, realms and talents through taps and typing, then checks
 * what was stored. Most tests call ReloadFromFile before reading Tables, so that the values come
 * from the saved file and not from memory. Where nothing may be written, they check that the save
 * file does not exist, which works because opening the editor creates none.
 */
using static Ostravine.Editor.EditTF_Pro_JJ_ListE;
using static Ostravine.Editor.Tests.Authoring;

namespace Ostravine.Editor.Tests;

public class ListEditorTests
{
    [Fact]
    public void APropertyIsAddedRenamedAndDeleted()
    {
        using var game = Start();
        game.OpenList(属性);
        Assert.Equal(["1.体魄 | 先天 | 初期可调整", "3.寿命 | 等阶 | 系统属性"], game.ListRows().Where((_, index) => index is 0 or 2));

        game.Tap("添加属性");
        // Six characters are typed and the row shows five, so the field cuts the name. Enter
        // confirms the pop-up in place of its button.
        game.Type("名望值一二三");
        game.Press(Key.Enter);
        game.WaitUntilGone("新建属性");
        game.Tap("7.名望值一二 | 后天");
        game.Paste("声望");
        game.Answer("修改名称");
        // Deleting row 6 moves the renamed property up from 7 to 6.
        game.Tap("6.灵石");
        game.Answer("删除属性");
        game.Acknowledge("你确定要删除该属性吗？");
        game.WaitFor("6.声望 | 后天");

        ReloadFromFile();
        Assert.Equal(["体魄", "悟性", "寿命", "境界", "修为", "声望"], Tables.Properties.Rows.Select(row => row.name));
    }

    [Fact]
    public void ARenamedInnatePropertyKeepsItsPlaceAmongTheInnateOnes()
    {
        using var game = Start();
        game.OpenList(属性);
        game.Tap("1.体魄");
        game.Type("根骨");
        game.Answer("修改名称");

        ReloadFromFile();
        // The dictionary is keyed by name, so a rename must change the key and the row's own name
        // together, while the entry stays first.
        Assert.Equal(["根骨 根骨", "悟性 悟性"], Tables.Properties.getBaseDic().Select(entry => $"{entry.Key} {entry.Value.name}"));
        Assert.Null(Tables.Properties.getD4Name("体魄"));
        Assert.True(Tables.Properties.getD4Name("根骨")!.is_rand);
    }

    /// <summary>
    /// The first three names are refused for being empty or for holding a space or a ~. Keeping the
    /// present name counts as taken, and so does 砍柴, the name of an event, since properties and
    /// events share their names. The last three depend on the kind of property, whatever is typed.
    /// </summary>
    [Theory]
    [InlineData("灵石", "", "修改名称", "该名称有非法字符，无法使用")]
    [InlineData("灵石", "灵 石", "修改名称", "该名称有非法字符，无法使用")]
    [InlineData("灵石", "灵~石", "修改名称", "该名称有非法字符，无法使用")]
    [InlineData("灵石", "灵石", "修改名称", "该名称已被使用")]
    [InlineData("灵石", "砍柴", "修改名称", "该名称已被使用")]
    [InlineData("寿命", "阳寿", "修改名称", "系统属性无法修改或删除")]
    [InlineData("寿命", "阳寿", "删除属性", "系统属性无法修改或删除")]
    [InlineData("体魄", "根骨", "删除属性", "先天属性只可修改名称")]
    public void ARefusalLeavesThePopUpOpenAndWritesNothing(string property, string typed, string button, string refusal)
    {
        using var game = Start();
        string before = Json(Tables.Properties.getD());
        game.OpenList(属性);
        game.Tap(property);
        game.Fill(game.Shown<CharacterWin>().m_oInput, typed);
        game.Answer(button);

        game.WaitFor(refusal);
        // Gives a late closing or write the time to show itself before the checks.
        game.Wait(0.1);
        Assert.Single(game.All<CharacterWin>());
        Assert.Equal(before, Json(Tables.Properties.getD()));
        Assert.False(File.Exists(Tables.Package.save_path));
    }

    [Fact]
    public void ARealmsLifespanMovesTheEventsThatEndALife()
    {
        using var game = Start();
        game.OpenList(境界);
        Assert.False(game.Sees("添加"));
        game.Tap("1.无 | 境界:0 | 寿命:60");
        // The field drops what is not a digit, so 八80 becomes 80.
        game.Type("八80");
        game.Answer("修改寿命");

        game.WaitFor("1.无 | 境界:0 | 寿命:80");
        // The event that ends the life starts one year before the lifespan: 80 gives 79. Were it
        // left behind, the life would still end by the old 60.
        Assert.StartsWith("79~", Stored("炼气-寿命完结").a_fix_v);
        ReloadFromFile();
        Assert.Equal(80, Tables.Realms.getD4Idx(0).add_sm);
    }

    [Fact]
    public void PagesHoldTenRowsAndAnEmptiedPageGivesWayToTheOneBefore()
    {
        using var game = Start();
        // Five properties join the six of the small game, which makes 11: ten rows on the first
        // page and one on the second.
        foreach (char name in "甲乙丙丁戊")
            Tables.Properties.SetD(new() { name = $"{name}", type = "后天" });
        var list = game.OpenList(属性);

        game.Tap("上一页");
        game.WaitFor("不可翻页，已是第一页");
        // Pages count from 0, so 1 is the second page. When its last row is deleted, the field
        // must fall back to 0.
        game.Fill(list.m_oPage, "1");
        game.Press(Key.Enter);
        Assert.Equal(["11.戊 | 后天"], game.ListRows());

        game.Tap("11.戊");
        game.Answer("删除属性");
        game.Acknowledge("你确定要删除该属性吗？");
        game.WaitOutToasts();
        Assert.Equal((10, "0"), (game.ListRows().Count(), list.m_oPage.Text));
        game.Tap("下一页");
        game.WaitFor("不可翻页，已到达底部");
        game.Tap("返回");
        game.Shown<StartMenu>();
    }

    [Fact]
    public void ANewTalentIsStoredAtOnceAndLastsForever()
    {
        using var game = Start();
        game.OpenList(天赋);
        game.Tap("添加天赋");
        game.Type("早慧");
        game.Answer("新建天赋");
        game.WaitFor("保存成功");
        // The talent is in the package with a default description before any row is filled in.
        Assert.Contains("早慧天赋描述", Tables.Package.getBuffS());

        // Thirteen characters are typed and the list shows twelve.
        game.FillRow("描述", "一二三四五六七八九十甲乙丙");
        game.FillRow("稀有度", "3");
        game.FillRow("负面", "1");
        game.AddSubRow("奖励", "悟性", "-2");
        // A talent takes one reward, so a second is refused and the first, -2, stays.
        game.Tap("添加");
        game.WaitFor("该属性最多只能添加1个");
        game.Confirm("完成", "保存");
        game.WaitFor("3.早慧 | 一二三四五六七八九十甲乙 | 稀有:3");

        ReloadFromFile();
        var talent = Tables.Talents.getD4Name("早慧")!;
        // The -1 in time was set by no row here: it is what a new talent gets, and it stands for
        // one without end.
        Assert.Equal(("悟性", -2, 3, true, -1), (talent.add_name, talent.add_v, talent.lv, talent.is_fumian, talent.time));
    }

    [Fact]
    public void ChangesToATalentThatAreGivenUpReachNoLaterSave()
    {
        using var game = Start();
        string before = Json(Tables.Talents.getD4Name("结实"));
        game.OpenList(天赋);
        game.Tap("结实");
        game.FillRow("描述", "改过了");
        game.DeleteSubRow("奖励");
        game.FillRow("负面", "2");
        game.Acknowledge("负面设定取值范围在0~1之间");
        game.FillRow("稀有度", "5");
        game.Acknowledge("稀有度取值范围在0~3之间");
        var talent = game.Shown<EditTianFu>().m_oTF_GetSet;
        // A refused rarity becomes 0, not the former 1, both in the row and in the edited talent.
        // Deleting the reward clears its name and amount.
        Assert.Equal(("0", 0, null, 0), (game.Row("稀有度").getEditName(), talent.lv, talent.add_name, talent.add_v));
        game.Confirm("返回", "算了");

        // Deleting another talent writes the table to the file. Had the abandoned edits reached
        // the stored talent, this save would carry them along.
        game.Tap("寻常");
        game.Confirm("删除");
        Assert.Equal(["1.结实 | 体魄+2 | 稀有:1"], game.ListRows());
        ReloadFromFile();
        Assert.Equal(before, Json(Assert.Single(Tables.Talents.getDic()).Value));
    }

    [Fact]
    public void ATalentThatWasOnlyLookedAtClosesWithoutAQuestion()
    {
        using var game = Start();
        game.OpenList(天赋);
        game.Tap("结实");
        Assert.Equal(["体魄 2"], game.SubRows("奖励"));
        // Tapping a row's label brings up a hint and must not count as a change, or 返回 would ask
        // before closing.
        game.Tap("稀有度");
        game.Acknowledge("稀有度越高出现的几率越低");
        game.Tap("返回");

        game.Shown<EditTF_Pro_JJ_List>();
        Assert.False(File.Exists(Tables.Package.save_path));
    }
}
