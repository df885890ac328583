using Microsoft.Data.Sqlite;
using Ostravine.Engine;

namespace Ostravine.Server;

/// <summary>
/// Copies a data folder while it may be served. The database goes through SQLite's backup, which reads one snapshot that
/// includes what is still in the write-ahead log; copying its files would miss that, or tear a page that is being written.
/// </summary>
internal static class Backup
{
    private const int BusyMilliseconds = 10_000;

    /// <summary>Makes or replaces the copy in <paramref name="copyDirectory"/>. A copy that fails leaves the older one whole.</summary>
    /// <returns>Why the copy may not be complete; null when it is.</returns>
    public static string? Make(string dataDirectory, string copyDirectory)
    {
        var (from, to) = (Path.GetFullPath(dataDirectory), Path.GetFullPath(copyDirectory));
        if (!Database.ExistsIn(from))
            throw new FileNotFoundException($"there is no database in {from}");
        if (IsSameFolder(from, to))
            throw new ArgumentException($"the copy must go to another folder than {from}");

        var key = ReadIfThere(Path.Combine(from, Database.KeyFileName));
        var copiedKey = Path.Combine(to, Database.KeyFileName);
        // With another workshop's key beside it the copy could open none of its secrets.
        if (key is not null && ReadIfThere(copiedKey) is { } older && !older.AsSpan().SequenceEqual(key))
            throw new InvalidDataException($"{to} holds a copy of another workshop: its {Database.KeyFileName} differs");

        try
        {
            Storage.CreateOwnerOnlyFolder(to);
            CopyDatabase(Path.Combine(from, Database.FileName), Path.Combine(to, Database.FileName));
            if (key is not null)
                Storage.Write(copiedKey, key, ownerOnly: true);
            CopyAnnouncements(from, to);
        }
        catch (Exception error) when (Storage.IsFileError(error) || error is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CANTOPEN })
        {
            throw new IOException($"cannot write the copy in {to}: {error.Message}", error);
        }
        return key is null ? $"{from} has no {Database.KeyFileName}, so the copy cannot show its passwords either" : null;
    }

    // A link or a mount can give the data folder a second name. A copy written there would be written over the database that
    // it is read from, and lose what the server writes meanwhile; a file made in the one shows in the other.
    private static bool IsSameFolder(string from, string to)
    {
        if (string.Equals(Path.TrimEndingDirectorySeparator(from), Path.TrimEndingDirectorySeparator(to), StringComparison.Ordinal))
            return true;
        if (!Directory.Exists(to))
            return false;
        string probe = Path.Combine(to, $".{Path.GetRandomFileName()}.tmp");
        using (File.Create(probe, 1, FileOptions.DeleteOnClose))
            return File.Exists(Path.Combine(from, Path.GetFileName(probe)));
    }

    // The copy is written inside a transaction of its own, so an older copy there stays whole if this one fails.
    private static void CopyDatabase(string source, string copy)
    {
        using var reading = Open(source, SqliteOpenMode.ReadWrite);
        using var writing = Open(copy, SqliteOpenMode.ReadWriteCreate);
        Claim(writing, copy);
        reading.BackupDatabase(writing);
    }

    // A server that serves the copy would go on with a database replaced under it, and the writes that it has answered would be
    // gone. In this mode the first read takes the file for this connection alone, until the copy is written, so that no server
    // opens it meanwhile either.
    private static void Claim(SqliteConnection copy, string path)
    {
        using var alone = new SqliteCommand("PRAGMA locking_mode = EXCLUSIVE", copy);
        alone.ExecuteNonQuery();
        using var read = new SqliteCommand("SELECT count(*) FROM sqlite_master", copy) { CommandTimeout = BusyMilliseconds / 1000 };
        try
        {
            read.ExecuteScalar();
        }
        catch (SqliteException error) when (error.SqliteErrorCode == SQLitePCL.raw.SQLITE_BUSY)
        {
            throw new IOException($"{path} is in use: stop the server that serves it, or copy to another folder", error);
        }
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        // SQLite's backup waits only through the busy handler, for the server's checkpoint or another copy.
        using var wait = new SqliteCommand($"PRAGMA busy_timeout = {BusyMilliseconds}", connection);
        wait.ExecuteNonQuery();
        return connection;
    }

    // The copy announces what the data folder announces, and nothing when that has no announcements.
    private static void CopyAnnouncements(string from, string to)
    {
        var (source, copy) = (Path.Combine(from, Announcements.FileName), Path.Combine(to, Announcements.FileName));
        if (ReadIfThere(source) is { } announcements)
            Storage.Write(copy, announcements);
        else
            File.Delete(copy);
    }

    private static byte[]? ReadIfThere(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;
}
