using System.Runtime.InteropServices;

namespace Ostravine.Desktop;

/// <summary>
/// Keeps any other game from starting on a data folder while this one runs. Two would write each other's preferences,
/// packages and log, and open one server's database twice.
/// </summary>
/// <remarks>
/// The claim is a lock of the system on the file <see cref="FileName"/>, which the system lets go when the process ends,
/// however it ends, so a game that was killed leaves no claim behind. Where .NET takes no lock for its file sharing, as
/// when DOTNET_SYSTEM_IO_DISABLEFILELOCKING is set, the game takes the same lock itself. On NFS, Linux sends that lock to
/// the server, so it holds between machines too; a folder mounted without locks holds it on this machine only. A file
/// system that locks nothing at all is told in one line, and the game goes on without a claim.
/// </remarks>
internal sealed partial class DataFolderClaim : IDisposable
{
    /// <summary>The file in the data folder that a running game holds.</summary>
    public const string FileName = "ostravine.lock";

    private const int LockExclusive = 2;
    private const int DoNotWait = 4;
    private const int BadDescriptor = 9;

    private readonly FileStream file;

    private DataFolderClaim(FileStream file, string? weakness) => (this.file, Weakness) = (file, weakness);

    /// <summary>Why the folder could be taken without a claim that keeps another game out; null when the claim holds.</summary>
    public string? Weakness { get; }

    /// <summary>The system's lock of a whole file: 0, or the number of the error.</summary>
    internal delegate int FileLock(FileStream file);

    /// <summary>Opens the file of the claim, with the sharing that .NET enforces where it locks files.</summary>
    internal delegate FileStream FileOpening(string path, FileAccess access);

    /// <summary>Claims the folder, or ends the start with one line that says why it cannot be used.</summary>
    /// <param name="lockFile">Stands in for the system's lock in tests.</param>
    /// <param name="open">Stands in for the opening of the file in tests.</param>
    public static DataFolderClaim Take(string folder, FileLock? lockFile = null, FileOpening? open = null)
    {
        open ??= OpenUnshared;
        // On Windows the sharing that the file is opened with is the system's own lock.
        if (lockFile is null && OperatingSystem.IsWindows())
            return new(Open(folder, FileAccess.Read, open), weakness: null);
        lockFile ??= LockWhole;

        // The file is only read, so that one left by another user, as by a start with sudo, still serves.
        var file = Open(folder, FileAccess.Read, open);
        int error = lockFile(file);
        if (error == BadDescriptor)
        {
            // Network file systems lock a whole file for a writer only.
            file.Dispose();
            file = TryOpen(folder, FileAccess.ReadWrite, open) ?? Open(folder, FileAccess.Read, open);
            if (!file.CanWrite)
                return new(file, $"The data folder '{folder}' cannot be claimed, so nothing keeps a second game off it: its file "
                    + $"system locks a file for a writer only, and this user may not write {FileName}.");
            error = lockFile(file);
        }
        if (error == 0)
            return new(file, weakness: null);
        if (error == WouldWait)
        {
            file.Dispose();
            throw InUse(folder);
        }
        return new(
            file,
            $"The data folder '{folder}' cannot be claimed, so nothing keeps a second game off it: its file system does not lock "
            + $"files ({Marshal.GetPInvokeErrorMessage(error)}).");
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

    public void Dispose() => file.Dispose();

    private static int WouldWait => OperatingSystem.IsLinux() ? 11 : 35;

    private static FileStream OpenUnshared(string path, FileAccess access) =>
        new(path, FileMode.OpenOrCreate, access, FileShare.None);

    private static FileStream Open(string folder, FileAccess access, FileOpening open)
    {
        try
        {
            return open(Path.Combine(folder, FileName), access);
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

    // Only a user who may not write the file is given the reader. A refusal by .NET's sharing, which locks a writer there
    // too, says that another game holds the folder.
    private static FileStream? TryOpen(string folder, FileAccess access, FileOpening open)
    {
        try
        {
            return open(Path.Combine(folder, FileName), access);
        }
        catch (IOException)
        {
            throw InUse(folder);
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static StartupException InUse(string folder) => new(
        $"The data folder '{folder}' is in use by another running game. Close that one, or choose another with --data-dir.");

    private static int LockWhole(FileStream stream)
    {
        var file = stream.SafeFileHandle;
        bool added = false;
        try
        {
            file.DangerousAddRef(ref added);
            return flock((int)file.DangerousGetHandle(), LockExclusive | DoNotWait) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        finally
        {
            if (added)
                file.DangerousRelease();
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int descriptor, int operation);
}
