using System.Net;

namespace Ostravine.Engine;

/// <summary>An HTTP exchange that runs in the background while a task waits for <see cref="IsDone"/>.</summary>
public sealed class WebCall
{
    private volatile bool isDone;

    /// <summary>The process's one client. It has no time-out of its own, so every caller brings one.</summary>
    public static HttpClient Client { get; } =
        new(new SocketsHttpHandler { Proxy = new DirectToLoopback(), UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    public bool IsDone => isDone;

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
            using var reply = Client.Send(message, deadline.Token);
            using var body = new MemoryStream();
            reply.Content.ReadAsStream().CopyTo(body);
            (Status, Body) = (reply.StatusCode, body.ToArray());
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

    /// <summary>The system's proxy, except for this machine: a proxy could not reach the embedded server.</summary>
    private sealed class DirectToLoopback : IWebProxy
    {
        public ICredentials? Credentials { get => HttpClient.DefaultProxy.Credentials; set { } }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
