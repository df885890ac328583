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

    /// <summary>Gives the number of the last write that the process reported as finished, and whether one was under way.</summary>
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
