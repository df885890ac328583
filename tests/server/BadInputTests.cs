/*
 * Sends malformed addresses, values, bodies and downloads to a server on which one author has
 * published a game. InitializeAsync records that author's game list as JSON before each test, and
 * DisposeAsync compares it afterwards, so a call that is refused but still changes the list fails
 * its test. UID and IDX in the test data stand for values that exist only once the server runs.
 */
namespace Ostravine.Server.Tests;

/// <summary>Bad input is refused in the form that its caller reads, is no failure of the server, and changes nothing.</summary>
public sealed class BadInputTests : IAsyncLifetime
{
    private readonly TestServer server = new();
    private Player author = null!;
    private string idx = "";
    private string before = "";

    public async Task InitializeAsync()
    {
        author = server.Player("author");
        idx = (await author.Publish("game")).g_info!.idx!;
        before = SysFun.getObToJosn(await author.OwnGames());
    }

    public async Task DisposeAsync()
    {
        // The using disposes of the server even when the comparison fails.
        using (server)
            Assert.Equal(before, SysFun.getObToJosn(await author.OwnGames()));
    }

    /// <summary>
    /// The rows go from wrong paths and functions through missing, empty and repeated parameters to
    /// bodies that are absent, of the wrong shape or out of range. The page of twenty nines exceeds
    /// a 64-bit integer, and the \n in a name reaches the server as a JSON escape, so the name it
    /// reads holds a line break.
    /// </summary>
    [Theory]
    [InlineData("/", null)]
    [InlineData("/OtherGame?fun=NewGame&uid=UID", null)]
    [InlineData("?fun=DropEverything&uid=UID", null)]
    [InlineData("?fun=NewGame", null)]
    [InlineData("?fun=NewGame&uid=", null)]
    [InlineData("?fun=NewGame&uid=UID&uid=UID", null)]
    [InlineData("?fun=CheckVersion&uid=UID&now_v=new", null)]
    [InlineData("?fun=GetGameList&uid=UID", null)]
    [InlineData("?fun=GetGameList&uid=UID", "{}")]
    [InlineData("?fun=GetGameList&uid=UID", "[1]")]
    [InlineData("?fun=GetGameList&uid=UID", """{"page":1,"type":4}""")]
    [InlineData("?fun=GetGameList&uid=UID", """{"page":99999999999999999999}""")]
    [InlineData("?fun=UpLoadG_Info&uid=UID", """{"idx":"IDX","n":"a" """)]
    [InlineData("?fun=UpLoadG_Info&uid=UID", """{"idx":"IDX","n":"  "}""")]
    [InlineData("?fun=UpLoadG_Info&uid=UID", """{"idx":"IDX","n":"two\nlines"}""")]
    [InlineData("?fun=UpLoadG_Info&uid=UID", """{"idx":"' OR ''='","n":"a"}""")]
    [InlineData("?fun=UpLoadG_Info&uid=UID", """{"n":"a"}""")]
    [InlineData("?fun=SubmitReview&uid=UID&idx=IDX&type=2", null)]
    [InlineData("?fun=GetTestGame&uid=x&game_id=游戏ID&pwd=1", null)]
    [InlineData("?fun=GetTestGame&uid=x&game_id=1001&pwd=1", null)]
    [InlineData("?fun=SetStarRate&uid=x&g_id=1001&star=5&md5=0123456789abcdef", null)]
    [InlineData("?fun=CreateAuthorInfo&uid=UID&user_name=账号&pwd=1", """{"nick_name":"a"}""")]
    [InlineData("?fun=CreateAuthorInfo&uid=UID&user_name=1&pwd=", """{"nick_name":"a"}""")]
    [InlineData("?fun=CreateAuthorInfo&uid=UID&user_name=1&pwd=1", """{"nick_name":"一二三四五六七八"}""")]
    public Task A_malformed_call_is_refused(string url, string? body)
    {
        // Only a row that starts with ? gets the usual path. Replace is case-sensitive, so in
        // uid=UID the parameter name stays and only the value is filled in.
        url = (url.StartsWith('?') ? "/Game_QMRB_HT" + url : url).Replace("UID", author.Uid).Replace("IDX", idx);
        return author.Send(url, body is null ? null : new StringContent(body.Replace("IDX", idx))).Refused();
    }

    /// <summary>
    /// The nearest values on either side of the range 1 to 5.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public Task Stars_out_of_range_are_refused_despite_a_true_check_value(int stars) =>
        server.Player("x").Rate(1001, stars).Refused();

    [Fact]
    public async Task An_upload_that_is_no_package_is_refused()
    {
        // In order: nothing, bytes that are no ciphertext, a package sent unencrypted, an object
        // without tables, 100,000 nested arrays, a table that is broken JSON, and a table that
        // breaks off inside an array.
        byte[][] bodies =
        [
            [],
            new byte[32],
            SysFun.JsonGo2Byte(Player.Package("not encrypted")),
            Player.Encrypt("{}"),
            Player.Encrypt(new string('[', 100_000)),
            Player.Encrypt("""{"event_s":"{","buff_s":"{}","prop_s":"{}","exp_s":"{}"}"""),
            Player.Encrypt("""{"event_s":"{\"data\":{\"1\":[","buff_s":"{}","prop_s":"{}","exp_s":"{}"}"""),
        ];
        foreach (var body in bodies)
            await author.Call("UpLoadEditD", $"&idx={idx}", body).Refused("有效");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task A_body_over_16_MiB_is_refused(bool declaresLength)
    {
        // 16 << 20 characters fill 16 MiB by themselves, so the package around them takes the body
        // over the limit.
        var body = new ByteArrayContent(Player.Encrypt(SysFun.getObToJosn(Player.Package(new string('x', 16 << 20)))));
        // Without a length HttpClient sends the body in chunks, so the server learns the size only
        // while reading.
        if (!declaresLength)
            body.Headers.ContentLength = null;
        return author.Send($"/Game_QMRB_HT?fun=UpLoadEditD&uid={author.Uid}&idx={idx}", body).Refused("太大");
    }

    [Fact]
    public async Task Downloads_refuse_in_their_own_forms()
    {
        // This call encrypts its refusals too, so the reply is unpacked and turned back into bytes
        // before Refused can read it.
        var packed = await author.Call("DownLoadOneGameAll", body: "not json"u8.ToArray());
        await Task.FromResult(SysFun.String2Byte(Player.Unpack(packed))).Refused();

        // The version is not a number. The caller expects a package, and the refusal is a reply
        // that Unpack rejects.
        var noPackage = await author.Call("DownLoadEditD", $"&idx={idx}&version=latest");
        Assert.Throws<InvalidDataException>(() => Player.Unpack(noPackage));

        // The save download refuses with an empty body, both without a uid and on a wrong path.
        Assert.Empty(await author.Send("//Game_QMRB_HT?fun=DownloadSD"));
        Assert.Empty(await author.Send($"//OtherGame?fun=DownloadSD&uid={author.Uid}"));
    }
}
