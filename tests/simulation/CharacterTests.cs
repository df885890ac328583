/*
 * Checks how a character's numbers are stored, totalled and changed, using a small World whose
 * tables are written out below. The indexer world[name] sets a value directly and reads it back as
 * the game computes it, while AddDicNum, AddPD_Num and AddBuff go through the rules for limits,
 * modifiers and commands. Many expectations thus compare a stored value with a computed one. A new
 * World is loaded for each test and disposed after it.
 */
namespace Ostravine.Simulation.Tests;

public sealed class CharacterTests : IDisposable
{
    /// <summary>
    /// The lists add_n, add_rate and add_type run in parallel. For 勤奋, type 0 makes the rate a
    /// percentage per level on gains: 10 for 功法 and 50 for 体质. The entry of type 1, for 金钱, is no
    /// such percentage.
    /// </summary>
    private readonly World world = new World
    {
        Properties =
        [
            "{name:'战力',add:['体质','外物']}", "{name:'外物',add:['兵器','灵兽']}", "{name:'兵器'}", "{name:'灵兽'}",
            "{name:'功法',pro_fix_type:'悟性'}", "{name:'人脉'}",
        ],
        Talents = ["{name:'勤奋',add_n:['功法','体质','金钱'],add_rate:[10,50,7],add_type:[0,0,1]}"],
        Events = ["{name:'奇遇'}"],
        Jobs = ["{name:'农夫',max_lv:1}"],
        Practice = ["{name:'农夫'}", .. "甲乙丙丁戊".Select(name => $"{{name:'{name}'}}")],
    }.Load();

    private MP_Data Hero => world.Hero;

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_lifespan_left_is_the_realms_less_the_years_lived_whatever_is_stored()
    {
        world.Life.m_oTimeD.uYear = 20;
        // Realm 0 grants 60 years, so 20 years lived leave 40. Realm 1 grants 100 and leaves 80;
        // the -5 stored below does not count and shows up only in the raw value.
        Assert.Equal((40, 40), (world["寿命"], Hero.getDicNum()["寿命"].m_dNum));

        world["境界"] = 1;
        Hero.AddDicNum("寿命", -5);
        Assert.Equal((80, 80), (world["寿命"], Hero.getDicNum()["寿命"].m_dNum));
        Assert.Equal(-5, Hero.getDicNum("寿命", is_base: true, isFix: true));
    }

    [Fact]
    public void A_total_adds_its_parts_and_tells_a_nested_sum_as_one_source()
    {
        (world["战力"], world["体质"], world["兵器"], world["灵兽"], world["外物"]) = (1, 2, 4, 8, 16);

        var totals = Hero.getDicNum();

        // 战力 is its own 1, plus 体质 2, plus 外物 12, which makes 15. As a part, 外物 counts just 4 + 8;
        // its own 16 appears only when it is read by itself, as 28.
        Assert.Equal([("基础", 1.0), ("体质", 2), ("外物", 12)], totals["战力"].list_gen!.Select(line => (line.from, line.num)));
        Assert.Equal((15, 28), (world["战力"], world["外物"]));
        Assert.All(totals, total => Assert.Equal(total.Value.m_dNum, world[total.Key]));
        Assert.Equal(["体质", "兵器", "灵兽"], Tables.Properties.getListA("战力"));
    }

    [Fact]
    public void The_panel_lists_a_total_without_the_parts_beside_it_but_the_lifespan_whole()
    {
        Dictionary<string, double> values = new() { ["战力"] = 3, ["体质"] = 2, ["兵器"] = 0, ["寿命"] = 60, ["境界"] = 1 };

        var listed = ClientFun.GetCompare4Show(values).Select(entry => $"{entry.Key}{entry.Value}");

        // 战力 shows 3 - 2 = 1 because 体质 has its own line, and 兵器 is dropped at zero.
        Assert.Equal(["战力1", "体质2", "寿命60", "境界1"], listed);
    }

    [Fact]
    public void Keywords_talents_and_events_read_as_numbers()
    {
        world.Life.m_oTimeD = new(3, 2, 16);
        world["年龄"] = 10;
        Hero.AddBuff("勤奋", 2);
        world.Life.AddEvent("奇遇", 1);

        // With the date 3.2.16, 年龄 is 10 + 3, 月 is 2 + 15/30, and 日期 is 3 × 360 + 30 + 16 = 1126.
        // A talent reads as 1 even at level 2, and an unknown name as 0.
        Assert.Equal([13, 3, 2.5, 1126, 1, 1, 0], "年龄 年 月 日期 勤奋 奇遇 未知".Split(' ').Select(name => world[name]));
    }

    /// <summary>
    /// An insight of 100 is neutral. At 500 the factor stops at 3, so 10 becomes 30, and at 10 it
    /// stops at 0.3. One talent level adds a tenth to a gain. A loss ignores talents but not
    /// insight: -10 at 200 becomes -20, giving 80. The value does not fall below 0.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 10, 110)]
    [InlineData(500, 0, 10, 130)]
    [InlineData(10, 0, 10, 103)]
    [InlineData(100, 1, 10, 100 + 10 * (double)1.1f)]
    [InlineData(200, 2, -10, 80)]
    [InlineData(100, 0, -500, 0)]
    public void A_change_is_scaled_by_its_property_and_only_a_gain_by_talents(
        int insight, int talentLevel, int amount, double result)
    {
        (world["悟性"], world["功法"]) = (insight, 100);
        Hero.AddBuff("勤奋", talentLevel);

        Calculate.AddPD_Num(Hero, "功法", amount);

        Assert.Equal(result, world["功法"]);
    }

    [Fact]
    public void A_trace_collects_the_modifiers_and_changes_nothing()
    {
        world["悟性"] = 150;
        Hero.AddBuff("勤奋", 2);
        string before = SysFun.getObToJosn(world.Life);
        var trace = new AddPD_NumGo();

        // The list includes a talent, the year and the end of the game, which would change the
        // life if the trace did not hold them back.
        foreach (string name in new[] { "功法", "勤奋", "年", "游戏完结" })
            Calculate.AddPD_Num(Hero, name, 10, null, trace);

        // An insight of 150 gives 0.5 above neutral, and two talent levels of 10 percent give 0.2.
        Assert.Equal([("悟性", 0.5), ("勤奋", 0.2)], trace.dic.Values.Select(modifier => (modifier.n, modifier.num)));
        Assert.Equal(before, SysFun.getObToJosn(world.Life));
    }

    /// <summary>
    /// Realm 0 stops at 99, one short of 100, and realm 1 at 299. In realm 2 the value stops at 300
    /// itself. A loss is not limited and may go below zero.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 50)]
    [InlineData(0, 500, 99)]
    [InlineData(1, 500, 299)]
    [InlineData(2, 500, 300)]
    [InlineData(0, -5, -5)]
    public void Cultivation_stops_short_of_the_next_realm(int realm, int amount, double result)
    {
        world["境界"] = realm;
        var trial = new AddDicNum4LimitJJ_D();

        // Passing the trial object only reports whether the limit would cut the amount; the stored
        // value stays 0 until the real change below.
        Hero.AddDicNum4LimitJJ("修为", amount, trial);
        Assert.Equal((0, amount != result), (world["修为"], trial.isLimit));
        Calculate.AddPD_Num(Hero, "修为", amount);
        Assert.Equal(result, world["修为"]);
    }

    /// <summary>
    /// From 10.7.1, a change of -15 years stops at year 0. For 时间单位, 4.5 gives run type 4 but is
    /// stored with its fraction and leaves the date alone, while 1 and 2 also move the date.
    /// </summary>
    [Theory]
    [InlineData("年", 2, "12.7.1", 0, "")]
    [InlineData("年", -15, "0.7.1", 0, "")]
    [InlineData("时间单位", 1, "9.2.1", 1, "时间单位 1")]
    [InlineData("时间单位", 2, "11.1.1", 0, "时间单位 0")]
    [InlineData("时间单位", 4.5, "10.7.1", 4, "时间单位 4.5")]
    public void Commands_move_the_date_and_set_the_step_and_only_the_year_keeps_no_value(
        string command, double amount, string date, int runType, string stored)
    {
        world.Life.m_oTimeD = new(10, 7, 1);

        Hero.AddDicNum(command, amount);

        Assert.Equal((date, runType), (world.Life.m_oTimeD.ToDataS(), MaTime.GI().GetRunType()));
        Assert.Equal(stored, string.Join(' ', Hero.getDicNum4Clone().Values.Select(value => $"{value.key} {value.m_dNum}")));
    }

    [Fact]
    public void Forgetting_takes_the_innate_values_and_recalling_returns_them_with_the_talents_bonus()
    {
        (world["体质"], world["金钱"]) = (4, 9);
        Hero.AddBuff("勤奋", 1);

        Hero.AddDicNum("遗忘事件", 1);
        Assert.Equal((0, 9, 1), (world["体质"], world["金钱"], world["遗忘事件"]));
        Hero.AddDicNum("遗忘事件", 2);
        // Adding 2 brings the counter to 3 and returns the 4 as a gain, which the talent's 50
        // percent raises to 6. 金钱 was never taken.
        Assert.Equal((6, 9, 3), (world["体质"], world["金钱"], world["遗忘事件"]));
    }

    [Fact]
    public void Names_that_are_no_properties_raise_talents_end_the_life_or_do_nothing()
    {
        // An event name returns the event itself, for the caller to show; the names below return
        // null.
        Assert.Same(world.Event("奇遇"), Calculate.AddPD_Num(Hero, "奇遇", 1));
        foreach (string name in new[] { "勤奋", "游戏完结", "时间单位", "未知" })
            Assert.Null(Calculate.AddPD_Num(Hero, name, 1));

        // 时间单位 has no effect through AddPD_Num, although AddDicNum treats it as a command.
        Assert.Equal((1, true, false, 0), (world["勤奋"], world.Life.game_end, world.Life.game_win, MaTime.GI().GetRunType()));
        Assert.Empty(Hero.getDicNum4Clone());
        // A talent that falls to level 0 is removed from the list.
        Calculate.AddPD_Num(Hero, "勤奋", -1);
        Assert.Empty(Hero.getBuff());
    }

    [Fact]
    public void Contacts_never_lose_a_level_once_reached()
    {
        world["人脉"] = 150;

        Hero.AddDicNum("人脉", -140);

        // The value drops to 10, but the level reached at 150 stays.
        Assert.Equal((10, 1), (world["人脉"], Calculate.getPD_LV(Hero, "人脉")));
    }

    /// <summary>
    /// With the level check, 50 + 500 stops at 99, the end of the level; without it the result is
    /// 550, and a hidden gain stops at 100. A loss from 150 stops at 100, where that level begins.
    /// </summary>
    [Theory]
    [InlineData(50, 500, true, false, 99)]
    [InlineData(50, 500, false, false, 550)]
    [InlineData(50, 500, true, true, 100)]
    [InlineData(150, -500, true, false, 100)]
    public void Job_experience_keeps_within_its_level_or_its_cap(
        int before, int change, bool checksLevel, bool isHidden, int after)
    {
        Hero.getJob("农夫", isAdd: true).exp = before;

        Hero.AddJobExp("农夫", change, checksLevel, isHidden);

        Assert.Equal(after, Calculate.GetPD_Num(Hero, "农夫"));
    }

    [Fact]
    public void At_most_five_actions_are_followed()
    {
        // 甲 comes twice: the repeat reports success but takes no second place, so five are
        // followed.
        Assert.All("甲乙丙丁戊甲", name => Assert.Equal("添加关注成功", Hero.AddGZ_A($"{name}")));
        Assert.Equal("最多只能关注五个行动", Hero.AddGZ_A("农夫"));
        // An unknown name is reported as such even though the list is full, so the name is checked
        // before the count.
        Assert.Equal("参数错误", Hero.AddGZ_A("未知"));
        Assert.Equal(5, Hero.getGZ_A().Count);
    }

    [Fact]
    public void The_summary_lists_innate_changes_once_each_in_whole_numbers()
    {
        Hero.AddDicNum("体质", 3.7);
        Hero.AddDicNum("金钱", 5);
        Hero.AddDicNum("魅力", 1);
        Hero.AddDicNum("体质", -1);
        Hero.AddDicNum("魅力", -1);

        world.Hooks.ShowAddDic();
        // 3.7 - 1 = 2.7 is cut to 2, not rounded. 魅力 stays listed although its changes cancel out,
        // and 金钱 is left out.
        Assert.Equal(("(体质 + 2 魅力 0)", 1), (world.View.Summary, world.View.Refreshes));
        world.Hooks.ShowAddDic();
        // The first call emptied the list, so the second has nothing to show and causes no
        // refresh.
        Assert.Equal(("", 1), (world.View.Summary, world.View.Refreshes));
    }
}
