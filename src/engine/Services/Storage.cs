using System.Text;
using System.Text.RegularExpressions;

namespace Ostravine.Engine;

/// <summary>File operations that leave the old content or the new after a crash, never a mixture.</summary>
public static class Storage
{
    /// <summary>The assets folder that is built into every program's output.</summary>
    public static string ShippedAssetsPath => Path.Combine(AppContext.BaseDirectory, "assets");

    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;

    /// <summary>Writes a whole file, creating its folder when needed.</summary>
    /// <param name="ownerOnly">For a secret: no other user may read the file, where the system has such modes.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        string temporary = WriteBeside(path, content, ownerOnly);
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            // Gone once it is moved. Each write's name is new, so one that is left would stay for good.
            File.Delete(temporary);
        }
    }

    public static void Write(string path, string text, bool ownerOnly = false) =>
        Write(path, Encoding.UTF8.GetBytes(text), ownerOnly);

    /// <summary>
    /// Writes a whole file unless there is one already, as another thread may have just written it, and tells whether it
    /// wrote. Between programs, the claim that a game holds on its data folder keeps a second writer away.
    /// </summary>
    public static bool WriteNew(string path, string text, bool ownerOnly = false)
    {
        string temporary = WriteBeside(path, Encoding.UTF8.GetBytes(text), ownerOnly);
        try
        {
            // A move that must not replace looks for the file and then renames, so two moves at once could both succeed.
            lock (WritingNew)
            {
                if (File.Exists(path))
                    return false;
                File.Move(temporary, path, overwrite: false);
                return true;
            }
        }
        catch (IOException) when (File.Exists(path))
        {
            return false;
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    private static readonly Lock WritingNew = new();

    private const string TemporaryEnding = ".tmp";

    /// <summary>
    /// Deletes the new contents that writes left in a folder, not in its subfolders, when their program was killed in the
    /// middle. Only a program that holds the folder may do so, since a write under way in another would lose its file.
    /// </summary>
    /// <param name="files">
    /// The names of the files that are written in the folder, where "*" stands for any part of a name. A file of the
    /// player's own whose name only looks like a write's stays.
    /// </param>
    public static void RemoveLeftWrites(string folder, params string[] files)
    {
        // The name of a write's new content: its file's name, a random name of eight and three letters or digits, and the
        // ending. It is made only for a folder that holds such an ending, since a start seldom finds one.
        var leftWrite = new Lazy<Regex>(() =>
        {
            var names = files.Select(file => Regex.Escape(file).Replace(@"\*", ".+", StringComparison.Ordinal));
            return new Regex(
                $@"^(?:{string.Join('|', names)})\.[a-z0-5]{{8}}\.[a-z0-5]{{3}}{Regex.Escape(TemporaryEnding)}$",
                RegexOptions.CultureInvariant);
        });
        int removed = 0, kept = 0;
        string? reason = null;
        try
        {
            if (!Directory.Exists(folder))
                return;
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*" + TemporaryEnding))
            {
                if (!leftWrite.Value.IsMatch(file.Name))
                    continue;
                try
                {
                    RefuseWhereTheHostDoes(folder);
                    file.Delete();
                    removed++;
                }
                catch (Exception error) when (IsFileError(error))
                {
                    kept++;
                    reason ??= error.Message;
                }
            }
        }
        // A folder that cannot be listed keeps what it holds, and the game goes on.
        catch (Exception error) when (IsFileError(error))
        {
            kept++;
            reason ??= error.Message;
        }
        if (removed > 0)
            Log.Info($"Removed {removed} unfinished writes from {folder}");
        if (kept > 0)
            Log.Warning($"Unfinished writes in {folder} could not be removed: {reason}");
    }

    // Each write has a name of its own beside the file, so that two programs that write one file at once both succeed, and the
    // last to finish wins.
    private static string WriteBeside(string path, ReadOnlySpan<byte> content, bool ownerOnly)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        RefuseWhereTheHostDoes(folder);
        string temporary = $"{path}.{Path.GetRandomFileName()}{TemporaryEnding}";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerFile;
        var file = new FileStream(temporary, options);
        try
        {
            using (file)
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }
        }
        catch
        {
            // As when the disk is full: what was written of it is of no use.
            File.Delete(temporary);
            throw;
        }
        return temporary;
    }

    /// <summary>Creates a folder that only its owner may enter, where the system has modes; an existing one stays.</summary>
    public static DirectoryInfo CreateOwnerOnlyFolder(string path) =>
        OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, OwnerFolder);

    /// <summary>Takes the rights of other users away from a file that holds a secret, as an older one may give them.</summary>
    public static void MakeOwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            if ((File.GetUnixFileMode(path) & ~OwnerFile) != 0)
                File.SetUnixFileMode(path, OwnerFile);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Warning($"Other users may still read {path}: {error.Message}");
        }
    }

    /// <summary>Moves an unreadable file out of the way, under a name that is not taken, and returns that name.</summary>
    public static string SetAside(string path)
    {
        string aside = MoveAside(path, "unreadable");
        Log.Warning($"{path} could not be read and was kept as {aside}");
        return aside;
    }

    /// <summary>
    /// Moves a file out of the way under its name and <paramref name="suffix"/>, numbered when that is taken, and returns the
    /// new name.
    /// </summary>
    public static string MoveAside(string path, string suffix)
    {
        string aside = $"{path}.{suffix}";
        for (int copy = 2; Path.Exists(aside); copy++)
            aside = $"{path}.{suffix}{copy}";
        RefuseWhereTheHostDoes(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.Move(path, aside);
        return aside;
    }

    private static void RefuseWhereTheHostDoes(string folder)
    {
        if (App.HostIfStarted?.RefusesChanges(folder) == true)
            throw new UnauthorizedAccessException($"Access to the path '{folder}' is denied.");
    }

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
