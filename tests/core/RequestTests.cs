/*
 * Runs the request functions of G_Fun, BlockingRequest and SysFun against small servers on the
 * local machine and checks what goes over the wire, what comes back and which callbacks run.
 * Scripted servers answer by themselves. Where timing or size matters, the test plays a HandServer
 * step by step while the request blocks in a Pending on another thread. The sandbox supplies the
 * clock that the tests step, the frames and the log. Callbacks leave words in the shared list of
 * calls, so that one comparison checks their kind, number and order.
 */
namespace Ostravine.Core.Tests;

public sealed class RequestTests : IDisposable
{
    private const string ClosedPort = "http://127.0.0.1:1/game";
    private const int Megabyte = 1 << 20;
    /// <summary>
    /// 64 * 1,048,576 = 67,108,864 bytes. The test of the cap declares one byte more, 67,108,865,
    /// to be refused.
    /// </summary>
    private const int LargestReply = 64 * Megabyte;

    private static readonly TimeSpan ReplyTimeout = TimeSpan.FromSeconds(5);

    private readonly Sandbox sandbox = new();
    private readonly List<string> calls = [];

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// A null body makes a GET and an empty one a POST of length 0. The two characters of the third
    /// case take three bytes each, hence the length of 6.
    /// </summary>
    [Theory]
    [InlineData(null, "GET /game HTTP/1.1")]
    [InlineData("", "POST /game HTTP/1.1", "Content-Length: 0")]
    [InlineData("寿命", "POST /game HTTP/1.1", "Content-Length: 6")]
    public void AByteRequestSendsExactlyItsHeaders(string? body, params string[] lines)
    {
        var reply = new string('命', 2000);
        using var server = new ScriptedServer(reply);

        Assert.Equal(SysFun.String2Byte(reply), RequestBytes(server.Url, body is null ? null : SysFun.String2Byte(body)));

        string[] expected =
        [
            .. lines, $"Host: 127.0.0.1:{server.Port}", "Accept: */*", "Accept-Language: zh-cn,en-us;q=0.5",
            "Connection: keep-alive",
            "User-Agent: User-Agent:Mozilla/4.0 (compatible; MSIE 6.0; Windows NT 5.2; .NET CLR 1.0.3705",
        ];
        // Both sides are sorted because the order of headers does not matter, while a header too
        // many or too few still fails the comparison.
        Assert.Equal(expected.Order(), server.Head.Order());
        Assert.Equal(body ?? "", server.Body);
        Assert.Equal(["reply", "end"], calls);
    }

    [Fact]
    public void EveryKindOfFailureIsReportedOnceAndThenEnded()
    {
        using var refusing = new ScriptedServer("no", status: 500);
        using var breakingOff = new ScriptedServer("half", missingBytes: 4);
        // In order: a connection that cannot be made, a text that is no URL, an error status, and
        // a reply that ends 4 bytes before its promised length. The list is cleared for each URL,
        // or the words of the last round would count again.
        foreach (var url in new[] { ClosedPort, "no address", refusing.Url, breakingOff.Url })
        {
            calls.Clear();
            Assert.Null(RequestBytes(url, null));
            Assert.Equal(["failure", "end"], calls);
        }
    }

    [Fact]
    public void AReplyThatTricklesInIsCutOffAtTheOverallDeadline()
    {
        using var server = new HandServer();
        using var arrived = new SemaphoreSlim(0);
        // Calls the lower function directly, since it takes the time-out and a callback that tells
        // of arriving data. Each release of the semaphore lets the test know that a byte was read.
        var call = new Pending<byte[]>(() => BlockingRequest.Send(server.Url, null, ReplyTimeout, _ => arrived.Release()));
        server.ReadHead();
        server.Write("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n");

        // A byte every 20 s: the silence between blocks never lasts long enough to end the call.
        for (int second = 0; second < 60; second += 20)
        {
            server.Write("x");
            // The clock may move only after the client has the byte. Stepping earlier would add to
            // the silence before it, and the call could end for the wrong reason.
            Assert.True(arrived.Wait(Pending<byte[]>.Hang));
            sandbox.Host.Step(20);
        }

        Assert.IsType<TimeoutException>(call.End().Error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReplyPastTheCapIsRefusedByItsLengthOrByWhatHasArrived(bool declared)
    {
        using var server = new HandServer();
        var call = new Pending<byte[]?>(() => RequestBytes(server.Url, null));
        server.ReadHead();
        // With a declared length a single byte of body is enough, because the refusal must come
        // from the header. Without one, the end of the connection marks the end of the body, so
        // only counting what arrives can reveal the excess.
        if (declared)
        {
            server.Write($"HTTP/1.1 200 OK\r\nContent-Length: {LargestReply + 1}\r\n\r\nx");
        }
        else
        {
            server.Write("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n");
            var block = new byte[Megabyte];
            // Runs for sent = 0 to 64 MB inclusive, which is up to 65 blocks and so one past the
            // cap. It stops sooner when a write reports that the client no longer takes data.
            for (int sent = 0; sent <= LargestReply && server.Write(block); sent += block.Length) { }
            server.HangUp();
        }

        Assert.Null(call.End().Result);
        Assert.Equal(["failure", "end"], calls);
    }

    [Fact]
    public void SendingALargeBodyIsNotTimedAsWaitingForTheReply()
    {
        var body = new byte[32 * Megabyte];
        // The small receive buffer keeps the system from swallowing the whole body at once, so the
        // client is still sending while the clock is stepped.
        using var server = new HandServer(receiveBuffer: 1 << 16);
        var call = new Pending<byte[]?>(() => RequestBytes(server.Url, body));
        server.ReadHead();

        // The upload takes longer than the time-out for connecting and for the reply to begin.
        const int slowPart = 8;
        for (int second = 0; second < slowPart; second++)
        {
            server.ReadBody(Megabyte);
            sandbox.Host.Step(1);
        }
        // Takes the other 32 - 8 = 24 MB without moving the clock, and only then answers.
        server.ReadBody(body.Length - slowPart * Megabyte);
        server.Write("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok");

        Assert.Equal("ok"u8.ToArray(), call.End().Result);
        Assert.Equal(["reply", "end"], calls);
    }

    [Fact]
    public void AHandlersErrorIsAFailureWhoseTextHidesThePassword()
    {
        using var server = new ScriptedServer();
        // The password holds a space, so masking has to run up to the next ampersand and not stop
        // at the first blank.
        var url = server.Url + "?user_name=li&pwd=open sesame&v=27";

        // The failure callback adds its text itself here, not a fixed word, so the list holds the
        // message, which must equal the logged line.
        Assert.Null(G_Fun.GetHttpWebRequest4Byte(url, null, _ => throw new FormatException($"Bad reply of {url}"), calls.Add));

        Assert.Contains("user_name=li&pwd=***&v=27", Assert.Single(calls));
        Assert.Equal(calls, sandbox.Logged);
    }

    /// <summary>
    /// An empty body means GET here, whereas the byte request sends an empty array as a POST.
    /// </summary>
    [Theory]
    [InlineData("", 200, "GET", "你好")]
    [InlineData("寿命", 200, "POST", "你好")]
    [InlineData(null, 404, "GET", null)]
    public void ATextRequestHandsOverItsTextOrNull(string? body, int status, string method, string? expected)
    {
        using var server = new ScriptedServer("你好", status);
        // Starts as a text that no case expects, so that a callback handing over null can be told
        // from one that never ran.
        string? handed = "nothing";

        Assert.Equal(expected, G_Fun.GetHttpWebRequest(server.Url, body, text => handed = text));

        Assert.Equal(expected, handed);
        Assert.StartsWith(method, server.Head[0]);
    }

    /// <summary>
    /// The request carries "{}" in both cases, and the GET must leave it out.
    /// </summary>
    [Theory]
    [InlineData("POST", "{}")]
    [InlineData("GET", "")]
    public void AnEngineRequestTakesAnErrorStatusAsAReply(string method, string sent)
    {
        using var server = new ScriptedServer("no", status: 500);
        var request = RunEngineRequest(server.Url, method);

        Assert.Equal(["end"], calls);
        Assert.Equal("no"u8.ToArray(), request.download_b);
        Assert.Contains("Content-Type: application/json", server.Head);
        Assert.Equal(sent, server.Body);
    }

    [Theory]
    [InlineData(ClosedPort)]
    [InlineData("no address")]
    public void AnEngineRequestWithoutAReplyOnlyReportsTheError(string url)
    {
        Assert.False(RunEngineRequest(url, "GET").isDown());
        Assert.Equal(["error"], calls);
    }

    [Fact]
    public void AUrlSplitsIntoItsBaseAndItsPairs()
    {
        Assert.Equal(new() { ["a"] = "1", ["b"] = "2?" }, SysFun.ParseUrl("http://host/game?a=1&b=2?", out var baseUrl));
        Assert.Equal("http://host/game", baseUrl);
        Assert.All(["", "http://host", "http://host?", "http://host?a"], url => Assert.Null(SysFun.ParseUrl(url, out _)));
        Assert.Throws<ArgumentException>(() => SysFun.ParseUrl("?a=1&a=2", out _));
    }

    /// <summary>
    /// Turns each callback into one word: a good reply gives "reply", "end" and a failed one
    /// "failure", "end".
    /// </summary>
    private byte[]? RequestBytes(string url, byte[]? body) =>
        G_Fun.GetHttpWebRequest4Byte(url, body, _ => calls.Add("reply"), _ => calls.Add("failure"), () => calls.Add("end"));

    /// <summary>
    /// Sets the callbacks before the request starts and runs one frame before handing it back, so
    /// callers can check the outcome at once.
    /// </summary>
    private NetWorkGo RunEngineRequest(string url, string method)
    {
        var request = new NetWorkGo(method) { post_s = "{}" };
        request.end_cb = () => calls.Add("end");
        request.error_cb = () => calls.Add("error");
        SysFun.GetURL_Data(url, request, sandbox.Spawn(new NC_Parent()));
        sandbox.Frame();
        return request;
    }

    /// <summary>A call on a thread of its own, so that the test can play the server and step the clock meanwhile.</summary>
    private sealed class Pending<T>
    {
        // Only a guard, for a call that does not end: the tests step the clock and never wait for it.
        public static readonly TimeSpan Hang = TimeSpan.FromSeconds(20);

        private readonly Thread thread;

        public Pending(Func<T> call)
        {
            // An exception that escaped a thread would end the whole test process, so it is kept
            // for the test to inspect. A background thread does not hold the process open if the
            // call hangs.
            thread = new Thread(() =>
            {
                try
                {
                    Result = call();
                }
                catch (Exception error)
                {
                    Error = error;
                }
            })
            { IsBackground = true };
            thread.Start();
        }

        /// <summary>
        /// Read this and the error only through End, which joins the thread first; before that both
        /// may still be unset.
        /// </summary>
        public T? Result { get; private set; }
        public Exception? Error { get; private set; }

        /// <summary>Fails the test when the call goes on.</summary>
        public Pending<T> End() => thread.Join(Hang) ? this : throw new TimeoutException("The call did not end.");
    }
}
