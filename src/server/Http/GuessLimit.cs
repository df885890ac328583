using System.Globalization;
using System.Net;

namespace Ostravine.Server;

/// <summary>Something that a password opens: an account, or a test.</summary>
/// <param name="Key">Tells the target from every other one of any kind.</param>
/// <param name="Password">The right password.</param>
/// <param name="OwnDevice">The caller, when the target has let it in before; null for any other caller.</param>
/// <param name="Busy">The refusal while others have used up the target's wrong guesses; {0} is the wait in minutes.</param>
internal sealed record Guarded(string Key, string Password, PlayerId? OwnDevice, string Busy);

/// <summary>
/// Passwords are a few digits, so wrong ones are counted over the last hour: at each target, however many addresses guess
/// at it, and at each address, whatever it guesses at. A device that the target has let in before has a count of its own,
/// so that its owner still gets in while others guess. A right password forgives no miss. Only writes use it, and those
/// take turns. The hour is measured by the clock that only goes forward, so that a system clock set back or ahead, as by a
/// time server, neither keeps misses beyond their hour nor forgives them.
/// </summary>
internal sealed class GuessLimit(TimeProvider clock)
{
    private const int MissesPerTarget = 10;
    private const int MissesPerAddress = 30;
    private const int MissesPerOwnDevice = 10;
    private static readonly TimeSpan Window = TimeSpan.FromHours(1);

    private const string TooMany = "密码错误次数太多，请{0}分钟后再试";

    // An attacker with more addresses than this in an hour is held by the targets' counts alone.
    private const int MaxAddresses = 100_000;

    private readonly Dictionary<string, Misses> targets = [];
    private readonly Dictionary<(string Target, PlayerId Device), Misses> ownDevices = [];
    private readonly Dictionary<IPAddress, Misses> addresses = [];
    private long lastSweep;

    /// <summary>Whether the caller gave the target's password; null is a target that does not exist. Refuses a caller out of tries.</summary>
    public bool Passes(Request request, Guarded? target)
    {
        var attempt = request.Text("pwd");
        var now = new Instant(clock, clock.GetTimestamp());
        SweepHourly(now);

        var counts = CountsFor(request.Address, target, now);
        foreach (var (misses, limit, refusal) in counts)
        {
            if (misses.Within(now) >= limit)
                throw new Refusal(string.Format(CultureInfo.InvariantCulture, refusal, misses.MinutesUntilOneLeaves(now)));
        }
        if (target is not null && Vault.Same(target.Password, attempt))
            return true;
        foreach (var (misses, _, _) in counts)
            misses.Add(now);
        return false;
    }

    private List<(Misses Misses, int Limit, string Refusal)> CountsFor(IPAddress address, Guarded? target, Instant now)
    {
        if (target?.OwnDevice is { } device)
            return [(Of(ownDevices, (target.Key, device)), MissesPerOwnDevice, TooMany)];

        var counts = new List<(Misses, int, string)>(2);
        if (OfAddress(AddressKey.Of(address), now) is { } fromAddress)
            counts.Add((fromAddress, MissesPerAddress, TooMany));
        if (target is not null)
            counts.Add((Of(targets, target.Key), MissesPerTarget, target.Busy));
        return counts;
    }

    private Misses? OfAddress(IPAddress block, Instant now)
    {
        if (addresses.TryGetValue(block, out var misses))
            return misses;
        // A sweep walks every count, so a flood of new addresses sets one off at most once a minute.
        if (addresses.Count >= MaxAddresses && now.Since(lastSweep) >= TimeSpan.FromMinutes(1))
            Sweep(now);
        return addresses.Count < MaxAddresses ? addresses[block] = new Misses() : null;
    }

    private static Misses Of<TKey>(Dictionary<TKey, Misses> counts, TKey key) where TKey : notnull
    {
        if (!counts.TryGetValue(key, out var misses))
            counts[key] = misses = new Misses();
        return misses;
    }

    private void SweepHourly(Instant now)
    {
        if (now.Since(lastSweep) >= Window)
            Sweep(now);
    }

    // Drops the counts that hold no miss of the last hour, which a new miss would start afresh anyway.
    private void Sweep(Instant now)
    {
        lastSweep = now.Timestamp;
        Drop(targets);
        Drop(ownDevices);
        Drop(addresses);

        void Drop<TKey>(Dictionary<TKey, Misses> counts) where TKey : notnull
        {
            foreach (var (key, misses) in counts)
            {
                if (misses.Within(now) == 0)
                    counts.Remove(key);
            }
        }
    }

    /// <summary>A moment on the clock that only goes forward.</summary>
    private readonly record struct Instant(TimeProvider Clock, long Timestamp)
    {
        public TimeSpan Since(long earlier) => Clock.GetElapsedTime(earlier, Timestamp);
    }

    /// <summary>The timestamps of the misses of the last hour, oldest first.</summary>
    private sealed class Misses
    {
        private readonly Queue<long> times = new();

        public int Within(Instant now)
        {
            while (times.TryPeek(out var oldest) && now.Since(oldest) >= Window)
                times.Dequeue();
            return times.Count;
        }

        public void Add(Instant now) => times.Enqueue(now.Timestamp);

        public int MinutesUntilOneLeaves(Instant now) =>
            Math.Max(1, (int)Math.Ceiling((Window - now.Since(times.Peek())).TotalMinutes));
    }
}
