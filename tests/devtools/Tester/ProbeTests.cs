/*
 * Calls the probes on a ladder of four realms and reads their results from the log, the world or
 * the return value.
 */
namespace Ostravine.DevTools.Tests;

/// <summary>The tester's small probes, which a developer calls by hand.</summary>
public sealed class ProbeTests : IDisposable
{
    private readonly World world = new World
    {
        Properties = ["{name:'体魄'}", "{name:'神识'}", "{name:'装备'}", "{name:'功法'}"],
        Realms =
        [
            "{jj_s:'无',idx:0,exp:0,add_exp:0}", "{jj_s:'炼气',idx:1,exp:100,add_exp:30}",
            "{jj_s:'筑基',idx:2,exp:300,add_exp:50}", "{jj_s:'金丹',idx:3,exp:800}",
        ],
    }.Load();

    private readonly TestSD tester = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_realm_ladder_is_listed_from_the_top_in_whole_steps()
    {
        tester.Test4AddExp();

        // The last numbers agree with the gap to the realm below divided by that realm's add_exp,
        // cut to whole steps: (800-300)/50 is 10, (300-100)/30 gives 6, and an add_exp of 0 gives
        // 0.
        Assert.Equal(["800 20 10", "300 32 6", "100 32 0"], world.Logged.TakeLast(3));
    }

    [Fact]
    public void The_endgame_character_has_the_last_realm_and_overwhelming_power()
    {
        tester.Test4End(world.Life);

        Assert.Equal([3, 1e6, 1e6], [world["境界"], world["体魄"], world["功法"]]);
    }

    [Fact]
    public void Placeholders_are_counted_and_a_malformed_pattern_is_refused()
    {
        Assert.Equal(2, tester.getStringParameterNum("{0}与{1}"));
        // Two placeholders allow the indexes 0 and 1, so index 2 is out of range.
        Assert.Throws<FormatException>(() => tester.getStringParameterNum("{0}与{2}"));
    }
}
