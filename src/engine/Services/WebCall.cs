using System.Net;

namespace Ostravine.Engine;

/// <summary>An HTTP exchange that runs in the background while a task waits for <see cref="IsDone"/>.</summary>
public sealed class WebCall
{
    private const int BlockSize = 1 << 16;

    /// <summary>What a call that <see cref="CutAll"/> has cut fails with.</summary>
    public const string CutMessage = "The call was cut, as the game ends.";

    // Replaced when a game starts, since a process may hold one game after another.
    private static volatile CancellationTokenSource ending = new();

    private volatile bool isDone;
    private volatile float progress;

    /// <summary>The process's one client. It has no time-out of its own, so every caller brings one.</summary>
    public static HttpClient Client { get; } =
        new(new SocketsHttpHandler { Proxy = new DirectToLoopback(), UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Cancelled once the game ends; every call links it into its deadline, for the reading of a body too.</summary>
    public static CancellationToken Ending => ending.Token;

    /// <summary>Whether the calls have been cut because the game ends: a call that fails then has failed for that alone.</summary>
    public static bool AreCut => ending.IsCancellationRequested;

    /// <summary>
    /// Makes every call in flight, and every later one, give up at once and fail as usual; from any thread. The game may be
    /// waiting for a reply, as the version check does, and would hear that it must end only once the reply came.
    /// </summary>
    public static void CutAll()
    {
        ending.Cancel();
        Client.CancelPendingRequests();
    }

    internal static void BeginAnew() => ending = new();

    public bool IsDone => isDone;

    /// <summary>The share of the reply that has arrived. A reply of unknown length jumps from 0 to 1.</summary>
    public float Progress => progress;

    /// <summary>Why no reply came. An error status is a reply.</summary>
    public string? NetworkError { get; private set; }

    public HttpStatusCode Status { get; private set; }
    public byte[] Body { get; private set; } = [];

    /// <summary>Sends <paramref name="body"/>, even an empty one, marked as JSON.</summary>
    public static WebCall SendJson(HttpMethod method, Uri address, byte[] body, TimeSpan timeout)
    {
        var content = new ByteArrayContent(body) { Headers = { ContentType = new("application/json") } };
        var message = new HttpRequestMessage(method, address) { Content = content };
        var call = new WebCall();
        var clock = App.Host.Clock;
        App.Background.Run(() => call.Exchange(message, timeout, clock));
        return call;
    }

    /// <summary>
    /// Reads a reply on the calling thread. After each block, <paramref name="arrived"/> gets the size so far. A reply
    /// larger than <see cref="WebLimits.LargestReply"/> is refused as soon as it says so or grows so.
    /// </summary>
    public static byte[] ReadBody(HttpContent content, int blockSize, Action<long> arrived, CancellationToken deadline)
    {
        long? declared = content.Headers.ContentLength;
        if (declared > WebLimits.LargestReply)
            throw TooLarge();
        using var stream = content.ReadAsStream(deadline);
        using var body = new MemoryStream((int)(declared ?? 0));
        var block = new byte[blockSize];

        // Only the asynchronous read can be cancelled.
        while (stream.ReadAsync(block, 0, block.Length, deadline).GetAwaiter().GetResult() is > 0 and var count)
        {
            if (body.Length + count > WebLimits.LargestReply)
                throw TooLarge();
            body.Write(block, 0, count);
            arrived(body.Length);
        }
        return body.ToArray();
    }

    private static InvalidDataException TooLarge() =>
        new($"The reply is larger than {WebLimits.LargestReply >> 20} MiB, and is refused.");

    private void Exchange(HttpRequestMessage message, TimeSpan timeout, TimeProvider clock)
    {
        try
        {
            using var timer = new CancellationTokenSource(timeout, clock);
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, Ending);
            using var reply = Client.Send(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            long? expected = reply.Content.Headers.ContentLength;
            Body = ReadBody(reply.Content, BlockSize, received => NoteProgress(received, expected), deadline.Token);
            Status = reply.StatusCode;
            progress = 1;
        }
        catch (Exception error)
        {
            NetworkError = AreCut ? CutMessage : error.Message;
        }
        finally
        {
            message.Dispose();
            isDone = true;
        }
    }

    private void NoteProgress(long received, long? expected)
    {
        if (expected is { } length)
            progress = (float)received / length;
    }

    /// <summary>The system's proxy, except for this machine: a proxy could not reach the embedded server.</summary>
    private sealed class DirectToLoopback : IWebProxy
    {
        public ICredentials? Credentials { get => HttpClient.DefaultProxy.Credentials; set { } }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
