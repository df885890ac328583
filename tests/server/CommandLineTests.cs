/*
 * Runs the operator's commands against the data folder of a server that is running at the same
 * time, and checks exit codes, output and what players then receive. Run calls ServerCommands in
 * the test's own process, while the server and its players go on using the same folder. Automatic
 * approval is off, so a submitted game stays hidden until the approve command releases it.
 */
using Microsoft.Data.Sqlite;

namespace Ostravine.Server.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly TestServer server = new(options => options with { AutoApprove = false });

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_operator_releases_the_submitted_version_while_the_server_runs()
    {
        var (author, player) = (server.Player("author"), server.Player("player"));
        var row = await author.Publish("submitted");
        var (idx, id) = (row.g_info!.idx!, $"{row.e_info!.game_id}");
        // These uploads come after the submission, so approval must release the version that was
        // submitted and not the latest one.
        for (var i = 0; i < 4; i++)
            await author.Upload(idx, "later");
        Assert.Empty((await player.Ranking()).list_g!);
        await player.Play(row).Refused("审核");

        Assert.Matches($"{id}\t1\t.*submitted", (await Run("pending", "--data-dir", server.Folder)).Output);
        Assert.Equal(0, (await Run("approve", id, "--data-dir", server.Folder)).Code);
        Assert.DoesNotContain(id, (await Run("pending", "--data-dir", server.Folder)).Output);
        // Approving again fails with code 1, because nothing of this game waits any longer.
        Assert.Equal(1, (await Run("approve", id, "--data-dir", server.Folder)).Code);

        // A further submission waits in turn, and players keep the released version meanwhile.
        await author.Submit(idx).Accepted();
        Assert.Equal("submitted", Player.MarkOf((await player.Play(row).Accepted()).g_version_d));
    }

    [Fact]
    public async Task A_backup_made_while_the_server_writes_holds_the_latest_release_and_can_be_served()
    {
        var (author, player) = (server.Player("author"), server.Player("player"));
        await author.Register("1", "2468", "作者").Accepted();
        var row = await author.Publish("first");
        var (idx, id, copy) = (row.g_info!.idx!, $"{row.e_info!.game_id}", server.Folder + "-copy");
        Assert.Equal(0, (await Run("approve", id, "--data-dir", server.Folder)).Code);
        // This first copy holds the first release, so the second backup has to replace an existing
        // copy and not just fill a new folder.
        Assert.Equal(0, (await Run("backup", "--data-dir", server.Folder, "--to", copy)).Code);

        // The later release is still only in the write-ahead log, so a copy of the database file alone misses it.
        await author.Upload(idx, "second");
        await author.Submit(idx).Accepted();
        Assert.Equal(0, (await Run("approve", id, "--data-dir", server.Folder)).Code);
        File.WriteAllText(Path.Combine(server.Folder, "announcements.json"), """{ "notice": { "text": "周末维护" } }""");
        // Guards the test itself: if version 2 had already reached the main file, a plain file
        // copy would pass too and the backup would prove nothing about the log.
        Assert.NotEqual(2, ReleasedInTheDatabaseFileAlone());
        Assert.Equal((0, $"Copied {server.Folder} to {copy}.\n"), await Run("backup", "--data-dir", server.Folder, "--to", copy));

        var key = Path.Combine(copy, "workshop.key");
        // The key must arrive unchanged, and outside Windows only its owner may read or write the
        // copy.
        Assert.Equal(File.ReadAllBytes(Path.Combine(server.Folder, "workshop.key")), File.ReadAllBytes(key));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        // A second server runs on the copy while the first still runs. What its players receive
        // can come only from the copied files.
        using var copied = new TestServer(options => options with { AutoApprove = false }, copy);
        var (reader, laptop) = (copied.Player("player"), copied.Player("laptop"));
        Assert.Equal("second", Player.MarkOf((await reader.Play(row).Accepted()).g_version_d));
        await laptop.SignIn("1", "2468").Accepted();
        Assert.Equal("2468", (await laptop.Account().Accepted()).info!.pwd);
        Assert.Equal("周末维护", (await reader.Ask<GE_CheckTZ_RC>("CheckTZ").Accepted()).name);

        // Served, the copy is a data folder of its own: a backup into it would undo what that server has answered since.
        var third = await laptop.Upload(idx, "third");
        var (code, output) = await Run("backup", "--data-dir", server.Folder, "--to", copy);
        Assert.Equal(1, code);
        Assert.Matches(@"^ostravine-server: .* in use by a server or by another backup: stop the server that serves it, or copy to another folder\n$", output);
        // The refused backup must leave the upload made on the copy's own server readable.
        Assert.Equal("third", Player.MarkOf(await laptop.Version(idx, third)));
    }

    [Fact]
    public async Task A_wrong_folder_or_a_taken_port_is_reported_in_one_line()
    {
        await server.Player("author").NewGame();
        var (empty, stranger, link) = (server.Folder + "-empty", server.Folder + "-stranger", server.Folder + "-link");
        Directory.CreateDirectory(empty);
        Directory.CreateDirectory(stranger);
        // A second name for the data folder: a copy written there would be written over the database it is read from.
        Directory.CreateSymbolicLink(link, server.Folder);
        File.WriteAllText(Path.Combine(stranger, "workshop.key"), "another workshop's key");
        // Each command must end with code 1. They cover a folder that does not exist, one already
        // served, one without a database, and targets that are the source itself, lie beneath a
        // file, hold a different key or reach the source through a link.
        string[][] commands =
        [
            ["pending", "--data-dir", Path.Combine(server.Folder, "typo")],
            ["serve", "--data-dir", server.Folder, "--port", "0"],
            ["backup", "--data-dir", empty, "--to", Path.Combine(empty, "copy")],
            ["backup", "--data-dir", server.Folder, "--to", server.Folder + Path.DirectorySeparatorChar],
            ["backup", "--data-dir", server.Folder, "--to", Path.Combine(server.Folder, "workshop.key", "copy")],
            ["backup", "--data-dir", server.Folder, "--to", stranger],
            ["backup", "--data-dir", server.Folder, "--to", link],
            ["backup", "--data-dir", link, "--to", server.Folder],
        ];
        try
        {
            foreach (var command in commands)
            {
                var (code, output) = await Run(command);
                Assert.Equal(1, code);
                // The dot does not match a line break, so a message or stack trace that runs over
                // several lines fails here.
                Assert.Matches(@"^ostravine-server: .*\n$", output);
            }
            // A refusal must come before anything is written: the empty folder stays empty and the
            // stranger's folder keeps only its key.
            Assert.Empty(Directory.GetFileSystemEntries(empty));
            Assert.Equal(["workshop.key"], Directory.GetFileSystemEntries(stranger).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(empty, recursive: true);
            Directory.Delete(stranger, recursive: true);
            // Without the recursive flag this removes the link alone and leaves the server's
            // folder, to which it points, in place.
            Directory.Delete(link);
        }
    }

    // What a copy of the files would have shown before the command existed.
    private long ReleasedInTheDatabaseFileAlone()
    {
        // The file goes into a new folder without its write-ahead log, so SQLite sees only what
        // has been moved into the main file.
        var alone = Path.Combine(Directory.CreateTempSubdirectory("ostravine-file-copy-").FullName, "workshop.db");
        File.Copy(Path.Combine(server.Folder, "workshop.db"), alone);
        try
        {
            // Without pooling, disposing the connection closes the file, which happens before the
            // finally block deletes the folder.
            using var connection = new SqliteConnection($"Data Source={alone};Pooling=False");
            connection.Open();
            using var released = new SqliteCommand("SELECT reviewed_version FROM games", connection);
            // A table without rows gives null, which counts as 0. Only the first row is read,
            // which is enough for the single game of the test.
            return (long?)released.ExecuteScalar() ?? 0;
        }
        catch (SqliteException)
        {
            return 0; // Not even the table has reached the file.
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(alone)!, recursive: true);
        }
    }

    private static async Task<(int Code, string Output)> Run(params string[] args)
    {
        var output = new StringWriter();
        // Normal output and errors go to one writer, in the order they are written. The tuple is
        // evaluated from left to right, so the text is read after the command has finished.
        return (await ServerCommands.RunAsync(args, output, output), output.ToString());
    }
}
