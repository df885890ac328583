namespace Ostravine.Core;

/// <summary>One HTTP exchange on the calling thread, with the headers that the game server expects.</summary>
public static class BlockingRequest
{
    private const int BlockSize = 1024;

    // A slow download may take as long as it needs, but a dead one must end: the player's input is off meanwhile.
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(30);

    private static readonly (string Name, string Value)[] Headers =
    [
        ("User-Agent", "User-Agent:Mozilla/4.0 (compatible; MSIE 6.0; Windows NT 5.2; .NET CLR 1.0.3705"),
        ("Accept", "*/*"),
        ("Accept-Language", "zh-cn,en-us;q=0.5"),
        ("Connection", "keep-alive"),
    ];

    /// <summary>A POST when there is a body, else a GET. Any failure, an error status too, is thrown.</summary>
    /// <param name="timeout">For connecting and for the reply to begin.</param>
    public static byte[] Send(string url, byte[]? body, TimeSpan timeout)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, url);
        request.Content = body is null ? null : new ByteArrayContent(body);
        foreach (var (name, value) in Headers)
            request.Headers.TryAddWithoutValidation(name, value);

        using var deadline = new CancellationTokenSource(timeout, App.Host.Clock);
        using var reply = WebCall.Client.Send(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
        reply.EnsureSuccessStatusCode();
        deadline.CancelAfter(LongestSilence);
        return WebCall.ReadBody(reply.Content, BlockSize, _ => deadline.CancelAfter(LongestSilence), deadline.Token);
    }
}
