/*
 * Stretches the life screen with long texts and large numbers and checks that nothing overflows or
 * moves. One test plays three years at several window sizes and mixes exact positions, pictures
 * and taps, so a control that has been pushed out of reach fails it. The other lets two values of
 * the top bar grow and compares its cells before and after.
 */
using static Ostravine.Screens.Tests.Life.Living;
using static Ostravine.Screens.Tests.Life.Story;

namespace Ostravine.Screens.Tests.Life;

public class LayoutTests
{
    [Theory]
    [MemberData(nameof(Pictures.Windows), MemberType = typeof(Pictures))]
    public void A_crowded_game_with_long_texts_stays_readable_and_within_reach(int width, int height)
    {
        const string longOption = "把身上所有的盘缠都交给那个看起来并不可靠的老道士，然后头也不回地跟他上山";
        string[] names = ["运", "轻功", "炼丹火候", "江湖上的名声", "灵根纯度", "剑意", "酒量", "胆色", "口才", "记性"];
        using var game = Game.AtTitle();
        // Opening the life plays the event of age 0 by itself. The first advance reaches age 1,
        // and the second reaches age 2, whose question stays open for the picture and is answered
        // later.
        Load(
            [
                Event("开场", string.Concat(Enumerable.Repeat("渡口的雾一连三日不散，", 12)), "修为+1023,江湖上的名声+123456,炼丹火候+77").At(0),
                Event("老道", "一个老道拦住了你。", longOption + ":星辉在身", "不理他:体质").At(1),
                Event("再遇", "老道又来了。", "跟他走，再也不回头了:体质", longOption + ":体质").At(2),
            ],
            names.Select(name => new PropertyDataOneD { name = name, type = "先天" }));
        game.OpenLife();
        Bar.SetBackCB(() => { });
        game.Resize(width, height);
        game.Advance();
        game.Choose(longOption);
        game.Advance();
        game.Wait(3);

        game.Picture("life-crowded");
        Assert.Equal(new Vector2(-83, -50), GIM.G<UpMenu>()!.list_one[5].Node.Position);
        Assert.All(Feed.list_one, entry => Assert.True(entry.m_oL.Height <= entry.Height));
        Assert.True(Feed.m_oMidBG.WorldBox.Top < GIM.G<UpMenu>()!.View.WorldBox.Bottom);
        Assert.Equal(Bar.m_oMenu.Node.WorldPosition.Y, Bar.m_oBack.Node.WorldPosition.Y);
        game.Tap("返回");
        game.Choose("跟他走，再也不回头了");

        game.Tap("属性");
        foreach (var block in new[] { GIM.G<PD_Info>()!.m_oJC_One, GIM.G<PD_Info>()!.list_info[0] })
        {
            game.Tap(block.m_oShowBtn);
            game.Wait(0.3);
        }
        game.Picture("life-properties");
        game.ScrollTo("星辉在身");
    }

    [Fact]
    public void The_names_in_a_column_of_the_top_bar_line_up_however_long_the_values_grow()
    {
        using var game = Live(Event("一年", "又是一年。").EveryYear());
        var cells = GIM.G<UpMenu>()!.list_one;
        float[] Starts() => [.. cells.Select(cell => cell.m_oK.WorldBox.Left)];
        // The starts are copied into an array here, so they keep the positions from before the
        // values grow.
        float[] before = Starts();
        Character.AddDicNum("修为", 320.25);
        Character.AddDicNum("功德", 12345678);
        GIM.G<UpMenu>()!.Flush();
        game.Screenshot("top-bar-long-values");

        Assert.Equal(before, Starts());
        // Cells run row by row, four to a row: indices 0, 4 and 8 share a column and must share
        // one left edge.
        foreach (var column in cells.Index().GroupBy(cell => cell.Index % 4, cell => cell.Item))
            Assert.Single(column.Select(cell => cell.m_oK.WorldBox.Left).Distinct());
        Assert.All(cells, cell => Assert.True(cell.m_oV.WorldBox.Right <= ((Widget)cell.Node).WorldBox.Right + 0.01f));
        Assert.Empty(game.CutTexts);
    }
}
