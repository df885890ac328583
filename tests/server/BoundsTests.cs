/*
 * Tests each limit by reaching it with little work: BodyBudget and DailyWrites are called
 * directly, the latter with a Clock that the test moves, and the others are met through a
 * TestServer whose options are narrowed. Most of the tests then free room, close connections or
 * let a day pass, and check that work goes on. BuiltInGame packs the shipped tables, so that
 * uploads have the size of a real game.
 */
using System.Net;
using System.Net.Sockets;

namespace Ostravine.Server.Tests;

/// <summary>
/// What any client can make the server hold or store is bounded, and the bounds leave room for what players and authors
/// really do.
/// </summary>
public sealed class BoundsTests
{
    /// <summary>
    /// The order matters: BuiltInGame assigns these by position to event_s, buff_s, prop_s and
    /// exp_s.
    /// </summary>
    private static readonly string[] BuiltInTables = ["config_event", "config_pd_buff", "config_property", "config_exp"];

    [Fact]
    public async Task A_body_waits_for_room_and_bodies_are_let_in_in_the_order_they_came()
    {
        var budget = new BodyBudget(100);
        var first = await budget.TakeAsync(60, CancellationToken.None);
        // 60 + 50 exceeds 100, so this one waits. The next would fit, as 60 + 10 is 70, but it
        // must not overtake; otherwise a stream of small bodies could hold up a large one for
        // ever.
        var large = budget.TakeAsync(50, CancellationToken.None);
        var small = budget.TakeAsync(10, CancellationToken.None);
        Assert.False(large.IsCompleted);
        Assert.False(small.IsCompleted);

        first.Dispose();
        // A second Dispose must give nothing back. Room returned twice would make the budget
        // believe it is emptier than it is, and the Peak of 100 at the end depends on an exact
        // count.
        first.Dispose();
        (await large).Dispose();
        (await small).Dispose();
        // The first body alone took 60, and the two that followed took 50 + 10 together.
        Assert.Equal(60, budget.Peak);

        // A body larger than the whole budget comes in alone.
        using (await budget.TakeAsync(1000, CancellationToken.None))
            Assert.Equal(100, budget.Peak);
    }

    [Fact]
    public async Task A_body_that_gives_up_waiting_holds_no_room_and_lets_the_next_one_in()
    {
        var budget = new BodyBudget(100);
        var first = await budget.TakeAsync(90, CancellationToken.None);
        using var patience = new CancellationTokenSource();
        var large = budget.TakeAsync(50, patience.Token);
        // 90 + 10 would just fit, but this waits behind the 50 that does not.
        var small = budget.TakeAsync(10, CancellationToken.None);

        // Cancelling takes the large body out of the queue, which must let the small one in at
        // once, while the first still holds its 90.
        patience.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => large);
        (await small).Dispose();
        first.Dispose();
        // Peak already reached 100 with 90 + 10, so the point here is that the call completes: had
        // the cancelled body kept any room, it would wait for ever.
        using (await budget.TakeAsync(100, CancellationToken.None))
            Assert.Equal(100, budget.Peak);
    }

    [Fact]
    public async Task A_call_without_a_body_never_waits_behind_bodies_that_wait_for_room()
    {
        // Slow clients that hold the budget and queue behind it must not keep downloads and sign-ins waiting.
        var budget = new BodyBudget(100);
        using var held = await budget.TakeAsync(100, CancellationToken.None);
        var queued = budget.TakeAsync(50, CancellationToken.None);

        // A size of zero passes the queue and completes at once, although the budget is full and
        // another body is waiting.
        var read = budget.TakeAsync(0, CancellationToken.None);

        Assert.True(read.IsCompletedSuccessfully);
        (await read).Dispose();
        Assert.False(queued.IsCompleted);
        // Released early so that the queued body gets in. The using disposes of it a second time
        // at the end, which has no effect.
        held.Dispose();
        (await queued).Dispose();
        Assert.Equal(100, budget.Peak);
    }

    [Fact]
    public async Task Connections_are_bounded_and_a_place_that_frees_up_is_served()
    {
        // Each connection may hold a read-ahead, so their number bounds what clients that open and wait make the server hold.
        using var server = new TestServer(options => options with { MaxConnections = 3 });
        var held = new List<TcpClient>();
        for (var i = 0; i < 3; i++)
        {
            var client = new TcpClient();
            await client.ConnectAsync(IPAddress.Loopback, server.Port);
            // The headers announce 100 bytes that never come, so the server goes on waiting and
            // each connection keeps its place.
            await client.GetStream().WriteAsync("POST / HTTP/1.1\r\nHost: x\r\nContent-Length: 100\r\n\r\n"u8.ToArray());
            held.Add(client);
        }

        await Assert.ThrowsAsync<HttpRequestException>(() => server.Player("late").DownloadSave());

        held.ForEach(client => client.Dispose());
        string? answer = null;
        // The server notices the closed connections a little later, so the call is repeated up to
        // 100 times. If none gets through, answer stays null and the check below fails; a player
        // without a save receives an empty text.
        for (var attempt = 0; attempt < 100 && answer is null; attempt++)
        {
            try
            {
                answer = await server.Player("late").DownloadSave();
            }
            catch (HttpRequestException)
            {
            }
        }
        Assert.Equal("", answer);
    }

    [Fact]
    public async Task Friends_who_upload_at_the_same_moment_wait_for_room_and_are_all_accepted()
    {
        var package = BuiltInGame();
        var body = Player.Encrypt(SysFun.getObToJosn(package));
        // Room for two bodies among eight uploads, so some have to wait, and none may be refused
        // for it.
        using var server = new TestServer(options => options with { BodyBudget = 2L * body.Length });
        var friends = Enumerable.Range(0, 8).Select(friend => server.Player($"friend{friend}")).ToList();
        var games = await Task.WhenAll(friends.Select(friend => friend.NewGame()));

        var replies = await Task.WhenAll(friends.Select((friend, i) => friend.Call("UpLoadEditD", $"&idx={games[i]}", body)));

        // The reply is the new version number as a little-endian 32-bit integer, here 1.
        Assert.All(replies, reply => Assert.Equal([1, 0, 0, 0], reply));
        var stored = await friends[7].Version(games[7], 1);
        Assert.Equal(package.event_s, stored.event_s);
    }

    [Fact]
    public async Task The_largest_packages_are_stored_whole_under_the_servers_number_and_time()
    {
        using var server = new TestServer();
        var author = server.Player("author");
        var idx = await author.NewGame();
        // The third package nearly fills the largest body: 长 takes three bytes in UTF-8, hence the
        // division, and 64 KiB are left for the rest of the package.
        UpdateEventD[] packages =
            [BuiltInGame(), BundledGame.Sample.ToPackage(), Player.Package(new string('长', (Request.MaxBodyBytes - (64 << 10)) / 3))];
        for (var i = 0; i < packages.Length; i++)
        {
            // The client sends the number and time of its own copy, which the server replaces.
            (packages[i].version, packages[i].upload_t) = (77, 1);
            var reply = await author.Call("UpLoadEditD", $"&idx={idx}", Player.Encrypt(SysFun.getObToJosn(packages[i])));
            Assert.Equal(i + 1, BitConverter.ToInt32(reply));

            (packages[i].version, packages[i].upload_t) = (i + 1, (int)server.Now.ToUnixTimeSeconds());
            // The local copy now carries the number and time the server should have set, so
            // comparing the JSON checks these and all four tables at once.
            Assert.Equal(SysFun.getObToJosn(packages[i]), SysFun.getObToJosn(await author.Version(idx, i + 1)));
        }
    }

    [Fact]
    public async Task Below_the_free_space_floor_writes_are_refused_while_reads_sign_ins_and_downloads_go_on()
    {
        const long floor = 8 << 20;
        // The lambda below captures this variable, so each later assignment changes the free space
        // that the running server sees.
        var free = long.MaxValue;
        using var server = new TestServer(options => options with { MinFreeBytes = floor, FreeBytes = _ => free });
        var (author, player, tester) = (server.Player("author"), server.Player("player"), server.Player("tester"));
        await author.Register("1", "2", "作者").Accepted();
        var game = await author.Publish("游戏");
        var idx = game.g_info!.idx!;
        var test = await author.OpenTest(idx).Accepted();
        Assert.Equal("Suc", await player.UploadSave("""{"life":1}"""));

        // One byte below the floor, where even the smallest write is refused. What the reads below
        // need was stored while space was unlimited.
        free = floor - 1;
        await author.TryUpload(idx, "new").Refused("存储空间");
        await author.Ask<NewGameRC>("NewGame").Refused("存储空间");
        await author.Rename(idx, "新名字").Refused("存储空间");
        await author.Submit(idx).Refused("存储空间");
        await server.Player("newcomer").Register("3", "4", "新人").Refused("存储空间");
        await player.Rate(test.g_id, 5).Refused("存储空间");
        // UploadSave returns a plain text, "Suc" or the reason, so it is searched directly.
        Assert.Contains("存储空间", await player.UploadSave("""{"life":2}"""));

        Assert.Equal(["游戏"], (await player.Ranking()).list_g.Titles());
        Assert.Equal("游戏", Player.MarkOf((await player.Play(game).Accepted()).g_version_d));
        Assert.Equal("游戏", Player.MarkOf(await author.Version(idx, 1)));
        // The refused save has left the earlier one in place.
        Assert.Equal("""{"life":1}""", await player.DownloadSave());
        await server.Player("laptop").SignIn("1", "2").Accepted();
        await tester.JoinTest(test.g_id, test.pwd).Accepted();
        await author.Account().Accepted();

        // A write is refused when it would take the disk below the floor, and one that leaves it above goes on.
        free = floor + (100 << 10);
        // About 40 KiB fit into the 100 KiB above the floor, while the built-in game, sent next,
        // does not.
        Assert.Equal("Suc", await player.UploadSave($$"""{"life":"{{new string('x', 40 << 10)}}"}"""));
        await author.Call("UpLoadEditD", $"&idx={idx}", Player.Encrypt(SysFun.getObToJosn(BuiltInGame()))).Refused("存储空间");
        free = long.MaxValue;
        // Publish stored version 1, and the uploads refused since then used up no number.
        Assert.Equal(2, await author.Upload(idx, "again"));
    }

    [Fact]
    public async Task A_network_that_stored_its_days_bound_waits_for_the_next_day_while_other_networks_go_on()
    {
        // Each save is a little over 8 KiB, so two fit into 20 KiB and a third does not. The first
        // three players share one address; the fourth comes from another and has a bound of its
        // own.
        using var server = new TestServer(options => options with { DailyWriteBytes = 20 << 10 });
        var life = $$"""{"life":"{{new string('x', 8 << 10)}}"}""";
        Assert.Equal("Suc", await server.Player("first").UploadSave(life));
        Assert.Equal("Suc", await server.Player("second").UploadSave(life));

        Assert.Contains("明天", await server.Player("third").UploadSave(life));
        Assert.Equal("Suc", await server.Player("fourth", "127.0.0.2").UploadSave(life));

        server.Advance(TimeSpan.FromDays(1));
        Assert.Equal("Suc", await server.Player("third").UploadSave(life));
    }

    [Fact]
    public void The_networks_counted_in_a_day_are_bounded_and_those_counted_go_on_writing()
    {
        var clock = new Clock();
        var daily = new DailyWrites(clock, bytesPerDay: 10 << 10, maxNetworks: 3);
        string[] counted = ["203.0.113.1", "2001:db8:1:2::1", "203.0.113.2"];
        foreach (var address in counted)
        {
            // Check throws a Refusal when a write may not go ahead but records nothing; Count does
            // the recording. A caller needs both, in this order.
            daily.Check(IPAddress.Parse(address), 1 << 10);
            daily.Count(IPAddress.Parse(address), 1 << 10);
        }

        Assert.Contains("网络太多", Assert.Throws<Refusal>(() => daily.Check(IPAddress.Parse("203.0.113.3"), 1 << 10)).Message);
        // This address shares its first 64 bits with one already counted, so it needs no new place
        // among the three networks.
        daily.Check(IPAddress.Parse("2001:db8:1:2::99"), 1 << 10);
        // Counting a network beyond the maximum must not throw, nor push out one already counted:
        // the next check still finds the first address with 1 KiB used, and 1 + 10 exceeds 10.
        daily.Count(IPAddress.Parse("203.0.113.3"), 1 << 10);
        Assert.Contains("数据太多", Assert.Throws<Refusal>(() => daily.Check(IPAddress.Parse("203.0.113.1"), 10 << 10)).Message);

        // The new day clears the counts, so the address refused above now finds a place. The check
        // passes by not throwing.
        clock.Now += TimeSpan.FromDays(1);
        daily.Check(IPAddress.Parse("203.0.113.3"), 1 << 10);
    }

    [Fact]
    public async Task Many_players_behind_one_address_store_their_saves_under_the_default_bound()
    {
        using var server = new TestServer();
        var life = $$"""{"life":"{{new string('x', 64 << 10)}}"}""";
        // 100 saves of 64 KiB come to about 6.4 MiB from one address, which the default daily
        // bound has to allow.
        for (var player = 0; player < 100; player++)
            Assert.Equal("Suc", await server.Player($"player{player}").UploadSave(life));
    }

    /// <summary>
    /// An IPv4 address written in IPv6 form counts as the IPv4 one. Other IPv6 addresses keep their
    /// first 64 bits and lose the rest, so two hosts of one network give the same key, and the
    /// loopback address, whose first half is all zero, becomes the zero address.
    /// </summary>
    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7")]
    [InlineData("::ffff:203.0.113.7", "203.0.113.7")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::")]
    [InlineData("::1", "::")]
    public void An_address_counts_as_its_own_and_an_IPv6_one_as_its_64(string address, string network) =>
        Assert.Equal(IPAddress.Parse(network), AddressKey.Of(IPAddress.Parse(address)));

    /// <summary>
    /// Stands still until a test moves it. It starts at noon and reports UTC as the local zone, so
    /// the day it falls in does not depend on the machine.
    /// </summary>
    private sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    private static UpdateEventD BuiltInGame()
    {
        var tables = BuiltInTables.Select(table =>
            File.ReadAllText(Path.Combine(Engine.Storage.ShippedAssetsPath, "General", table + ".json"))).ToArray();
        return new UpdateEventD { event_s = tables[0], buff_s = tables[1], prop_s = tables[2], exp_s = tables[3] };
    }
}
