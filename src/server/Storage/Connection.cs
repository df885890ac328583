using Microsoft.Data.Sqlite;

namespace Ostravine.Server;

/// <summary>
/// An open database file, for one thread at a time. Values reach SQL only as the parameters $1, $2, and so on.
/// Each statement is compiled once, since compiling costs more than running a ranking query.
/// </summary>
internal sealed class Connection : IDisposable
{
    private readonly SqliteConnection sqlite;
    private readonly Dictionary<string, SqliteCommand> compiled = [];

    public Connection(string path)
    {
        sqlite = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        sqlite.Open();
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> values) => Command(sql, values).ExecuteNonQuery();

    /// <summary>The first column of the first row; null when there is no row or it holds NULL.</summary>
    public object? Scalar(string sql, params ReadOnlySpan<object?> values) =>
        Command(sql, values).ExecuteScalar() is var value and not DBNull ? value : null;

    /// <summary>As <see cref="Scalar"/>, with 0 in place of null.</summary>
    public long Number(string sql, params ReadOnlySpan<object?> values) => (long?)Scalar(sql, values) ?? 0;

    public List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params ReadOnlySpan<object?> values)
    {
        using var reader = Command(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>Commits when <paramref name="work"/> returns, and undoes everything when it throws.</summary>
    public T Transact<T>(bool writes, Func<T> work)
    {
        Execute(writes ? "BEGIN IMMEDIATE" : "BEGIN");
        try
        {
            var result = work();
            Execute("COMMIT");
            return result;
        }
        finally
        {
            // SQLite ends the transaction itself on some errors, such as a full disk.
            if (SQLitePCL.raw.sqlite3_get_autocommit(sqlite.Handle) == 0)
                Execute("ROLLBACK");
        }
    }

    public void Dispose() => sqlite.Dispose();

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> values)
    {
        if (!compiled.TryGetValue(sql, out var command))
            compiled[sql] = command = new SqliteCommand(sql, sqlite);

        command.Parameters.Clear();
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] is PlayerId player ? player.Value : values[i] ?? DBNull.Value);
        return command;
    }
}
