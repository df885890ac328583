/*
 * Answers HTTP requests over a plain TCP socket with bytes looked up by path in Files. The
 * constructor listens, offers a sound library and starts Serve in the background, which passes
 * each connection to Answer. Tests change Files or BreaksOff before the client asks, since the
 * serving task reads them without a lock, and look at Requests afterwards.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Ostravine.DevTools.Tests;

/// <summary>An update server on this machine. It begins by offering a library that is rightly hashed and signed.</summary>
internal sealed class UpdateServer : IDisposable
{
    public const string VersionPath = "//Game_QMRB_HT";
    public const string LibraryPath = "/logic.dll";
    public const string SignaturePath = "/logic.dll.sig";

    /// <summary>
    /// The pattern repeats every 251 bytes, so byte 256 is 5 and not 0: buffers of 256 bytes that
    /// were swapped or repeated would change the hash.
    /// </summary>
    public static readonly byte[] Library = [.. Enumerable.Range(0, 200_000).Select(index => (byte)(index % 251))];
    public static readonly string Md5 = Convert.ToHexStringLower(MD5.HashData(Library));

    /// <summary>
    /// Port 0 lets the system pick a free one, so servers can run side by side.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public UpdateServer()
    {
        // Must come first, because the port in Url is known only once the listener has started.
        listener.Start();
        Offer(Md5, Url + LibraryPath);
        Files[LibraryPath] = Library;
        Files[SignaturePath] = Sign(Library);
        _ = Task.Run(Serve);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public string Url => $"http://127.0.0.1:{Port}";
    public string PublicKey => key.ExportSubjectPublicKeyInfoPem();
    public Dictionary<string, byte[]> Files { get; } = [];
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>A path whose reply breaks off half way.</summary>
    public string? BreaksOff { get; set; }

    public void Offer(string? md5, string url) =>
        Files[VersionPath] = Encoding.UTF8.GetBytes(G_Fun.getObToJosn(new UpdateDLL_Ret { md5 = md5, url = url }));

    public byte[] Sign(byte[] data, DSASignatureFormat format = DSASignatureFormat.Rfc3279DerSequence) =>
        key.SignData(data, HashAlgorithmName.SHA256, format);

    public void Dispose()
    {
        listener.Dispose();
        key.Dispose();
    }

    // Ends with the error that disposing of the listener raises.
    private async Task Serve()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            Answer(client.GetStream());
        }
    }

    private void Answer(NetworkStream stream)
    {
        using var reader = new StreamReader(stream);
        string target = reader.ReadLine()!.Split(' ')[1];
        // Reads the headers up to the blank line; closing a socket with unread input can reset the
        // connection before the reply arrives.
        while (reader.ReadLine() is { Length: > 0 }) { }
        Requests.Enqueue(target);

        // The query is dropped for the look-up only; Requests keeps it.
        string path = target.Split('?')[0];
        var (status, body) = Files.TryGetValue(path, out var file) ? (200, file) : (404, """{"error":"absent"}"""u8.ToArray());
        string head = $"HTTP/1.1 {status} -\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        stream.Write(Encoding.ASCII.GetBytes(head));
        // The header still gives the full length, so the client can tell that half is missing.
        stream.Write(body, 0, path == BreaksOff ? body.Length / 2 : body.Length);
    }
}
