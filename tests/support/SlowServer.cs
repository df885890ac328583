using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ostravine.Testing;

/// <summary>
/// A server that answers no request until the test answers the server function it names, so a test decides when each call
/// ends. Disposing answers whatever still waits with an error, so that no call is left hanging.
/// </summary>
public sealed class SlowServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> functions = new();
    private readonly ConcurrentDictionary<string, SemaphoreSlim> arrivals = new();
    private readonly ConcurrentDictionary<string, TaskCompletionSource<(int Status, byte[] Body)>> answers = new();
    private readonly TaskCompletionSource<(int Status, byte[] Body)> closing =
        new(TaskCreationOptions.RunContinuationsAsynchronously);

    public SlowServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAll);
    }

    public int Port { get; }

    /// <summary>The function of every request so far, in the order they came.</summary>
    public IReadOnlyList<string> Functions => [.. functions];

    /// <summary>Blocks until one more request for the function has come.</summary>
    public void WaitFor(string function)
    {
        if (!ArrivalsOf(function).Wait(TimeSpan.FromSeconds(10)))
            throw new TimeoutException($"No request for {function} came.");
    }

    /// <summary>Gives every request for the function, waiting or still to come, this reply.</summary>
    public void Answer(string function, byte[] body, int status = 200) => AnswerOf(function).TrySetResult((status, body));

    public void Answer(string function, string json) => Answer(function, Encoding.UTF8.GetBytes(json));

    public void Dispose()
    {
        closing.TrySetResult((503, []));
        listener.Dispose();
    }

    private SemaphoreSlim ArrivalsOf(string function) => arrivals.GetOrAdd(function, _ => new SemaphoreSlim(0));

    private TaskCompletionSource<(int Status, byte[] Body)> AnswerOf(string function) =>
        answers.GetOrAdd(function, _ => new(TaskCreationOptions.RunContinuationsAsynchronously));

    private async Task AcceptAll()
    {
        while (true)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync();
            }
            catch (Exception error) when (error is ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            // Latin-1 reads one character for each byte, which is what Content-Length counts.
            using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
            List<string> head = [];
            while (await reader.ReadLineAsync() is { Length: > 0 } line)
                head.Add(line);
            int length = int.Parse(head.Find(line => line.StartsWith("Content-Length:"))?.Split(':')[1] ?? "0");
            if (length > 0)
                await reader.ReadBlockAsync(new char[length]);

            string function = head.Count == 0 ? "" : FunctionOf(head[0]);
            functions.Enqueue(function);
            ArrivalsOf(function).Release();
            var (status, body) = await await Task.WhenAny(AnswerOf(function).Task, closing.Task);
            var stream = client.GetStream();
            await stream.WriteAsync(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status} Status\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n"));
            await stream.WriteAsync(body);
        }
    }

    /// <summary>The value of "fun" in a request line such as "GET /game?fun=NewGame&amp;uid=1 HTTP/1.1".</summary>
    private static string FunctionOf(string requestLine)
    {
        string target = requestLine.Split(' ')[1];
        string query = target.Contains('?') ? target[(target.IndexOf('?') + 1)..] : "";
        string[]? pair = query.Split('&').Select(pair => pair.Split('=', 2)).FirstOrDefault(pair => pair[0] == "fun");
        return pair?.ElementAtOrDefault(1) ?? "";
    }
}
