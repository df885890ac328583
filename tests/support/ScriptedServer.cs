using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ostravine.Testing;

/// <summary>Answers one request with a fixed reply, and keeps the request as it came over the wire.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    /// <param name="missingBytes">How much more the reply promises than it delivers.</param>
    public ScriptedServer(string reply = "", int status = 200, int missingBytes = 0)
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var length = Encoding.UTF8.GetByteCount(reply) + missingBytes;
        _ = Task.Run(() => Answer($"HTTP/1.1 {status} Status\r\nConnection: close\r\nContent-Length: {length}\r\n\r\n{reply}"));
    }

    public int Port { get; }
    public string Url => $"http://127.0.0.1:{Port}/game";

    /// <summary>The request line, then the headers.</summary>
    public List<string> Head { get; } = [];
    public string Body { get; private set; } = "";

    public void Dispose() => listener.Dispose();

    private async Task Answer(string reply)
    {
        using var client = await listener.AcceptTcpClientAsync();
        // Latin-1 reads one character for each byte, which is what Content-Length counts.
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            Head.Add(line);

        var body = new char[int.Parse(Head.Find(line => line.StartsWith("Content-Length:"))?.Split(':')[1] ?? "0")];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        Body = Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body));
        await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(reply));
    }
}
