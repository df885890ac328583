/*
 * Runs the tester's script with and without the isAutoTest flag, with a command handler in place
 * of the game's reaction to a day. Results are read from the log and from the life left behind by
 * the last run.
 */
namespace Ostravine.DevTools.Tests;

public sealed class ScriptedRunTests : IDisposable
{
    private readonly World world = new World
    {
        Talents = ["{name:'修炼天才',add_name:'悟性',add_v:2}", "{name:'创世者',is_fumian:true}", "{name:'旁人'}"],
        Events = ["{name:'正法天道Pre',rand_k:['随机'],rand_v:['55'],fix_k:['金钱'],fix_v:['1']}"],
    }.LoadAsPlayerMade();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Without_the_flag_only_the_test_character_is_set_up()
    {
        world["金钱"] = 50;
        ClientFun.CommandHandler = (_, _) => Assert.Fail("No life is run.");

        new TestSD().Test(world.Life);

        Assert.Equal([4, 10, 8, 3, 0], [world["魅力"], world["悟性"], world["体质"], world["家境"], world["金钱"]]);
        Assert.Equal(["修炼天才"], world.Hero.getBuff().Keys);
        Assert.Equal(1, world.Life.GetEventT("渡劫期-成功"));
        Assert.Equal(["55"], world.Event("正法天道Pre").rand_v);
    }

    [Fact]
    public void Each_run_starts_from_a_fresh_copy_and_stops_with_its_life()
    {
        int days = 0;
        Game_KV.GI().isAutoTest = true;
        // The day counter runs on across lives, so it equals 3 just once: that ends run 0, and the
        // other nine end by themselves.
        ClientFun.CommandHandler = (_, _) =>
        {
            world["修为"]++;
            world.Life.game_end = ++days == 3;
        };

        new TestSD().Test(world.Life);

        Assert.Equal(["0 3", .. Enumerable.Range(1, 9).Select(run => $"{run} {246 + 12}")], world.Logged.TakeLast(10));
        Assert.Equal(9, world.Logged.Count(line => line == "渡劫期奖励"));
        // 修为 grows by one a day, so 258 equals the days of the last run and shows that nothing
        // carried over from earlier runs.
        Assert.Equal([258, 1], [world["修为"], world["境界"]]);
        Assert.Equal(["100"], world.Event("正法天道Pre").rand_v);
    }
}
