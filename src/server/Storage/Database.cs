using Microsoft.Data.Sqlite;

namespace Ostravine.Server;

/// <summary>The SQLite file of a data folder, opened on first use. Reads run side by side; writes take turns.</summary>
internal sealed class Database(ServerOptions options) : IDisposable
{
    private const string FileName = "workshop.db";
    private const string KeyFileName = "workshop.key";

    private readonly Lock opening = new();

    // Writers queue here without holding a thread, rather than polling SQLite's lock.
    private readonly SemaphoreSlim writing = new(1);

    private string? connectionString;
    private Vault? vault;

    public static bool ExistsIn(string dataDirectory) => File.Exists(Path.Combine(dataDirectory, FileName));

    public void Open()
    {
        lock (opening)
            vault ??= Prepare();
    }

    public T Read<T>(Func<Store, T> work) => Transact(work, writes: false);

    /// <summary>Runs <paramref name="work"/> alone. All its writes are on disk when this returns, and none when it throws.</summary>
    public async Task<T> WriteAsync<T>(Func<Store, T> work)
    {
        await writing.WaitAsync();
        try
        {
            return Transact(work, writes: true);
        }
        finally
        {
            writing.Release();
        }
    }

    public void Dispose()
    {
        if (connectionString is null)
            return;

        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    private T Transact<T>(Func<Store, T> work, bool writes)
    {
        Open();
        using var connection = Connect();
        if (writes)
            Execute(connection, "PRAGMA synchronous = FULL");

        using var transaction = connection.BeginTransaction(deferred: !writes);
        var result = work(new Store(connection, vault!, new Moment(options.Clock.GetLocalNow())));
        transaction.Commit();
        return result;
    }

    private Vault Prepare()
    {
        var folder = Directory.CreateDirectory(options.DataDirectory).FullName;
        connectionString = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName) }.ToString();
        using var connection = Connect();
        Execute(connection, "PRAGMA journal_mode = WAL");

        // The write lock also keeps a second process on this folder from making a second key or sample game.
        using var transaction = connection.BeginTransaction(deferred: false);
        Execute(connection, Schema.Script);
        var opened = Vault.Open(Path.Combine(folder, KeyFileName));
        var store = new Store(connection, opened, new Moment(options.Clock.GetLocalNow()));
        if (options.SampleGame && store.CountApproved() == 0)
            BundledGame.Sample.PublishIn(store);
        transaction.Commit();
        return opened;
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
