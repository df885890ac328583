/*
 * Tests what an event's option does when it is run or previewed: judgement, costs, rewards,
 * chances and the level of the event. WorldWith puts the members under test into the event 试,
 * beside two plain events, 胜 and 败, that an option can lead to. A test then calls RunOption for
 * the whole effect, or getFixD4Name with isRun false for a preview. Results are read from the
 * hero, the current life and the recorded view.
 */
namespace Ostravine.Simulation.Tests;

public class OptionTests
{
    /// <summary>
    /// The lists run in parallel, split at ~. 金钱 costs 5 by its fix_type of 1, 魅力 gains 体质+1, and
    /// the f_r_type of 1 marks 败 as the item for failure. The judgement asks for 体质 of at least 3
    /// and the talent 勤奋.
    /// </summary>
    private const string Judged =
        "fix_k:['金钱~魅力~胜~败'],fix_v:['5~体质+1~1~1'],fix_type:['1~0~0~0'],f_r_type:['0~0~0~1'],rand_k:['体质~勤奋'],rand_v:['3~1']";

    /// <summary>
    /// With 体质 3 the option succeeds: 金钱 goes from 10 to 5 and 魅力 becomes 3 + 1 = 4. With 2 it
    /// fails: 败 follows, nothing is paid, and no run is counted. RunOption gives true both times,
    /// as a failed judgement is still a completed run.
    /// </summary>
    [Theory]
    [InlineData(3, "胜", 5, 4, 1)]
    [InlineData(2, "败", 10, 0, 0)]
    public void A_judgement_chooses_between_the_items_of_success_and_of_failure(
        int body, string next, int money, int charm, int runs)
    {
        using var world = WorldWith(Judged);
        (world["体质"], world["金钱"]) = (body, 10);
        world.Hero.AddBuff("勤奋", 1);

        Assert.True(world.Event("试").RunOption("1"));

        Assert.Equal([next], world.View.Names);
        Assert.Equal((money, charm, runs), (world["金钱"], world["魅力"], world.Life.GetEventTimes("试")));
        Assert.Equal(("事件_选项", runs == 1), (world.Life.rand_e_save["试_1"].type, world.Life.rand_e_save["试_1"].isSuc));
        Assert.Equal(["体质 >= 3", "拥有天赋 【勤奋】"], world.Hooks.getRandKV());
    }

    [Fact]
    public void A_preview_takes_every_item_and_records_nothing()
    {
        using var world = WorldWith(Judged);
        var outcome = new EventPassD();

        // The new hero has neither the 体质 nor the talent asked for, so the outcome is a failure,
        // yet the preview still lists the items of both sides.
        var effect = world.Event("试").getFixD4Name("1", isRun: false, world.Hero, e_pass_d: outcome)!.getResult(true, false, 1);

        Assert.Equal([("魅力", true), ("胜", true), ("败", false)], effect.reward_list.Select(reward => (reward.n, reward.isSuc)));
        Assert.Equal((true, false), (effect.cost_list[0].r_one!.is_init, effect.reward_list[0].r_one!.is_init));
        Assert.True(outcome.isEventRandFail());
        Assert.Empty(world.Life.rand_e_save);
        Assert.Null(world.Event("试").getFixD4Name("别的", isRun: false, world.Hero));
    }

    /// <summary>
    /// For 随机 a value of 0 passes every time, as 100 does, but for 无 it never passes. The last row
    /// has two keys and one value, and never passes either. At 30 percent, 1000 draws give about
    /// 300, give or take 15, so the bounds leave ample room.
    /// </summary>
    [Theory]
    [InlineData("随机", "0", 1000, 1000)]
    [InlineData("随机", "100", 1000, 1000)]
    [InlineData("随机", "-5", 0, 0)]
    [InlineData("随机", "30", 250, 350)]
    [InlineData("无", "30", 250, 350)]
    [InlineData("无", "0", 0, 0)]
    [InlineData("体质~悟性", "0", 0, 0)]
    public void A_chance_passes_that_often(string keys, string values, int least, int most)
    {
        using var world = new World().Load();

        int passes = Enumerable.Range(0, 1000)
            .Count(_ => Calculate.getIsEventA_Rand("试", "1", keys, values, null, 0, null, true));

        Assert.InRange(passes, least, most);
    }

    [Fact]
    public void Chance_rewards_pay_by_their_chance_and_skip_an_event_that_is_used_up()
    {
        using var world = WorldWith("fix_k:['胜~金钱~魅力'],fix_v:['1~1~1'],f_rand:['100~25~100']");

        for (int run = 0; run < 1000; run++)
            world.Event("试").RunOption("1");

        // 胜 is shown by the first run and is used up after it, so the other 999 runs skip it, and
        // so does the preview below.
        Assert.Equal(["胜"], world.View.Names);
        Assert.InRange(world["金钱"], 200, 300);
        Assert.Equal(1000, world["魅力"]);
        var preview = world.Event("试").getFixD4Name("1", isRun: false, world.Hero)!.getResult(true, false, 1);
        Assert.Equal([("金钱", 25), ("魅力", 100)], preview.reward_list.Select(reward => (reward.n, reward.show_rate)));
    }

    [Theory]
    [InlineData("fix_k:['金钱'],fix_v:['1'],f_rand:['0']", true)]
    [InlineData("fix_k:['金钱'],fix_v:['1'],f_rand:['100']", false)]
    [InlineData("fix_k:['金钱'],fix_v:['-1'],f_rand:['100']", true)]
    [InlineData("fix_k:['无'],fix_v:['1'],a_UnshowDetail:[true]", true)]
    public void The_outcome_tells_when_an_option_brought_nothing(string members, bool broughtNothing)
    {
        using var world = WorldWith(members);
        var outcome = new EventPassD();

        world.Event("试").getFixD4Name("1", isRun: true, world.Hero, e_pass_d: outcome);

        Assert.Equal(broughtNothing, outcome.isEventRandAllFaild);
    }

    /// <summary>
    /// Each row breaks one rule, such as a name without an amount or a type that is no number. The
    /// life is compared as JSON before and after, so even a cost taken before the damage was found
    /// would show.
    /// </summary>
    [Theory]
    [InlineData("fix_k:['金钱~胜'],fix_v:['1']")]
    [InlineData("fix_k:['金钱']")]
    [InlineData("fix_k:[null],fix_v:[null]")]
    [InlineData("fix_k:['金钱'],fix_v:['1'],fix_type:['奖']")]
    [InlineData("fix_k:['金钱~胜'],fix_v:['1~1'],f_r_type:['0']")]
    [InlineData("fix_k:['金钱'],fix_v:['1'],f_rand:['常']")]
    [InlineData("fix_k:['金钱'],fix_v:['1'],f_r_type:['1'],rand_k:['体质~悟性'],rand_v:['9']")]
    public void A_damaged_option_is_logged_and_fails_without_any_effect(string members)
    {
        using var world = WorldWith(members);
        string before = SysFun.getObToJosn(world.Life);

        Assert.False(world.Event("试").RunOption("1"));

        Assert.Contains("试", Assert.Single(world.Errors));
        Assert.Equal(before, SysFun.getObToJosn(world.Life));
    }

    /// <summary>
    /// The job 猎户 and one run of 试 are present in each case, so the row alone decides which of them
    /// counts. 农夫 is a job the hero was not given, hence level 0.
    /// </summary>
    [Theory]
    [InlineData("sub_lv:1", 1)]
    [InlineData("type:'农夫',sub_lv:3", 0)]
    [InlineData("e_lv_k:'有',e_lv_type:'事件次数',e_lv_max:5", 1)]
    [InlineData("e_lv_k:'有',e_lv_type:'别的'", 0)]
    public void An_events_level_comes_from_a_job_or_from_its_runs(string members, int level)
    {
        using var world = WorldWith(members);
        world.Hero.getJob("猎户", isAdd: true).exp = 300;
        world.Life.AddEvent("试", 1);

        Assert.Equal(level, world.Event("试").getLV(world.Hero));
    }

    /// <summary>
    /// An amount of 0.4 still counts, so it must not be rounded down to 0 before the test.
    /// </summary>
    [Theory]
    [InlineData("0.4", true)]
    [InlineData("0", false)]
    public void An_event_among_the_chance_rewards_is_worth_waiting_for_unless_its_amount_is_0(string amount, bool waits)
    {
        using var world = WorldWith($"explain:'等',fix_k:['胜'],fix_v:['{amount}'],f_rand:['1']");

        Assert.Equal(waits, world.Event("试").RerunWait());
    }

    /// <summary>
    /// A player-made game is used because the strict check of the built-in one would stand in the
    /// way of damaged rows.
    /// </summary>
    private static World WorldWith(string members) => new World
    {
        Talents = ["{name:'勤奋'}"],
        Events = ["{name:'胜'}", "{name:'败'}", $"{{name:'试',{members}}}"],
    }.LoadAsPlayerMade();
}
