using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Ostravine.Server;

/// <summary>How a <see cref="GameServer"/> runs. The defaults are those of the server inside the desktop game.</summary>
/// <param name="DataDirectory">Holds the database, its key and the optional announcements; created when needed.</param>
public sealed record ServerOptions(string DataDirectory)
{
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>
    /// A socket that is bound and listening already, taken in place of <see cref="Address"/> and <see cref="Port"/>. Its owner
    /// knows the port before the server has started, and calls made meanwhile wait until the server answers them. The server
    /// closes it when it stops.
    /// </summary>
    public Socket? Listener { get; init; }

    /// <summary>A submitted game passes review at once.</summary>
    public bool AutoApprove { get; init; } = true;

    /// <summary>An empty workshop gets the sample game, so that a new player has something to browse, play and rate.</summary>
    public bool SampleGame { get; init; } = true;

    /// <summary>The version reply and the title notice; by default those of the data folder.</summary>
    public Announcements? Announcements { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Below this many free bytes on the data folder's disk, calls that store what players make are refused. The room left
    /// is for sign-ins, downloads and joining tests, whose few bytes of bookkeeping go on.
    /// </summary>
    public long MinFreeBytes { get; init; } = DefaultMinFreeBytes;

    public const long DefaultMinFreeBytes = 64L << 20;

    /// <summary>What one network may make the server store in a day; see <see cref="DailyWrites"/>.</summary>
    public long DailyWriteBytes { get; init; } = 256L << 20;

    /// <summary>The request bodies held at once. Four of the largest fit, and any number of saves and usual packages.</summary>
    internal long BodyBudget { get; init; } = 64L << 20;

    /// <summary>
    /// The connections open at once. Each may hold a read-ahead and a call's state, about 80 KB, so any number of clients that
    /// connect and wait hold no more than about 80 MB; a further connection is closed at once.
    /// </summary>
    internal int MaxConnections { get; init; } = 1024;

    /// <summary>The free bytes on the data folder's disk.</summary>
    internal Func<string, long> FreeBytes { get; init; } = folder => new DriveInfo(folder).AvailableFreeSpace;

    /// <summary>
    /// Sees each call as it arrives, before it is answered, so that a test can watch the moment its reply leaves.
    /// </summary>
    internal Action<HttpContext>? Arriving { get; init; }

    /// <summary>Told of the server's own failures, on any thread. It is never given a query or a body.</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;
}
