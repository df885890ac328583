using System.Diagnostics;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;

namespace Ostravine.Server.Tests;

/// <summary>The data folder against the other users of the machine, a second server, and copies that fail.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class DataFolderTests : IDisposable
{
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;
    private const UnixFileMode Everybody = OwnerFolder | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TestServer server = new(options => options with { AutoApprove = false });
    private readonly List<string> others = [];

    public void Dispose()
    {
        server.Dispose();
        foreach (var folder in others.Where(Directory.Exists))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Every_file_of_a_served_folder_and_of_its_copy_is_for_the_owner_alone_also_in_a_folder_of_an_older_build()
    {
        var author = server.Player("author");
        await author.Register("1", "2468", "作者").Accepted();
        await author.Publish("first");
        string[] served = ["workshop.db", "workshop.db-wal", "workshop.db-shm", "workshop.key", "workshop.lock"];
        AssertOwnerOnly(server.Folder, served);

        // An older build left the folder and the database open to everybody, and the next start narrows them.
        server.Restart(() =>
        {
            File.WriteAllText(Path.Combine(server.Folder, "announcements.json"), "{}");
            File.SetUnixFileMode(server.Folder, Everybody);
            foreach (var file in Directory.GetFiles(server.Folder))
                File.SetUnixFileMode(file, OwnerFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        });
        using (var older = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "workshop.db")};Pooling=False"))
        {
            // An open connection keeps the journals of the older build in the folder while the server starts on it.
            older.Open();
            await author.Ranking();
            AssertOwnerOnly(server.Folder, [.. served, "announcements.json"]);
        }

        var copy = Other("copy");
        Assert.Equal(0, (await Run("backup", "--data-dir", server.Folder, "--to", copy)).Code);
        AssertOwnerOnly(copy, ["workshop.db", "workshop.key", "announcements.json"]);
    }

    [Fact]
    public async Task One_server_serves_a_folder_and_a_backup_into_it_is_refused_at_once()
    {
        await server.Player("author").NewGame();
        var port = Other("port");

        Assert.Throws<IOException>(() => GameServer.Start(new ServerOptions(server.Folder)));
        var (code, output) = await Run("serve", "--data-dir", server.Folder, "--port", "0");
        Assert.Equal((1, $"ostravine-server: {server.Folder} is served already, by another server that runs on it\n"), (code, output));
        // A second folder on the port of the first is refused for the port.
        (code, output) = await Run("serve", "--data-dir", port, "--port", $"{server.Port}");
        Assert.Equal(1, code);
        Assert.Matches(@"^ostravine-server: .*address.*\n$", output);
        // Without waiting for SQLite's busy time, which only a server of an older build, which takes no claim, needs.
        var copy = Other("copy");
        Assert.Equal(0, (await Run("backup", "--data-dir", server.Folder, "--to", copy)).Code);
        Assert.Equal((1, $"ostravine-server: {server.Folder} is in use by a server or by another backup: stop the server that "
            + "serves it, or copy to another folder\n"), await Run("backup", "--data-dir", copy, "--to", server.Folder));

        // The folder is free again once its server stops, and reviewing it needs no claim.
        server.Restart();
        Assert.Equal((0, "No game waits for review.\n"), await Run("pending", "--data-dir", server.Folder));
    }

    // Where .NET takes no lock for its file sharing, as on some network and user-space file systems, the claim still holds.
    [Fact]
    public async Task One_server_serves_a_folder_also_where_dotnet_locks_no_files()
    {
        var folder = Other("unlocked");
        using var first = Serve(folder);
        try
        {
            Assert.StartsWith("Listening on ", await first.StandardOutput.ReadLineAsync().WaitAsync(Patience));
            using var second = Serve(folder);
            try
            {
                // A refused server closes its output without a greeting.
                Assert.Null(await second.StandardOutput.ReadLineAsync().WaitAsync(Patience));
                var said = await second.StandardError.ReadToEndAsync().WaitAsync(Patience);
                await second.WaitForExitAsync().WaitAsync(Patience);
                Assert.Equal((1, $"ostravine-server: {folder} is served already, by another server that runs on it\n"),
                    (second.ExitCode, said));
            }
            finally
            {
                Stop(second);
            }
        }
        finally
        {
            Stop(first);
        }
    }

    [Fact]
    public async Task A_backup_that_fails_leaves_no_database_and_a_key_without_its_database_is_refused()
    {
        var author = server.Player("author");
        await author.Register("1", "2468", "作者").Accepted();
        var row = await author.Publish("first");
        var (copy, fresh) = (Other("copy"), Other("fresh"));
        Assert.Equal(0, (await Run("backup", "--data-dir", server.Folder, "--to", copy)).Code);
        // Large enough that the copy must grow to take it.
        var second = $"second{new string('x', 100_000)}";
        await author.Upload(row.g_info!.idx!, second);

        // A disk that fills: a new copy leaves nothing, and an older copy stays whole.
        foreach (var folder in (string[])[fresh, copy])
        {
            Backup.PageLimits[folder] = 2;
            Assert.Equal((1, $"ostravine-server: cannot write the copy in {folder}: the disk is full\n"),
                await Run("backup", "--data-dir", server.Folder, "--to", folder));
            Backup.PageLimits.TryRemove(folder, out _);
        }
        Assert.False(Directory.Exists(fresh));
        Assert.True(DataFolder.HoldsWholeDatabase(copy));
        Assert.Equal((1, $"ostravine-server: there is no database in {fresh}\n"), await Run("pending", "--data-dir", fresh));
        Assert.Equal(0, (await Run("backup", "--data-dir", server.Folder, "--to", copy)).Code);
        using (var restored = new TestServer(folder: copy))
        {
            Assert.Equal(second, Player.MarkOf(await restored.Player("author").Version(row.g_info!.idx!, 2)));
            others.Remove(copy);
        }

        // What an older build's failed copy left, with the key of the folder beside it, and a folder whose database was lost.
        var key = File.ReadAllBytes(Path.Combine(server.Folder, "workshop.key"));
        var (empty, lost) = (Other("empty"), Other("lost"));
        foreach (var folder in (string[])[empty, lost])
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "workshop.key"), key);
        }
        File.WriteAllBytes(Path.Combine(empty, "workshop.db"), []);
        foreach (var folder in (string[])[empty, lost])
        {
            var refusal = $"ostravine-server: {folder} holds a workshop.key but no whole workshop.db: restore the folder from a backup\n";
            foreach (string[] command in (string[][])[["serve", "--port", "0"], ["pending"], ["approve", "1"]])
                Assert.Equal((1, refusal), await Run([.. command, "--data-dir", folder]));
            Assert.Equal(key, File.ReadAllBytes(Path.Combine(folder, "workshop.key")));
        }
        Assert.Equal(0, new FileInfo(Path.Combine(empty, "workshop.db")).Length);
        Assert.False(File.Exists(Path.Combine(lost, "workshop.db")));
    }

    [Fact]
    public async Task A_server_killed_in_its_first_start_after_making_its_key_starts_again()
    {
        // The first page is on disk before the key is made, and the tables come in the same transaction as the key.
        var folder = Other("first");
        Directory.CreateDirectory(folder);
        using (var first = new SqliteConnection($"Data Source={Path.Combine(folder, "workshop.db")};Pooling=False"))
        {
            first.Open();
            using var wal = new SqliteCommand("PRAGMA journal_mode = WAL", first);
            wal.ExecuteNonQuery();
        }
        File.WriteAllBytes(Path.Combine(folder, "workshop.key"), new byte[32]);

        using var again = new TestServer(folder: folder);
        others.Remove(folder);
        await again.Player("author").Register("1", "2468", "作者").Accepted();
    }

    [Fact]
    public async Task A_backup_goes_only_to_a_new_or_empty_folder_or_over_a_copy()
    {
        await server.Player("author").NewGame();
        var (home, empty, begun) = (Other("home"), Other("empty"), Other("begun"));
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, "announcements.json"), "{}");
        File.WriteAllText(Path.Combine(home, "notes.txt"), "mine");
        Directory.CreateDirectory(empty);
        // A server began here and stopped before its first call.
        Directory.CreateDirectory(begun);
        File.WriteAllBytes(Path.Combine(begun, "workshop.lock"), []);

        Assert.Equal((1, $"ostravine-server: {home} holds files of its own and no copy: copy to a new or an empty folder\n"),
            await Run("backup", "--data-dir", server.Folder, "--to", home));
        Assert.Equal(["announcements.json", "notes.txt"], Directory.GetFiles(home).Select(Path.GetFileName).Order());
        foreach (var folder in (string[])[empty, begun, empty])
            Assert.Equal(0, (await Run("backup", "--data-dir", server.Folder, "--to", folder)).Code);
    }

    [Fact]
    public async Task What_keeps_a_copy_or_a_start_from_working_is_told_in_one_line_with_its_folder()
    {
        await server.Player("author").NewGame();
        var (held, broken) = (Other("held"), Other("broken"));

        // Another backup that writes the same new folder at this moment.
        Directory.CreateDirectory(held);
        using (new FileStream(Path.Combine(held, "workshop.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None))
        {
            Assert.Equal((1, $"ostravine-server: {held} is in use by a server or by another backup: stop the server that serves "
                + "it, or copy to another folder\n"), await Run("backup", "--data-dir", server.Folder, "--to", held));
        }

        Directory.CreateDirectory(broken);
        var announcements = Path.Combine(broken, "announcements.json");
        File.WriteAllText(announcements, """{ "notice": { "text": "周末维护" """);
        var (code, output) = await Run("serve", "--data-dir", broken, "--port", "0");
        Assert.Equal(1, code);
        Assert.Matches($@"^ostravine-server: {announcements} cannot be read: .*line 1.*\n$", output);

        Assert.Matches(@"^ostravine-server: cannot write the copy in \S*/locked/copy: it may not be written there\n$",
            BackupIntoAFolderOfAnotherUser());
        if (Environment.UserName == "root")
            Assert.Matches(@"^ostravine-server: cannot use \S*sudo/data: its files belong to another user, as after a start "
                + @"with sudo; give them to the user that runs the server: sudo chown -R \S+ \S*sudo/data \(.*\)\n$",
                ServeAsNobodyAFolderThatRootServed());
    }

    // An operator who started the server once with sudo in their own folder, and then as themselves.
    private string ServeAsNobodyAFolderThatRootServed()
    {
        var root = Other("sudo");
        var folder = Path.Combine(root, "data");
        Directory.CreateDirectory(root);
        File.SetUnixFileMode(root, Everybody);
        Assert.Equal(0, Run("backup", "--data-dir", server.Folder, "--to", folder).Result.Code);
        Process.Start("chown", ["nobody", folder]).WaitForExit();
        return AsNobody(root, "serve", "--data-dir", folder, "--port", "0");
    }

    // The copy goes into a folder that the user who makes it may not write. Root may write any folder, so root makes the copy
    // as nobody, of a data folder that belongs to nobody.
    private string BackupIntoAFolderOfAnotherUser()
    {
        var root = Other("users");
        var (source, locked) = (Path.Combine(root, "source"), Path.Combine(root, "locked"));
        Directory.CreateDirectory(locked);
        File.SetUnixFileMode(root, Everybody);
        File.SetUnixFileMode(locked, OwnerFolder | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Assert.Equal(0, Run("backup", "--data-dir", server.Folder, "--to", source).Result.Code);
        var asRoot = Environment.UserName == "root";
        if (asRoot)
            Process.Start("chown", ["-R", "nobody", source]).WaitForExit();
        return AsNobody(root, "backup", "--data-dir", source, "--to", Path.Combine(locked, "copy"));
    }

    // Root runs the program as nobody; any other user runs it as themselves.
    private static string AsNobody(string home, params string[] args)
    {
        var asRoot = Environment.UserName == "root";
        string[] command = ["dotnet", typeof(GameServer).Assembly.Location, .. args];
        var start = new ProcessStartInfo(asRoot ? "setpriv" : command[0],
            asRoot ? ["--reuid=nobody", "--regid=nogroup", "--clear-groups", .. command] : command[1..])
        {
            RedirectStandardError = true,
            Environment = { ["HOME"] = home, ["DOTNET_CLI_HOME"] = home },
        };
        using var child = Process.Start(start)!;
        var said = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromMinutes(1)))
            child.Kill();
        Assert.Equal(1, child.ExitCode);
        return said.Result;
    }

    private static Process Serve(string folder)
    {
        var program = typeof(GameServer).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, "serve", "--data-dir", folder, "--port", "0"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_SYSTEM_IO_DISABLEFILELOCKING"] = "1" },
        };
        return Process.Start(start)!;
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit();
    }

    private static void AssertOwnerOnly(string folder, string[] files)
    {
        Assert.Equal((folder, OwnerFolder), (folder, File.GetUnixFileMode(folder)));
        foreach (var file in files)
            Assert.Equal((file, OwnerFile), (file, File.GetUnixFileMode(Path.Combine(folder, file))));
    }

    private string Other(string name)
    {
        var folder = $"{server.Folder}-{name}";
        others.Add(folder);
        return folder;
    }

    private static async Task<(int Code, string Output)> Run(params string[] args)
    {
        var output = new StringWriter();
        return (await ServerCommands.RunAsync(args, output, output), output.ToString());
    }
}
