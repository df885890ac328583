using System.Buffers.Binary;
using System.Net;

namespace Ostravine.Server;

/// <summary>
/// What each network (<see cref="AddressKey"/>) may make the server store in a day, in bytes of request bodies. A day turns
/// at the server's midnight; the counts live in memory, so a restart forgives them.
/// </summary>
internal sealed class DailyWrites(TimeProvider clock, long bytesPerDay, int maxNetworks = DailyWrites.MaxNetworks)
{
    /// <summary>What a write counts at the least, for the rows that it adds beside its body.</summary>
    public const int LeastPerWrite = 1 << 10;

    /// <summary>
    /// The networks counted in a day, about 40 MB of counts. An attacker with addresses to spare could otherwise make the
    /// table take memory without end; no server of friends hears from so many networks in a day.
    /// </summary>
    public const int MaxNetworks = 1 << 20;

    private readonly Lock gate = new();
    private readonly Dictionary<ulong, long> written = [];
    private int day;

    /// <summary>Refuses a write that would take its network past the day's bound.</summary>
    public void Check(Request request) => Check(request.Address, Cost(request));

    public void Count(Request request) => Count(request.Address, Cost(request));

    /// <inheritdoc cref="Check(Request)"/>
    public void Check(IPAddress address, long bytes)
    {
        lock (gate)
        {
            TurnDay();
            var network = Network(address);
            if (!written.TryGetValue(network, out var sum) && written.Count >= maxNetworks)
                throw new Refusal("今天上传的网络太多了，请明天再试");
            if (sum + bytes > bytesPerDay)
                throw new Refusal("今天从你的网络上传的数据太多了，请明天再试");
        }
    }

    public void Count(IPAddress address, long bytes)
    {
        lock (gate)
        {
            TurnDay();
            var network = Network(address);
            if (written.ContainsKey(network) || written.Count < maxNetworks)
                written[network] = written.GetValueOrDefault(network) + bytes;
        }
    }

    private static long Cost(Request request) => Math.Max(request.Body.Length, LeastPerWrite);

    // An IPv6 network keeps the first 64 bits of its address. Those of an IPv4 address have their first 32 bits zero, which
    // no IPv6 network outside the reserved ::/32 has.
    private static ulong Network(IPAddress address)
    {
        var network = AddressKey.Of(address);
        Span<byte> bytes = stackalloc byte[16];
        network.TryWriteBytes(bytes, out var length);
        return length == 4
            ? BinaryPrimitives.ReadUInt32BigEndian(bytes)
            : BinaryPrimitives.ReadUInt64BigEndian(bytes);
    }

    private void TurnDay()
    {
        var today = DateOnly.FromDateTime(clock.GetLocalNow().DateTime).DayNumber;
        if (today != day)
            written.Clear();
        day = today;
    }
}
