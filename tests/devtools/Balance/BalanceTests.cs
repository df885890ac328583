/*
 * Checks how Calculate puts a worth on rewards and costs, for single properties and for whole
 * events that lead to others. Each test fills a small World with table rows, loads it and compares
 * sums or logged lines. The tables and the log belong to the loaded world, so loading comes before
 * any call to Calculate.
 */
namespace Ostravine.DevTools.Tests;

public sealed class BalanceTests : IDisposable
{
    private readonly World world = new()
    {
        Properties = ["{name:'功法'}"],
        Talents = ["{name:'慧根'}"],
        Realms = ["{jj_s:'无',add_sm:60}"],
    };

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Money counts a tenth, cut towards zero: 19 as a cost gives -1, and 5 gives 0. A cost turns
    /// the sign, so 功法 3 at 2 each gives -6.
    /// </summary>
    [Theory]
    [InlineData("金钱", 5, true, 0)]
    [InlineData("金钱", 10, true, 1)]
    [InlineData("金钱", 19, false, -1)]
    [InlineData("功法", 3, false, -6)]
    [InlineData("悟性", 1, true, 200)]
    [InlineData("修为", -4, true, -4)]
    [InlineData("慧根", 1, true, 0)]
    public void A_change_is_valued_at_the_rate_of_its_property(string name, double amount, bool isReward, int worth)
    {
        world.Load();
        int sum = 1000, stake = 1000;

        Calculate.CalTestAdd(name, amount, isReward, ref sum, ref stake, null, isPrint: true);

        // The sum takes the worth with its sign and the stake takes its size: -6 leads from 1000
        // to 994 and 1006.
        Assert.Equal((1000 + worth, 1000 + Math.Abs(worth)), (sum, stake));
        Assert.StartsWith($"{name} {amount} {amount} ", world.Logged[^1]);
    }

    [Fact]
    public void The_listing_values_each_option_with_the_last_option_of_what_follows_and_changes_nothing()
    {
        world.Events =
        [
            """
            {name:'拜师',rand_k:['悟性'],rand_v:['5'],
             fix_k:['慧根~修为~岔路~功法~体质'],fix_v:['1~40~1~3~9'],fix_type:['0~0~0~1~2'],f_rand:['100~25~100~100~100']}
            """,
            "{name:'岔路',action:['左','右'],fix_k:['悟性','修为'],fix_v:['1','-7']}",
            "{name:'闲话',fix_k:['无'],fix_v:['1']}",
        ];
        // Loading may log too, so the log is emptied to leave the listing alone in it.
        world.LoadAsPlayerMade().ClearLog();
        string before = G_Fun.getObToJosn(world.Life);

        Calculate.CalEvent4TestData();

        // A chance scales the amount: 修为 40 at 25 counts as 10. The last three lines repeat the
        // options in rising order of their sums, -7, 27 and 200.
        Assert.Equal(
            [
                "lv = 10 rate = 1.00",
                "慧根 1 1 0 is_add=True suc=True s_r = 100",
                "修为 10 40 1 is_add=True suc=True s_r = 25",
                "岔路 1 1 0 is_add=True suc=True s_r = 100",
                "功法 3 3 2 is_add=False suc=True s_r = 0",
                "R_悟性 5.0 1 0 ",
                "拜师_1 总_27 绝_53 加_慧根",
                "悟性 1 1 200 is_add=True suc=True s_r = 100",
                "岔路_左 总_200 绝_200 ",
                "修为 -7 -7 1 is_add=True suc=True s_r = 100",
                "岔路_右 总_-7 绝_7 ",
                "岔路_右 总_-7 绝_7 ",
                "拜师_1 总_27 绝_53 ",
                "岔路_左 总_200 绝_200 ",
            ],
            world.Logged);
        Assert.Equal(before, G_Fun.getObToJosn(world.Life));
    }

    [Fact]
    public void A_valuation_ends_although_events_lead_in_a_circle_or_fan_out_without_measure()
    {
        world.Events =
        [
            "{name:'去',fix_k:['修为~回'],fix_v:['1~1']}",
            "{name:'回',fix_k:['修为~去'],fix_v:['10~1']}",
            .. Enumerable.Range(0, 80).Select(rung => $"{{name:'{rung}级',fix_k:['修为~{rung + 1}级~{rung + 1}级'],fix_v:['1~1~1']}}"),
        ];
        world.LoadAsPlayerMade();

        // 去 gives 1 and 回 gives 10; coming back to 去 adds nothing more, hence 11.
        Assert.Equal(11, Calculate.CalOneEvent4Test(world.Event("去"), null, 10, false, null).sum);
        // Each rung names the next twice, so following every path would double the work 80 times
        // over. Only a lower bound is asked, one point for each rung.
        Assert.True(Calculate.CalOneEvent4Test(world.Event("0级"), null, 10, false, null).sum >= 80);
    }
}
