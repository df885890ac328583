namespace Ostravine.Desktop;

/// <summary>
/// Keeps any other game from starting on a data folder while this one runs. Two would write each other's preferences,
/// packages and log, and open one server's database twice.
/// </summary>
/// <remarks>
/// The claim is the <see cref="FileClaim"/> of the file <see cref="FileName"/>. A file system that locks nothing at all is told
/// in one line, and the game goes on without a claim.
/// </remarks>
internal sealed class DataFolderClaim : IDisposable
{
    /// <summary>The file in the data folder that a running game holds.</summary>
    public const string FileName = "ostravine.lock";

    private readonly FileClaim claim;

    private DataFolderClaim(FileClaim claim, string folder)
    {
        this.claim = claim;
        if (claim.Weakness is { } reason)
            Weakness = $"The data folder '{folder}' cannot be claimed, so nothing keeps a second game off it: {reason}.";
    }

    /// <summary>Why the folder could be taken without a claim that keeps another game out; null when the claim holds.</summary>
    public string? Weakness { get; }

    /// <summary>Claims the folder, or ends the start with one line that says why it cannot be used.</summary>
    /// <param name="lockFile">Stands in for the system's lock in tests.</param>
    /// <param name="open">Stands in for the opening of the file in tests.</param>
    public static DataFolderClaim Take(
        string folder, FileClaim.FileLock? lockFile = null, FileClaim.FileOpening? open = null)
    {
        try
        {
            return new(FileClaim.Take(Path.Combine(folder, FileName), lockFile: lockFile, open: open) ?? throw InUse(folder), folder);
        }
        catch (IOException)
        {
            throw InUse(folder);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new StartupException(
                $"The data folder '{folder}' cannot be used: {error.Message} Choose another with --data-dir.");
        }
    }

    /// <summary>
    /// Removes what killed writes left in folders of the data folder, while the claim keeps every other game off it. Without
    /// a claim, another game may be in the middle of a write there, and would lose its file.
    /// </summary>
    /// <param name="folders">Each folder, with the names of the files that are written there.</param>
    public void RemoveLeftWrites(params (string Folder, string[] Files)[] folders)
    {
        if (Weakness is not null)
            return;
        foreach (var (folder, files) in folders)
            Storage.RemoveLeftWrites(folder, files);
    }

    public void Dispose() => claim.Dispose();

    private static StartupException InUse(string folder) => new(
        $"The data folder '{folder}' is in use by another running game. Close that one, or choose another with --data-dir.");
}
