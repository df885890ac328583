using System.Runtime.InteropServices;

namespace Ostravine.Engine;

/// <summary>
/// Holds a file against every other claim of it, in this program or another, until it is disposed, so that one program at a
/// time uses the folder that the file stands for.
/// </summary>
/// <remarks>
/// The claim is a lock of the system on the whole file, which the system lets go when the process ends, however it ends, so
/// a program that was killed leaves no claim behind. Where .NET takes no lock for its file sharing, as when
/// DOTNET_SYSTEM_IO_DISABLEFILELOCKING is set, the claim takes the same lock itself. On NFS, Linux sends that lock to the
/// server, so it holds between machines too; a folder mounted without locks holds it on this machine only. On Windows the
/// sharing that the file is opened with is the system's own lock.
/// </remarks>
public sealed partial class FileClaim : IDisposable
{
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const int LockExclusive = 2;
    private const int DoNotWait = 4;
    private const int BadDescriptor = 9;

    // What opening a file that another holds alone fails with on Windows.
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream file;

    private FileClaim(FileStream file, string? weakness) => (this.file, Weakness) = (file, weakness);

    /// <summary>
    /// Why the file is held without a lock that keeps another out, as a clause for the caller's own sentence, which names
    /// what it keeps out; null when the claim holds.
    /// </summary>
    public string? Weakness { get; }

    /// <summary>The system's lock of a whole file: 0, or the number of the error.</summary>
    public delegate int FileLock(FileStream file);

    /// <summary>Opens the file with the sharing that .NET enforces where it locks files.</summary>
    public delegate FileStream FileOpening(string path, FileAccess access);

    /// <summary>Opens the file, made when missing, and claims it.</summary>
    /// <param name="ownerOnly">Makes a missing file one that no other user may read, where the system has such modes.</param>
    /// <param name="lockFile">Stands in for the system's lock in tests.</param>
    /// <param name="open">Stands in for .NET's opening of the file in tests.</param>
    /// <returns>Null when another holds the claim.</returns>
    /// <exception cref="UnauthorizedAccessException">This user may not open the file.</exception>
    public static FileClaim? Take(string path, bool ownerOnly = false, FileLock? lockFile = null, FileOpening? open = null)
    {
        open ??= (file, access) => OpenShared(file, access, ownerOnly);
        if (lockFile is null && OperatingSystem.IsWindows())
            return Open(path, FileAccess.Read, open) is { } shared ? new(shared, weakness: null) : null;
        lockFile ??= LockWhole;

        // The file is only read, so that one left by another user, as by a start with sudo, still serves.
        var file = Open(path, FileAccess.Read, open);
        if (file is null)
            return null;
        int error = lockFile(file);
        if (error == BadDescriptor)
        {
            // Network file systems lock a whole file for a writer only.
            file.Dispose();
            FileStream? writer;
            try
            {
                writer = Open(path, FileAccess.ReadWrite, open);
            }
            catch (Exception refused) when (Storage.IsFileError(refused))
            {
                return Open(path, FileAccess.Read, open) is { } reader
                    ? new(reader, $"its file system locks a file for a writer only, and this user may not write {Path.GetFileName(path)}")
                    : null;
            }
            if (writer is null)
                return null;
            file = writer;
            error = lockFile(file);
        }
        if (error == 0)
            return new(file, weakness: null);
        if (error == WouldWait)
        {
            file.Dispose();
            return null;
        }
        return new(file, $"its file system does not lock files ({Marshal.GetPInvokeErrorMessage(error)})");
    }

    public void Dispose() => file.Dispose();

    // EWOULDBLOCK, which is also what .NET's own lock fails with when another holds the file.
    private static int WouldWait => OperatingSystem.IsLinux() ? 11 : 35;

    private static FileStream OpenShared(string path, FileAccess access, bool ownerOnly)
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = access, Share = FileShare.None };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerFile;
        return new FileStream(path, options);
    }

    private static FileStream? Open(string path, FileAccess access, FileOpening open)
    {
        try
        {
            return open(path, access);
        }
        catch (IOException error) when (error.HResult == (OperatingSystem.IsWindows() ? SharingViolation : WouldWait))
        {
            return null;
        }
    }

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
