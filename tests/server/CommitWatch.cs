using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ostravine.Server.Tests;

/// <summary>
/// Reports every reply that leaves while a write transaction is still open: a client that hears it may count on a write
/// that a crash would then undo. The check runs just before the first byte of the reply, when the call is the only one
/// on the server, since an open transaction is then its own.
/// </summary>
internal sealed class CommitWatch(string databasePath, Action<string> report)
{
    private int calls, arrivals;

    public void Arriving(HttpContext context)
    {
        Interlocked.Increment(ref calls);
        Interlocked.Increment(ref arrivals);
        context.Response.OnStarting(() =>
        {
            // A call that arrives while the probe runs may open its own write: the open one is this call's only if none did.
            int arrived = Volatile.Read(ref arrivals);
            if (Volatile.Read(ref calls) == 1 && File.Exists(databasePath) && IsWriteOpen(databasePath)
                && Volatile.Read(ref arrivals) == arrived)
                report($"{context.Request.Query["fun"]} replied before its writes were committed");
            return Task.CompletedTask;
        });
        context.Response.OnCompleted(() =>
        {
            Interlocked.Decrement(ref calls);
            return Task.CompletedTask;
        });
    }

    /// <summary>Whether a write transaction is open on the database, in this process or another.</summary>
    // SQLite lets one writer in at a time, and it tells at once that another one is in: nothing here waits for it.
    public static bool IsWriteOpen(string databasePath)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = databasePath, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
        using var probe = new SqliteConnection(settings.ToString());
        probe.Open();
        if (raw.sqlite3_exec(probe.Handle, "BEGIN IMMEDIATE") == raw.SQLITE_BUSY)
            return true;
        raw.sqlite3_exec(probe.Handle, "ROLLBACK");
        return false;
    }
}
