/*
 * Checks the life of an event row: its condition is parsed into keys, values and codes, its
 * rewards are validated, and a search then decides which events may run and draws one of them.
 * Init does the parsing, getCanRunEvents the search and getRandEventD the draw; World.Step goes
 * through the whole path and the view records what was shown. Games made by players load despite
 * flaws that a strict Init refuses, so both ways are tested.
 */
namespace Ostravine.Simulation.Tests;

public class EventTests
{
    /// <summary>
    /// The operators become codes: &gt;= is 2, = is 3, &lt; is 4, &gt; is 5 and &lt;= is 6. Years
    /// written from 1 are stored from 0, so 年&gt;=16 becomes 15, unless is_fix_year keeps 5 as it
    /// is; 年龄 is not shifted. A condition on 年 or 年龄 that names no month gets 月=1, and the prefixes
    /// 事件_ and 天赋_ are dropped.
    /// </summary>
    [Theory]
    [InlineData("年>=0&年<=10000&月=-1", false, "年~年~月 -1~9999~-1 2~6~3")]
    [InlineData("年>=16&事件_甲=0", false, "年~甲~月 15~0~1 2~3~3")]
    [InlineData("年=5", true, "年~月 5~1 3~3")]
    [InlineData("年龄>=18", false, "年龄~月 18~1 2~3")]
    [InlineData("天赋_乙>0&金钱<体质*2", false, "乙~金钱 0~体质*2 5~4")]
    public void A_condition_is_parsed_once_into_keys_values_and_codes(string condition, bool countsFromZero, string parsed)
    {
        var row = new EventOneD { appear_condi_s = condition, is_fix_year = countsFromZero };

        // The second call must change nothing. Parsing clears appear_condi_s, so the year is not
        // lowered twice.
        row.Init(isCheck: true);
        row.Init(isCheck: true);

        Assert.Equal(parsed, $"{row.a_fix_k} {row.a_fix_v} {row.a_fix_type}");
        Assert.Equal(("日常", 100, 5, 1, null), (row.type, row.rate, row.weight, row.max_time, row.appear_condi_s));
    }

    /// <summary>
    /// An entry in fix_k belongs to one option, and tildes separate the rewards within it. With
    /// rand_k, f_r_type splits the rewards into a success and a failure side, and both need an
    /// event. 甲~甲 with 0~1 satisfies that, so its row gets as far as the unknown 天赋_缺.
    /// </summary>
    [Theory]
    [InlineData("action:['一','二'],fix_k:['甲'],fix_v:['1']", "2个选项都需填写一个事件分支奖励")]
    [InlineData("action:['一','二'],fix_k:['甲','金钱'],fix_v:['1','1']", "点击选项2后需有事件奖励")]
    [InlineData("fix_k:['缺'],fix_v:['1']", "奖励 缺 填写错误，没有该属性或事件")]
    [InlineData("a_fix_k:'金钱'", "a_fix_k a_fix_v a_fix_type 监测错误")]
    [InlineData("a_fix_k:'金钱~体质',a_fix_v:'1',a_fix_type:'2~x'", "CheckAppear 监测错误")]
    [InlineData("appear_condi_s:'年>=很久'", "触发条件中的年必须是整数")]
    [InlineData("rand_k:['体质'],rand_v:['1']", "该事件的判断奖励没有填写")]
    [InlineData("fix_k:['甲'],fix_v:['1'],rand_k:['体质']", "选项和判断事件不能同时使用")]
    [InlineData("fix_k:['甲~金钱'],fix_v:['1~1'],f_r_type:['0~1'],rand_k:['体质'],rand_v:['1']", "判断奖励 必须至少拥有一个成功和失败的事件奖励")]
    [InlineData("fix_k:['甲~甲'],fix_v:['1~1'],f_r_type:['0~1'],rand_k:['天赋_缺'],rand_v:['1']", "判断奖励 缺 填写错误，没有该属性或事件")]
    [InlineData("fix_k:['甲'],fix_v:['1'],f_r_type:['0~1'],rand_k:['无'],rand_v:['0']", "fix_k f_r_type")]
    [InlineData("fix_k:['甲'],fix_v:['1'],f_rand:['50~50']", "fix_k f_rand")]
    public void A_players_game_loads_with_flaws_that_the_strict_check_tells_its_author(string members, string message)
    {
        // Loading must succeed here, as the exception is expected from the strict Init alone.
        using var world = new World { Events = ["{name:'甲'}", $"{{name:'试',{members}}}"] }.LoadAsPlayerMade();

        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => world.Event("试").Init(isCheck: true)).Message);
    }

    [Fact]
    public void Each_realm_brings_a_warning_and_a_death_and_only_a_players_game_a_filler()
    {
        using var world = new World().Load();
        // The first number of a_fix_v is the year, counted from 0, so it matches the index in
        // Shown once the world steps from its start.
        Assert.Equal(
            ["1000000 炼气-寿命提示 54~0~1", "1000001 炼气-寿命完结 59~0~1", "1000002 筑基-寿命提示 94~0~1", "1000003 筑基-寿命完结 99~0~1"],
            Tables.Events.getDic().Values.Select(row => $"{row.id} {row.name} {row.a_fix_v}"));

        world.LoadAsPlayerMade().Step(60);

        Assert.Equal(["炼气-寿命提示", "炼气-寿命完结"], [world.View.Shown[54].name, world.View.Shown[59].name]);
        // Sixty steps show sixty events: the warning, the death and 58 fillers.
        Assert.Equal(58, world.View.Names.Count(name => name == "无事件提示"));
        world.View.Shown[59].RunOption("1");
        Assert.True(world.Life.game_end);
    }

    [Fact]
    public void Cooldown_run_limit_type_and_a_missing_condition_keep_an_event_out()
    {
        using var world = new World
        {
            Events =
            [
                "{name:'隔年',appear_condi_s:'年>=0',cd:720,max_time:3}", "{name:'无条件'}",
                "{name:'分支',appear_condi_s:'年>=0',type:'农夫'}", "{name:'从不',appear_condi_s:'年>=0',rate:-1}",
            ],
        }.Load();

        // The query is lazy, so the world steps while Assert.Equal reads it. Reading it a second
        // time would step the world further.
        var shownSoFar = Enumerable.Range(0, 8).Select(_ =>
        {
            world.Step();
            return world.View.Shown.Count;
        });

        // A cooldown of 720 days lets 隔年 back at every second step: it appears at steps 1, 3 and
        // 5, and then max_time 3 stops it. The other rows add nothing: one has no condition, one
        // belongs to a type and one has a rate of -1.
        Assert.Equal([1, 1, 2, 2, 3, 3, 3, 3], shownSoFar);
    }

    [Fact]
    public void The_draw_goes_by_priority_and_then_by_weight()
    {
        using var world = new World
        {
            Events =
            [
                "{name:'低',appear_condi_s:'年>=0',weight:1000}", "{name:'轻',appear_condi_s:'年>=0',priority:1}",
                "{name:'重',appear_condi_s:'年>=0',priority:1,weight:15}",
            ],
        }.Load();

        var drawn = Enumerable.Range(0, 2000)
            .CountBy(_ => Tables.Events.getRandEventD(Tables.Events.getCanRunEvents(world.Hero))!.name)
            .ToDictionary();

        // 轻 has the default weight 5 against 15 for 重, so about 2000*5/20 = 500 draws are
        // expected, with room for chance. 低 is not drawn in spite of its weight of 1000, as its
        // priority is lower.
        Assert.InRange(drawn["轻"], 420, 580);
        Assert.Equal(2000, drawn["轻"] + drawn["重"]);
    }

    [Fact]
    public void A_condition_that_is_edited_in_place_counts_at_once()
    {
        using var world = new World { Events = ["{name:'甲',appear_condi_s:'金钱>=5'}"] }.Load();
        var row = world.Event("甲");
        (Action Edit, bool Holds)[] edits =
        [
            (() => { }, false),
            (() => world["金钱"] = 5, true),
            (() => row.a_fix_v = "6", false),
            (() => row.a_fix_type = "4", true),
            (() => row.a_fix_k = "寿命", false),
        ];

        foreach (var (edit, holds) in edits)
        {
            edit();
            Assert.Equal(holds, Tables.Events.getCanRunEvents(world.Hero).Contains(row));
        }
    }

    [Fact]
    public void The_quick_search_agrees_with_the_effect_engine()
    {
        // The fixed seed keeps the thousand random conditions the same from run to run, so a
        // disagreement can be repeated.
        var random = new Random(1);
        string[] keys = ["金钱", "战力", "寿命", "年", "月", "年龄", "勤奋", "e0", "猎户", "进阶战力", "未知"];
        string[] values = ["-1", "0", "1", "3", "57", "金钱/2"];
        string[] codes = ["0", "1", "2", "3", "4", "5", "6", "7"];
        string Parts(string[] choices) => string.Join('~', random.GetItems(choices, 2));
        using var world = new World
        {
            Properties = ["{name:'战力',add:['金钱','体质']}"],
            Talents = ["{name:'勤奋'}"],
            Jobs = ["{name:'猎户',ask_k:['体质'],ask_v:[3]}"],
            Events =
            [
                .. Enumerable.Range(0, 1000).Select(index =>
                    $"{{name:'e{index}',a_fix_k:'{Parts(keys)}',a_fix_v:'{Parts(values)}',a_fix_type:'{Parts(codes)}'}}"),
            ],
        }.Load();

        foreach (int amount in new[] { 0, 3, 20 })
        {
            (world["金钱"], world["体质"], world.Life.m_oTimeD) = (amount, amount, new(amount, 1 + amount % 12, 1));
            world.Hero.AddBuff("勤奋", amount);
            var quick = Tables.Events.getCanRunEvents(world.Hero);

            // Agreement would prove little if nearly none or nearly all of the events could run,
            // so the count must lie well between.
            Assert.InRange(quick.Count, 100, 900);
            Assert.Equal(Tables.Events.getCanRunEvents(world.Hero, isPrint: true), quick);
        }
    }

    [Theory]
    [InlineData("随机")]
    [InlineData("运势")]
    public void Luck_is_drawn_anew_for_every_event_of_a_search(string key)
    {
        using var world = new World
        {
            Properties = ["{name:'运势',add:['随机']}"],
            Events = [.. Enumerable.Range(0, 200).Select(index => $"{{name:'e{index}',appear_condi_s:'{key}>=50'}}")],
        }.Load();

        // About half of the 200 events should hold. One draw shared by the whole search would give
        // 0 or 200, also for 运势, which takes its value from 随机.
        Assert.InRange(Tables.Events.getCanRunEvents(world.Hero).Count, 70, 130);
    }

    [Fact]
    public void The_editors_hook_overrules_comparisons()
    {
        using var world = new World
        {
            Events = ["{name:'甲',appear_condi_s:'年=1&金钱>5'}", "{name:'乙',appear_condi_s:'年=2'}"],
        }.Load();

        // The hook answers 0 for 年 and 1 for other keys. 甲 may run although the hero lacks the 金钱,
        // while 乙 still fails on its year.
        Cal_Reward.SetGetDicCB((key, _, _, _, _) => key == "年" ? 0 : 1);

        Assert.Equal([world.Event("甲")], Tables.Events.getCanRunEvents(world.Hero));
    }

    [Theory]
    [InlineData("a_fix_k:'金钱~体质',a_fix_v:'0',a_fix_type:'2~2'")]
    [InlineData("a_fix_k:'金钱',a_fix_v:'0',a_fix_type:'大'")]
    [InlineData("a_fix_k:'金钱'")]
    [InlineData("appear_condi_s:'金钱>=0&年>=很久'")]
    public void A_damaged_condition_is_logged_once_and_never_holds(string members)
    {
        using var world = new World { Events = [$"{{name:'坏',{members}}}"] }.LoadAsPlayerMade();

        world.Step(3);

        // The filler shows that 坏 was passed over in three searches, yet just one error is logged
        // for them.
        Assert.Equal(["无事件提示", "无事件提示", "无事件提示"], world.View.Names);
        Assert.Contains("坏", Assert.Single(world.Errors));
        Assert.False(world.Event("坏").CanDo(world.Hero, isPrint: true));
    }
}
