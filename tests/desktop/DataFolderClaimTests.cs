namespace Ostravine.Desktop.Tests;

/// <summary>The claim on a data folder where the file system answers the lock in other ways than a local disk.</summary>
public sealed class DataFolderClaimTests
{
    private const int WouldWait = 11;
    private const int BadDescriptor = 9;

    [LinuxTheory]
    [InlineData(37, "No locks available")]
    [InlineData(95, "Operation not supported")]
    [InlineData(38, "Function not implemented")]
    public void A_file_system_that_locks_nothing_is_told_in_one_line_and_the_game_goes_on(int error, string reason)
    {
        using var data = new TemporaryFolder();
        using var claim = DataFolderClaim.Take(data.Path, _ => error);

        Assert.StartsWith($"The data folder '{data.Path}' cannot be claimed, ", claim.Weakness, StringComparison.Ordinal);
        Assert.EndsWith($"({reason}).", claim.Weakness, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', claim.Weakness!);
    }

    [LinuxFact]
    public void A_file_system_that_locks_a_whole_file_for_a_writer_only_is_claimed_through_a_writer()
    {
        using var data = new TemporaryFolder();
        List<bool> writers = [];
        using var claim = DataFolderClaim.Take(data.Path, file =>
        {
            writers.Add(file.CanWrite);
            return file.CanWrite ? 0 : BadDescriptor;
        });

        Assert.Null(claim.Weakness);
        Assert.Equal([false, true], writers);
    }

    // There .NET's sharing, too, locks only a writer, so it is that sharing which refuses the writer that the game opens next.
    [LinuxFact]
    public void A_file_system_that_locks_a_whole_file_for_a_writer_only_refuses_the_folder_that_another_game_holds()
    {
        using var data = new TemporaryFolder();
        var refused = Assert.Throws<StartupException>(() => DataFolderClaim.Take(
            data.Path,
            file => file.CanWrite ? 0 : BadDescriptor,
            (path, access) => access == FileAccess.Read
                ? new FileStream(path, FileMode.OpenOrCreate, access, FileShare.ReadWrite)
                : throw new IOException("The process cannot access the file because it is being used by another process.", WouldWait)));
        Assert.Contains(" is in use by another running game.", refused.Message);
    }

    [LinuxFact]
    public void A_lock_that_another_game_holds_ends_the_start_with_the_folder_in_use()
    {
        using var data = new TemporaryFolder();
        var refused = Assert.Throws<StartupException>(() => DataFolderClaim.Take(data.Path, _ => WouldWait));
        Assert.Contains(" is in use by another running game.", refused.Message);

        // The file was let go with the refusal.
        using var next = DataFolderClaim.Take(data.Path, _ => 0);
        Assert.Null(next.Weakness);
    }

    // Where nothing keeps a second game off the folder, one may be writing there while this one starts, and a removal of its
    // new content would lose its file.
    [LinuxTheory]
    [InlineData(0, false)]
    [InlineData(37, true)]
    public void What_killed_writes_left_goes_only_where_the_claim_keeps_other_games_off(int error, bool kept)
    {
        using var data = new TemporaryFolder();
        string save = Directory.CreateDirectory(Path.Combine(data.Path, "save")).FullName;
        string[] left =
            [Path.Combine(data.Path, "preferences.json.abcdefgh.ijk.tmp"), Path.Combine(save, "default.data.abcdefgh.ijk.tmp")];
        foreach (string file in left)
            File.WriteAllText(file, "半");

        using var claim = DataFolderClaim.Take(data.Path, _ => error);
        claim.RemoveLeftWrites((data.Path, ["preferences.json"]), (save, ["*.data"]));

        Assert.All(left, file => Assert.Equal(kept, File.Exists(file)));
    }
}
