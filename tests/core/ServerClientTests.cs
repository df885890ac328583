/*
 * Checks how G_Report carries a call to the game server and what the player sees of it. The
 * constructor points the toast, waiting sign and input switch at one list, so a test can compare
 * the order of events across all three. Replies are worked on in the background, and their effects
 * on the screen wait in Loom for the next sandbox frame. A test therefore makes the call, lets the
 * background finish where it matters, runs a frame and then reads the list.
 */
namespace Ostravine.Core.Tests;

public sealed class ServerClientTests : IDisposable
{
    private const string ConnectionFailed = "连接服务器失败，请检查是否连接网络";

    private readonly Sandbox sandbox = new();
    private readonly List<string> seen = [];

    public ServerClientTests()
    {
        sandbox.Spawn(new Loom());
        Toast.Sink = seen.Add;
        Toast.WaitingSink = (text, shows) => seen.Add(shows ? text : "sign gone");
        G_Report.InputSwitch = on => seen.Add(on ? "input on" : "input off");
        Game_KV.GI().m_sURL = "127.0.0.1";
    }

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// The \n in the second reply is a JSON escape, and the text after it becomes a toast of its
    /// own. An empty tip gives a general failure text, while an empty or unreadable reply or an
    /// error status counts as a failed connection.
    /// </summary>
    [Theory]
    [InlineData("""{"isSuc":true}""", 200, "accepted")]
    [InlineData("""{"tips":"第一行\n第二行"}""", 200, "第一行", "第二行")]
    [InlineData("""{"tips":""}""", 200, "操作失败，请检测网络是否连接。")]
    [InlineData("", 200, ConnectionFailed)]
    [InlineData("<html>", 200, ConnectionFailed)]
    [InlineData("""{"isSuc":true}""", 503, ConnectionFailed)]
    public void AWaitingCallShowsItsOutcomeBeforeInputComesBack(string reply, int status, params string[] outcome)
    {
        using var server = new ScriptedServer(reply, status);
        Call(server, null, waits: true);

        // With the background idle the reply has been dealt with, yet the list still holds only
        // the two opening entries: nothing is shown before the frame.
        App.Background.WaitUntilIdle();
        Assert.Equal(["input off", "请求数据中，请稍候"], seen);
        sandbox.Frame();
        Assert.Equal([.. outcome, "sign gone", "input on"], seen.Skip(2));
    }

    [Fact]
    public void AQuietCallFailsSilentlyAndStillSwitchesInputOn()
    {
        using var server = new ScriptedServer(status: 500);
        Call(server, null, waits: false);
        sandbox.Frame();
        Assert.Equal(["input on"], seen);
    }

    [Fact]
    public void ACallThatThrowsBeforeItStartsKeepsNoLaterCallFromSwitchingInputOn()
    {
        // Fails after input was switched off and before the call is under way, the point where
        // input could stay off for good.
        Toast.WaitingSink = (text, shows) =>
        {
            if (shows)
                throw new InvalidOperationException($"The window system failed on \"{text}\".");
        };
        using (var unreached = new ScriptedServer())
            Assert.Throws<InvalidOperationException>(() => Call(unreached, null, waits: true));
        sandbox.Frame();
        Assert.Equal(["input off", "input on"], seen);

        // Puts the recording sink back, so the second call runs normally and must end with input
        // on.
        Toast.WaitingSink = (text, shows) => seen.Add(shows ? text : "sign gone");
        using var server = new ScriptedServer("""{"isSuc":true}""");
        Call(server, null, waits: true);
        App.Background.WaitUntilIdle();
        sandbox.Frame();
        Assert.Equal("input on", seen[^1]);
    }

    [Fact]
    public void ThePasswordAndTheUidReachTheServerButNotTheLog()
    {
        using var server = new ScriptedServer(status: 500);
        Call(server, "&user_name=li&pwd=sesame", waits: true);
        sandbox.Frame();

        var query = $"/Game_QMRB_HT?fun=SignIn&uid={App.DeviceId}&user_name=li&pwd=";
        Assert.Equal($"GET {query}sesame HTTP/1.1", server.Head[0]);
        // The log has the same address as the request, with the device id and the password each
        // replaced by three stars.
        Assert.Equal($"http://127.0.0.1:{server.Port}{query.Replace(App.DeviceId, "***")}***", sandbox.Logged[0]);
        Assert.DoesNotContain(sandbox.Logged, line => line.Contains("sesame"));
    }

    [Fact]
    public void ASignedInAuthorReplacesTheDevice()
    {
        // With no author signed in the device id is sent. A signed-in author takes its place
        // unless is_o_uid asks for the device.
        SysFun.M_NimboUID = "";
        Assert.EndsWith($"&uid={App.DeviceId}", G_Report.GI().getUrl("NewGame"));
        SysFun.M_NimboUID = "author";
        Assert.EndsWith("&uid=author", G_Report.GI().getUrl("NewGame"));
        Assert.EndsWith($"&uid={App.DeviceId}", G_Report.GI().getUrl("NewGame", is_o_uid: true));
    }

    /// <summary>
    /// Each server has its own port, so it is set before the call. One flag drives both the waiting
    /// sign and the message on failure.
    /// </summary>
    private void Call(ScriptedServer server, string? pairs, bool waits)
    {
        Game_KV.GI().port = server.Port;
        G_Report.GI().HttpUpload4Thread("SignIn", pairs, null, OnReply, isWait: waits, isShowFailNet: waits);
    }

    private void OnReply(byte[] reply)
    {
        if (G_Report.ShowNormalRC(SysFun.Byte2JsonGo<GE_NormalRC>(reply)))
            Loom.QueueOnMainThread(() => seen.Add("accepted"));
    }
}
