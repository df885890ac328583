namespace Ostravine.Server.Tests;

/// <summary>
/// What any client can make the server hold or store is bounded, and the bounds leave room for what players and authors
/// really do.
/// </summary>
public sealed class BoundsTests
{
    private static readonly string[] BuiltInTables = ["config_event", "config_pd_buff", "config_property", "config_exp"];

    [Fact]
    public async Task A_body_waits_for_room_and_bodies_are_let_in_in_the_order_they_came()
    {
        var budget = new BodyBudget(100);
        var first = await budget.TakeAsync(60, CancellationToken.None);
        var large = budget.TakeAsync(50, CancellationToken.None);
        var small = budget.TakeAsync(10, CancellationToken.None);
        Assert.False(large.IsCompleted);
        Assert.False(small.IsCompleted);

        first.Dispose();
        first.Dispose();
        (await large).Dispose();
        (await small).Dispose();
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
        var small = budget.TakeAsync(10, CancellationToken.None);

        patience.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => large);
        (await small).Dispose();
        first.Dispose();
        using (await budget.TakeAsync(100, CancellationToken.None))
            Assert.Equal(100, budget.Peak);
    }

    [Fact]
    public async Task Friends_who_upload_at_the_same_moment_wait_for_room_and_are_all_accepted()
    {
        var package = BuiltInGame();
        var body = Player.Encrypt(SysFun.getObToJosn(package));
        using var server = new TestServer(options => options with { BodyBudget = 2L * body.Length });
        var friends = Enumerable.Range(0, 8).Select(friend => server.Player($"friend{friend}")).ToList();
        var games = await Task.WhenAll(friends.Select(friend => friend.NewGame()));

        var replies = await Task.WhenAll(friends.Select((friend, i) => friend.Call("UpLoadEditD", $"&idx={games[i]}", body)));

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
        UpdateEventD[] packages =
            [BuiltInGame(), BundledGame.Sample.ToPackage(), Player.Package(new string('长', (Request.MaxBodyBytes - (64 << 10)) / 3))];
        for (var i = 0; i < packages.Length; i++)
        {
            // The client sends the number and time of its own copy, which the server replaces.
            (packages[i].version, packages[i].upload_t) = (77, 1);
            var reply = await author.Call("UpLoadEditD", $"&idx={idx}", Player.Encrypt(SysFun.getObToJosn(packages[i])));
            Assert.Equal(i + 1, BitConverter.ToInt32(reply));

            (packages[i].version, packages[i].upload_t) = (i + 1, (int)server.Now.ToUnixTimeSeconds());
            Assert.Equal(SysFun.getObToJosn(packages[i]), SysFun.getObToJosn(await author.Version(idx, i + 1)));
        }
    }

    private static UpdateEventD BuiltInGame()
    {
        var tables = BuiltInTables.Select(table =>
            File.ReadAllText(Path.Combine(Engine.Storage.ShippedAssetsPath, "General", table + ".json"))).ToArray();
        return new UpdateEventD { event_s = tables[0], buff_s = tables[1], prop_s = tables[2], exp_s = tables[3] };
    }
}
