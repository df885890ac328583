using System.Net;

namespace Ostravine.Server;

/// <summary>
/// What each network (<see cref="AddressKey"/>) may make the server store in a day, in bytes of request bodies. A day turns
/// at the server's midnight; the counts live in memory, so a restart forgives them.
/// </summary>
internal sealed class DailyWrites(TimeProvider clock, long bytesPerDay)
{
    /// <summary>What a write counts at the least, for the rows that it adds beside its body.</summary>
    public const int LeastPerWrite = 1 << 10;

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, long> written = [];
    private int day;

    /// <summary>Refuses a write that would take its network past the day's bound.</summary>
    public void Check(Request request)
    {
        lock (gate)
        {
            TurnDay();
            if (written.GetValueOrDefault(AddressKey.Of(request.Address)) + Cost(request) > bytesPerDay)
                throw new Refusal("今天从你的网络上传的数据太多了，请明天再试");
        }
    }

    public void Count(Request request)
    {
        lock (gate)
        {
            TurnDay();
            var key = AddressKey.Of(request.Address);
            written[key] = written.GetValueOrDefault(key) + Cost(request);
        }
    }

    private static long Cost(Request request) => Math.Max(request.Body.Length, LeastPerWrite);

    private void TurnDay()
    {
        var today = DateOnly.FromDateTime(clock.GetLocalNow().DateTime).DayNumber;
        if (today != day)
            written.Clear();
        day = today;
    }
}
