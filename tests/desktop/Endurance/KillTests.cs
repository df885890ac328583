using System.Diagnostics;
using Ostravine.Simulation;
using Xunit.Abstractions;

namespace Ostravine.Desktop.Tests;

/// <summary>Kills a process while it writes the game's files. OSTRAVINE_KILLS raises the number of kills.</summary>
public sealed class KillTests(ITestOutputHelper output)
{
    private const int Files = EndlessWriter.Files;

    private readonly Random random = new(Scale.Seed);

    [LinuxFact]
    public void Preferences_package_and_save_read_back_as_the_old_or_the_new()
    {
        using var device = new TemporaryFolder();
        int next = 0, killsInsideAWrite = 0, storedUnreported = 0;
        for (int kill = 0; kill < Scale.Kills; kill++)
        {
            var (finished, wasWriting) = WriteUntilKilled(device.Path, next);
            if (wasWriting)
                killsInsideAWrite++;

            // The one write in flight may or may not have been stored.
            int[] stored = [.. ReadBack(device.Path).Select(NumberOf).Order()];
            Assert.InRange(stored[^1], finished, finished + 1);
            Assert.Equal(Enumerable.Range(stored[^1] - Files + 1, Files), stored);
            if (stored[^1] > finished)
                storedUnreported++;
            next = stored[^1] + 1;
        }
        output.WriteLine($"{Scale.Kills} kills, {killsInsideAWrite} of them inside a write, {storedUnreported} after a write was "
            + $"stored and before it was reported; {next} writes, none lost");
        Assert.True(killsInsideAWrite > 0, "No kill fell inside a write.");
    }

    /// <summary>The program itself, in its window, as a player would lose it: with the power, or by a task manager.</summary>
    [LinuxFact]
    public void The_game_killed_while_it_writes_starts_again_with_its_files_whole()
    {
        int kills = Math.Max(1, Scale.Kills / 10), killsInsideAWrite = 0;
        for (int kill = 0; kill < kills; kill++)
        {
            using var device = new TemporaryFolder();
            string? writing = KillTheGameWhileItWrites(device.Path);
            output.WriteLine(writing is null ? "A kill fell outside every write." : $"A kill fell in the write of {writing}.");
            if (writing is not null)
                killsInsideAWrite++;

            using var again = new RealWindow(device.Path);
            again.Close();
            Assert.Equal(0, again.WaitForExit());
            Assert.DoesNotContain(again.Log, line => line.Contains("[Error]") || line.Contains("could not be read"));
        }
        output.WriteLine($"{kills} kills of the game, {killsInsideAWrite} of them inside a write");
        Assert.True(killsInsideAWrite > 0, "No kill fell inside a write.");
    }

    /// <summary>Gives the file that the game was writing when it was killed; null when it was writing none.</summary>
    private string? KillTheGameWhileItWrites(string folder)
    {
        using var twin = Game.AtTitle();
        using var window = new RealWindow(folder);
        var leftOver = Unfinished(folder);
        string? writing = null;
        bool IsWriting()
        {
            writing = Freezer.OpenFiles(window.Process, folder).FirstOrDefault(IsGameFile)
                ?? Unfinished(folder).Except(leftOver).Select(file => file.Path).FirstOrDefault();
            return writing is not null;
        }
        var killing = Task.Run(() => Freezer.KillWhen(window.Process, IsWriting, random, tries: 1_000_000));
        PlayUntilKilled(window, twin);
        return killing.Result ? Path.GetRelativePath(folder, writing!) : null;
    }

    // The log, the server's database and the game's claim on its data folder stay open all the while.
    private static bool IsGameFile(string path) =>
        !path.Contains($"{Path.DirectorySeparatorChar}server{Path.DirectorySeparatorChar}")
        && !Path.GetFileName(path).StartsWith("ostravine.log", StringComparison.Ordinal)
        && Path.GetFileName(path) != "ostravine.lock";

    /// <summary>Goes from the title into a life, which writes the talent offer and the first game, until the kill.</summary>
    private static void PlayUntilKilled(RealWindow window, Game twin)
    {
        (string Button, string? Logged)[] steps =
        [
            ("开始游戏", "接下来将进入官方剧情"), ("好的", "已自动使用一次左下角获得所有天赋"),
            ("下一步", null), ("随机分配", null), ("开始人生", "ShowS "),
        ];
        foreach (var (button, logged) in steps)
        {
            twin.Wait(1);
            var point = twin.Aim(button);
            twin.TapAt(point);
            try
            {
                if (logged is null)
                    window.Click(point);
                else
                    window.ClickUntil(point, logged);
            }
            catch (Exception) when (window.Process.HasExited)
            {
                return;
            }
        }
        window.Process.Kill();
    }

    /// <summary>The new contents that wait beside their files, some perhaps left by an earlier kill.</summary>
    private static HashSet<(string Path, DateTime Time, long Length)> Unfinished(string folder) =>
    [
        .. new DirectoryInfo(folder).GetFiles("*.tmp", SearchOption.AllDirectories)
            .Select(file => (file.FullName, file.LastWriteTimeUtc, file.Length)),
    ];

    private static string?[] ReadBack(string folder)
    {
        using var sandbox = new Sandbox(dataPath: folder);
        Tables.Package.SetD4Idx(EndlessWriter.GameIndex);
        return
        [
            App.Preferences.GetString(EndlessWriter.PreferenceKey),
            Tables.Events.getD4Name("记号")?.explain,
            SaveData.Load()?.m_oPlayer.getTX(),
        ];
    }

    private static int NumberOf(string? mark)
    {
        Assert.False(string.IsNullOrEmpty(mark), "A file could not be read back.");
        int number = int.Parse(mark.Split(':')[0]);
        Assert.Equal(EndlessWriter.Mark(number), mark);
        return number;
    }

    /// <summary>Gives the number of the last write that the process reported as finished, and whether it was writing.</summary>
    private (int Finished, bool WasWriting) WriteUntilKilled(string folder, int first)
    {
        string program = typeof(EndlessWriter).Assembly.Location;
        using var writer = Process.Start(new ProcessStartInfo("dotnet", [program, folder, $"{first}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        string? last = null;
        for (int writes = random.Next(Files, 8 * Files); writes > 0; writes--)
            Assert.NotNull(last = writer.StandardOutput.ReadLine());

        // Mostly inside a write, from opening a file to moving it into place; now and then wherever the process happens to
        // be, as between a write and its report.
        var leftOver = Unfinished(folder);
        bool IsWriting() => Freezer.OpenFiles(writer, folder).Any() || !Unfinished(folder).IsSubsetOf(leftOver);
        bool wasWriting = random.Next(4) == 0
            ? Freezer.KillWhen(writer, () => true, random) && IsWriting()
            : Freezer.KillWhen(writer, IsWriting, random);
        while (writer.StandardOutput.ReadLine() is { } line)
            last = line;
        return (int.Parse(last!), wasWriting);
    }
}
