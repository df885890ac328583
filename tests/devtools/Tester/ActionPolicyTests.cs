/*
 * Checks which action the tester proposes when the wanted one is out of reach, in a small world
 * whose practice rows form chains of costs, demands and gains. A test sets amounts through the
 * world, asks the tester, and compares the proposed name. The tester carries state between calls,
 * namely its current job d_a and its list of scripted events, so the order of calls within a test
 * matters.
 */
namespace Ostravine.DevTools.Tests;

public sealed class ActionPolicyTests : IDisposable
{
    private readonly World world = new World
    {
        Properties =
        [
            "{name:'帝王等阶'}", "{name:'战力',add:['体魄','装备']}", "{name:'体魄',is_limit_jj:true}", "{name:'装备'}",
            "{name:'鸡'}", "{name:'蛋'}", "{name:'魔族入侵'}",
        ],
        Talents = ["{name:'魔族入侵'}"],
        Jobs = ["{name:'艺人',max_lv:1}", "{name:'侯爵',ask_k:['帝王等阶'],ask_v:[1]}"],
        Practice =
        [
            Action("艺人", "金钱+3"),
            Action("侯爵", "金钱+30"),
            Action("封侯", "金钱-100", "帝王等阶+1"),
            Action("突破", "进阶战力>1", "境界+1"),
            Action("飞行", "境界>1"),
            Action("散步", "体魄+1"),
            Action("站桩", "体魄+2"),
            Action("扛鼎", "体质>9", "体魄+5"),
            Action("捡漏", "装备+1"),
            Action("炼器", "金钱-20", "装备+4"),
            Action("孵蛋", "蛋-1", "鸡+2"),
            Action("下蛋", "鸡-1", "蛋+2"),
            Action("扫荡魔族", "金钱+1"),
            Action("魔族决战", "金钱+1"),
        ],
        Events =
        [
            "{name:'扫荡魔族',rand_k:['体质'],rand_v:['0'],fix_k:['金钱'],fix_v:['1']}",
            "{name:'魔族决战',rand_k:['体质'],rand_v:['5'],fix_k:['金钱'],fix_v:['1']}",
        ],
    }.LoadAsPlayerMade();

    private readonly TestSD tester = new() { d_a = "艺人" };

    public void Dispose() => world.Dispose();

    /// <summary>
    /// 封侯 costs 100 金钱, so with none the tester earns with 艺人. 侯爵 asks for 帝王等阶, which 封侯 grants
    /// once 100 is there. 飞行 needs 境界, which 突破 raises if 战力 suffices; otherwise 站桩 beats 散步 by 2
    /// to 1, and 扛鼎 with 5 beats both once 体质 is 9. 孵蛋 and 下蛋 need each other's product, so with
    /// neither the wanted name comes back.
    /// </summary>
    [Theory]
    [InlineData("艺人", "", 0, "艺人")]
    [InlineData("封侯", "", 0, "艺人")]
    [InlineData("侯爵", "金钱", 100, "封侯")]
    [InlineData("艺人升级", "", 0, "艺人")]
    [InlineData("飞行", "装备", 30, "突破")]
    [InlineData("飞行", "", 0, "站桩")]
    [InlineData("飞行", "体质", 9, "扛鼎")]
    [InlineData("孵蛋", "鸡", 1, "下蛋")]
    [InlineData("孵蛋", "", 0, "孵蛋")]
    public void An_action_that_is_out_of_reach_gives_way_to_one_that_earns_what_it_lacks(
        string wanted, string value, int amount, string proposed)
    {
        world[value] = amount;

        Assert.Equal(proposed, tester.getNextA(wanted));
    }

    [Fact]
    public void Practice_moves_on_from_a_part_that_the_realm_caps_and_saves_up_for_the_best()
    {
        // 体魄 is capped by the realm, so the tester turns to 装备. It prefers 炼器 with 4 to the free
        // 捡漏 with 1, and earns the 20 金钱 first.
        world["体魄"] = 99;
        Assert.Equal("艺人", tester.getPracticeA("战力"));

        world["金钱"] = 20;
        Assert.Equal("炼器", tester.getPracticeA("战力"));
        Assert.Equal(99, world["体魄"]);
        Assert.Equal("魅力", tester.getPracticeA("魅力"));
    }

    [Fact]
    public void The_ladder_moves_on_with_a_title_or_a_job_at_its_top_level()
    {
        world["金钱"] = 100;
        // Tuple elements are evaluated from left to right, so d_a is read after getNextA has
        // switched it.
        Assert.Equal(("封侯", "侯爵"), (tester.getNextA("封侯"), tester.d_a));
        Assert.Contains("第1天 切换为侯爵 ", world.Logged);
        Assert.Equal("艺人", tester.getMoneyA());

        tester.d_a = "艺人";
        world["帝王等阶"] = 1;
        world.Hero.getJob("艺人", isAdd: true).exp = 100;
        Assert.Equal(("侯爵", "侯爵"), (tester.getNextA("艺人升级"), tester.getMoneyA()));

        tester.NextListA("农夫");
        Assert.Equal((null, ""), (tester.d_a, tester.getMoneyA()));
    }

    [Fact]
    public void A_scripted_event_is_done_when_it_is_open_and_sure_to_succeed()
    {
        // 魔族决战 needs 体质 5, so at 0 it is not sure and the ordinary action stays. 扫荡魔族 needs 0 but
        // stays closed until 魔族入侵 is there.
        tester.list_test_e = [new("魔族决战", "1"), new("扫荡魔族", "1")];
        Assert.Equal("艺人", tester.DoEvent("艺人"));

        world["体质"] = 5;
        Assert.Equal(["魔族决战", "艺人"], [tester.DoEvent("艺人"), tester.DoEvent("艺人")]);

        world.Hero.AddBuff("魔族入侵", 1);
        Assert.Equal("扫荡魔族", tester.DoEvent("艺人"));
    }

    /// <summary>A practice row whose items read "name+gain", "name-cost" or "name>least".</summary>
    private static string Action(string name, params string[] items)
    {
        // The position of the sign is the stored type: + is 0, - is 1, > is 2. "金钱-100" becomes
        // key 金钱, value 100, type 1. An item needs exactly one sign, and First throws if there is
        // none.
        const string Codes = "+->";
        var parts = items.Select(item => item.Split([.. Codes])).ToList();
        return G_Fun.getObToJosn(new PracticeDataOneD
        {
            name = name,
            fix_k = parts.ConvertAll(part => part[0]),
            fix_v = parts.ConvertAll(part => double.Parse(part[1])),
            fix_type = [.. items.Select(item => Codes.IndexOf(item.First(Codes.Contains)))],
            fix4Unlv = parts.ConvertAll(_ => 0),
        });
    }
}
