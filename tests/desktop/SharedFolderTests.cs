using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit.Abstractions;

namespace Ostravine.Desktop.Tests;

/// <summary>Two games started at once on one new data folder, as an impatient double click does.</summary>
public sealed class SharedFolderTests(ITestOutputHelper output) : IDisposable
{
    private const int Pairs = 10;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly (Process Server, string Display) screen = RealWindow.StartDisplay();

    public void Dispose()
    {
        screen.Server.Kill();
        screen.Server.WaitForExit();
        screen.Server.Dispose();
    }

    // Where the system does not lock files for .NET's own file sharing, as it does not on some network and user-space file
    // systems, the claim still holds.
    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_of_two_games_plays_and_the_other_says_in_one_line_that_the_folder_is_in_use(bool withoutSharing)
    {
        var environment = new Dictionary<string, string>();
        if (withoutSharing)
            environment["DOTNET_SYSTEM_IO_DISABLEFILELOCKING"] = "1";
        List<string> outcomes = [];
        for (int pair = 0; pair < Pairs; pair++)
        {
            using var data = new TemporaryFolder();
            string[] ends;
            using (var first = new Run(screen.Display, data.Path, environment))
            using (var second = new Run(screen.Display, data.Path, environment))
                ends = [first.Outcome(), second.Outcome()];
            outcomes.Add(string.Join(" | ", ends));
            Assert.True(
                ends.Count(end => end == Run.Playing) == 1 && ends.Count(IsInUse) == 1, string.Join('\n', outcomes));

            // The claim of a game that was killed goes with it, and the next start is the same player.
            string id = File.ReadAllText(Path.Combine(data.Path, "device-id"));
            if (pair == 0)
            {
                // What a write left when its game was killed goes at the next start; the player's own files stay.
                string save = Directory.CreateDirectory(Path.Combine(data.Path, "save")).FullName;
                string[] left = [Beside(data.Path, "preferences.json"), Beside(save, "default.data")];
                string server = Directory.CreateDirectory(Path.Combine(data.Path, "server")).FullName;
                string[] kept = [Path.Combine(save, "笔记.tmp"), Beside(server, "key")];
                foreach (string file in left.Concat(kept))
                    File.WriteAllText(file, "半");

                using var again = new Run(screen.Display, data.Path, environment);
                Assert.Equal(Run.Playing, again.Outcome());
                Assert.All(left, file => Assert.False(File.Exists(file), file));
                Assert.All(kept, file => Assert.True(File.Exists(file), file));
            }
            Assert.Matches("^[0-9a-f]{32}$", id);
            Assert.Equal(id, File.ReadAllText(Path.Combine(data.Path, "device-id")));
        }
        output.WriteLine(string.Join('\n', outcomes));
    }

    [LinuxFact]
    public void A_file_of_the_folder_that_this_user_may_not_open_is_told_in_one_line()
    {
        foreach (string file in (string[])["ostravine.lock", "device-id"])
        {
            using var data = new TemporaryFolder();
            // It stands in for another user's file, as one left by a start with sudo, which the system would let root open: a
            // folder is refused to root too.
            Directory.CreateDirectory(Path.Combine(data.Path, file));

            using var game = new Run(screen.Display, data.Path);
            string end = game.Outcome();

            Assert.StartsWith($"exit 1: ostravine: The data folder '{data.Path}' cannot be used: ", end, StringComparison.Ordinal);
            Assert.DoesNotContain(Run.LineBreak, end, StringComparison.Ordinal);
        }
    }

    private static string Beside(string folder, string name) =>
        Path.Combine(folder, $"{name}.{Path.GetRandomFileName()}.tmp");

    private static bool IsInUse(string end) =>
        end.StartsWith("exit 1: ostravine: The data folder ", StringComparison.Ordinal) && end.Contains(" is in use ")
        && !end.Contains(Run.LineBreak);

    /// <summary>One start of the game, which either plays or ends with what it said.</summary>
    private sealed class Run : IDisposable
    {
        public const string Playing = "playing";
        public const string LineBreak = " / ";

        private readonly Process game;
        private readonly BlockingCollection<string> output = [];
        private readonly ConcurrentQueue<string> complaints = new();

        public Run(string display, string dataPath, IReadOnlyDictionary<string, string>? environment = null)
        {
            game = RealWindow.StartGame(display, environment ?? new Dictionary<string, string>(), "--data-dir", dataPath);
            // The end of the stream comes as a line of null.
            game.OutputDataReceived += (_, line) =>
            {
                if (line.Data is null)
                    output.CompleteAdding();
                else
                    output.Add(line.Data);
            };
            game.ErrorDataReceived += (_, line) =>
            {
                if (!string.IsNullOrEmpty(line.Data))
                    complaints.Enqueue(line.Data);
            };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
        }

        /// <summary>Playing once the game has asked for the version, which it does with its identity; else how it ended.</summary>
        public string Outcome()
        {
            var waiting = Stopwatch.StartNew();
            while (output.TryTake(out string? line, Patience - waiting.Elapsed))
            {
                if (line.Contains("fun=CheckVersion"))
                    return Playing;
            }
            if (!game.WaitForExit(Patience - waiting.Elapsed))
                return "silent";
            return $"exit {game.ExitCode}: {string.Join(LineBreak, complaints)}";
        }

        public void Dispose()
        {
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
            game.Dispose();
        }
    }
}
