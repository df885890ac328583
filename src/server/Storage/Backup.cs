using System.Collections.Concurrent;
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

    /// <summary>The most pages that the copy in a folder may grow to, as a disk that fills would allow; for tests.</summary>
    internal static readonly ConcurrentDictionary<string, int> PageLimits = new();

    // What a copy is made of, in the order it is written; removed in the reverse order, so the database goes last.
    private static readonly string[] CopiedFiles =
        [Database.FileName, $"{Database.FileName}-journal", Database.KeyFileName, Announcements.FileName];

    /// <summary>Makes or replaces the copy in <paramref name="copyDirectory"/>. A copy that fails leaves the older one whole.</summary>
    /// <param name="warn">Told why the copy may not be complete.</param>
    public static void Make(string dataDirectory, string copyDirectory, Action<string> warn)
    {
        var (from, to) = (Path.GetFullPath(dataDirectory), Path.GetFullPath(copyDirectory));
        DataFolder.RefuseALostDatabase(from);
        if (!DataFolder.HoldsWholeDatabase(from))
            throw new FileNotFoundException($"there is no database in {from}");
        var key = ReadIfThere(Path.Combine(from, Database.KeyFileName));
        var copiedKey = Path.Combine(to, Database.KeyFileName);
        var (folderWasThere, wasThere) = Writing(to, () =>
        {
            if (IsSameFolder(from, to))
                throw new ArgumentException($"the copy must go to another folder than {from}");
            RefuseAFolderOfItsOwn(to);
            // With another workshop's key beside it the copy could open none of its secrets.
            if (key is not null && ReadIfThere(copiedKey) is { } older && !older.AsSpan().SequenceEqual(key))
                throw new InvalidDataException($"{to} holds a copy of another workshop: its {Database.KeyFileName} differs");
            return (Directory.Exists(to), CopiedFiles.Where(name => File.Exists(Path.Combine(to, name))).ToHashSet());
        });

        using var claim = Writing(to, () =>
        {
            DataFolder.MakeOwnerOnly(to, warn);
            // A server that serves the copy would go on with a database replaced under it, and another backup would write it
            // at once.
            return DataFolder.Claim(to, $"{to} is in use by a server or by another backup: stop the server that serves it, "
                + "or copy to another folder", warn);
        });
        try
        {
            Writing(to, () =>
            {
                CopyDatabase(Path.Combine(from, Database.FileName), Path.Combine(to, Database.FileName));
                if (key is not null)
                    Storage.Write(copiedKey, key, ownerOnly: true);
                CopyAnnouncements(from, to);
                DataFolder.MakeOwnerOnly(to, warn);
                return true;
            });
        }
        catch
        {
            RemoveWhatItMade(to, wasThere, folderWasThere);
            throw;
        }
        if (key is null)
            warn($"{from} has no {Database.KeyFileName}, so the copy cannot show its passwords either");
    }

    // Says in one line what kept the copy from being written there, without the names of the files that it writes on the way.
    private static T Writing<T>(string to, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (Reason(error) is { } reason)
        {
            throw new IOException($"cannot write the copy in {to}: {reason}", error);
        }
    }

    private static string? Reason(Exception error) => error switch
    {
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL } => "the disk is full",
        IOException { HResult: NoSpace } => "the disk is full",
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_PERM }
            or UnauthorizedAccessException or IOException { HResult: ReadOnlyFileSystem } => "it may not be written there",
        SqliteException sqlite => $"{SQLitePCL.raw.sqlite3_errstr(sqlite.SqliteErrorCode).utf8_to_string()}",
        _ => null,
    };

    // The codes of the system's errors that .NET passes on in an IOException.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;

    // Another folder's files would be mixed with the copy, and its own announcements replaced. A copy, or a folder that a copy
    // or a server began and left with nothing but its claim, is written.
    private static void RefuseAFolderOfItsOwn(string to)
    {
        if (Directory.Exists(to) && !File.Exists(Path.Combine(to, Database.FileName))
            && Directory.EnumerateFileSystemEntries(to).Any(entry => Path.GetFileName(entry) != DataFolder.ClaimFileName))
        {
            throw new InvalidDataException($"{to} holds files of its own and no copy: copy to a new or an empty folder");
        }
    }

    // A copy that failed in a new folder must not pass for a data folder: one that begins afresh beside the key would serve an
    // empty workshop. The older copy of a folder is whole already, as it is written in one transaction, and a journal beside it
    // is what SQLite needs to make it whole again after a crash.
    private static void RemoveWhatItMade(string to, HashSet<string> wasThere, bool folderWasThere)
    {
        if (wasThere.Contains(Database.FileName))
            wasThere.Add($"{Database.FileName}-journal");
        try
        {
            foreach (var name in CopiedFiles.Reverse().Where(name => !wasThere.Contains(name)))
                File.Delete(Path.Combine(to, name));
            if (!folderWasThere)
            {
                File.Delete(Path.Combine(to, DataFolder.ClaimFileName));
                Directory.Delete(to);
            }
        }
        catch (Exception error) when (Storage.IsFileError(error))
        {
            // What is left is reported by the failure that is on its way.
        }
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
        if (PageLimits.TryGetValue(Path.GetDirectoryName(copy)!, out var pages))
        {
            using var limit = new SqliteCommand($"PRAGMA max_page_count = {pages}", writing);
            limit.ExecuteNonQuery();
        }
        reading.BackupDatabase(writing);
    }

    // A server of an older build takes no claim of its folder. In this mode the first read takes the file for this connection
    // alone, until the copy is written, so that no such server opens it meanwhile either.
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
            Storage.Write(copy, announcements, ownerOnly: true);
        else
            File.Delete(copy);
    }

    private static byte[]? ReadIfThere(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;
}
