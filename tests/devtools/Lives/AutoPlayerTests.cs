/*
 * Tests AutoPlayer, which lives a whole life without a screen, on small worlds whose events are
 * written as JSON rows. In those rows an event leads to another by naming it in fix_k, with the
 * amount at the same place in fix_v. Most tests load a world, run Live and compare the fate, the
 * ending and sometimes the transcript; the first instead compares the player's life with one
 * played at the life screen. Where the course of a life matters, the random source is seeded just
 * before it.
 */
using Ostravine.Screens;

namespace Ostravine.DevTools.Tests;

public class AutoPlayerTests
{
    /// <summary>
    /// Members without braces or a comma at either end, to be set inside a row. The condition holds
    /// from year 0 on, and the high max_time lets the event come up again and again.
    /// </summary>
    private const string EveryYear = "appear_condi_s:'年>=0',is_fix_year:true,max_time:1000000";

    /// <summary>All the ways in which one event can lead to another.</summary>
    private static readonly string[] TangledStory =
    [
        $"{{name:'岔路',explain:'岔路。',{EveryYear},action:['左','右'],fix_k:['金钱~暗道','守株'],fix_v:['3~1','1']}}",
        $"{{name:'无字',{EveryYear},action:['甲','乙'],fix_k:['体质','金钱~暗道'],fix_v:['1','2~1'],fix_type:['0','1~0']}}",
        $"{{name:'三选',explain:'三条路。',{EveryYear},action:['一','二','三'],fix_k:['金钱','金钱','金钱'],fix_v:['1','2','3']}}",
        $"{{name:'空转',{EveryYear},weight:1,fix_k:['魅力~空转'],fix_v:['1~1']}}",
        $"{{name:'考验',explain:'考验。',{EveryYear},rand_k:['随机'],rand_v:['40'],fix_k:['兔子~家境'],fix_v:['1~1'],f_r_type:['0~1']}}",
        "{name:'暗道',max_time:1000000,fix_k:['悟性~岔路'],fix_v:['1~1']}",
        "{name:'守株',explain:'你等着。',max_time:1000000,fix_k:['金钱~兔子'],fix_v:['1~1'],f_rand:['100~25']}",
        "{name:'兔子',explain:'兔子来了。',max_time:1000000}",
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void It_lives_the_same_life_as_a_player_at_the_life_screen(int seed)
    {
        string played;
        UpdateEventD package;
        // The world is closed before the game opens, since both fill the same static tables. Only
        // the package and the text of the finished life are carried over.
        using (var world = new World { Events = TangledStory }.LoadAsPlayerMade())
        {
            package = Tables.Package.m_oData!;
            NewLife.Begin([], []);
            // Seeded after Begin, as the screen's life is seeded after it has been built; whatever
            // was drawn before would otherwise shift one life against the other.
            world.Host.Random = new(seed);
            var player = new AutoPlayer(Policy.Random);
            while (!world.Life.game_end)
                player.Step();
            played = G_Fun.getObToJosn(world.Life);
        }

        using var game = Game.AtTitle();
        Tables.Package.SetD4Idx(World.PlayerGame, package);
        MenuManage.GI()!.ShowWin(MenuWinE.游戏);
        game.Frame();
        // The screen has built its life, and takes the first step by itself in the next frame.
        game.Host.Random = new(seed);
        game.Frame(1);
        while (!SaveData.GI().game_end)
            game.PressOnce();

        // Compares the whole saved state, so a difference in any stored member shows, not just in
        // the ending.
        Assert.Equal(played, G_Fun.getObToJosn(SaveData.GI()));
    }

    /// <summary>
    /// The first row has no choice, so its circle is cut off and the life runs on to its natural
    /// end. The second can be answered for ever, and the third takes back the year that has passed,
    /// so neither gets anywhere.
    /// </summary>
    [Theory]
    [InlineData("explain:'又来了。',fix_k:['轮回'],fix_v:['1']", Fate.Died, "炼气-寿命完结")]
    [InlineData("action:['再来','还来'],fix_k:['轮回','轮回'],fix_v:['1','1']", Fate.Stuck, "轮回")]
    [InlineData("explain:'返老还童。',fix_k:['年'],fix_v:['-1']", Fate.Stuck, "轮回")]
    public void An_event_that_brings_itself_up_again_is_cut_off_and_a_life_that_never_ends_counts_as_stuck(
        string members, Fate fate, string ending)
    {
        using var world = new World { Events = [$"{{name:'轮回',{EveryYear},{members}}}"] }.Load();

        // A life that would never end stops at this limit, which keeps the test short.
        var life = new AutoPlayer(Policy.Random) { MostMoves = 500 }.Live();

        Assert.Equal((fate, ending), (life.Fate, life.Ending));
    }

    [Fact]
    public void A_choice_that_leads_back_is_answered_again_each_time_it_comes_up()
    {
        const string Again = "max_time:1000000";
        using var world = new World
        {
            Events =
            [
                "{name:'起',explain:'起。',appear_condi_s:'年=0',is_fix_year:true,fix_k:['承'],fix_v:['1']}",
                $"{{name:'承',explain:'承。',{Again},fix_k:['合'],fix_v:['1']}}",
                $"{{name:'合',explain:'合。',{Again},fix_k:['体质~转'],fix_v:['1~1']}}",
                $"{{name:'转',explain:'转。',{Again},action:['再来','结束'],fix_k:['合','尾'],fix_v:['1','1']}}",
                $"{{name:'尾',explain:'尾。',{Again}}}",
            ],
        }.Load();
        // The seed has to give a player who goes round at least twice before he takes the way out;
        // another one may fail the range below.
        world.Host.Random = new(8);
        var text = new StringWriter();

        var life = new AutoPlayer(Policy.Random) { Transcript = new(text) }.Live();

        string[] lines = text.ToString().ReplaceLineEndings("\n").Split('\n');
        // The brackets mark the answer taken, so this counts the times the player chose to go
        // round.
        int rounds = lines.Count(line => line == "\t[再来] / 结束");
        Assert.InRange(rounds, 2, 100);
        // The event comes up once on the way in and once more for each round: two rounds make
        // three lines.
        Assert.Equal(1 + rounds, lines.Count(line => line == "\t合。(体质 + 1)  <合>"));
        Assert.Single(lines, line => line == "\t尾。  <尾>");
        Assert.Equal((Fate.Died, "炼气-寿命完结"), (life.Fate, life.Ending));
        // The circle passes through a choice, so it must not be cut off as an event that repeats
        // by itself.
        Assert.DoesNotContain(world.Logged, line => line.Contains("comes up again"));
    }

    /// <summary>
    /// Unlike in the test before, no event on the circle gives anything, so a round leaves the hero
    /// as he was. Both policies must still find the second answer, which the transcript shows by
    /// the one line of the last event.
    /// </summary>
    [Theory]
    [InlineData(Policy.Random)]
    [InlineData(Policy.Best)]
    public void A_choice_that_leads_back_for_nothing_is_left_by_either_policy(Policy policy)
    {
        const string Again = "max_time:1000000";
        using var world = new World
        {
            Events =
            [
                "{name:'起',explain:'起。',appear_condi_s:'年=0',is_fix_year:true,fix_k:['承'],fix_v:['1']}",
                $"{{name:'承',explain:'承。',{Again},fix_k:['合'],fix_v:['1']}}",
                $"{{name:'合',explain:'合。',{Again},fix_k:['转'],fix_v:['1']}}",
                $"{{name:'转',explain:'转。',{Again},action:['再来','结束'],fix_k:['合','尾'],fix_v:['1','1']}}",
                $"{{name:'尾',explain:'尾。',{Again}}}",
            ],
        }.Load();
        world.Host.Random = new(8);
        var text = new StringWriter();

        var life = new AutoPlayer(policy) { Transcript = new(text), MostMoves = 5000 }.Live();

        Assert.Equal((Fate.Died, "炼气-寿命完结"), (life.Fate, life.Ending));
        Assert.Single(text.ToString().ReplaceLineEndings("\n").Split('\n'), line => line == "\t尾。  <尾>");
    }

    /// <summary>
    /// Both answers lead back, so only MostAnswers ends the life: forty lines with a choice, all
    /// within its first step.
    /// </summary>
    [Theory]
    [InlineData(Policy.Random)]
    [InlineData(Policy.Best)]
    public void A_choice_that_only_leads_back_holds_the_life_for_a_bounded_number_of_answers(Policy policy)
    {
        using var world = new World
        {
            Events = [$"{{name:'轮回',explain:'又来了。',{EveryYear},action:['再来','还来'],fix_k:['轮回','轮回'],fix_v:['1','1']}}"],
        }.Load();
        var text = new StringWriter();

        var life = new AutoPlayer(policy) { Transcript = new(text), MostAnswers = 40 }.Live();

        Assert.Equal((Fate.Stuck, "轮回", 1), (life.Fate, life.Ending, life.Steps));
        Assert.Equal(40, text.ToString().ReplaceLineEndings("\n").Split('\n').Count(line => line.Contains(" / ")));
    }

    /// <summary>
    /// Each event leads to the next and the next but one, so no answer leaves the web, and each
    /// pays a point, so no state comes back. The web opens in year 2, the third step after years 0
    /// and 1.
    /// </summary>
    [Fact]
    public void A_web_of_choices_in_which_every_answer_pays_is_judged_stuck_without_a_search_for_each_answer()
    {
        const string Again = "max_time:1000000";
        using var world = new World
        {
            Events =
            [
                $"{{name:'网一',explain:'一。',appear_condi_s:'年=2',is_fix_year:true,priority:9,{Again},"
                    + "action:['左','右'],fix_k:['修为~网二','体质~网三'],fix_v:['1~1','1~1']}",
                $"{{name:'网二',explain:'二。',{Again},action:['左','右'],fix_k:['修为~网三','体质~网四'],fix_v:['1~1','1~1']}}",
                $"{{name:'网三',explain:'三。',{Again},action:['左','右'],fix_k:['修为~网四','体质~网一'],fix_v:['1~1','1~1']}}",
                $"{{name:'网四',explain:'四。',{Again},action:['左','右'],fix_k:['修为~网一','体质~网二'],fix_v:['1~1','1~1']}}",
            ],
        }.Load();
        var player = new AutoPlayer(Policy.Best);

        var life = player.Live();

        Assert.Equal((Fate.Stuck, 3), (life.Fate, life.Steps));
        // Which of the four events the life stops at depends on the answers, so only the common
        // start of their names is checked.
        Assert.StartsWith("网", life.Ending);
        // One search of this web tries some four thousand lives, and the player answers a thousand times.
        Assert.InRange(player.Trials, 1, 10_000);
    }

    [Fact]
    public void A_life_ends_when_its_lifespan_is_used_up_although_no_event_says_so()
    {
        // The only realm grants five years, so ages 0 to 4 pass without an event and the life ends
        // at 5.
        using var world = new World { Realms = ["{jj_s:'无',add_sm:5}"] }.Load();

        var life = new AutoPlayer(Policy.Random).Live();

        Assert.Equal((Fate.Died, AutoPlayer.OldAge, 5), (life.Fate, life.Ending, life.Age));
        Assert.Equal([0, 1, 2, 3, 4], life.EmptyYears);
    }

    [Theory]
    [InlineData(Policy.Random, 3)]
    [InlineData(Policy.Best, 5)]
    public void The_policy_decides_which_talents_are_taken(Policy policy, int taken)
    {
        // The first two of the seven are flagged is_fumian, which leaves five, the number that
        // Best is expected to take.
        string[] talents = [.. Enumerable.Range(0, 7).Select(index => $"{{name:'天赋{index}',is_fumian:{(index < 2 ? 1 : 0)}}}")];
        using var world = new World { Talents = talents }.LoadAsPlayerMade();

        new AutoPlayer(policy).Live();

        Assert.Equal(taken, world.Hero.getBuff().Count);
        // The base properties add up to the full budget under either policy, so no point may be
        // left unspent.
        Assert.Equal(PointBudget.BasePoints, Tables.Properties.getBaseDic().Keys.Sum(name => world[name]));
    }
}
