using System.Diagnostics;
using Ostravine.Simulation;
using Xunit.Abstractions;

namespace Ostravine.Desktop.Tests;

/// <summary>Kills a process while it writes the game's files. OSTRAVINE_KILLS raises the number of kills.</summary>
public sealed class KillTests(ITestOutputHelper output)
{
    private const int Files = EndlessWriter.Files;

    private readonly Random random = new(Scale.Seed);

    [Fact]
    public void Preferences_package_and_save_read_back_as_the_old_or_the_new()
    {
        using var device = new TemporaryFolder();
        int next = 0, killsInsideAWrite = 0;
        for (int kill = 0; kill < Scale.Kills; kill++)
        {
            int finished = WriteUntilKilled(device.Path, next);
            if (Directory.GetFiles(device.Path, "*.tmp", SearchOption.AllDirectories).Length > 0)
                killsInsideAWrite++;

            // The one write in flight may or may not have been stored.
            int[] stored = [.. ReadBack(device.Path).Select(NumberOf).Order()];
            Assert.InRange(stored[^1], finished, finished + 1);
            Assert.Equal(Enumerable.Range(stored[^1] - Files + 1, Files), stored);
            next = stored[^1] + 1;
        }
        output.WriteLine($"{Scale.Kills} kills, {killsInsideAWrite} of them with a file half written, {next} writes, none lost");
    }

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

    /// <summary>Gives the number of the last write that the process reported as finished.</summary>
    private int WriteUntilKilled(string folder, int first)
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

        // Some way into the next writes: at once, the kill would always fall before a file is opened.
        Thread.SpinWait(random.Next(100_000));
        writer.Kill();
        writer.WaitForExit();
        while (writer.StandardOutput.ReadLine() is { } line)
            last = line;
        return int.Parse(last!);
    }
}
