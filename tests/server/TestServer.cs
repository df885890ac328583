using System.Collections.Concurrent;
using System.Net;

namespace Ostravine.Server.Tests;

/// <summary>
/// A real server on a temporary folder, with a clock that the test moves. It must never log a failure, nor send a reply
/// before the writes that it answers for are committed.
/// </summary>
internal sealed class TestServer : IDisposable
{
    private readonly SteppedClock clock = new();
    private readonly ServerOptions options;
    private GameServer server;

    /// <param name="folder">The data folder, which the server deletes when it is disposed; a new one by default.</param>
    public TestServer(Func<ServerOptions, ServerOptions>? adjust = null, string? folder = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("ostravine-server-").FullName;
        var watch = new CommitWatch(Path.Combine(Folder, "workshop.db"), Failures.Enqueue);
        options = new ServerOptions(Folder) { SampleGame = false, Clock = clock, Log = Failures.Enqueue, Arriving = watch.Arriving };
        options = adjust?.Invoke(options) ?? options;
        server = GameServer.Start(options);
    }

    public string Folder { get; }

    public ConcurrentQueue<string> Failures { get; } = new();

    public int Port => server.Port;

    /// <param name="from">The loopback address that the player calls from, such as 127.0.0.2; 127.0.0.1 by default.</param>
    public Player Player(string name, string? from = null) =>
        new($"uid-of-{name}", () => Port, from is null ? null : IPAddress.Parse(from));

    public DateTimeOffset Now => clock.Now;

    public void Advance(TimeSpan time) => (clock.Now, clock.Elapsed) = (clock.Now + time, clock.Elapsed + time);

    /// <summary>Sets the system's clock, as a time server does, while no time passes.</summary>
    public void SetClock(DateTimeOffset now) => clock.Now = now;

    /// <param name="whileStopped">Changes the data folder while no server holds it.</param>
    public void Restart(Action? whileStopped = null)
    {
        server.Dispose();
        whileStopped?.Invoke();
        server = GameServer.Start(options);
    }

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Failures);
    }

    private sealed class SteppedClock : TimeProvider
    {
        /// <summary>Starts at noon on a Saturday.</summary>
        public DateTimeOffset Now { get; set; } = new(2030, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        /// <summary>The time that has passed, which setting <see cref="Now"/> leaves alone.</summary>
        public TimeSpan Elapsed { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override DateTimeOffset GetUtcNow() => Now;

        public override long GetTimestamp() => Elapsed.Ticks;
    }
}
