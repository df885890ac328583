/*
 * Runs the two bundled games, fetched from a test server as a player would get them, through the
 * simulation. Both tests put the downloaded package into Tables.Package under 0_game before they
 * touch the event tables, and both end by requiring that the sandbox holds no errors. Feed joins
 * simulation and test: ClientFun.View shows events to it, and LiveAtRandom takes them off its
 * queue and answers them.
 */
using Newtonsoft.Json.Linq;
using Ostravine.Simulation;

namespace Ostravine.Server.Tests;

/// <summary>The starter and the sample game, fetched from the server and run by the simulation.</summary>
public sealed class BundledGameTests : IDisposable
{
    private const int Lives = 300;

    /// <summary>
    /// An event member outside this list fails the first test, so a new member in a bundled game
    /// must be added here.
    /// </summary>
    private static readonly string[] EditableMembers =
    [
        "name", "explain", "appear_condi_s", "is_fix_year", "priority", "max_time", "cd", "weight",
        "action", "fix_k", "fix_v", "f_r_type", "rand_k", "rand_v",
    ];

    private readonly Sandbox sandbox = new();
    private readonly TestServer server = new(options => options with { SampleGame = true });

    public static TheoryData<string> Games => ["starter", "sample"];

    public void Dispose()
    {
        server.Dispose();
        sandbox.Dispose();
    }

    [Theory]
    [MemberData(nameof(Games))]
    public async Task Opening_changes_nothing_and_the_editor_can_show_every_event(string game)
    {
        var package = await Download(game);
        // The digest is taken before loading, so a load that changes the package in place shows up
        // as a difference.
        var served = UpdateEventG.getMD5(package);
        Tables.Package.SetD4Idx("0_game", package);

        Assert.Equal(served, UpdateEventG.getMD5(Tables.Package.getD()!));
        Assert.Equal(4, Tables.Properties.Rows.Count(row => row.type == Words.Innate && row.is_rand));
        foreach (var (name, written) in WrittenEvents(package))
        {
            Assert.All(((JObject)written!).Properties(), member => Assert.Contains(member.Name, EditableMembers));
            var loaded = Tables.Events.getD4Name(name)!;
            loaded.Init(true);
            Assert.Equal(PartCounts(loaded.fix_k), PartCounts(loaded.f_r_type));
            Assert.All(loaded.a_fix_k?.Split('~') ?? [], key => Assert.NotEqual(EditDataTagE.None, EditData.getE(key)));
        }
        Assert.Empty(sandbox.Errors);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public async Task Every_life_comes_to_an_ending_and_every_event_can_happen(string game)
    {
        var package = await Download(game);
        Tables.Package.SetD4Idx("0_game", package);
        Manage.GI().init();
        var feed = new Feed();
        ClientFun.View = feed;

        var wins = Enumerable.Range(0, Lives).Count(_ => LiveAtRandom(feed).game_win);

        // With 300 lives this admits 100 to 299 wins: a third must be won, and at least one must
        // not.
        Assert.InRange(wins, Lives / 3, Lives - 1);
        // What remains is written but was not shown, so an event too rare for 300 random lives
        // fails like an impossible one.
        Assert.Empty(WrittenEvents(package).Properties().Select(written => written.Name).Except(feed.Seen));
        Assert.DoesNotContain(EventG.FillerName, feed.Seen);
        Assert.Empty(sandbox.Errors);
    }

    private static SaveData LiveAtRandom(Feed feed)
    {
        var talents = SaveData.getRandBuff().Take(TalentChoice.Limit).ToList();
        var points = new PointBudget(talents);
        points.Randomize();
        var life = NewLife.Begin(talents, points.Values);
        while (MaTime.GI().CheckTimeOrEnd())
        {
            MaTime.GI().NextDays(TimeBase.DaysInYear);
            // The queue is emptied before the next year starts, including whatever an answer adds
            // to it.
            while (feed.Waiting.TryDequeue(out var shown))
            {
                if (shown.action is { } options)
                    Assert.True(shown.RunOption(options[Manage.Next(0, options.Count)]));
            }
        }

        // A life whose years merely run out shows the player nothing at all.
        Assert.True(life.game_end || life.game_win);
        return life;
    }

    private static JObject WrittenEvents(UpdateEventD package) => (JObject)JObject.Parse(package.event_s!)["name_data"]!;

    /// <summary>
    /// Counts the parts between ~ signs: "a~b" and "c" give 2 and 1. A null list gives null, so two
    /// missing lists compare as equal.
    /// </summary>
    private static IEnumerable<int>? PartCounts(List<string>? options) => options?.Select(option => option.Split('~').Length);

    private async Task<UpdateEventD> Download(string game)
    {
        var player = server.Player("player");
        // The starter is the player's own new, unreviewed game. The sample is the first row of the
        // ranking, which relies on the SampleGame option above.
        var reply = game == "starter"
            ? player.Download(player.Uid, await player.NewGame(), reviewed: false)
            : player.Play((await player.Ranking()).list_g![0]);
        return (await reply.Accepted()).g_version_d!;
    }

    private sealed class Feed : ILifeView
    {
        public Queue<EventOneD> Waiting { get; } = [];
        public HashSet<string> Seen { get; } = [];

        public void ShowEvent(EventOneD shown)
        {
            Waiting.Enqueue(shown);
            Seen.Add(shown.name);
        }

        public void SetTimeLabel(string label)
        {
        }

        public void SetChangeSummary(string summary)
        {
        }

        public void RefreshInnateValues()
        {
        }
    }
}
