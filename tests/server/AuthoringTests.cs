/*
 * Follows an author's work through Player clients of a TestServer: registering and signing in,
 * making and uploading games, review, tests with a password, and what is left on disk. xUnit
 * creates a new instance for each test, so each gets its own server and an author who has no
 * account until Register is called. Accepted and Refused judge the reply, and a text given to
 * Refused is looked for in its message. Restart keeps the folder, which lets a test change files
 * there and see what the server makes of them.
 */
namespace Ostravine.Server.Tests;

public sealed class AuthoringTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly Player author;

    public AuthoringTests() => author = server.Player("author");

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_lost_key_is_not_replaced_and_works_again_once_it_is_put_back()
    {
        await author.Register("1", "2", "作者").Accepted();
        var key = Path.Combine(server.Folder, "workshop.key");
        File.Move(key, key + ".backup");
        server.Restart();

        // Making a game works without the key. Registering needs it, and must fail with a log
        // entry that names the file instead of creating a new key, with which the old account
        // could not sign in.
        await author.NewGame();
        await server.Player("newcomer").Register("3", "4", "新人").Refused("服务器");
        Assert.True(server.Failures.TryDequeue(out var logged));
        Assert.Contains("workshop.key", logged);

        // No restart follows, so the running server has to find the returned key by itself.
        File.Move(key + ".backup", key);
        await server.Player("laptop").SignIn("1", "2").Accepted();
    }

    [Fact]
    public async Task An_author_has_ten_games_whose_indexes_no_other_server_repeats()
    {
        var indexes = new HashSet<string>();
        for (var i = 0; i < 10; i++)
            indexes.Add(await author.NewGame());

        await author.Ask<NewGameRC>("NewGame").Refused("10");
        Assert.Equal(10, (await author.OwnGames()).list_g!.Count);

        using var elsewhere = new TestServer();
        // The same player name on a second server, then another player on the first. The set drops
        // duplicates, so 10 + 1 + 1 gives 12 only if no index repeats.
        indexes.Add(await elsewhere.Player("author").NewGame());
        indexes.Add(await server.Player("other").NewGame());
        Assert.Equal(12, indexes.Count);
    }

    [Fact]
    public async Task Three_uploads_are_kept_and_the_reviewed_version_outlives_them()
    {
        var row = await author.Publish("reviewed");
        var idx = row.g_info!.idx!;
        // Publish stored version 1, so these five uploads become 2 to 6, of which the newest three
        // stay.
        for (var number = 2; number <= 6; number++)
        {
            server.Advance(TimeSpan.FromMinutes(1));
            await author.Upload(idx, $"draft{number}");
        }

        var versions = (await author.Versions(idx)).list;
        Assert.Equal(["6", "5", "4"], versions.Select(version => version.verion));
        // Five uploads a minute apart put the newest 300 seconds after the reviewed one.
        Assert.Equal(row.e_info!.upload_t + 300, versions[0].create_t);
        var oldest = await author.Version(idx, 4);
        Assert.Equal(("draft4", 4, versions[2].create_t), (Player.MarkOf(oldest), oldest.version, oldest.upload_t));
        // Version 3 has been dropped, so the reply holds no package to unpack.
        await Assert.ThrowsAsync<InvalidDataException>(() => author.Version(idx, 3));

        // With CanEdit the client would show the author's local draft instead.
        var reviewed = await author.Play(row).Accepted();
        Assert.Equal(("reviewed", false), (Player.MarkOf(reviewed.g_version_d), reviewed.CanEdit));
    }

    [Fact]
    public async Task A_test_takes_five_testers_and_opening_it_again_locks_nobody_out()
    {
        var idx = await author.NewGame();
        await author.Upload(idx, "draft");
        var test = await author.OpenTest(idx).Accepted();
        Assert.Matches(@"^\d{6}$", test.pwd);

        // The author joins first and takes none of the five places, which the loop then fills.
        var found = await author.JoinTest(test.g_id, test.pwd).Accepted();
        for (var i = 0; i < 5; i++)
            await server.Player($"tester{i}").JoinTest(test.g_id, test.pwd).Accepted();
        await server.Player("sixth").JoinTest(test.g_id, test.pwd).Refused("已满");
        await server.Player("sixth").Download(found.uid, idx, reviewed: false).Refused();

        // Opening the test again keeps its password and its testers: tester0 gets in although the
        // test is full, and tester4 can rate without joining again.
        Assert.Equal(test.pwd, (await author.OpenTest(idx)).pwd);
        await server.Player("tester0").JoinTest(test.g_id, test.pwd).Accepted();
        await server.Player("tester4").Rate(test.g_id, 5).Accepted();
    }

    [Fact]
    public async Task An_account_takes_five_devices_counting_the_first()
    {
        await author.Register("1", "2", "作者").Accepted();
        await author.Register("3", "4", "作者").Refused("已经注册");
        // Registering used the first of the five places, so four more devices fit. Each receives
        // the author's uid in place of its own.
        for (var i = 0; i < 4; i++)
            Assert.Equal(author.Uid, (await server.Player($"device{i}").SignIn("1", "2").Accepted()).uid);

        await server.Player("sixth").SignIn("1", "2").Refused("5");
        // A device that is already counted takes no new place, so it signs in although the account
        // is full.
        await server.Player("device0").SignIn("1", "2").Accepted();
    }

    [Fact]
    public async Task The_database_holds_no_secret_in_the_clear_and_a_failure_logs_none()
    {
        const string password = "918273645546372";
        await author.Register("1", password, "作者").Accepted();
        var test = await author.OpenTest((await author.Publish("游戏")).g_info!.idx!).Accepted();
        server.Restart();

        var stored = File.ReadAllText(Path.Combine(server.Folder, "workshop.db"));
        // Finding the name as plain text shows that the search works on this file, which gives the
        // absence of the secrets its meaning.
        Assert.Contains("作者", stored, StringComparison.Ordinal);
        Assert.All([password, test.pwd!, author.Uid], secret => Assert.DoesNotContain(secret, stored, StringComparison.Ordinal));

        // Without the key a sign-in that carries the password fails on the server, which produces
        // the log entry to search.
        File.Delete(Path.Combine(server.Folder, "workshop.key"));
        await author.SignIn("1", password).Refused("服务器");
        Assert.True(server.Failures.TryDequeue(out var logged));
        Assert.DoesNotMatch($"{password}|{author.Uid}", logged);
    }
}
