using System.Net;

namespace Ostravine.Core;

/// <summary>One HTTP exchange on the calling thread, with the headers that the game server expects.</summary>
public static class BlockingRequest
{
    private const int BlockSize = 1024;

    private static readonly (string Name, string Value)[] Headers =
    [
        ("User-Agent", "User-Agent:Mozilla/4.0 (compatible; MSIE 6.0; Windows NT 5.2; .NET CLR 1.0.3705"),
        ("Accept", "*/*"),
        ("Accept-Language", "zh-cn,en-us;q=0.5"),
        ("Connection", "keep-alive"),
    ];

    /// <summary>
    /// A POST when there is a body, else a GET. Any failure, an error status too, is thrown. A slow transfer may take its
    /// time, but a dead or endless one ends: the player's input is off meanwhile, and on the main thread so is the window.
    /// </summary>
    /// <param name="timeout">For connecting and for the reply to begin; sending the body is bounded by the silence between
    /// its blocks and by the overall deadline.</param>
    /// <param name="arrived">After each block of the reply, the size so far.</param>
    public static byte[] Send(string url, byte[]? body, TimeSpan timeout, Action<long>? arrived = null)
    {
        var clock = App.Host.Clock;
        using var overall = new CancellationTokenSource(WebLimits.OverallDeadline, clock);
        using var phase = new CancellationTokenSource(timeout, clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(overall.Token, phase.Token, WebCall.Ending);
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, url);
        request.Content = body is null ? null : new BodyContent(body, phase, timeout);
        foreach (var (name, value) in Headers)
            request.Headers.TryAddWithoutValidation(name, value);

        try
        {
            using var reply = WebCall.Client.Send(request, HttpCompletionOption.ResponseHeadersRead, either.Token);
            reply.EnsureSuccessStatusCode();
            phase.CancelAfter(WebLimits.LongestSilence);
            return WebCall.ReadBody(reply.Content, BlockSize, size =>
            {
                phase.CancelAfter(WebLimits.LongestSilence);
                arrived?.Invoke(size);
            }, either.Token);
        }
        // A cancelled transfer may surface as any error of the connection that it closed.
        catch (Exception cut) when (WebCall.AreCut)
        {
            throw new OperationCanceledException(WebCall.CutMessage, cut);
        }
        catch (Exception cut) when (overall.IsCancellationRequested)
        {
            throw new TimeoutException($"The call took longer than {WebLimits.OverallDeadline.TotalSeconds} s.", cut);
        }
        catch (Exception cut) when (phase.IsCancellationRequested)
        {
            throw new TimeoutException("The server was silent for too long.", cut);
        }
    }

    /// <summary>
    /// A body that is sent in blocks. While it goes, the time-out for connecting gives way to the silence window between
    /// blocks; once it has gone, the time-out runs again for the reply to begin.
    /// </summary>
    private sealed class BodyContent(byte[] body, CancellationTokenSource phase, TimeSpan timeout) : HttpContent
    {
        private const int SendBlock = 1 << 16;

        protected override void SerializeToStream(Stream stream, TransportContext? context, CancellationToken cancellationToken)
        {
            for (int start = 0; start < body.Length; start += SendBlock)
            {
                phase.CancelAfter(WebLimits.LongestSilence);
                stream.Write(body, start, Math.Min(SendBlock, body.Length - start));
            }
            phase.CancelAfter(timeout);
        }

        protected override async Task SerializeToStreamAsync(
            Stream stream, TransportContext? context, CancellationToken cancellationToken)
        {
            for (int start = 0; start < body.Length; start += SendBlock)
            {
                phase.CancelAfter(WebLimits.LongestSilence);
                await stream.WriteAsync(body.AsMemory(start, Math.Min(SendBlock, body.Length - start)), cancellationToken);
            }
            phase.CancelAfter(timeout);
        }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            SerializeToStreamAsync(stream, context, CancellationToken.None);

        protected override bool TryComputeLength(out long length)
        {
            length = body.Length;
            return true;
        }
    }
}
