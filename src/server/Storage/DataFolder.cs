using Microsoft.Data.Sqlite;
using Ostravine.Engine;

namespace Ostravine.Server;

/// <summary>
/// The files of a data folder. The folder and every file of it are for its owner alone: the database holds every author's
/// drafts and every player's save.
/// </summary>
internal static class DataFolder
{
    public const string ClaimFileName = "workshop.lock";

    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;

    // SQLite gives its journals the mode of the database, so once that is narrowed the ones it makes later are narrow too.
    private static readonly string[] OwnFiles =
    [
        Database.FileName, $"{Database.FileName}-wal", $"{Database.FileName}-shm", $"{Database.FileName}-journal",
        Database.KeyFileName, ClaimFileName, Announcements.FileName,
    ];

    /// <summary>Makes the folder when it is missing, and takes other users' rights away from it and from its files.</summary>
    /// <param name="warn">Told of a file whose rights could not be narrowed, such as one of another user.</param>
    public static void MakeOwnerOnly(string folder, Action<string> warn)
    {
        Storage.CreateOwnerOnlyFolder(folder);
        Narrow(folder, OwnerFolder, warn);
        foreach (var name in OwnFiles)
        {
            if (File.Exists(Path.Combine(folder, name)))
                Narrow(Path.Combine(folder, name), OwnerFile, warn);
        }
    }

    /// <summary>Keeps every other server and backup out of the folder until the claim is disposed.</summary>
    /// <param name="warn">
    /// Told that the file system locks nothing, so that the folder is served or written without the claim: a server that
    /// refused to start there could not be run at all.
    /// </param>
    /// <exception cref="IOException">Another holds the folder.</exception>
    public static FileClaim Claim(string folder, string inUse, Action<string> warn)
    {
        try
        {
            var claim = FileClaim.Take(Path.Combine(folder, ClaimFileName), ownerOnly: true) ?? throw new IOException(inUse);
            if (claim.Weakness is { } reason)
                warn($"{folder} cannot be claimed, so nothing keeps a second server or backup off it: {reason}");
            return claim;
        }
        catch (UnauthorizedAccessException error)
        {
            // The files are the owner's alone, so a server started once with sudo leaves them to root.
            throw new UnauthorizedAccessException($"cannot use {folder}: its files belong to another user, as after a start "
                + $"with sudo; give them to the user that runs the server: sudo chown -R {Environment.UserName} {folder} "
                + $"({error.Message})");
        }
    }

    /// <summary>
    /// Whether the folder holds a database that SQLite reads as one: a copy that failed leaves none, or an empty file, and a
    /// server's first start writes the database's first page before it makes a key.
    /// </summary>
    public static bool HoldsWholeDatabase(string folder)
    {
        var path = Path.Combine(folder, Database.FileName);
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
            return false;
        // Through SQLite, which rolls back what a copy left half written; a file of its own would also drop SQLite's locks on
        // the database in this process when closed.
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString());
        connection.Open();
        using var pages = new SqliteCommand("PRAGMA page_count", connection);
        return (long)pages.ExecuteScalar()! > 0;
    }

    /// <summary>Refuses a folder whose key says that it had a database which is now lost, rather than begin afresh beside it.</summary>
    public static void RefuseALostDatabase(string folder)
    {
        if (File.Exists(Path.Combine(folder, Database.KeyFileName)) && !HoldsWholeDatabase(folder))
        {
            throw new InvalidDataException(
                $"{folder} holds a {Database.KeyFileName} but no whole {Database.FileName}: restore the folder from a backup");
        }
    }

    private static void Narrow(string path, UnixFileMode mode, Action<string> warn)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            if ((File.GetUnixFileMode(path) & ~mode) != 0)
                File.SetUnixFileMode(path, File.GetUnixFileMode(path) & mode);
        }
        catch (Exception error) when (Storage.IsFileError(error))
        {
            warn($"Other users may still read {path}: {error.Message}");
        }
    }
}
