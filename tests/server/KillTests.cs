using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Ostravine.Server.Tests;

/// <summary>Kills the server program while clients write. OSTRAVINE_KILLS raises the number of kills.</summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int Seed = 20;

    private readonly string folder = Directory.CreateTempSubdirectory("ostravine-kill-").FullName;
    private readonly Random random = new(Seed);
    private Process? process;
    private int port;
    private int writesUntilKill;

    private static int Kills =>
        int.Parse(Environment.GetEnvironmentVariable("OSTRAVINE_KILLS") ?? "3", CultureInfo.InvariantCulture);

    public void Dispose()
    {
        Kill();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Every_acknowledged_write_survives_and_no_write_is_left_half_done()
    {
        await Serve();
        var author = NewPlayer("author");
        var game = await author.Publish("game");
        Writer[] writers = [Uploads(author, game.g_info!.idx!), Ratings(game.e_info!.game_id), Saves(NewPlayer("saver"))];

        for (var kill = 0; kill < Kills; kill++)
        {
            writesUntilKill = random.Next(1, 60);
            await Task.WhenAll(writers.Select(WriteUntilKilled));
            await Serve();
            foreach (var writer in writers)
            {
                // The one write in flight may or may not have been stored.
                var stored = await writer.CountStored();
                Assert.InRange(stored, writer.Acknowledged, writer.Acknowledged + 1);
                writer.Acknowledged = stored;
            }
        }

        Kill();
        Assert.Equal("ok", Inspect("PRAGMA integrity_check"));
        Assert.Equal(Inspect("SELECT ratings FROM games"), Inspect("SELECT count(*) FROM ratings"));
        output.WriteLine($"{Kills} kills, {writers.Sum(writer => writer.Acknowledged)} writes, none lost");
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

    // Whichever writer gets the last answer kills the server under the others' hands.
    private async Task WriteUntilKilled(Writer writer)
    {
        try
        {
            while (true)
            {
                await writer.Write(writer.Acknowledged + 1);
                writer.Acknowledged++;
                if (Interlocked.Decrement(ref writesUntilKill) == 0)
                    process!.Kill();
            }
        }
        catch (Exception error) when (error is HttpRequestException or IOException or SocketException && writesUntilKill <= 0)
        {
        }
    }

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
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "workshop.db")};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    /// <summary>A client that makes numbered writes one after another, and can ask how many the server holds.</summary>
    private sealed record Writer(Func<int, Task> Write, Func<Task<int>> CountStored)
    {
        public int Acknowledged { get; set; }
    }
}
