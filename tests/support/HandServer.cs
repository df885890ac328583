using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ostravine.Testing;

/// <summary>
/// A server for one request that the test drives step by step: it reads the request and writes the reply in the parts and
/// at the moments that the test chooses, in between steps of the clock.
/// </summary>
public sealed class HandServer : IDisposable
{
    // Only a guard: a read that waits this long means the client has stopped, and the test fails rather than hangs.
    private static readonly TimeSpan Hang = TimeSpan.FromSeconds(20);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private TcpClient? client;
    private NetworkStream? stream;

    /// <param name="receiveBuffer">A small buffer keeps a large request body from being taken in before it is read.</param>
    public HandServer(int receiveBuffer = 0)
    {
        if (receiveBuffer > 0)
            listener.Server.ReceiveBufferSize = receiveBuffer;
        listener.Start();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/game";

    /// <summary>Waits for the request and reads its line and headers, leaving its body unread.</summary>
    public List<string> ReadHead()
    {
        var accepting = listener.AcceptTcpClientAsync();
        if (!accepting.Wait(Hang))
            throw new TimeoutException("No request came.");
        client = accepting.Result;
        stream = client.GetStream();
        stream.ReadTimeout = (int)Hang.TotalMilliseconds;

        List<string> head = [];
        while (ReadLine() is { Length: > 0 } line)
            head.Add(line);
        return head;
    }

    /// <summary>Reads exactly so many bytes of the body.</summary>
    public void ReadBody(long count)
    {
        var block = new byte[1 << 16];
        for (long left = count; left > 0;)
        {
            int read = Stream.Read(block, 0, (int)Math.Min(block.Length, left));
            left -= read > 0 ? read : throw new EndOfStreamException("The client hung up.");
        }
    }

    public void Write(string text) => Write(Encoding.UTF8.GetBytes(text));

    /// <summary>Writes, and gives false when the client has hung up.</summary>
    public bool Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            Stream.Write(bytes);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Ends the connection, which ends a reply of undeclared length.</summary>
    public void HangUp() => client?.Dispose();

    public void Dispose()
    {
        client?.Dispose();
        listener.Dispose();
    }

    private string ReadLine()
    {
        var line = new StringBuilder();
        for (int next = Stream.ReadByte(); next != '\n'; next = Stream.ReadByte())
            line.Append(next >= 0 ? (char)next : throw new EndOfStreamException("The client hung up."));
        return line.ToString().TrimEnd('\r');
    }

    private NetworkStream Stream => stream ?? throw new InvalidOperationException("No request has been read.");
}
