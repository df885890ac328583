/*
 * Checks the calendar, the step that moves a life forward, the save file and the running out of
 * timed buffs. World.Step advances the current life, and world.View records the events and time
 * labels that result. Saving is off by default and is switched on through Game_KV where a test
 * needs the file. The current life can be replaced by a copy or a loaded save, so the tests go
 * back to world.Life for its state.
 */
using Newtonsoft.Json.Linq;

namespace Ostravine.Simulation.Tests;

public sealed class ClockAndSaveTests : IDisposable
{
    /// <summary>
    /// 丹药 lasts 360 days, one calendar year, pays 3 of 金钱 at each buff pass and brings up 药尽 when
    /// it ends.
    /// </summary>
    private readonly World world = new World
    {
        Talents = ["{name:'丹药',time:360,end_event:'药尽',add_n:['金钱'],add_rate:[3],add_type:[1]}"],
        Events = ["{name:'出生',appear_condi_s:'年=1'}", "{name:'药尽'}"],
        Practice = ["{name:'钓鱼'}"],
    }.Load();

    private static string SavePath => SaveData.getSavePath("default");
    private string Today => world.Life.m_oTimeD.ToDataS();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The day number is year × 360 + (month - 1) × 30 + day, so 2.3.4 gives 720 + 60 + 4 = 784. A
    /// negative count borrows from the year before.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 30, 1, "1.1.1", 361)]
    [InlineData(1, 1, 1, -1, "0.12.30", 360)]
    [InlineData(0, 1, 1, 30, "0.2.1", 31)]
    [InlineData(2, 3, 4, 0, "2.3.4", 784)]
    public void The_calendar_has_twelve_months_of_thirty_days(int year, int month, int day, int days, string date, int dayNumber)
    {
        world.Life.m_oTimeD = new(year, month, day);

        world.Life.NextDay(days);

        Assert.Equal((date, dayNumber), (Today, MaTime.GI().getTimeSum()));
    }

    /// <summary>
    /// The label names the date at which a step begins, while the date has already moved past it.
    /// Run type 7 takes three days a step: the second begins on 0.1.4, which reads as 1 + 3/30 =
    /// 1.1 months, and ends on 0.1.7.
    /// </summary>
    [Theory]
    [InlineData(MaTime.Yearly, "2.1.1", "1岁")]
    [InlineData(MaTime.Monthly, "0.3.1", "2月")]
    [InlineData(7, "0.1.7", "1.1月")]
    public void The_run_type_sets_the_length_and_the_label_of_a_step(int runType, string dateAfterTwo, string secondLabel)
    {
        MaTime.GI().SetRunType(runType);

        world.Step();
        Assert.Equal("0岁", world.View.TimeLabel);
        world.Step();

        Assert.Equal((dateAfterTwo, secondLabel), (Today, world.View.TimeLabel));
        Assert.Equal(["出生"], world.View.Names);
        Assert.Equal(1, world.Life.GetEventT("出生"));
    }

    /// <summary>
    /// Sixty years use up the first realm's lifespan exactly, and the largest int must end the life
    /// too instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData("游戏完结", 1)]
    [InlineData("大结局", 1)]
    [InlineData("年", 60)]
    [InlineData("年", int.MaxValue)]
    public void A_life_that_is_over_takes_no_step(string cause, int amount)
    {
        Calculate.AddPD_Num(world.Hero, cause, amount);
        string date = Today;

        world.Step();

        Assert.Equal(date, Today);
        Assert.Empty(world.View.Shown);
        Assert.Contains("寿命终结", world.Logged);
    }

    [Fact]
    public void A_life_runs_without_any_view_and_writes_no_file_by_default()
    {
        ClientFun.View = null;

        world.Step(100);
        world.Hooks.ShowAddDic();

        // A hundred steps are asked for, but the life stops at 60, the first realm's lifespan.
        Assert.Equal("60.1.1", Today);
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_copy_that_is_made_current_in_the_middle_of_a_step_goes_on_to_the_next()
    {
        Log.Written += SwapLife;
        world.Step(2);
        // Log.Written is static, so a handler left in place would go on swapping lives in later
        // tests.
        Log.Written -= SwapLife;

        Assert.Equal(["出生"], world.View.Names);
        Assert.Equal("2.1.1", Today);

        static void SwapLife(LogLevel level, string line)
        {
            if (line.StartsWith("ShowEvent"))
                SaveData.SetSD(SaveData.GI().Clone());
        }
    }

    [Fact]
    public void The_save_holds_the_picked_event_and_the_date_before_the_step()
    {
        // Turns on the writing of saves, which is off by default.
        Game_KV.GI().isUnSave = false;
        world.Step();

        var file = JObject.Parse(File.ReadAllText(SavePath));
        // The sequences are compared in order, so moving a member in the file fails this as much
        // as renaming one.
        Assert.Equal(
            "_m_oPlayer m_oTimeD dic_event dic_remove_event rand_e_save event_sel_dic time_speed isDayStart m_oPlayer".Split(' '),
            file.Properties().Select(member => member.Name));
        // The default load checks the save and rejects this one; without the check it loads.
        Assert.Null(SaveData.LoadAndInit());
        Assert.NotNull(SaveData.LoadAndInit(isCheck: false));
        Assert.Equal("0.1.1", Today);

        world.Step();
        // The file holds the event already picked but not yet counted, so after loading it is
        // shown again while its count stays at 1.
        Assert.Equal(["出生", "出生"], world.View.Names);
        Assert.Equal(1, world.Life.GetEventTimes("出生"));
    }

    /// <summary>
    /// The cases are a missing file, an empty one and JSON that breaks off; each gives null and a
    /// log line rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"m_oTimeD\":")]
    public void A_save_that_cannot_be_read_gives_no_life(string? text)
    {
        if (text is not null)
            File.WriteAllText(SavePath, text);

        Assert.Null(SaveData.Load());
        Assert.Contains(world.Logged, line => line.StartsWith("LoadSD Error "));
    }

    [Fact]
    public void A_copy_of_a_life_is_equal_and_independent()
    {
        var hero = world.Hero;
        hero.SetN(is_pre: true, "林");
        hero.SetIsMale(true);
        hero.AddGZ_A("钓鱼");
        hero.AddBuff("丹药", 2);
        hero.getJob("农夫", isAdd: true).exp = 5;
        world["体质"] = 1.5;
        hero.AddDicNum("遗忘事件", 1);
        world.Step();

        var copy = world.Life.Clone();

        // Equal JSON shows that nothing was lost in the copy; clearing the copy's buffs afterwards
        // shows that the two do not share the list.
        Assert.Equal(SysFun.getObToJosn(world.Life), SysFun.getObToJosn(copy));
        Assert.Equal(["钓鱼"], copy.m_oPlayer.getGZ_A());
        Assert.Equal(("林", 2), (copy.m_oPlayer.getN(), copy.m_oPlayer.getBuff4Key("丹药")!.m_uLv));
        copy.m_oPlayer.ClearBuff();
        Assert.Equal(1, world["丹药"]);
    }

    [Fact]
    public void The_buff_pass_pays_each_step_and_ends_a_buff_that_has_run_out()
    {
        world.Hero.AddBuff("丹药", 1);

        MaTime.GI().FlushBuff();
        Assert.Equal((3, 1), (world["金钱"], world["丹药"]));
        world.Life.NextDay(360);
        // After 360 days this pass removes the buff and shows its end event.
        MaTime.GI().FlushBuff();

        Assert.Equal(0, world["丹药"]);
        Assert.Equal(["药尽"], world.View.Names);
    }
}
