using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Ostravine.Server;

/// <summary>One call's query pairs and body. Reading anything that is missing or malformed refuses the call.</summary>
internal sealed class Request
{
    private const int MaxBodyBytes = 16 << 20;
    private const int MaxPairLength = 128;

    private readonly IQueryCollection pairs;

    private Request(HttpRequest http, byte[] body)
    {
        pairs = http.Query;
        Address = http.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None;
        Body = body;
        Uid = Text("uid");
    }

    /// <summary>Who calls. It is the only credential there is: never log it or pass it to another player.</summary>
    public string Uid { get; }

    public IPAddress Address { get; }

    public byte[] Body { get; }

    public static async Task<Request> ReadAsync(HttpRequest http)
    {
        try
        {
            return new Request(http, await ReadBodyAsync(http));
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            throw new Refusal("数据没有传完，请重试");
        }
    }

    // A repeated pair is malformed: an unescaped "&" in a typed value could otherwise smuggle one in.
    public string Text(string name) =>
        pairs[name] is [{ Length: > 0 and <= MaxPairLength } value] ? value : throw Malformed();

    public int Number(string name, int min = 0, int max = int.MaxValue) =>
        int.TryParse(Text(name), NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Malformed();

    public T Record<T>() where T : class => Json.TryRead<T>(Json.TextOf(Body)) ?? throw Malformed();

    public static Refusal Malformed() => new("填写的内容不完整或有误");

    private static async Task<byte[]> ReadBodyAsync(HttpRequest http)
    {
        if (http.ContentLength > MaxBodyBytes)
            throw TooLarge();

        // A chunked body declares no length, so the limit is also checked as it arrives.
        using var body = new MemoryStream();
        while (true)
        {
            var read = await http.BodyReader.ReadAsync();
            foreach (var segment in read.Buffer)
                body.Write(segment.Span);
            http.BodyReader.AdvanceTo(read.Buffer.End);
            if (body.Length > MaxBodyBytes)
                throw TooLarge();
            if (read.IsCompleted)
                return body.ToArray();
        }
    }

    private static Refusal TooLarge() => new($"数据太大，不能超过{MaxBodyBytes >> 20}MB");
}
