namespace Ostravine.Editor;

/// <summary>
/// The workshop's calls to the game server. The player waits for each, a failure or refusal is toasted, and replies are read
/// on the worker thread and acted on in the main one.
/// </summary>
internal static class ServerCall
{
    /// <summary>One pair of a query, safe whatever the value holds.</summary>
    public static string Pair(string name, object? value) => $"&{name}={Uri.EscapeDataString($"{value}")}";

    public static void Send<TReply>(string fun, Action<TReply> accepted, string? query = null, object? body = null)
        where TReply : GE_NormalRC => SendRaw(fun, bytes => Accept(bytes, accepted), query, body);

    /// <param name="replied">Runs on the worker thread; an error in it counts as a failed connection.</param>
    /// <param name="body">A record, or bytes that are sent as they are.</param>
    public static void SendRaw(string fun, Action<byte[]> replied, string? query = null, object? body = null) =>
        G_Report.GI().HttpUpload4Thread(fun, query, body is null ? null : body as byte[] ?? SysFun.JsonGo2Byte(body), replied);

    /// <summary>Reads a reply and, unless it is a refusal, hands it to the main thread.</summary>
    public static void Accept<TReply>(byte[] json, Action<TReply> accepted) where TReply : GE_NormalRC
    {
        var reply = SysFun.Byte2JsonGo<TReply>(json);
        if (G_Report.ShowNormalRC(reply))
            Loom.QueueOnMainThread(() => accepted(reply));
    }

    /// <summary>The JSON in a reply that carries a game's content.</summary>
    public static byte[] Unpack(byte[] packed) =>
        SysFun.DecompressByteLZMA(null, UpdateEventG.m_ase_key, packed, isCompress: true);
}
