using System.Net;

namespace Ostravine.DevTools;

public sealed partial class Test
{
    // Far longer than the game's other requests get, since a library is large.
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromMinutes(2);

    /// <summary>The task of a GET. A network error is logged, and then no callback runs.</summary>
    public IEnumerable<Wait> GetUrl(string url, NetWorkGo n_go)
    {
        Log.Info("GetUrl " + Passwords.Mask(url));
        return Exchange(HttpMethod.Get, url, [], reply =>
        {
            n_go.download_b = reply;
            Log.Info("len + " + reply.Length);
            n_go.end_cb?.Invoke();
        });
    }

    /// <summary>The task of a POST, of whose reply only the length is printed.</summary>
    public IEnumerable<Wait> PostUrl(string url, string postData) => Exchange(
        HttpMethod.Post, url, SysFun.String2Byte(postData), reply => Log.Info("len + " + SysFun.Byte2String(reply).Length));

    private void Fetch(string url, Action<byte[]> then)
    {
        var request = new NetWorkGo("GET");
        request.end_cb = () => then(request.download_b ?? []);
        RunTask(GetUrl(url, request));
    }

    private IEnumerable<Wait> Exchange(HttpMethod method, string url, byte[] body, Action<byte[]> replied)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Error($"'{Passwords.Mask(url)}' is not a web address.");
            yield break;
        }

        var call = download_web = WebCall.SendJson(method, address, body, RequestTimeout);
        yield return Wait.Until(() => call.IsDone);

        download_web = null;
        if (call.NetworkError is { } error)
        {
            Log.Error(error);
            yield break;
        }

        // An error page counts as an empty reply: read as a version, one in JSON would pass for "up to date".
        bool refused = call.Status >= HttpStatusCode.BadRequest;
        if (refused)
            Log.Error($"The server answered with status {(int)call.Status}.");
        replied(refused ? [] : call.Body);
    }
}
