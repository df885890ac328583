using System.Net;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;
using Ostravine.Engine;

namespace Ostravine.Server;

/// <summary>A running game server. Disposing it finishes the calls in flight and closes its files.</summary>
public sealed class GameServer : IDisposable
{
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(2);
    private const int ReadAhead = 64 << 10;

    private readonly FileClaim claim;
    private readonly Database database;
    private readonly KestrelServer kestrel;
    private ListenOptions? listener;

    // Kestrel runs bare. A generic host would lengthen the game's start-up, take over the process's signals,
    // and bring request logging, which must not exist here: uids and passwords travel in the query.
    private GameServer(ServerOptions options, FileClaim claim)
    {
        this.claim = claim;
        database = new Database(options);
        var settings = new KestrelServerOptions { AddServerHeader = false };
        // Request enforces the limit itself, so that the client gets a refusal it can read instead of a reset.
        settings.Limits.MaxRequestBodySize = null;
        // The transport reads this far ahead of every call, also of one whose body waits for room.
        settings.Limits.MaxRequestBufferSize = ReadAhead;
        settings.Limits.MaxConcurrentConnections = options.MaxConnections;
        var sockets = new SocketTransportOptions { MaxReadBufferSize = ReadAhead };
        if (options.Listener is { } socket)
        {
            var bound = socket.LocalEndPoint as IPEndPoint
                ?? throw new ArgumentException("The listener is not bound to an address.", nameof(options));
            settings.Listen(bound, given => listener = given);
            sockets.CreateBoundListenSocket = _ => socket;
        }
        else
            settings.Listen(options.Address, options.Port, given => listener = given);
        var transport = new SocketTransportFactory(Options.Create(sockets), NullLoggerFactory.Instance);
        kestrel = new KestrelServer(Options.Create(settings), transport, NullLoggerFactory.Instance);
    }

    public IPEndPoint EndPoint => listener!.IPEndPoint!;

    public int Port => EndPoint.Port;

    /// <summary>
    /// Returns once the server listens. It holds its data folder until it is disposed; the database is opened by the first call
    /// that needs it.
    /// </summary>
    /// <exception cref="IOException">The port is taken, or another server serves the folder.</exception>
    public static GameServer Start(ServerOptions options)
    {
        var claim = ClaimFolder(options);
        GameServer server;
        Router router;
        try
        {
            var announcements = options.Announcements ?? Announcements.Load(options.DataDirectory);
            server = new GameServer(options, claim);
            router = new Router(new FunctionTable(server.database, options, announcements), options);
        }
        catch
        {
            claim.Dispose();
            throw;
        }
        try
        {
            Wait(() => server.kestrel.StartAsync(router, CancellationToken.None));
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>Opens the database now, so that an unusable data folder is reported before any player calls.</summary>
    public void OpenDatabase() => database.Open();

    public void Dispose()
    {
        using var timeout = new CancellationTokenSource(StopTimeout);
        Wait(() => kestrel.StopAsync(timeout.Token));
        kestrel.Dispose();
        database.Dispose();
        claim.Dispose();
    }

    // Two servers on one folder would each count guesses of their own, and each take the other's writes for its own.
    private static FileClaim ClaimFolder(ServerOptions options)
    {
        var folder = Path.GetFullPath(options.DataDirectory);
        DataFolder.MakeOwnerOnly(folder, options.Log);
        return DataFolder.Claim(folder, $"{folder} is served already, by another server that runs on it", options.Log);
    }

    // Runs on the pool, since the caller may be a thread with a synchronisation context of its own.
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
