/*
 * Sends hostile strings through the server's calls as uids, user names, nicknames, game indexes,
 * titles, saves and packages, and checks both the replies and what is stored. Around each test,
 * setup gives a victim and an attacker a published game each and takes a snapshot of the victim's
 * data, and teardown takes it again and compares. A test body therefore checks only its own calls,
 * while harm done to the victim on the side fails in teardown. No test may change the victim's
 * data on purpose.
 */
using Newtonsoft.Json;

namespace Ostravine.Server.Tests;

/// <summary>
/// Every text that a call hands to SQL, written to break out of a quoted string. Each reaches nothing but what its value
/// names, is stored as it was written where it is taken, and breaks nothing.
/// </summary>
public sealed class HostileTextTests : IAsyncLifetime
{
    private const string VictimName = "13579";
    private const string VictimPassword = "2468";

    /// <summary>{0} is a real value of the parameter, whose game or account a string built into SQL would reach.</summary>
    private static readonly string[] Hostile =
    [
        "'", "''", "' OR '1'='1", "x' OR '1'='1", "{0}'--", "{0}' --", "{0}';--", "{0}' OR '1'='1", "{0}'/*",
        "'; DROP TABLE games; --", "\" OR \"\"=\"", "{0}\\'", "{0}; SELECT 1", "%27",
    ];

    private readonly TestServer server = new();
    private readonly Player victim;
    private readonly Player attacker;
    private string victimGame = "";
    private string attackerGame = "";
    /// <summary>
    /// VictimsWorld as it stood at the end of setup, the value that teardown expects again.
    /// </summary>
    private string before = "";

    public HostileTextTests() => (victim, attacker) = (server.Player("victim"), server.Player("attacker"));

    /// <summary>
    /// The snapshot comes last, since the victim's registration, game and save must all be in it.
    /// </summary>
    public async Task InitializeAsync()
    {
        await victim.Register(VictimName, VictimPassword, "受害者").Accepted();
        victimGame = (await victim.Publish("受害者的游戏")).g_info!.idx!;
        await victim.UploadSave("""{"life":"victim"}""");
        attackerGame = (await attacker.Publish("攻击者的游戏")).g_info!.idx!;
        before = await VictimsWorld();
    }

    /// <summary>
    /// The using disposes of the server even when an assertion here throws. The ranking must still
    /// hold both published games, but only the victim's title is checked, because a test may rename
    /// the attacker's game.
    /// </summary>
    public async Task DisposeAsync()
    {
        using (server)
        {
            Assert.Equal(before, await VictimsWorld());
            var titles = (await victim.Ranking(type: 3)).list_g.Titles();
            Assert.Equal(2, titles.Length);
            Assert.Contains("受害者的游戏", titles);
        }
    }

    [Fact]
    public async Task A_uid_reaches_only_its_own_player()
    {
        foreach (var text in Texts(victim.Uid))
        {
            // Escaping sends %27 as %2527, so that one decoding yields the three characters and
            // not a quote.
            var stranger = new Player(Uri.EscapeDataString(text), () => server.Port);
            Assert.Empty((await stranger.OwnGames()).list_g!);
            Assert.Empty((await stranger.History()).list_g!);
            await stranger.Account().Refused();
            Assert.Equal("", await stranger.DownloadSave());
            // Saving comes after the check for an empty download, which would otherwise find the
            // stranger's own save.
            Assert.Equal("Suc", await stranger.UploadSave(Life(text)));
            Assert.Equal(Life(text), await stranger.DownloadSave());
            await stranger.Download(victim.Uid, victimGame, reviewed: false).Refused();
        }
    }

    [Fact]
    public async Task A_user_name_signs_in_to_no_other_account_even_with_its_password()
    {
        // A fresh device makes each guess. The fourteen texts stay under the thirty misses an
        // address gets in an hour, past which the refusal would be one to wait.
        var number = 0;
        foreach (var text in Texts(VictimName))
        {
            var (guesser, name) = (server.Player($"guesser{number++}"), Uri.EscapeDataString(text));
            await guesser.SignIn(name, VictimPassword).Refused("账号或密码错误");
            await guesser.Register(name, VictimPassword, "冒名").Refused("数字");
        }
    }

    [Fact]
    public async Task A_nickname_is_stored_as_it_was_written()
    {
        var number = 20000;
        foreach (var text in Texts("王五"))
        {
            var author = server.Player($"author-{number}");
            var registered = await author.Register($"{number++}", "1", text);
            // With 王五 filled in, 王五'-- has 5 characters and is stored, while 王五' OR '1'='1 has 13
            // and is refused.
            if (text.Length > 7)
            {
                await Task.FromResult(registered).Refused("昵称");
                continue;
            }
            await Task.FromResult(registered).Accepted();
            Assert.Equal(text, (await author.Account().Accepted()).info!.nick_name);
        }
    }

    [Fact]
    public async Task A_game_index_reaches_no_game_but_the_one_it_names()
    {
        // The texts are built from the attacker's own index, so one that broke out of its quotes
        // would reach a game the attacker may change, and the call would succeed instead of being
        // refused.
        foreach (var text in Texts(attackerGame))
        {
            var idx = Uri.EscapeDataString(text);
            await attacker.Rename(text, "改名").Refused("游戏不存在");
            await attacker.Call("UpLoadEditD", $"&idx={idx}", Player.Encrypt(SysFun.getObToJosn(Player.Package("x")))).Refused();
            await attacker.Versions(idx).Refused("游戏不存在");
            await attacker.Call("DownLoadEditD", $"&idx={idx}&version=1").Refused("游戏不存在");
            await attacker.Submit(idx).Refused("游戏不存在");
            await attacker.Download(attacker.Uid, text, reviewed: false).Refused("没有找到");
        }
        foreach (var text in Texts(attacker.Uid))
            await attacker.Download(text, attackerGame, reviewed: false).Refused("没有找到");
        // The old title and the single version show that no rename or upload took effect despite
        // its refusal.
        Assert.Equal(["攻击者的游戏"], (await attacker.OwnGames()).list_g.Titles());
        Assert.Equal(["1"], (await attacker.Versions(attackerGame)).list.Select(version => version.verion));
    }

    [Fact]
    public async Task Titles_summaries_saves_and_packages_are_stored_as_they_were_written()
    {
        // Eight characters of the index keep the filled-in texts to 19 characters, shorter than
        // the 23 of the DROP TABLE one.
        foreach (var text in Texts(attackerGame[..8]))
        {
            await attacker.Rename(attackerGame, text, text).Accepted();
            var row = Assert.Single((await attacker.OwnGames()).list_g!);
            Assert.Equal((text, text), (row.e_info!.game_n, row.e_info.game_summary));

            Assert.Equal("Suc", await attacker.UploadSave(Life(text)));
            Assert.Equal(Life(text), await attacker.DownloadSave());

            var package = new UpdateEventD { event_s = Life(text), buff_s = "{}", prop_s = "{}", exp_s = "{}" };
            // The reply's first four bytes are the new version's number, which selects the package
            // to read back.
            var number = BitConverter.ToInt32(await attacker.Call("UpLoadEditD", $"&idx={attackerGame}",
                Player.Encrypt(SysFun.getObToJosn(package))));
            Assert.Equal(Life(text), (await attacker.Version(attackerGame, number)).event_s);
        }
    }

    /// <summary>
    /// For 13579, the pattern {0}'-- gives 13579'--, and patterns without {0} pass unchanged.
    /// </summary>
    private static IEnumerable<string> Texts(string real) => Hostile.Select(text => text.Replace("{0}", real));

    /// <summary>
    /// JsonConvert.ToString adds the quotes and escapes those inside, so that a text with double
    /// quotes still makes valid JSON.
    /// </summary>
    private static string Life(string text) => $$"""{"life":{{JsonConvert.ToString(text)}}}""";

    /// <summary>All that the victim has, seen from a device of theirs that signs in afresh.</summary>
    private async Task<string> VictimsWorld()
    {
        var device = server.Player("victim");
        var signedIn = await device.SignIn(VictimName, VictimPassword).Accepted();
        var account = (await device.Account().Accepted()).info!;
        var games = SysFun.getObToJosn((await device.OwnGames()).list_g);
        var versions = SysFun.getObToJosn((await device.Versions(victimGame)).list);
        return $"{signedIn.uid} {account.user_name} {account.pwd} {account.nick_name} {games} {versions} {await device.DownloadSave()}";
    }
}
