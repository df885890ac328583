using System.Net.Sockets;

namespace Ostravine.Core;

public sealed partial class G_Fun
{
    /// <inheritdoc cref="SysFun.getNimboUID"/>
    public static string getUID() => SysFun.getNimboUID();

    /// <summary>A blocking request; null after a failure. An error inside <paramref name="cb"/> is a failure too.</summary>
    /// <param name="postData">The body of a POST; null sends a GET.</param>
    /// <param name="end_cb">Always runs, and always last.</param>
    public static byte[]? GetHttpWebRequest4Byte(
        string url, byte[]? postData = null, Action<byte[]>? cb = null, Action<string>? fail_cb = null, Action? end_cb = null)
    {
        try
        {
            var reply = BlockingRequest.Send(url, postData, WebLimits.ReplyTimeout);
            cb?.Invoke(reply);
            return reply;
        }
        catch (Exception error)
        {
            var text = Passwords.Mask(error.ToString());
            // Every call in flight ends so when the game ends, and the reason is all there is to say.
            Print(WebCall.AreCut ? WebCall.CutMessage : text);
            fail_cb?.Invoke(text);
            return null;
        }
        finally
        {
            end_cb?.Invoke();
        }
    }

    /// <summary>A blocking request for text; a failure gives null, to <paramref name="cb"/> too.</summary>
    public static string? GetHttpWebRequest(string url, string? postData = null, Action<string?>? cb = null)
    {
        string? reply = null;
        try
        {
            var body = string.IsNullOrEmpty(postData) ? null : SysFun.String2Byte(postData);
            reply = SysFun.Byte2String(BlockingRequest.Send(url, body, WebLimits.TextReplyTimeout)).TrimStart('\uFEFF');
        }
        catch (Exception error)
        {
            Print(Passwords.Mask(IsEverydayFailure(error) ? error.Message : error.ToString()));
        }
        cb?.Invoke(reply);
        return reply;
    }

    /// <summary>
    /// A server that cannot be reached, is silent, breaks off or sends more than is read, and an address that does not parse:
    /// their messages say all that a reader needs. Any other error is a slip, and keeps its stack.
    /// </summary>
    private static bool IsEverydayFailure(Exception error) =>
        error is HttpRequestException or TimeoutException or IOException or SocketException or UriFormatException
            or OperationCanceledException or InvalidDataException;

    /// <summary><see cref="GetHttpWebRequest4Byte"/> on a thread of its own, where the callbacks run too.</summary>
    public static void GetHttpWebRequestThread4Byte(
        string url, byte[]? postData, Action<byte[]>? cb, Action<string>? fail_cb = null, Action? end_cb = null)
    {
        var call = new httpC { url = url, b_post_d = postData, b_cb = cb, failed_cb = fail_cb, end_cb = end_cb };
        App.Background.Run(() => GetHttpWebRequest4Byte(call.url, call.b_post_d, call.b_cb, call.failed_cb, call.end_cb));
    }

    /// <summary><see cref="GetHttpWebRequest"/> on a thread of its own, where the callback runs too.</summary>
    public static void GetHttpWebRequestThread(string url, string? postData, Action<string?>? cb)
    {
        var call = new httpC { url = url, postData = postData, cb = cb };
        App.Background.Run(() => GetHttpWebRequest(call.url, call.postData, call.cb));
    }

    /// <summary>The rest of a stream.</summary>
    public static byte[] StreamToBytes(Stream stream)
    {
        using var rest = new MemoryStream();
        stream.CopyTo(rest);
        return rest.ToArray();
    }
}
