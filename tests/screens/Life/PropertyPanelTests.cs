/*
 * Checks the property panel of a running life: its groups, their sums, the marks for recent
 * changes and the reload at each opening. The tests start a life whose events give known rewards,
 * then read lines by name through Value or open a group through Unfold. Panel is looked up at each
 * use, so a test must tap 属性 before it reads anything.
 */
using static Ostravine.Screens.Tests.Life.Living;
using static Ostravine.Screens.Tests.Life.Story;

namespace Ostravine.Screens.Tests.Life;

public class PropertyPanelTests
{
    private static PD_Info Panel => GIM.G<PD_Info>()!;

    [Fact]
    public void The_panel_unfolds_its_groups_explains_their_lines_and_is_fresh_at_every_opening()
    {
        using var game = Live(Event("发财", "发财了。", "金钱+1500,善缘+2,星辉在身").At(1));
        game.Tap("属性");
        Assert.Equal(["先天", "世俗", "战斗", "等阶", "职业", "加成"], Panel.list_info.Select(block => block.Node.Name));
        Assert.False(game.Sees("金钱"));
        Unfold(game, "世俗");
        Unfold(game, "加成");
        Assert.Equal("0", Value("金钱"));

        game.TapAt(0, -620);
        game.Advance();
        game.Tap("属性");
        // The event's 1500 is shown as 1.50K, and the group 世俗 shows the same figure because its
        // sum takes in that line.
        Assert.Equal(("1.50K", "1.50K"), (Value("金钱"), Value("世俗")));
        Unfold(game, "加成");
        Assert.True(game.Sees("1 无限期"));

        game.Tap("星辉在身");
        game.WaitFor("时长");
        game.PictureAtEverySize("help-talent");
    }

    [Fact]
    public void Change_marks_show_on_the_line_and_on_its_sum_until_the_next_refresh()
    {
        using var game = Live();
        game.Tap("属性");
        Unfold(game, "职业");
        Panel.TestShowNum();
        Assert.Equal(["职业", "农夫"], Marked());
        game.PictureAtEverySize("life-change-marks");

        Panel.Flush();
        Assert.Empty(Marked());

        static IEnumerable<string> Marked() =>
            Panel.getInfoL().Where(line => line.Value.m_oChangeV.Text == "[00FF00] +1[-]").Select(line => line.Key);
    }

    [Fact]
    public void A_line_may_bear_the_name_of_its_group()
    {
        using var game = Game.AtTitle();
        Load([Event("练", "练。", "武艺+3,剑法+4").At(0)], new() { name = "武艺", type = "武艺" }, new() { name = "剑法", type = "武艺" });
        game.OpenLife();
        game.Tap("属性");

        var block = Panel.list_info.Single(group => group.Node.Name == "武艺");
        // The block's lines start with the group's sum, 3 + 4 = 7, so the line that shares the
        // group's name must not replace it.
        Assert.Equal(["7", "3", "4"], block.getInfoDic().Values.Select(line => line.m_oV_L.PlainText));
    }

    private static string Value(string name) => Panel.getInfoL()[name].m_oV_L.PlainText;

    private static void Unfold(Game game, string group)
    {
        game.Tap(Panel.list_info.Single(block => block.Node.Name == group).m_oShowBtn);
        game.Wait(0.3);
    }
}
