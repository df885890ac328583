/*
 * Runs a life against a save folder that refuses writes, then lifts the refusal and brings it
 * back. Told counts the log lines that equal the player's message, and SaveData.Load shows what
 * last reached the file.
 */
using static Ostravine.Screens.Tests.Life.Living;
using static Ostravine.Screens.Tests.Life.Story;

namespace Ostravine.Screens.Tests.Life;

public class SavingTests
{
    [Fact]
    public void A_save_folder_that_refuses_writes_is_told_once_a_spell_and_the_life_goes_on()
    {
        using var game = Game.AtTitle(new() { Settings = ["isUnSave=false"] });
        string file = SaveData.getSavePath("default");
        game.Host.ReadOnlyFolders.Add(Path.GetDirectoryName(file)!);
        Load([Event("太平", "太平无事。").EveryYear()]);
        game.OpenLife();
        game.WaitFor(SaveData.FolderNotWritten);
        game.Wait(0.5);
        game.Screenshot("life-save-refused");
        game.Advance(9);
        Assert.Equal(10, Age);
        Assert.Equal(1, Told());
        Assert.Single(game.Logged, line => line.Contains("cannot be saved"));
        Assert.False(File.Exists(file));

        // The player mends the folder's rights, and the next year is saved.
        game.Host.ReadOnlyFolders.Clear();
        game.Advance();
        // The life is now at age 11, while the save made in this step holds year 10.
        Assert.Equal(10, SaveData.Load()!.m_oTimeD.uYear);
        Assert.Contains(game.Logged, line => line.Contains("saved again"));

        // A folder that refuses again after a save is news again.
        game.Host.ReadOnlyFolders.Add(Path.GetDirectoryName(file)!);
        game.Advance(3);
        // 10 + 1 + 3 years make 14; the three refused years add a single message, and the file
        // keeps year 10.
        Assert.Equal((14, 2), (Age, Told()));
        Assert.Equal(10, SaveData.Load()!.m_oTimeD.uYear);
        Assert.Empty(game.Errors);

        int Told() => game.Logged.Count(line => line == SaveData.FolderNotWritten);
    }
}
