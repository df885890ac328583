using System.Collections.Concurrent;
using System.Diagnostics;
using Ostravine.Server;

namespace Ostravine.Benchmarks;

/// <summary>
/// A server with 10,000 approved games and 50 clients on loopback, each calling again as soon as it is answered.
/// The figure that counts is the 99th percentile of single calls, printed after each run; a ranking page may take 20 ms.
/// </summary>
public class ServerBenchmarks
{
    private const int Clients = 50;
    private const int Games = 10_000;
    private const int GamesPerAuthor = 10;
    private const int PagesPerClient = 100;
    private const int RatedGame = 1001;

    private readonly ConcurrentQueue<double> milliseconds = new();
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly byte[] package = CheatFun.AES_Encrypt(
        SysFun.JsonGo2Byte(new UpdateEventD { event_s = "{}", buff_s = "{}", prop_s = "{}", exp_s = "{}" }),
        BuildSettings.Current.Keys.Package);

    private string folder = "";
    private GameServer server = null!;
    private string firstGame = "";
    private int writes;

    [GlobalSetup]
    public async Task Fill()
    {
        folder = Directory.CreateTempSubdirectory("ostravine-benchmark-").FullName;
        server = GameServer.Start(new ServerOptions(folder) { SampleGame = false });
        firstGame = await Publish(0);
        await Parallel.ForAsync(1, Games, async (game, _) => await Publish(game));

        // The percentile is taken over warm-up runs too, so the compiler must be done before those begin.
        for (var i = 0; i < 4; i++)
            await RankingPages();
        milliseconds.Clear();
    }

    /// <summary>Pages drawn evenly from all four rankings, the deepest included.</summary>
    [Benchmark]
    public Task RankingPages() => EveryClient(async client =>
    {
        var random = new Random(client);
        for (var i = 0; i < PagesPerClient; i++)
        {
            var wish = new GE_GetGameListC { type = random.Next(4), page = random.Next(Games / 10) + 1 };
            await Call($"client{client}", "GetGameList", SysFun.JsonGo2Byte(wish));
        }
    });

    /// <summary>Every client uploads to one game and rates it; the clean-up checks that all of it arrived.</summary>
    [Benchmark]
    public Task UploadsAndRatings() => EveryClient(async _ =>
    {
        var rater = $"rater{Interlocked.Increment(ref writes)}";
        await Call(AuthorOf(0), $"UpLoadEditD&idx={firstGame}", package);
        await Call(rater, $"SetStarRate&g_id={RatedGame}&star=5&md5={CheatFun.GetMD5_16($"{rater}_5")}");
    });

    [GlobalCleanup]
    public async Task Report()
    {
        double[] sorted = [.. milliseconds.Order()];
        var (median, p99) = (sorted[sorted.Length / 2], sorted[sorted.Length * 99 / 100]);
        Console.WriteLine($"// {sorted.Length} calls: median {median:F1} ms, p99 {p99:F1} ms");

        var game = (await Ask<GetCreateGameListRC>(AuthorOf(0), "GetCreateGameList")).list_g![0];
        server.Dispose();
        Directory.Delete(folder, recursive: true);
        if (game.e_info!.now_version != writes + 1 || game.g_info!.star_info.num != writes)
            throw new InvalidOperationException("An upload or a rating was lost.");
    }

    private static string AuthorOf(int game) => $"author{game / GamesPerAuthor}";

    private static Task EveryClient(Func<int, Task> work) =>
        Task.WhenAll(Enumerable.Range(0, Clients).Select(client => Task.Run(() => work(client))));

    private async Task<string> Publish(int game)
    {
        var idx = (await Ask<NewGameRC>(AuthorOf(game), "NewGame")).idx!;
        await Call(AuthorOf(game), $"UpLoadEditD&idx={idx}", package);
        await Ask<GE_SubmitReviewRC>(AuthorOf(game), $"SubmitReview&idx={idx}&type=0");
        return idx;
    }

    private async Task<T> Ask<T>(string uid, string function) => SysFun.Byte2JsonGo<T>(await Call(uid, function))!;

    private async Task<byte[]> Call(string uid, string function, byte[]? body = null)
    {
        var started = Stopwatch.GetTimestamp();
        var url = $"http://127.0.0.1:{server.Port}/{Game_KV.GI().game_name}?uid={uid}&fun={function}";
        using var response = await http.PostAsync(url, new ByteArrayContent(body ?? []));
        var reply = await response.Content.ReadAsByteArrayAsync();
        milliseconds.Enqueue(Stopwatch.GetElapsedTime(started).TotalMilliseconds);

        // A refusal is quick, and must not pass for a fast answer.
        return reply.AsSpan().StartsWith("{\"tips\""u8) ? throw new InvalidOperationException(SysFun.Byte2String(reply)) : reply;
    }
}
