namespace Ostravine.Simulation;

/// <summary>Content that cannot be loaded: which table, which row and why.</summary>
public sealed class ContentException(string table, string? row, string reason, Exception? cause = null)
    : Exception(row is null ? $"{table}: {reason}" : $"{table}, row {row}: {reason}", cause)
{
    /// <summary>The name of the table's file in a content folder, also for a table that came in a package.</summary>
    public string Table => table;

    /// <summary>The row's name or id; null when the table as a whole is at fault.</summary>
    public string? Row => row;

    public string Reason => reason;
}
