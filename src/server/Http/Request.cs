using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Ostravine.Server;

/// <summary>
/// One call's query pairs and body. Reading anything that is missing or malformed refuses the call. Disposing it gives the
/// body's room back to the budget.
/// </summary>
internal sealed class Request : IDisposable
{
    public const int MaxBodyBytes = 16 << 20;
    private const int MaxPairLength = 128;

    /// <summary>The client's own deadline for a whole call: a body that takes longer has no one waiting for its answer.</summary>
    private static readonly TimeSpan LongestBody = TimeSpan.FromSeconds(60);

    private readonly IQueryCollection pairs;
    private readonly List<IDisposable> rooms;

    private Request(HttpRequest http, byte[] body, IDisposable room)
    {
        pairs = http.Query;
        Address = http.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None;
        Body = body;
        Aborted = http.HttpContext.RequestAborted;
        rooms = [room];
        Uid = Text("uid");
    }

    /// <summary>Who calls. It is the only credential there is: never log it or pass it to another player.</summary>
    public string Uid { get; }

    public IPAddress Address { get; }

    public byte[] Body { get; }

    /// <summary>The client has gone.</summary>
    public CancellationToken Aborted { get; }

    /// <summary>The bytes of the stored packages that the call has taken room to send; see <see cref="Keep"/>.</summary>
    public long Sent { get; private set; }

    public static async Task<Request> ReadAsync(HttpRequest http, BodyBudget budget, TimeProvider clock)
    {
        if (http.ContentLength > MaxBodyBytes)
            throw TooLarge();

        var room = await budget.TakeOrRefuseAsync(RoomFor(http), clock, http.HttpContext.RequestAborted);
        try
        {
            using var deadline = new CancellationTokenSource(LongestBody, clock);
            using var either = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, http.HttpContext.RequestAborted);
            return new Request(http, await ReadBodyAsync(http, either.Token), room);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            room.Dispose();
            // The body's array was made at its declared size, however little of it came.
            Memory.AfterLarge(http.ContentLength ?? 0);
            throw new Refusal("数据没有传完，请重试");
        }
        catch
        {
            room.Dispose();
            throw;
        }
    }

    /// <summary>Holds <paramref name="room"/> until the reply has been made, for a package of <paramref name="bytes"/>.</summary>
    public void Keep(IDisposable room, long bytes)
    {
        rooms.Add(room);
        Sent += bytes;
    }

    public void Dispose() => rooms.ForEach(room => room.Dispose());

    // A repeated pair is malformed: an unescaped "&" in a typed value could otherwise smuggle one in.
    public string Text(string name) =>
        pairs[name] is [{ Length: > 0 and <= MaxPairLength } value] ? value : throw Malformed();

    public int Number(string name, int min = 0, int max = int.MaxValue) =>
        int.TryParse(Text(name), NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Malformed();

    public T Record<T>() where T : class => Json.TryRead<T>(Json.TextOf(Body)) ?? throw Malformed();

    public static Refusal Malformed() => new("填写的内容不完整或有误");

    // A chunked body declares no length, and its buffer may grow to twice the largest body before the limit stops it.
    private static long RoomFor(HttpRequest http) =>
        http.HttpContext.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: false } ? 0
        : http.ContentLength ?? 2L * MaxBodyBytes;

    private static async Task<byte[]> ReadBodyAsync(HttpRequest http, CancellationToken giveUp)
    {
        if (http.ContentLength is { } length)
            return await ReadDeclaredAsync(http, (int)length, giveUp);

        // The limit is checked as the body arrives.
        using var body = new MemoryStream();
        while (true)
        {
            var read = await http.BodyReader.ReadAsync(giveUp);
            foreach (var segment in read.Buffer)
                body.Write(segment.Span);
            http.BodyReader.AdvanceTo(read.Buffer.End);
            if (body.Length > MaxBodyBytes)
                throw TooLarge();
            if (read.IsCompleted)
                return body.ToArray();
        }
    }

    // Into an array of the declared size, which is all the room that the body takes.
    private static async Task<byte[]> ReadDeclaredAsync(HttpRequest http, int length, CancellationToken giveUp)
    {
        var body = new byte[length];
        var filled = 0;
        while (true)
        {
            var read = await http.BodyReader.ReadAsync(giveUp);
            foreach (var segment in read.Buffer)
            {
                segment.Span.CopyTo(body.AsSpan(filled));
                filled += segment.Length;
            }
            http.BodyReader.AdvanceTo(read.Buffer.End);
            if (read.IsCompleted)
                return filled == length ? body : throw new IOException("The body ended before its declared length.");
        }
    }

    private static Refusal TooLarge() => new($"数据太大，不能超过{MaxBodyBytes >> 20}MB");
}
