/*
 * Checks what the player is shown: the differences between two snapshots of a hero, and text
 * wrapped in colour markup. The first test changes a loaded world between two snapshots, the
 * second calls a pure function.
 */
namespace Ostravine.Simulation.Tests;

public class DisplayTests
{
    [Fact]
    public void Two_snapshots_differ_by_their_totals_job_experience_and_buff_levels()
    {
        using var world = new World { Talents = ["{name:'勤奋'}", "{name:'旧伤'}"] }.Load();
        (world["金钱"], world["魅力"], world["农夫"]) = (10, 4, 1);
        world.Hero.AddBuff("旧伤", 2);
        var before = PD_CompareC.getCD(world.Hero);

        (world["金钱"], world["农夫"]) = (7, 2);
        world.Hero.AddJobExp("农夫", 30, isCheckLV: false, isHide: false);
        world.Hero.AddBuff("勤奋", 1);
        world.Hero.RemoveBuff("旧伤");
        world.Step();

        // 农夫 gives 31, its rise from 1 to 2 plus the 30 experience. 旧伤 falls from 2 to nothing and
        // gives -2, while the unchanged 魅力 is left out.
        Assert.Equal(
            [("金钱", -3.0), ("农夫", 31), ("寿命", -1), ("勤奋", 1), ("旧伤", -2)],
            PD_CompareC.getCD(world.Hero).getCompareResult(before).Select(change => (change.Key, change.Value)));
    }

    [Theory]
    [InlineData("red", "[FF0000FF]字[-]")]
    [InlineData("yellow", "[FFEB04FF]字[-]")]
    [InlineData("white", "字")]
    [InlineData("028BD0", "[028BD0]字[-]")]
    public void A_colour_is_written_as_markup_unless_it_is_white(string colour, string markup) =>
        Assert.Equal(markup, UI_Fun.getUILabelStringByS(colour, "字"));
}
