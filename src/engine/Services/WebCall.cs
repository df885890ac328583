using System.Net;

namespace Ostravine.Engine;

/// <summary>An HTTP exchange that runs in the background while a task waits for <see cref="IsDone"/>.</summary>
public sealed class WebCall
{
    private const int BlockSize = 1 << 16;

    private volatile bool isDone;
    private volatile float progress;

    /// <summary>The process's one client. It has no time-out of its own, so every caller brings one.</summary>
    public static HttpClient Client { get; } =
        new(new SocketsHttpHandler { Proxy = new DirectToLoopback(), UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    public bool IsDone => isDone;

    /// <summary>The share of the reply that has arrived. A reply of unknown length jumps from 0 to 1.</summary>
    public float Progress => progress;

    /// <summary>Why no reply came. An error status is a reply.</summary>
    public string? NetworkError { get; private set; }

    public HttpStatusCode Status { get; private set; }
    public byte[] Body { get; private set; } = [];

    /// <summary>Sends <paramref name="message"/> and disposes of it afterwards.</summary>
    public static WebCall Send(HttpRequestMessage message, TimeSpan timeout)
    {
        var request = new WebCall();
        App.Background.Run(() => request.Exchange(message, timeout));
        return request;
    }

    private void Exchange(HttpRequestMessage message, TimeSpan timeout)
    {
        try
        {
            using var deadline = new CancellationTokenSource(timeout);
            using var reply = Client.Send(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            (Status, Body) = (reply.StatusCode, Read(reply.Content, deadline.Token));
            progress = 1;
        }
        catch (Exception error)
        {
            NetworkError = error.Message;
        }
        finally
        {
            message.Dispose();
            isDone = true;
        }
    }

    private byte[] Read(HttpContent content, CancellationToken deadline)
    {
        using var stream = content.ReadAsStream(deadline);
        using var body = new MemoryStream();
        var block = new byte[BlockSize];

        // Only the asynchronous read can be cancelled.
        while (stream.ReadAsync(block, 0, block.Length, deadline).GetAwaiter().GetResult() is > 0 and var count)
        {
            body.Write(block, 0, count);
            if (content.Headers.ContentLength is { } length)
                progress = (float)body.Length / length;
        }
        return body.ToArray();
    }

    /// <summary>The system's proxy, except for this machine: a proxy could not reach the embedded server.</summary>
    private sealed class DirectToLoopback : IWebProxy
    {
        public ICredentials? Credentials { get => HttpClient.DefaultProxy.Credentials; set { } }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
