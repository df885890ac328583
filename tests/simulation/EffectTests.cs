/*
 * Checks how parallel lists of keys, values and codes become requirements, costs and rewards, and
 * how these act on a hero, on job upgrades, on the action menu and on the text shown. xUnit makes
 * a new instance for each test case, so the world built in the field starts fresh and Dispose ends
 * it. Most tests set the hero's values through the world's indexer, run one effect or check, and
 * then compare what was paid, given or refused.
 */
namespace Ostravine.Simulation.Tests;

public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// The rows serve several tests at once: 猎户 asks for 体质 3, 隐士 asks for itself, and an upgrade
    /// of 农夫 costs 10 金钱 and gives 1 魅力. The ids 112 and 13 are chosen so that sorting as text and
    /// as numbers would differ.
    /// </summary>
    private readonly World world = new World
    {
        Properties = ["{name:'战力'}"],
        Events = ["{name:'甲'}", "{name:'乙'}"],
        Jobs =
        [
            "{name:'猎户',job_show_lv:1,ask_k:['体质'],ask_v:[3]}",
            "{name:'农夫',max_lv:1,up_k:['金钱','魅力'],up_v:[10,1],up_type:[1,0]}",
            "{name:'闲事',isP:true,add_a:['钓鱼','喝茶','赌钱']}",
            "{name:'隐士',isHide:true,ask_k:['隐士'],ask_v:[1]}",
        ],
        Practice =
        [
            "{name:'猎户',type:'职业'}", "{name:'农夫',type:'职业'}", "{name:'隐士',type:'职业'}",
            "{id:'112',name:'钓鱼',type:'消遣'}", "{id:'13',name:'喝茶',type:'消遣'}",
            "{name:'赌钱',type:'消遣',fix_k:['金钱'],fix_v:[5],fix_type:[1],fix4Unlv:[0]}",
        ],
    }.Load();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Comparisons_form_one_chain_and_gains_turn_into_costs_without_the_reward_flag()
    {
        // Codes 2 and 5 become the comparisons "at least" and "greater than", linked through
        // and_cost. Code 1 is a cost and code 0 a reward, and 体质 with code 9 lands in neither of
        // those two lists.
        var template = R_FixD.getFixD(["修为", "金钱", "境界", "魅力", "体质"], [100, 50, 3, 1, 1], [2, 1, 5, 0, 9]);

        var effect = template.getResult(isAdd: true, RangeRand: false, 1);
        var head = Assert.Single(effect.ask_list);
        Assert.Equal(("修为", "大于等于", "境界", "大于"), (head.n, head.s1, head.and_cost!.n, head.and_cost.s1));
        Assert.Equal(("金钱", "魅力"), (Assert.Single(effect.cost_list).n, Assert.Single(effect.reward_list).n));

        // Without the reward flag 魅力 moves to the costs, and the former cost 金钱 drops out.
        var reversed = template.getResult(isAdd: false, RangeRand: false, 1);
        Assert.Equal("魅力", Assert.Single(reversed.cost_list).n);
        Assert.Empty(reversed.reward_list);
    }

    /// <summary>
    /// The last column is the key that failed, or null for success. In the second row both 金钱 and
    /// 体质 fall short, and 体质 is reported, so requirements come before costs. In the third, 2 passes
    /// "at most 2" (code 6) but fails "less than 2" (code 4). 隐士 asks for itself, yet its check
    /// comes to an end, and a month of -1 passes.
    /// </summary>
    [Theory]
    [InlineData("金钱~体质~魅力", "50~1~1", "1~1~0", "金钱")]
    [InlineData("金钱~体质~魅力", "50~9~1", "1~2~0", "体质")]
    [InlineData("体质~体质~魅力", "2~2~1", "6~4~0", "体质")]
    [InlineData("进阶战力~魅力", "0~1", "2~0", "战力不足")]
    [InlineData("猎户~魅力", "0~1", "2~0", "猎户")]
    [InlineData("隐士~魅力", "1~1", "2~0", "隐士")]
    [InlineData("月~体质~魅力", "-1~2~1", "3~3~0", null)]
    public void Nothing_is_paid_or_given_unless_every_check_passes(string keys, string values, string codes, string? failed)
    {
        (world["金钱"], world["体质"], world["战力"]) = (10, 2, 29);

        Assert.Equal(failed, Apply(keys, values, codes)?.check_unPass_cost!.n);
        Assert.Equal((10, 2, failed is null ? 1 : 0), (world["金钱"], world["体质"], world["魅力"]));
    }

    [Fact]
    public void Costs_are_paid_before_rewards_and_each_amount_is_rounded_half_to_even()
    {
        (world["金钱"], world["战力"]) = (10, 30);

        // Each 2.5 is rounded to 2 before adding, so 魅力 ends at 4 and not 5, while 3.5 becomes 4.
        // The cost takes 金钱 from 10 to 0 first; the reward of -4 then leaves it at 0. With the
        // rewards first, 6 would be left and the cost of 10 could not be met.
        Assert.Null(Apply("魅力~魅力~体质~金钱~金钱~进阶战力", "2.5~2.5~3.5~-4~10~999", "0~0~0~0~1~2"));

        Assert.Equal((4, 4, 0), (world["魅力"], world["体质"], world["金钱"]));
    }

    [Fact]
    public void Of_several_events_among_the_rewards_only_the_last_follows()
    {
        Apply("甲~乙~金钱", "1~1~1", "0~0~0");

        Assert.Equal(["乙"], world.View.Names);
        Assert.Equal((0, 1), (world.Life.GetEventTimes("甲"), world.Life.GetEventTimes("乙")));
    }

    [Fact]
    public void A_jobs_refusal_leads_to_the_requirement_behind_it()
    {
        var refusal = Calculate.CheckCanDoS(world.Hero, "猎户", isFlush: false, isShowCenterMsg: false);

        // The refusal names only the job; GetLastCost follows un_pass down to 体质 3, the
        // requirement that really failed.
        Assert.Equal(("职业要求无法达到", "职业要求无法达到"), (refusal.type, refusal.can_s));
        Assert.Equal(("体质", 3), (refusal.un_pass!.GetLastCost().n, refusal.un_pass.GetLastCost().num));
        Assert.Equal("条件不满足", MultiLang.GetNoneHaveS("金钱", 0, null, new("金钱", 0)));
        Assert.Equal("金钱不够。", MultiLang.GetNoneHaveS("金钱", 0, "封侯", new("金钱", 0)));
    }

    /// <summary>
    /// Level 1 starts at 100 experience and is the most 农夫 allows, so the second row is refused,
    /// while the first asks for no level check and passes. An upgrade is open from 99, one short of
    /// the next level, which is why 98 fails. Money changes only in the last row, which performs
    /// the upgrade and pays 10.
    /// </summary>
    [Theory]
    [InlineData(100, 10, false, false, null, 10)]
    [InlineData(100, 10, false, true, "职业满级", 10)]
    [InlineData(98, 10, true, false, "经验不足", 10)]
    [InlineData(99, 9, true, false, "需要数量不足 金钱", 9)]
    [InlineData(99, 10, true, false, null, 0)]
    public void An_upgrade_checks_the_level_when_asked_or_performed(
        int experience, int money, bool performs, bool checksLevel, string? refusal, int moneyLeft)
    {
        world.Hero.getJob("农夫", isAdd: true).exp = experience;
        world["金钱"] = money;

        var result = Calculate.CheckCanDoS(world.Hero, "农夫升级", performs, isShowCenterMsg: false, checksLevel);

        Assert.Equal((refusal, moneyLeft), (result.type, world["金钱"]));
    }

    [Fact]
    public void The_menu_leads_with_the_followed_actions_and_sorts_by_availability_and_id()
    {
        world.Hero.AddGZ_A("钓鱼");

        var menu = Calculate.getCanDoList4Show(world.Hero, isPrint: false);

        // 钓鱼 is listed twice, as a followed action and in its own group. 喝茶 with id 13 precedes 钓鱼
        // with id 112, so ids compare as numbers, and 赌钱 comes last because its 5 金钱 cannot be
        // paid. The hidden 隐士 is absent.
        Assert.Equal(
            ["关注行动:钓鱼", "低阶职业:农夫", "消遣:喝茶,钓鱼,赌钱", "高阶职业:猎户"],
            menu.Select(group => $"{group.Key}:{string.Join(',', group.Value.Select(entry => entry.name))}"));
        Assert.Equal("金钱不够。", Calculate.getShowPractice("赌钱", menu)!.failed);
    }

    [Fact]
    public void The_lines_of_an_effect_are_listed_under_their_headings_with_the_chance_of_success()
    {
        (world["金钱"], world["体质"]) = (20, 4);
        // The third flag is 1, which puts the third key, 乙, under the failure heading. The entry
        // "1" gives the key at index 1, 悟性, its 30% chance.
        var verdict = new R_FixD_PassD(["体质"], [3], null, [0, 0, 1, 0, 0], new() { ["1"] = 30 }, "甲", false);
        var effect = R_FixD.getFixD(["魅力", "悟性", "乙", "日期", "金钱"], [2, 1, 1, 361, 5], [0, 0, 0, 2, 1], null, verdict);
        var lines = new CanDoS_C();

        effect.getResult(true, false, 1).DoAction(world.Hero, false, false, "甲", lines, new() { isLC_AddReward = true });

        string[] text = lines.getCK_ShowS(isClick: false).Split("\n\n");
        // Day 361 is written as 2.1.1, the first day after a year of 360. Current values stand in
        // brackets.
        Assert.Equal("奖励:\n    魅力+2\n    悟性+1(30%)\n失败:\n    乙+1\n要求:\n    日期>=2.1.1(1.1.1)\n消耗:\n    金钱x5(20)", text[0]);
        // The hero's 体质 of 4 against the 3 asked for gives 4/3, shown as no more than 100%.
        Assert.Equal(
            """成功率:[url={"type":6,"name":"成功率","explain":"要求:体质3(4)\n成功率:100%=4/3","json_type":"Ostravine.Expain4CB"}]"""
            + "[028BD0FF]100%[-][/url]",
            text[1]);
    }

    /// <summary>
    /// Splits the three strings at each tilde, builds the effect without random ranges and carries
    /// it out. Null means that the checks passed and the effect was applied; otherwise the result
    /// holds the failed requirement or cost.
    /// </summary>
    private PassRewardD? Apply(string keys, string values, string codes) =>
        R_FixD.getFixD(G_Fun.getListS<string>(keys), G_Fun.getListS<double>(values), G_Fun.getListS<int>(codes))
            .getResult(isAdd: true, RangeRand: false, 1)
            .DoAction(world.Hero, isCal: true, isShowCenterMsg: true, "试");
}
