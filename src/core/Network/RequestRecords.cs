namespace Ostravine.Core;

/// <summary>The arguments of a request that runs on a worker thread.</summary>
public class httpC
{
    public Action<string?>? cb;
    public Action<string>? failed_cb;
    public Action<byte[]>? b_cb;
    public Action? end_cb;
    public string url = "";
    public string? postData;
    public byte[]? b_post_d;
}

/// <summary>A request whose callbacks run on the main thread.</summary>
public class NetWorkGo(string t)
{
    /// <summary>The body of the reply, whatever its status.</summary>
    public byte[]? download_b;
    public Action? end_cb;
    public Action? start_cb;

    /// <summary>Called in place of <see cref="end_cb"/> when no reply came.</summary>
    public Action? error_cb;
    public WebCall? web_r;

    /// <summary>"GET" or "POST".</summary>
    public string type = t;

    /// <summary>The body of a POST.</summary>
    public string? post_s;

    public bool isDown() => download_b is { Length: > 0 };
}
