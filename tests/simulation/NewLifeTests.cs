/*
 * Tests the way into a life: the talents offered, the choice among them, the split of points and
 * the start itself. Most tests describe a small game as JSON rows in a World and load it before
 * they call the game's static code, which works on the tables loaded last. Tests that need no
 * tables use plain objects or a bare Sandbox. Random draws are repeated and held to rules such as
 * a fixed sum.
 */
namespace Ostravine.Simulation.Tests;

public class NewLifeTests
{
    /// <summary>
    /// Four talents of lv 3 give an offer of 2 in the built-in game and of 4 in a player-made one,
    /// while lv 4 gives none even there. The huchi rows name all six ids, so the built-in game
    /// stops at one talent, and the player-made game ignores the rivalry.
    /// </summary>
    [Theory]
    [InlineData(4, "lv:3", false, 2)]
    [InlineData(4, "lv:3", true, 4)]
    [InlineData(30, "lv:0", false, 10)]
    [InlineData(30, "lv:0", true, 10)]
    [InlineData(4, "lv:4", true, 0)]
    [InlineData(0, "lv:0", false, 0)]
    [InlineData(6, "huchi:['1','2','3','4','5','6']", false, 1)]
    [InlineData(6, "huchi:['1','2','3','4','5','6']", true, 6)]
    public void The_offer_depends_on_rarity_rivals_and_maker(int talents, string members, bool isPlayerMade, int offered)
    {
        var rows = Enumerable.Range(1, talents).Select(id => $"{{id:'{id}',name:'t{id}',{members}}}");
        using var world = new World { Talents = [.. rows] };
        _ = isPlayerMade ? world.LoadAsPlayerMade() : world.Load();

        var offer = SaveData.getRandBuff();

        Assert.Equal((offered, offered), (offer.Count, offer.Distinct().Count()));
    }

    [Fact]
    public void Three_talents_can_be_marked_and_unmarking_frees_a_place()
    {
        PD_BuffOneD[] offer = [new(), new(), new() { is_fumian = true }, new()];
        List<PD_BuffOneD> chosen = [];
        // Taps 0, 1 and 2 fill the three places, so 3 is refused. The second tap on 2 unmarks it,
        // which also gives false, and then 3 fits. That leaves 0, 1 and 3, the rows without
        // is_fumian.
        int[] taps = [0, 1, 2, 3, 2, 3];

        Assert.Equal([true, true, true, false, false, true], taps.Select(row => TalentChoice.Toggle(chosen, offer[row])));
        Assert.Equal(TalentChoice.AllPositive(offer), chosen);
    }

    /// <summary>
    /// A part holds at most 10, so four parts keep 40 of 41, and a negative sum gives zeros. With
    /// 499 in 50 parts there is room for just one more, a hard case for a draw that seeks free
    /// parts.
    /// </summary>
    [Theory]
    [InlineData(4, 20, 20)]
    [InlineData(4, 40, 40)]
    [InlineData(4, 41, 40)]
    [InlineData(4, -3, 0)]
    [InlineData(1, 7, 7)]
    [InlineData(50, 499, 499)]
    [InlineData(0, 5, 0)]
    public void A_random_split_always_ends_and_holds_what_fits(int count, int sum, int held)
    {
        using var sandbox = new Sandbox();

        for (int draw = 0; draw < 20; draw++)
        {
            var parts = SaveData.getRandNumber(count, sum, 10);
            Assert.Equal((count, held), (parts.Count, parts.Sum()));
            Assert.All(parts, part => Assert.InRange(part, 0, 10));
        }
    }

    /// <summary>
    /// The budget is 20 - 8 = 12. 体质 starts at the talent's 3 and takes 7 presses to its limit of
    /// 10, which leaves 5 for 魅力. Going back, 体质 stops at 3 and 魅力 at 0, so 12 are free again.
    /// </summary>
    [Fact]
    public void Points_move_between_the_budget_and_a_row_within_its_floor_and_its_limit()
    {
        using var world = new World().Load();
        var strong = new PD_BuffOneD { add_name = "体质", add_v = 3 };
        var budget = new PointBudget([strong, new() { add_name = "可用点", add_v = -8 }]);
        int Repeat(Func<string, bool> press, string row) => Enumerable.Range(0, 30).Count(_ => press(row));

        Assert.Equal(["魅力", "悟性", "体质", "家境"], budget.Values.Keys);
        Assert.Equal((7, 5, 0), (Repeat(budget.Add, "体质"), Repeat(budget.Add, "魅力"), budget.Remaining));
        Assert.Equal((7, 5, 12), (Repeat(budget.Subtract, "体质"), Repeat(budget.Subtract, "魅力"), budget.Remaining));
        Assert.Equal((strong, null), (budget.TalentAtFloor("体质"), budget.TalentAtFloor("魅力")));
    }

    /// <summary>
    /// A spread adds up to 10 per row on top of the floor of 3 in 体质. With 25 extra points there
    /// are 45: four rows take 40, 5 stay in the budget, and the values sum to 43.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, 0)]
    [InlineData(0, 25, 40, 5)]
    [InlineData(8, 0, 20, 0)]
    [InlineData(1, 40, 50, 10)]
    public void A_random_spread_reaches_every_row_and_keeps_what_does_not_fit(int extraRows, int extraPoints, int spent, int left)
    {
        var rows = Enumerable.Range(0, extraRows).Select(row => $"{{name:'p{row}',is_rand:true}}");
        using var world = new World { Properties = [.. rows] }.Load();
        var budget = new PointBudget([new() { add_name = "可用点", add_v = extraPoints }, new() { add_name = "体质", add_v = 3 }]);
        HashSet<string> reached = [];

        for (int draw = 0; draw < 30; draw++)
        {
            budget.Randomize();
            // The sum is the same after each draw, so a new spread has to replace the one before.
            Assert.Equal((spent + 3, left), (budget.Values.Values.Sum(), budget.Remaining));
            reached.UnionWith(budget.Values.Where(row => row.Value > 0).Select(row => row.Key));
        }

        Assert.Equal(4 + extraRows, reached.Count);
    }

    /// <summary>
    /// The budget already holds the 3 that 壮 gives to 体质, so Begin must not add it again with the
    /// talents. 金钱 gets its 50 only in the player-made game.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 50)]
    public void A_life_begins_with_its_points_and_then_its_talents(bool isPlayerMade, int money)
    {
        using var world = new World
        {
            Talents =
            [
                "{name:'壮',add_name:'体质',add_v:3,add_n:['体质'],add_rate:[100],add_type:[0]}",
                "{name:'灵',add_name:'修为',add_v:99}", "{name:'富',add_name:'金钱',add_v:50}",
            ],
        };
        _ = isPlayerMade ? world.LoadAsPlayerMade() : world.Load();
        MaTime.GI().SetRunType(MaTime.Monthly);
        world.Step();
        var talents = TalentChoice.Restore(["壮", "已删除", "灵", "富"]);

        NewLife.Begin(talents, new PointBudget(talents).Values);

        Assert.Equal((3, 2, money), (world["体质"], world["修为"], world["金钱"]));
        Assert.Equal(["壮", "灵", "富"], world.Hero.getBuff().Keys);
        Assert.Equal(("0.1.1", MaTime.Yearly), (world.Life.m_oTimeD.ToDataS(), MaTime.GI().GetRunType()));
    }

    /// <summary>
    /// The name in k decides what v sets: the year, a talent's level, an event's time or a
    /// property. The null entry, the unknown name and the entry without a name are passed over.
    /// </summary>
    [Fact]
    public void A_starting_save_becomes_the_current_life_and_leaves_the_one_before_alone()
    {
        using var world = new World { Talents = ["{name:'勤奋'}"], Events = ["{name:'拜师'}"] }.Load();
        var before = world.Life;

        EditSD_GetSetD.Parse("{list_kv:[{k:'年',v:5},{k:'勤奋',v:2},null,{k:'拜师',v:7},{k:'体质',v:4},{k:'未知',v:1},{v:1}]}")
            .BeginLife();

        Assert.Equal((5, 4, 0), (world["年"], world["体质"], world["未知"]));
        Assert.Equal((2, 7), (world.Hero.getBuff4Key("勤奋")!.m_uLv, world.Life.GetEventT("拜师")));
        Assert.Equal("0.1.1", before.m_oTimeD.ToDataS());
    }

    /// <summary>
    /// By their conditions 删 and 迟 are due at the first step. After Apply that step stays empty,
    /// because 删 is gone and 迟 has moved to the fourth. The second Apply neither undoes the delay
    /// nor adds to it.
    /// </summary>
    [Fact]
    public void The_review_edition_drops_repeats_and_delays_events_by_their_ids()
    {
        using var world = new World
        {
            Events =
            [
                "{id:'11005',name:'删',appear_condi_s:'年=1'}", "{id:'11010',name:'早',appear_condi_s:'年=2'}",
                "{id:'11018',name:'迟',appear_condi_s:'金钱=0&年=1'}",
            ],
        }.Load();
        Assert.True(world.Event("迟").CanDo(world.Hero));

        ReviewEdition.Apply(delayYears: true);
        ReviewEdition.Apply(delayYears: false);
        world.Step(4);

        Assert.Equal(["无事件提示", "早", "无事件提示", "迟"], world.View.Names);
        Assert.Equal(100, world.Event("迟").max_time);
    }

    [Fact]
    public void Without_screens_a_character_is_drawn_with_a_name_and_twenty_points()
    {
        using var world = new World { Properties = ["{name:'第五',type:'先天',is_rand:true}"] }.Load();
        Game_KV.GI().bIsClient = false;

        var drawn = SaveData.getRandPD();

        Assert.Equal(20, Tables.Properties.getBaseDic().Keys.Sum(name => drawn.getDicNum(name)));
        Assert.InRange(drawn.getN().Length, 2, 4);
    }

    [Fact]
    public void A_name_is_drawn_from_those_that_are_not_excluded()
    {
        using var sandbox = new Sandbox();
        MultiLang.GI().m_oE = LanguageE.英语;
        // The list pairs each given name with each surname, so excluding all but its first entry
        // leaves a single name to draw.
        var all = RandName.e_sFemaleNames.SelectMany(_ => RandName.e_sSurnames, (given, family) => $"{given} {family}").ToList();

        Assert.Equal("Mignon Beckham", RandName.Name(isFeMale: true, all[1..]).fullName);
        Assert.Throws<ArgumentException>(() => RandName.Name(isFeMale: true, all));
    }
}
