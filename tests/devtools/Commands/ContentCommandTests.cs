/*
 * Runs the devtools program as a separate process and checks the exit code, output and errors of
 * its lives, runs and balance commands. Run writes the tables of the small world to a folder and
 * passes it as --content, so rows that a test changes beforehand are included. Tests of the
 * shipped content or of wrong arguments call ToolRun.Of directly and leave that folder out.
 */
using Newtonsoft.Json.Linq;

namespace Ostravine.DevTools.Tests;

public sealed class ContentCommandTests : IDisposable
{
    // At 2 a choice between death and immortality, after one year with a text and one without.
    private readonly World world = new()
    {
        Events =
        [
            "{name:'出生',explain:'你出生了。',appear_condi_s:'年=0',is_fix_year:true,fix_k:['体质~修为'],fix_v:['1~7']}",
            """
            {name:'悬崖',explain:'路断了。',appear_condi_s:'年=2',is_fix_year:true,
             action:['跳','飞'],fix_k:['摔死','成仙'],fix_v:['1','1']}
            """,
            "{name:'摔死',explain:'你摔死了。',fix_k:['游戏完结'],fix_v:['1']}",
            "{name:'成仙',explain:'你成仙了。',fix_k:['境界~大结局'],fix_v:['2~1']}",
            "{name:'奇遇',explain:'没有人见过。',appear_condi_s:'金钱>=5'}",
        ],
        Jobs = ["{name:'种地'}"],
        Practice = ["{name:'种地',fix_k:['金钱'],fix_v:[30],fix_type:[0],fix4Unlv:[0]}"],
    };

    public void Dispose() => world.Dispose();

    [Fact]
    public void Random_lives_run_from_birth_to_death_or_victory_and_are_counted()
    {
        var run = Run("lives", "--count", "40", "--policy", "random", "--json");

        var report = JObject.Parse(run.Output);
        int wins = (int)report["wins"]!;
        Assert.Equal(0, run.ExitCode);
        // No seed is given, so the wins vary around 20 if both options are equally likely. The
        // range also makes sure that both endings occur, which the figures below need.
        Assert.InRange(wins, 8, 32);
        // Each life takes three steps, 40 * 3 = 120, and one of its years, the one between birth
        // and the cliff, is empty.
        Assert.Equal([40, 120, 40, 0, 3], Figures(report, "lives", "steps", "empty_years", "stuck", "median_age"));
        Assert.Equal([wins, 40 - wins], Figures(report, "endings.won.成仙", "endings.died.摔死"));
        Assert.Equal([wins, 40 - wins], Figures(report, "realms.筑基", "realms.无"));
        // 奇遇 asks for 5 金钱, which no event here gives. Names with 寿命 are left out because they
        // come from none of the rows above.
        Assert.Equal(["奇遇"], report["events_never_seen"]!.Values<string>().Where(name => !name!.Contains("寿命")));
        Assert.True((double)report["seconds"]! >= 0);
        Assert.Contains("40 of 40 lives", run.Error);
    }

    [Fact]
    public void The_best_player_wins_and_its_trials_are_no_part_of_the_life()
    {
        var lines = Run("lives", "--count", "1", "--policy", "best", "--transcript").Lines;

        // The transcript holds the option taken, in brackets, and nothing of the trial of 跳. The
        // slice passes over the three lines before the life.
        Assert.Equal(
            [
                "0岁\t你出生了。(体质 + 1)  <出生>",
                "1岁\t-",
                "2岁\t路断了。  <悬崖>",
                "\t跳 / [飞]",
                "\t你成仙了。  <成仙>",
                "Won at 3 in realm 筑基: 成仙",
            ],
            lines[3..9]);
        Assert.Contains("1 lives: 1 won, 0 died, 0 stuck", lines);
        Assert.Contains("  摔死", lines);
    }

    [Fact]
    public void The_shipped_game_is_the_default_and_a_seed_decides_its_lives()
    {
        // Without --content the program reads its own tables. Each call is a new process, so equal
        // output cannot come from state kept between runs.
        static ToolRun Lives(string seed) =>
            ToolRun.Of("lives", "--count", "3", "--policy", "best", "--transcript", "--seed", seed);

        var first = Lives("5");

        Assert.Equal(0, first.ExitCode);
        Assert.DoesNotContain("Error", first.Error);
        Assert.Equal(first.Output, Lives("5").Output);
        Assert.NotEqual(first.Output, Lives("6").Output);
    }

    [Fact]
    public void The_scripted_runs_advance_their_lives()
    {
        var run = Run("runs");

        Assert.Equal(0, run.ExitCode);
        // Seven from birth, and twelve at the late reward, which a life that was won still reaches.
        Assert.Equal(Enumerable.Range(0, 10).Select(number => $"{number} 19"), run.Lines[^10..]);
        Assert.DoesNotContain("ShowEvent", run.Output);
    }

    [Fact]
    public void Balance_lists_the_events_and_then_the_practices()
    {
        var run = Run("balance");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("lv = 10 rate = 1.00", run.Lines[0]);
        // 出生 is worth 200 for one 体质 and 7 for 修为. The practice follows: 30 金钱 at a rate of 0.10
        // gives 3.
        Assert.Equal(["出生_1 总_207 绝_207 ", "金钱 30 30 0.10 True", "种地 3 3"], run.Lines[^3..]);
    }

    /// <summary>
    /// The rows fail in three ways: an unknown reward, a name used twice and a weight that is no
    /// number. A row with an id is named by it, so the last complaint says 77 and not 坏.
    /// </summary>
    [Theory]
    [InlineData("lives", "{name:'坏',fix_k:['没有这个'],fix_v:['1']}", "config_event.json, row 坏: 奖励 没有这个 填写错误")]
    [InlineData("runs", "{name:'出生'}", "config_event.json, row 出生: another row has the same name")]
    [InlineData("balance", "{id:'77',name:'坏',weight:'重'}", "config_event.json, row 77: Could not convert")]
    public void Content_that_does_not_load_is_named_by_table_row_and_reason(string command, string row, string complaint)
    {
        world.Events = [.. world.Events, row];

        var run = Run(command);

        // The empty output shows that the command stopped at loading, before it printed any
        // result.
        Assert.Equal((1, ""), (run.ExitCode, run.Output));
        Assert.Contains(complaint, run.Error);
    }

    [Theory]
    [InlineData("--content no-such-folder", "config_event.json")]
    [InlineData("--count 0", "at least 1")]
    [InlineData("--json --transcript", "together")]
    public void Wrong_arguments_are_refused_in_plain_words(string arguments, string complaint)
    {
        var run = ToolRun.Of(["lives", .. arguments.Split(' ')]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(complaint, run.Error);
        // This is how a line of a .NET stack trace begins; a refusal must not show one.
        Assert.DoesNotContain("   at ", run.Error);
    }

    /// <summary>
    /// A path that the report lacks makes the cast throw, so a missing figure fails the test and is
    /// not taken for 0.
    /// </summary>
    private static int[] Figures(JObject report, params string[] paths) =>
        [.. paths.Select(path => (int)report.SelectToken(path)!)];

    private ToolRun Run(params string[] arguments) => ToolRun.Of([.. arguments, "--content", world.WriteTables()]);
}
