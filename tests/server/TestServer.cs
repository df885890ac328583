using System.Collections.Concurrent;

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

    public Player Player(string name, HttpClient? http = null) => new($"uid-of-{name}", () => Port, http);

    public DateTimeOffset Now => clock.Now;

    public void Advance(TimeSpan time) => clock.Now += time;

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

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
