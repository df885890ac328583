using Microsoft.Data.Sqlite;

namespace Ostravine.Server;

/// <summary>The stored workshop, seen from inside one transaction. Values reach SQL only as the parameters $1, $2, ….</summary>
internal sealed partial class Store(SqliteConnection connection, Vault vault, Moment now)
{
    public Moment Now => now;

    /// <summary>Returns the number of rows changed.</summary>
    private int Execute(string sql, params ReadOnlySpan<object?> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row; null when there is no row or it holds NULL.</summary>
    private object? Scalar(string sql, params ReadOnlySpan<object?> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar() is var value and not DBNull ? value : null;
    }

    private long Number(string sql, params ReadOnlySpan<object?> values) => (long?)Scalar(sql, values) ?? 0;

    private List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params ReadOnlySpan<object?> values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] is PlayerId player ? player.Value : values[i] ?? DBNull.Value);
        return command;
    }
}
