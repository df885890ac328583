/*
 * Checks the screen on which points are shared out among properties, and how its result reaches a
 * life and comes back. Most tests enter through AtPoints, which builds a small game, chooses the
 * talents given and goes on to the points. Values then lists the rows in order, with the points
 * that talents give included.
 */
using Ostravine.Screens.Tests.Life;
using static Ostravine.Screens.Tests.Setup.Preparing;

namespace Ostravine.Screens.Tests.Setup;

public class PointTests
{
    private static int[] Values => [.. Points.dic_p.Values.Select(row => row.GetNum())];

    [Fact]
    public void HoldingPlusRepeatsUntilTheRowIsFullOrThePointsAreGone()
    {
        using var game = AtPoints([Talent("富足", Words.FreePoints, 5)]);
        // The 20 points of a plain start and the talent's 5 make 25.
        Assert.True(game.Sees("可用点数：25"));

        game.Hold(Row(0).m_oAdd.Node, 0.15);
        Assert.Equal(1, Values[0]);
        game.Hold(Row(0).m_oAdd.Node, 0.45);
        game.Wait(1);
        // The second hold is worth four points, and the wait shows that none follow after the
        // release.
        Assert.Equal(1 + 3 + 1, Values[0]);

        for (int row = 0; row < 4; row++)
            game.Hold(Row(row).m_oAdd.Node, 2);
        // 25 points fill two rows to their limit of 10 and leave 5 for the third, so the fourth
        // gets nothing.
        Assert.Equal([10, 10, 5, 0], Values);
        game.Hold(Row(2).m_oSub.Node, 2);
        Assert.Equal([10, 10, 0, 0], Values);
        Assert.True(game.Sees("可用点数：5"));
    }

    [Fact]
    public void ATalentsPointsAreFreeAndCannotBeTakenBack()
    {
        using var game = AtPoints([Talent("皮实", "体质", 3)]);
        Assert.Equal((20, 3), (Points.points, Values[2]));
        game.Tap(Row(2).m_oAdd);
        // The added point goes back, but the row stops at the talent's 3 however long the button
        // is held.
        game.Hold(Row(2).m_oSub.Node, 3);
        Assert.Equal((20, 3), (Points.points, Values[2]));
        Assert.InRange(game.Logged.Count(line => line == "天赋 皮实 最少要求大于等于3"), 1, 2);
    }

    /// <summary>
    /// With 4 rows and 27 extra points, 47 are free but only 4 × 10 fit, so 7 are left; 9 rows have
    /// room for them all. The talent's 3 come on top of the limit, hence the range up to 13.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0)]
    [InlineData(4, 27, 7)]
    [InlineData(9, 27, 0)]
    public void RandomStartsAfreshAndSpendsWhatFits(int properties, int bonus, int left)
    {
        var names = Enumerable.Range(0, properties).Select(i => $"属性{i}");
        using var game = AtPoints([Talent("富足", Words.FreePoints, bonus), Talent("早慧", "属性0", 3)], names);
        // This point must vanish in the first draw, or the sum would be off.
        game.Tap(Row(1).m_oAdd);
        for (int draw = 0; draw < 5; draw++)
        {
            game.Tap("随机分配");
            Assert.Contains($"可用点数：{left}", game.Texts);
            Assert.Equal(20 + bonus + 3 - left, Values.Sum());
            Assert.InRange(Values[0], 3, 13);
        }
    }

    [Fact]
    public void ALifeOfTheBuiltInGameGetsThePointsAndNoWayBack()
    {
        using var game = Returning();
        game.Play();
        game.Tap("下一步");
        game.Tap("随机分配");
        var spent = Points.dic_p.ToDictionary(row => row.Key, row => row.Value.GetNum());
        game.Tap("开始人生");
        Assert.Equal(spent, spent.Keys.ToDictionary(name => name, name => (int)Living.Character.getDicNum(name)));
        game.Wait(0.1);
        Assert.False(Living.Bar.m_oBack.Node.Active);
        Assert.Null(Points.m_oBackSD);
    }

    [Fact]
    public void ALifeOfAPlayerMadeGameLeadsBackToThePointsAsTheyWere()
    {
        using var game = AtPoints([Talent("皮实", "体质", 3)]);
        game.Tap(Row(0).m_oAdd);
        // The second round shows that coming back leaves the points fit for another start.
        for (int life = 0; life < 2; life++)
        {
            game.Tap("开始人生");
            game.WaitFor("又是一年。");
            Assert.Equal((1, 3), (Living.Character.getDicNum("魅力"), Living.Character.getDicNum("体质")));
            Assert.NotNull(game.Host.Playing);

            game.Tap("返回");
            Assert.Empty(game.All<BottomMenu>());
            Assert.Equal([1, 0, 3, 0], Values);
            Assert.Equal((0, 0), (Living.Age, Living.Character.getDicNum("体质")));
            Assert.Null(game.Host.Playing);
        }

        // Opened without a way back, as here, the talent screen falls back on the title.
        game.Tap("返回");
        game.Tap("返回");
        Assert.Single(game.All<StartMenu>());
    }

    /// <summary>
    /// Rows follow the order of the properties, so in the game of FourProperties Row(2) is 体质.
    /// </summary>
    private static SetPointOne Row(int index) => Points.dic_p.GetAt(index).Value;
}
