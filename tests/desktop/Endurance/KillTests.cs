using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Ostravine.Screens;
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
        var written = new HashSet<string>();
        for (int kill = 0; kill < Scale.Kills; kill++)
        {
            // The kills wait for each file in turn, or else nearly all of them would land in the largest.
            var (finished, writing) = WriteUntilKilled(device.Path, next, EndlessWriter.FileName(kill % Files));
            if (writing is not null)
            {
                killsInsideAWrite++;
                written.Add(writing);
            }

            // The one write in flight may or may not have been stored.
            int[] stored = [.. ReadBack(device.Path).Select(NumberOf).Order()];
            Assert.InRange(stored[^1], finished, finished + 1);
            Assert.Equal(Enumerable.Range(stored[^1] - Files + 1, Files), stored);
            if (stored[^1] > finished)
                storedUnreported++;
            next = stored[^1] + 1;
        }
        output.WriteLine($"{Scale.Kills} kills, {killsInsideAWrite} of them inside a write (of {string.Join(", ", written)}), "
            + $"{storedUnreported} after a write was stored and before it was reported; {next} writes, none lost");
        Assert.True(killsInsideAWrite > 0, "No kill fell inside a write.");
    }

    /// <summary>
    /// The program itself, in its window, as a player would lose it: with the power, or by a task manager. Each kill waits
    /// for the write of one of the player's files, in turn, and the files must then hold what they held before that write
    /// or all that it wrote, before the game starts again and after.
    /// </summary>
    [LinuxFact]
    public void The_game_killed_while_it_writes_starts_again_with_its_files_whole()
    {
        int kills = Math.Max(Enum.GetValues<Written>().Length, Scale.Kills / 10), killed = 0, killsInsideAWrite = 0;
        using var update = new ContentUpdate();
        for (int kill = 0; kill < kills; kill++)
        {
            var target = (Written)(kill % Enum.GetValues<Written>().Length);
            string[] options = target == Written.Save ? ["--set", "isUnSave=false"] : [];
            using var device = new TemporaryFolder();
            if (target == Written.Package)
                update.OfferTo(device.Path);
            // The package is written once a start, and quickly: it has a few starts, each after the first over the stored one.
            for (int start = 0; start < (target == Written.Package ? PackageStarts : 1); start++)
            {
                var (writing, before) = KillTheGameWhileItWrites(device.Path, target, options);
                killed++;
                output.WriteLine(writing is null ? $"A kill fell outside every write of the {target}." : $"A kill fell in the write of {writing}.");
                if (writing is not null)
                    killsInsideAWrite++;
                AssertWhole(device.Path, target, before);
            }

            using (var again = new RealWindow(device.Path, arguments: options))
            {
                again.Close();
                Assert.Equal(0, again.WaitForExit());
                Assert.DoesNotContain(again.Log, line => line.Contains("[Error]") || line.Contains("could not be read"));
            }
            AssertWhole(device.Path, target, before: null);
        }
        output.WriteLine($"{killed} kills of the game, {killsInsideAWrite} of them inside a write");
        Assert.True(killsInsideAWrite > 0, "No kill fell inside a write.");
    }

    private const int PackageStarts = 4;

    /// <summary>
    /// The player's files that the real game writes on its way into a life, each of which a kill may cut. The package is the
    /// built-in game's, stored when the version reply names a content update.
    /// </summary>
    private enum Written { Preferences, Save, Package }

    /// <summary>
    /// Gives the file that the game was writing when it was killed, null when it was writing none of the target, and the
    /// contents of the target's files at the kill.
    /// </summary>
    private (string? Writing, Dictionary<string, byte[]> Before) KillTheGameWhileItWrites(
        string folder, Written target, string[] options)
    {
        // The content update is stored while the game loads, before its title.
        bool isPackage = target == Written.Package;
        using var twin = isPackage ? null : Game.AtTitle();
        using var window = new RealWindow(folder, untilTitle: !isPackage, arguments: options);
        var leftOver = Unfinished(folder);
        var started = DateTime.UtcNow;
        string? writing = null;
        Dictionary<string, byte[]> before = [];
        bool IsWriting()
        {
            string[] open = [.. Freezer.OpenFiles(window.Process, folder)];
            // A file that the game only reads, as the stored package at the start, keeps its time.
            writing = open.FirstOrDefault(file => IsOf(target, folder, file) && File.GetLastWriteTimeUtc(file) >= started)
                ?? Unfinished(folder).Except(leftOver).Select(file => file.Path).FirstOrDefault(file => IsOf(target, folder, file));
            // The package is written once: once this start has stored it, the kill lands after its write.
            if (writing is null && !(isPackage && FilesOf(target, folder).Any(file => File.GetLastWriteTimeUtc(file) >= started)))
                return false;
            // A file that is open is under way and holds no content that the game finished.
            before = FilesOf(target, folder).Except(open).ToDictionary(file => file, File.ReadAllBytes);
            return true;
        }
        // A life stops at a choice that nobody answers, and then writes no more saves: the kill lands wherever it can then.
        var killing = Task.Run(() => Freezer.KillWhen(window.Process, IsWriting, random, tries: 20_000));
        if (twin is not null)
            PlayUntilKilled(window, twin);
        return (killing.Result && writing is not null ? Path.GetRelativePath(folder, writing) : null, before);
    }

    /// <summary>Whether a path is the target's file, or a new content that waits beside it.</summary>
    private static bool IsOf(Written target, string folder, string path)
    {
        string name = Path.GetFileName(path), wanted = target switch
        {
            Written.Preferences => PreferencesFile,
            Written.Save => SaveFile,
            _ => PackageFile,
        };
        bool isOfName = name == wanted
            || (name.StartsWith(wanted + ".", StringComparison.Ordinal) && name.EndsWith(".tmp", StringComparison.Ordinal));
        return isOfName && (target != Written.Preferences || Path.GetDirectoryName(path) == folder);
    }

    private const string PreferencesFile = "preferences.json";
    private const string SaveFile = "default.data";
    private const string PackageFile = UpdateEventG.BuiltInIndex + "_game_txt.data";

    private static IEnumerable<string> FilesOf(Written target, string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(file => !file.EndsWith(".tmp", StringComparison.Ordinal)
            && IsOf(target, folder, file));

    /// <summary>Each file of the target holds what it held at the kill, or else a whole content that the game reads.</summary>
    private static void AssertWhole(string folder, Written target, Dictionary<string, byte[]>? before)
    {
        foreach (string file in FilesOf(target, folder))
        {
            byte[] bytes = File.ReadAllBytes(file);
            if (before?.TryGetValue(file, out byte[]? old) == true && old.AsSpan().SequenceEqual(bytes))
                continue;
            Assert.True(IsWhole(target, bytes), $"{Path.GetRelativePath(folder, file)} is cut: {bytes.Length} bytes.");
        }
        if (target == Written.Save && before?.Count > 0)
            Assert.NotEmpty(FilesOf(target, folder));
    }

    private static bool IsWhole(Written target, byte[] bytes)
    {
        try
        {
            return target switch
            {
                Written.Preferences => Newtonsoft.Json.Linq.JObject.Parse(Encoding.UTF8.GetString(bytes)) is not null,
                Written.Save => G_Fun.getObFromJosn<SaveData>(Encoding.UTF8.GetString(bytes))?.m_oPlayer is not null,
                _ => ContentUpdate.IsWhole(bytes),
            };
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
    }

    /// <summary>A content update, the built-in tables under a version of their own, served to the game's own server.</summary>
    private sealed class ContentUpdate : IDisposable
    {
        private const int Version = 7;
        private readonly HttpListener listener = new();
        private readonly byte[] package;
        private readonly string url;

        public ContentUpdate()
        {
            using (var sandbox = new Sandbox())
            {
                Tables.Package.SetD4Idx(UpdateEventG.BuiltInIndex);
                Tables.Package.m_oData!.version = Version;
                package = Tables.Package.getByte(isCompress: false);
            }
            url = $"http://127.0.0.1:{FreePort()}/update/";
            listener.Prefixes.Add(url);
            listener.Start();
            Task.Run(Serve);
        }

        /// <summary>Has the version reply of the server in <paramref name="device"/> name this update.</summary>
        public void OfferTo(string device)
        {
            string server = Directory.CreateDirectory(Path.Combine(device, "server")).FullName;
            File.WriteAllText(Path.Combine(server, "announcements.json"), $$$"""{"Version": {"update_txt": "{{{url}}}"} }""");
        }

        /// <summary>Whether a stored package decrypts and holds this update whole.</summary>
        public static bool IsWhole(byte[] bytes)
        {
            try
            {
                var stored = SysFun.Byte2JsonGo<UpdateEventD>(SysFun.DecompressByteLZMA(null, UpdateEventG.GetAseKey(), bytes));
                return stored is { version: Version, event_s: not null, buff_s: not null, prop_s: not null, exp_s: not null };
            }
            // A cut file fails wherever the cut falls: in the cipher, the decompression or the text.
            catch (Exception)
            {
                return false;
            }
        }

        public void Dispose() => listener.Close();

        private async Task Serve()
        {
            while (listener.IsListening)
            {
                HttpListenerContext call;
                try
                {
                    call = await listener.GetContextAsync();
                }
                catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
                {
                    return;
                }
                using var reply = call.Response;
                await reply.OutputStream.WriteAsync(package);
            }
        }

        private static int FreePort()
        {
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }
    }

    /// <summary>Goes from the title into a life, which writes the talent offer, and then lives until the kill.</summary>
    private static void PlayUntilKilled(RealWindow window, Game twin)
    {
        (string Button, string? Logged)[] steps =
        [
            ("开始游戏", "接下来将进入官方剧情"), ("好的", "已自动使用一次左下角获得所有天赋"),
            ("下一步", null), ("随机分配", null), ("开始人生", "ShowS "),
        ];
        try
        {
            foreach (var (button, logged) in steps)
            {
                twin.Wait(1);
                var point = twin.Aim(button);
                twin.TapAt(point);
                if (logged is null)
                    window.Click(point);
                else
                    window.ClickUntil(point, logged);
            }
            // Each year of the life writes the save, when saving is on.
            var advance = twin.Aim(GIM.G<BottomMenu>()!.m_oStartC.Node);
            while (!window.Process.HasExited)
                window.Click(advance);
        }
        catch (Exception) when (window.Process.HasExited)
        {
            return;
        }
    }

    /// <summary>The new contents that wait beside their files, some perhaps left by an earlier kill.</summary>
    private static HashSet<(string Path, DateTime Time, long Length)> Unfinished(string folder)
    {
        HashSet<(string Path, DateTime Time, long Length)> found = [];
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*.tmp", SearchOption.AllDirectories))
        {
            // The writer moves a new content into place whenever it likes, between the listing and the look at its size.
            try
            {
                found.Add((file.FullName, file.LastWriteTimeUtc, file.Length));
            }
            catch (FileNotFoundException)
            {
            }
        }
        return found;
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

    /// <summary>
    /// Gives the number of the last write that the process reported as finished, and the file of <paramref name="target"/>
    /// that it was writing, if any.
    /// </summary>
    private (int Finished, string? Writing) WriteUntilKilled(string folder, int first, string target)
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

        // Mostly inside a write of the target, from opening a file to moving it into place; now and then wherever the process
        // happens to be, as between a write and its report.
        var leftOver = Unfinished(folder);
        string? writing = null;
        bool IsWriting()
        {
            writing = Freezer.OpenFiles(writer, folder).Concat(Unfinished(folder).Except(leftOver).Select(file => file.Path))
                .FirstOrDefault(file => Path.GetFileName(file).StartsWith(target, StringComparison.Ordinal));
            return writing is not null;
        }
        bool wasWriting = random.Next(4) == 0
            ? Freezer.KillWhen(writer, () => true, random) && IsWriting()
            : Freezer.KillWhen(writer, IsWriting, random);
        while (writer.StandardOutput.ReadLine() is { } line)
            last = line;
        return (int.Parse(last!), wasWriting ? Path.GetRelativePath(folder, writing!) : null);
    }
}
