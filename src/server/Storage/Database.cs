using System.Collections.Concurrent;

namespace Ostravine.Server;

/// <summary>The SQLite file of a data folder, opened on first use. Reads run side by side; writes take turns.</summary>
internal sealed class Database(ServerOptions options) : IDisposable
{
    public const string FileName = "workshop.db";
    public const string KeyFileName = "workshop.key";

    private readonly string folder = Path.GetFullPath(options.DataDirectory);
    private readonly ConcurrentStack<Connection> idle = new();
    private readonly Lock opening = new();

    // Writers queue here without holding a thread, rather than polling SQLite's lock.
    private readonly SemaphoreSlim writing = new(1);

    private Vault? vault;


    public void Open()
    {
        lock (opening)
            vault ??= Prepare();
    }

    public T Read<T>(Func<Store, T> work) => Transact(writes: false, work);

    /// <summary>Runs <paramref name="work"/> alone. All its writes are on disk when it returns, and none if it throws.</summary>
    public async Task<T> WriteAsync<T>(Func<Store, T> work)
    {
        await writing.WaitAsync();
        try
        {
            return Transact(writes: true, work);
        }
        finally
        {
            writing.Release();
        }
    }

    public void Dispose()
    {
        while (idle.TryPop(out var connection))
            connection.Dispose();
    }

    private T Transact<T>(bool writes, Func<Store, T> work)
    {
        Open();
        return Borrow(connection => connection.Transact(writes, () => work(NewStore(connection, vault!))));
    }

    private Vault Prepare()
    {
        DataFolder.MakeOwnerOnly(folder, options.Log);
        DataFolder.RefuseALostDatabase(folder);
        return Borrow(connection =>
        {
            // The connection has made the database if it was missing, and SQLite gives the journals it makes its mode.
            DataFolder.MakeOwnerOnly(folder, options.Log);
            // With a write-ahead log readers never wait for the writer. By default SQLite syncs it at every commit.
            connection.Execute("PRAGMA journal_mode = WAL");
            return connection.Transact(writes: true, () => CreateWhatIsMissing(connection));
        });
    }

    // Runs under the write lock, which keeps a second process on this folder from making a second key or sample game.
    private Vault CreateWhatIsMissing(Connection connection)
    {
        connection.Execute(Schema.Script);
        var opened = new Vault(Path.Combine(folder, KeyFileName));
        var store = NewStore(connection, opened);
        // With a second key, new secrets and old ones could never be read together again.
        if (!store.HoldsSecrets())
            opened.EnsureKey();
        if (options.SampleGame && store.CountApproved() == 0)
            BundledGame.Sample.PublishIn(store);
        return opened;
    }

    private Store NewStore(Connection connection, Vault secrets) =>
        new(connection, secrets, new Moment(options.Clock.GetLocalNow()));

    private T Borrow<T>(Func<Connection, T> work)
    {
        if (!idle.TryPop(out var connection))
            connection = new Connection(Path.Combine(folder, FileName));
        try
        {
            return work(connection);
        }
        finally
        {
            idle.Push(connection);
        }
    }
}
