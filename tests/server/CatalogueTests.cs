/*
 * Checks the lists of games, the counts behind them and the one save per player, as clients see
 * them through the server. The tests move the server's clock with Advance instead of waiting, so
 * the order of plays and advances decides which period a play falls in.
 */
namespace Ostravine.Server.Tests;

public sealed class CatalogueTests : IDisposable
{
    private const int AllTime = 0, Day = 1, Week = 2, Newest = 3;

    private readonly TestServer server = new();
    private readonly Player player;

    public CatalogueTests() => player = server.Player("player");

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Each_ranking_counts_the_plays_of_its_own_period()
    {
        var author = server.Player("author");
        var (old, weekly, daily) = (await author.Publish("old"), await author.Publish("weekly"), await author.Publish("daily"));
        await Play(old, times: 4);
        server.Advance(TimeSpan.FromDays(2));
        await Play(weekly, times: 3);
        server.Advance(TimeSpan.FromDays(6));
        await Play(daily, times: 2);
        await Play(old, times: 1);
        // An author's play of their own game is not counted: daily stays at 2 below. Submitting
        // old again likewise does not move it up among the newest.
        await author.Play(daily).Accepted();
        await author.Publish("unplayed");
        await author.Submit(old.g_info!.idx!).Accepted();

        Assert.Equal(["old 5", "weekly 3", "daily 2", "unplayed 0"], await Counts(AllTime, game => game.sum_play));
        // The clock is now at day 8. The four plays of old on day 0 are outside the week, while
        // those of weekly on day 2 are still inside.
        Assert.Equal(["weekly 3", "daily 2", "old 1", "unplayed 0"], await Counts(Week, game => game.week_info.sum));
        Assert.Equal(["daily 2", "old 1", "weekly 0", "unplayed 0"], await Counts(Day, game => game.day_info.sum));
        Assert.Equal(["unplayed", "daily", "weekly", "old"], (await player.Ranking(Newest)).list_g.Titles());

        // Weeks have fixed limits and are not the last seven days: twelve hours on, even the plays
        // just made have left the week.
        server.Advance(TimeSpan.FromHours(12));
        Assert.All(await Counts(Week, game => game.week_info.sum), count => Assert.EndsWith(" 0", count));
    }

    [Fact]
    public async Task Lists_hold_ten_games_and_the_history_starts_with_the_latest()
    {
        var games = new List<GE_GetGameListOneRC>();
        for (var i = 0; i < 11; i++)
        {
            games.Add(await server.Player($"author{i}").Publish($"{i}"));
            await player.Play(games[i]).Accepted();
        }
        // Playing 5 again moves its one entry to the front instead of adding another, and 0, the
        // oldest of eleven, drops off the list of ten.
        await player.Play(games[5]).Accepted();

        var first = await player.Ranking(Newest);
        Assert.Equal((2, 10), (first.sum_page, first.list_g!.Count));
        Assert.Equal(["0"], (await player.Ranking(Newest, page: 2)).list_g.Titles());
        Assert.Empty((await player.Ranking(Newest, page: int.MaxValue)).list_g!);
        Assert.Equal(["5", "10", "9", "8", "7", "6", "4", "3", "2", "1"], (await player.History()).list_g.Titles());
        Assert.Empty((await server.Player("newcomer").History()).list_g!);
    }

    [Fact]
    public async Task No_concurrent_upload_or_rating_is_lost()
    {
        var author = server.Player("author");
        var row = await author.Publish("game");
        var clients = Enumerable.Range(0, 50).ToList();

        // The uploads are started but not awaited, so they overlap with the ratings.
        var uploads = Task.WhenAll(clients.Select(i => author.Upload(row.g_info!.idx!, $"{i}")));
        await Task.WhenAll(clients.Select(i => server.Player($"rater{i}").Rate(row.e_info!.game_id, i % 5 + 1).Accepted()));

        // Publishing took version 1, so fifty uploads must return 2 to 51 with no number missing
        // or given twice.
        Assert.Equal(Enumerable.Range(2, 50), (await uploads).Order());
        var rating = (await player.Ranking()).list_g![0].g_info!.star_info;
        // The stars 1 to 5 are given ten times each: 10 × 15 = 150.
        Assert.Equal((50, 150), (rating.num, rating.star));
    }

    [Fact]
    public async Task Each_player_has_one_save()
    {
        Assert.Equal("", await player.DownloadSave());
        Assert.Equal("Suc", await player.UploadSave("""{"time_speed":1}"""));
        Assert.Equal("Suc", await player.UploadSave("{\n  \"名\": 2\n}"));
        // Text that is not JSON is refused and must leave the save before it in place, which is
        // read back after the restart with its spacing intact.
        Assert.NotEqual("Suc", await player.UploadSave("{ broken"));
        server.Restart();

        Assert.Equal("{\n  \"名\": 2\n}", await player.DownloadSave());
        Assert.Equal("", await server.Player("other").DownloadSave());
    }

    private async Task Play(GE_GetGameListOneRC game, int times)
    {
        for (var i = 0; i < times; i++)
            await player.Play(game).Accepted();
    }

    /// <summary>
    /// Keeps the server's order of rows, so comparing the strings checks the ranking as well as the
    /// numbers.
    /// </summary>
    private async Task<IEnumerable<string>> Counts(int ranking, Func<GE_GameInfo, int> count) =>
        (await player.Ranking(ranking)).list_g!.Select(row => $"{row.e_info!.game_n} {count(row.g_info!)}");
}
