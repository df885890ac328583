using System.Net;

namespace Ostravine.Server.Tests;

/// <summary>
/// Wrong passwords from any number of addresses, counted over a sliding hour at each account, each test and each address,
/// while the owners still get in.
/// </summary>
public sealed class GuessTests : IDisposable
{
    private const string UserName = "13579";
    private const string Password = "2468";

    private readonly TestServer server = new();
    private readonly Player phone;

    public GuessTests() => phone = server.Player("phone");

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Forty_addresses_get_ten_wrong_guesses_at_an_account_and_its_devices_still_sign_in()
    {
        await phone.Register(UserName, Password, "作者").Accepted();
        var laptop = server.Player("laptop");
        await laptop.SignIn(UserName, Password).Accepted();
        laptop.SignOut();

        Assert.Equal(10, await WrongAnswers(Guessers(40, 2), UserName));
        // Even the right password is refused, so that it tells the guesser nothing.
        await server.Player("lucky", "127.0.1.99").SignIn(UserName, Password).Refused("这个账号");
        await server.Player("new-phone").SignIn(UserName, Password).Refused("登录过它的设备");

        // One device calls with the account's uid, and the other, signed out, with its own, also from an address out of tries.
        await phone.SignIn(UserName, Password).Accepted();
        await laptop.SignIn(UserName, Password).Accepted();
        for (var i = 0; i < 30; i++)
            await server.Player("guesser1-0", "127.0.1.1").SignIn($"{i}", "1");
        await server.Player("guesser1-0", "127.0.1.1").SignIn("30", "1").Refused("次数太多");
        await server.Player("laptop", "127.0.1.1").SignIn(UserName, Password).Accepted();
    }

    [Fact]
    public async Task Forty_addresses_get_ten_wrong_guesses_at_a_test_and_its_testers_still_join()
    {
        var idx = await phone.NewGame();
        await phone.Upload(idx, "draft");
        var test = await phone.OpenTest(idx).Accepted();
        var tester = server.Player("tester");
        await tester.JoinTest(test.g_id, test.pwd).Accepted();

        // No test password has a 0 in it.
        var answers = 0;
        foreach (var guesser in Guessers(40, 2))
            answers += (await guesser.JoinTest(test.g_id, "000000")).tips!.Contains("ID或密码错误") ? 1 : 0;
        Assert.Equal(10, answers);
        await server.Player("friend").JoinTest(test.g_id, test.pwd).Refused("这个测试");

        await tester.JoinTest(test.g_id, test.pwd).Accepted();
        await phone.JoinTest(test.g_id, test.pwd).Accepted();
    }

    [Fact]
    public async Task The_hour_slides_and_the_turn_of_a_minute_or_an_hour_forgives_nothing()
    {
        await phone.Register(UserName, Password, "作者").Accepted();
        server.Advance(TimeSpan.FromSeconds(59));
        Assert.Equal(5, await WrongAnswers(Guessers(5, 1), UserName));
        server.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(5, await WrongAnswers(Guessers(10, 1, firstAddress: 10), UserName));

        server.Advance(TimeSpan.FromMinutes(30) - TimeSpan.FromSeconds(1));
        await server.Player("new-phone").SignIn(UserName, Password).Refused("1分钟后");
        server.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(5, await WrongAnswers(Guessers(10, 1, firstAddress: 20), UserName));
        await server.Player("new-phone").SignIn(UserName, Password).Refused("30分钟后");
        server.Advance(TimeSpan.FromMinutes(30));
        await server.Player("new-phone").SignIn(UserName, Password).Accepted();
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public async Task Misses_last_an_hour_when_the_system_clock_is_set_back_or_ahead(int days)
    {
        await phone.Register(UserName, Password, "作者").Accepted();
        Assert.Equal(10, await WrongAnswers(Guessers(10, 1), UserName));

        server.SetClock(server.Now + TimeSpan.FromDays(days));
        await server.Player("new-phone").SignIn(UserName, Password).Refused("60分钟后");
        server.Advance(TimeSpan.FromMinutes(59));
        await server.Player("new-phone").SignIn(UserName, Password).Refused("1分钟后");
        server.Advance(TimeSpan.FromMinutes(1));
        await server.Player("new-phone").SignIn(UserName, Password).Accepted();
    }

    [Fact]
    public async Task An_address_gets_thirty_wrong_guesses_an_hour_whatever_it_guesses_at()
    {
        var guesser = server.Player("guesser", "127.0.2.1");
        for (var i = 0; i < 30; i++)
            await guesser.SignIn($"{i}", "1").Refused("账号或密码错误");
        await guesser.SignIn("30", "1").Refused("60分钟后");
        await guesser.JoinTest(1001, "111111").Refused("次数太多");

        server.Advance(TimeSpan.FromMinutes(59));
        await server.Player("other-uid", "127.0.2.1").SignIn("31", "1").Refused("次数太多");
        await server.Player("neighbour", "127.0.2.2").SignIn("31", "1").Refused("账号或密码错误");
        server.Advance(TimeSpan.FromMinutes(1));
        await guesser.SignIn("32", "1").Refused("账号或密码错误");
    }

    // A right password is one that an attacker can give at will, at an account or a test of their own.
    [Fact]
    public async Task Right_passwords_between_the_guesses_forgive_none_of_them()
    {
        await phone.Register(UserName, Password, "作者").Accepted();
        var attacker = server.Player("attacker", "127.0.2.1");
        await attacker.Register("24680", "1357", "攻击者").Accepted();
        var idx = await attacker.NewGame();
        await attacker.Upload(idx, "draft");
        var test = await attacker.OpenTest(idx).Accepted();

        var (ownAnswers, victimAnswers, nobodyAnswers) = (0, 0, 0);
        for (var i = 0; i < 40; i++)
        {
            // Accepted until the device's own misses use up its tries.
            Assert.Equal(i < 10, (await attacker.SignIn("24680", "1357")).isSuc);
            ownAnswers += await IsWrongAnswer(attacker.SignIn("24680", $"{i}"));
            await attacker.JoinTest(test.g_id, test.pwd).Accepted();
            // A new tester's right password passes the address's count and the test's, until the address is out of tries.
            await server.Player($"friend{i}", "127.0.2.1").JoinTest(test.g_id, test.pwd);
            victimAnswers += await IsWrongAnswer(server.Player($"guesser{i}", "127.0.2.1").SignIn(UserName, $"{i}"));
            nobodyAnswers += await IsWrongAnswer(server.Player($"guesser{i}", "127.0.2.1").SignIn($"{100 + i}", "1"));
        }

        // The attacker's own device has a count of its own; the address has thirty for the rest, of which the account takes ten.
        Assert.Equal((10, 10, 20), (ownAnswers, victimAnswers, nobodyAnswers));
        await phone.SignIn(UserName, Password).Accepted();
    }

    [Theory]
    [InlineData("2001:db8:1:2::5", "2001:db8:1:2:ffff:ffff:ffff:ffff", true)]
    [InlineData("2001:db8:1:2::5", "2001:db8:1:3::5", false)]
    [InlineData("::ffff:127.0.0.2", "127.0.0.2", true)]
    [InlineData("::ffff:127.0.0.2", "::ffff:127.0.0.3", false)]
    [InlineData("127.0.0.2", "127.0.0.3", false)]
    [InlineData("::1", "::2", true)]
    public void An_IPv6_address_counts_as_its_64_and_an_IPv4_address_alone(string one, string other, bool same) =>
        Assert.Equal(same, AddressKey.Of(IPAddress.Parse(one)).Equals(AddressKey.Of(IPAddress.Parse(other))));

    /// <summary>Each of <paramref name="addresses"/> addresses with <paramref name="each"/> uids of its own.</summary>
    private IEnumerable<Player> Guessers(int addresses, int each, int firstAddress = 1) =>
        from address in Enumerable.Range(firstAddress, addresses)
        from uid in Enumerable.Range(0, each)
        select server.Player($"guesser{address}-{uid}", $"127.0.1.{address}");

    /// <summary>How many of the guessers were told that their password is wrong, rather than to wait.</summary>
    private static async Task<int> WrongAnswers(IEnumerable<Player> guessers, string userName)
    {
        var answers = 0;
        var guess = 1000;
        foreach (var guesser in guessers)
            answers += await IsWrongAnswer(guesser.SignIn(userName, $"{guess++}"));
        return answers;
    }

    private static async Task<int> IsWrongAnswer(Task<GE_GetAuthorInfo4UserName> call)
    {
        var reply = await call;
        Assert.False(reply.isSuc);
        Assert.Matches("账号或密码错误|次数太多", reply.tips);
        return reply.tips!.Contains("账号或密码错误") ? 1 : 0;
    }
}
