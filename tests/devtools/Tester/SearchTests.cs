/*
 * Checks how the tester answers an event's choice by trying its options, following the events they
 * lead to and comparing scores. WithChoice builds a world in which the event 抉择 offers two reward
 * chains made from the shared outcomes, and GetEventAutoA returns the index of the better one as
 * text. The trials run on the real life, clock and view, so one test compares these before and
 * after.
 */
namespace Ostravine.DevTools.Tests;

public class SearchTests
{
    private static readonly string[] Outcomes =
    [
        "{name:'小财',fix_k:['金钱'],fix_v:['10']}",
        "{name:'大财',fix_k:['金钱'],fix_v:['15']}",
        "{name:'悟道',fix_k:['修为'],fix_v:['8']}",
        "{name:'横死',fix_k:['金钱~游戏完结'],fix_v:['99999~1']}",
        "{name:'空话',explain:'什么也没发生。'}",
        "{name:'再选',action:['险','稳'],fix_k:['横死','大财'],fix_v:['1','1']}",
        "{name:'半数',rand_k:['随机'],rand_v:['50'],fix_k:['金钱~金钱'],fix_v:['18~0'],f_r_type:['0~1']}",
        "{name:'考试',rand_k:['悟性'],rand_v:['5'],fix_k:['大财~横死'],fix_v:['1~1'],f_r_type:['0~1']}",
        "{name:'打转',action:['左','右'],fix_k:['打转~打转','打转'],fix_v:['1~1','1']}",
    ];

    /// <summary>
    /// 悟道 scores 16 and beats 大财 with 15, while a tie keeps the first option. 半数 is worth 9 on
    /// average, less than 小财 with 10. 考试 fails at 悟性 0 and ends in 横死, but "悟性~考试" adds 5 first,
    /// passes and earns 15. 打转 leads back to itself, so the search must also stop on a loop.
    /// </summary>
    [Theory]
    [InlineData("小财", "大财", "1")]
    [InlineData("小财", "小财", "0")]
    [InlineData("大财", "悟道", "1")]
    [InlineData("横死", "空话", "1")]
    [InlineData("小财", "再选", "1")]
    [InlineData("半数", "小财", "1")]
    [InlineData("考试", "空话", "1")]
    [InlineData("悟性~考试", "小财", "0")]
    [InlineData("小财", "悟性~空话", "0")]
    [InlineData("打转", "小财", "1")]
    public void The_option_with_the_best_chain_is_the_answer(string first, string second, string answer)
    {
        using var world = WithChoice(first, second);

        Assert.Equal(answer, TestSD.GetEventAutoA(world.Event("抉择"), isP: false));
    }

    [Fact]
    public void A_fixed_answer_needs_no_trial_and_an_event_without_options_has_none()
    {
        using var world = WithChoice("横死", "大财");
        // The fixed answer is the deadly option, which a search would reject, so getting "0"
        // proves that it was used. The log is cleared so that a trial would show up in it.
        world.Event("抉择").auto_a_idx = "0";
        world.ClearLog();

        Assert.Equal("0", TestSD.GetEventAutoA(world.Event("抉择"), isP: true));
        Assert.Empty(world.Logged);
        Assert.Null(TestSD.GetEventAutoA(world.Event("空话"), isP: false));
    }

    [Fact]
    public void The_search_leaves_no_trace_in_the_life_the_clock_or_the_view()
    {
        // The chains touch an attribute, the year, a judgement, the time unit and death, so a
        // change left behind in any of them would show in the comparison.
        using var world = WithChoice("悟性~年~考试", "时间单位~横死");
        world["悟性"] = 1;
        world.Life.AddEvent("横死", 1);
        world.Hooks.EventRandKV("体质", 3);
        string before = G_Fun.getObToJosn(world.Life);

        TestSD.GetEventAutoA(world.Event("抉择"), isP: false);

        Assert.Equal(before, G_Fun.getObToJosn(world.Life));
        Assert.Equal(MaTime.Yearly, MaTime.GI().GetRunType());
        Assert.Same(world.View, ClientFun.View);
        Assert.Empty(world.View.Shown);
        Assert.Empty(world.Hooks.add_dic);
        Assert.Equal(["体质 >= 3"], world.Hooks.getRandKV());
        Assert.True(world.Hooks.isShowEvent && G_Fun.GetIsPrint());
    }

    [Fact]
    public void Printing_lists_every_leaf_with_its_chain_and_score()
    {
        using var world = WithChoice("再选", "悟道");

        TestSD.GetEventAutoA(world.Event("抉择"), isP: true);

        Assert.Contains("再选 1 False", world.Logged);
        Assert.Contains("1 横死 True", world.Logged);
        Assert.Equal(
            [
                "TestEvent2 -1 抉择-甲 再选-险 横死-1  -10000",
                "TestEvent2 -2 抉择-甲 再选-稳 大财-1  15",
                "TestEvent2 -3 抉择-乙 悟道-1  16",
                "max 抉择-乙 悟道-1  16",
            ],
            world.Logged.TakeLast(4));
    }

    private static World WithChoice(string first, string second)
    {
        // 悟性 gets 5, just enough to pass 考试, and other keys get 1. The amounts pair with the keys
        // by position: "悟性~考试" gives "5~1".
        static string Amounts(string keys) => string.Join('~', keys.Split('~').Select(key => key == "悟性" ? 5 : 1));

        string choice =
            $"{{name:'抉择',action:['甲','乙'],fix_k:['{first}','{second}'],fix_v:['{Amounts(first)}','{Amounts(second)}']}}";
        return new World { Events = [choice, .. Outcomes], Properties = ["{name:'时间单位'}"] }.LoadAsPlayerMade();
    }
}
