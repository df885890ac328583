using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Ostravine.Server.Tests;

/// <summary>
/// Kills the server program while clients write. OSTRAVINE_KILLS raises the number of kills and OSTRAVINE_SEED makes them
/// fall elsewhere.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ostravine-kill-").FullName;
    private readonly Random random = new(Seed);
    private Process? process;
    private int port;
    private int writesUntilKill;
    private volatile bool isKilled;

    private static int Kills => Read("OSTRAVINE_KILLS", 3);

    private static int Seed => Read("OSTRAVINE_SEED", 20);

    private string DatabasePath => Path.Combine(folder, "workshop.db");

    public void Dispose()
    {
        Kill();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Every_acknowledged_write_survives_and_no_write_is_left_half_done()
    {
        output.WriteLine($"Seed {Seed}");
        await Serve();
        var author = NewPlayer("author");
        var game = await author.Publish("game");
        Writer[] writers = [Uploads(author, game.g_info!.idx!), Ratings(game.e_info!.game_id), Saves(NewPlayer("saver"))];

        int killsInsideAWrite = 0, killsInsideATransaction = 0, storedUnanswered = 0, cutBeforeStoring = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            (writesUntilKill, isKilled) = (random.Next(1, 60), false);
            var writing = writers.Select(WriteUntilKilled).ToList();
            if (await KillInsideAWrite(writers, writers[kill % writers.Length], writing))
                killsInsideATransaction++;
            await Task.WhenAll(writing);
            await Serve();
            if (writers.Any(writer => writer.IsCut))
                killsInsideAWrite++;
            foreach (var writer in writers)
            {
                // The one write in flight may or may not have been stored.
                var stored = await writer.CountStored();
                Assert.InRange(stored, writer.Acknowledged, writer.Acknowledged + 1);
                if (writer.IsCut && stored > writer.Acknowledged)
                    storedUnanswered++;
                else if (writer.IsCut)
                    cutBeforeStoring++;
                writer.Acknowledged = stored;
            }
        }

        Kill();
        Assert.Equal("ok", Inspect("PRAGMA integrity_check"));
        Assert.Equal(Inspect("SELECT ratings FROM games"), Inspect("SELECT count(*) FROM ratings"));
        output.WriteLine($"{Kills} kills of seed {Seed}, {killsInsideAWrite} of them while a write was on its way, "
            + $"{killsInsideATransaction} inside a transaction; of the writes cut off, {storedUnanswered} were stored and not "
            + $"answered, {cutBeforeStoring} not stored; {writers.Sum(writer => writer.Acknowledged)} writes, none lost");
        Assert.True(killsInsideAWrite > 0, "No kill fell while a write was on its way.");
    }

    // Large enough to span many pages, so that a kill can fall inside one.
    private static string Mark(int number) => $"{number}:{new string('x', 200_000)}";

    private static Writer Uploads(Player author, string idx) => new(
        async number => Assert.Equal(number + 1, await author.Upload(idx, Mark(number))),
        async () =>
        {
            var package = (await author.Download(author.Uid, idx, reviewed: false).Accepted()).g_version_d!;
            Assert.Equal(package.version == 1 ? "game" : Mark(package.version - 1), Player.MarkOf(package));
            return package.version - 1;
        });

    private static Writer Saves(Player player) => new(
        async number => Assert.Equal("Suc", await player.UploadSave($$"""{"num":{{number}}}""")),
        async () => SysFun.getObFromJosn<GE_StarRate>(await player.DownloadSave())?.num ?? 0);

    private Writer Ratings(int gameId) => new(
        number => NewPlayer($"rater{number}").Rate(gameId, 4).Accepted(),
        async () =>
        {
            var rating = (await NewPlayer("reader").Ranking()).list_g![0].g_info!.star_info;
            Assert.Equal(rating.num * 4, rating.star);
            return rating.num;
        });

    private async Task WriteUntilKilled(Writer writer)
    {
        (writer.InFlight, writer.CutAt) = (0, 0);
        try
        {
            while (true)
            {
                (writer.StartedAt, writer.InFlight) = (Stopwatch.GetTimestamp(), writer.Acknowledged + 1);
                await writer.Write(writer.InFlight);
                writer.LastTook = Stopwatch.GetTimestamp() - writer.StartedAt;
                (writer.Acknowledged, writer.InFlight) = (writer.Acknowledged + 1, 0);
                Interlocked.Decrement(ref writesUntilKill);
            }
        }
        catch (Exception error) when (error is HttpRequestException or IOException or SocketException && isKilled)
        {
        }
    }

    // Right after an answer the server has little in hand, so the kill comes at a random moment while the target's write
    // is on its way: being read, waiting for its turn, in its transaction, or stored and not yet answered. Tells whether the
    // kill fell inside a transaction.
    private Task<bool> KillInsideAWrite(Writer[] writers, Writer target, List<Task> writing) => Task.Run(() =>
    {
        // A writer that failed has stopped writing, and its failure is what the test reports.
        bool HasFailed() => writing.Any(task => task.IsCompleted);
        SpinWait.SpinUntil(() => Volatile.Read(ref writesUntilKill) <= 0 || HasFailed());
        while (!HasFailed())
        {
            SpinWait.SpinUntil(() => target.InFlight > 0 || HasFailed());
            // Mostly late in a write of the usual length, where it is stored and not yet answered.
            var (write, moment) = (target.InFlight, target.StartedAt + (long)(target.LastTook * (0.2 + random.NextDouble())));
            SpinWait.SpinUntil(() => Stopwatch.GetTimestamp() >= moment || target.InFlight != write);
            var inFlight = writers.Select(writer => (writer, writer.InFlight)).Where(one => one.InFlight > 0).ToList();
            if (!inFlight.Any(one => one.writer == target))
                continue;
            var insideATransaction = CommitWatch.IsWriteOpen(DatabasePath);
            isKilled = true;
            process!.Kill();
            foreach (var (writer, number) in inFlight)
                writer.CutAt = number;
            return insideATransaction;
        }
        isKilled = true;
        process!.Kill();
        return false;
    });

    private Player NewPlayer(string uid) => new(uid, () => port);

    private async Task Serve()
    {
        Kill();
        var program = typeof(GameServer).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, "serve", "--data-dir", folder, "--port", "0", "--auto-approve"])
        {
            RedirectStandardOutput = true,
        };
        process = Process.Start(start)!;
        var greeting = await process.StandardOutput.ReadLineAsync();
        Assert.StartsWith("Listening on ", greeting);
        port = new Uri(greeting!.Split(' ')[^1]).Port;
    }

    private void Kill()
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    private object? Inspect(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    private static int Read(string name, int fallback) =>
        int.Parse(Environment.GetEnvironmentVariable(name) ?? $"{fallback}", CultureInfo.InvariantCulture);

    /// <summary>A client that makes numbered writes one after another, and can ask how many the server holds.</summary>
    private sealed record Writer(Func<int, Task> Write, Func<Task<int>> CountStored)
    {
        private volatile int inFlight;

        public int Acknowledged { get; set; }

        /// <summary>The number of the write on its way; 0 between writes.</summary>
        public int InFlight { get => inFlight; set => inFlight = value; }

        /// <summary>When the write on its way began, and how long the one before it took, in stopwatch ticks.</summary>
        public long StartedAt { get; set; }

        public long LastTook { get; set; }

        /// <summary>The number of the write that was on its way at the kill; 0 when none was.</summary>
        public int CutAt { get; set; }

        /// <summary>The kill came before the answer to the write that was on its way.</summary>
        public bool IsCut => CutAt > Acknowledged;
    }
}
