using System.Net;
using System.Net.Sockets;

namespace Ostravine.Desktop.Tests;

/// <summary>
/// Takes every connection and never answers: a server that hangs, or an X display that never lets its client in. It may
/// begin a reply and never end it.
/// </summary>
internal sealed class SilentListener : IDisposable
{
    // An X display n listens on the port 6000 + n.
    private const int FirstDisplayPort = 6000;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TcpListener listener;
    private readonly List<Socket> held = [];
    private readonly CancellationTokenSource stop = new();
    private readonly SemaphoreSlim called = new(0);
    private readonly byte[] beginning;

    private SilentListener(TcpListener listener, byte[] beginning)
    {
        (this.listener, this.beginning) = (listener, beginning);
        _ = Task.Run(HoldCalls);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>The name under which programs find it as their display.</summary>
    public string DisplayName => $"127.0.0.1:{Port - FirstDisplayPort}";

    public static SilentListener Server(bool replyBegun = false)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var beginning = "HTTP/1.1 200 OK\r\nContent-Length: 1000\r\n\r\n{\"version\":"u8;
        return new SilentListener(listener, replyBegun ? beginning.ToArray() : []);
    }

    public static SilentListener Display()
    {
        for (int number = 150; ; number++)
        {
            var listener = new TcpListener(IPAddress.Loopback, FirstDisplayPort + number);
            try
            {
                listener.Start();
                return new SilentListener(listener, []);
            }
            catch (SocketException) when (number < 250)
            {
                listener.Dispose();
            }
        }
    }

    public void WaitForACall() => Assert.True(called.Wait(Patience), "Nobody called.");

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            foreach (var socket in held)
                socket.Dispose();
        }
    }

    private async Task HoldCalls()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var socket = await listener.AcceptSocketAsync(stop.Token);
                lock (held)
                    held.Add(socket);
                if (beginning.Length > 0)
                    socket.Send(beginning);
                called.Release();
            }
        }
        catch (Exception) when (stop.IsCancellationRequested)
        {
        }
    }
}
