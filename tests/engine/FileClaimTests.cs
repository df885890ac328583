using System.Runtime.Versioning;

namespace Ostravine.Engine.Tests;

/// <summary>The claim of a file with the system's own lock, which the game and the server both hold on their folders.</summary>
public sealed class FileClaimTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ostravine-");

    public void Dispose() => folder.Delete(recursive: true);

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void A_claim_keeps_every_other_out_until_it_is_let_go_and_a_file_made_for_the_owner_is_the_owners_alone()
    {
        string path = Path.Combine(folder.FullName, "folder.lock");

        using (var claim = FileClaim.Take(path, ownerOnly: true))
        {
            Assert.Null(Assert.IsType<FileClaim>(claim).Weakness);
            Assert.Null(FileClaim.Take(path));
        }
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        // One left with read rights alone, as by another user, still serves.
        File.SetUnixFileMode(path, UnixFileMode.UserRead);
        using var again = FileClaim.Take(path, ownerOnly: true);
        Assert.Null(Assert.IsType<FileClaim>(again).Weakness);
    }
}
