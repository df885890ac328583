namespace Ostravine.Desktop.Tests;

/// <summary>A display that takes the connection and never answers, so that SDL's video never starts.</summary>
public sealed class SilentDisplayTests
{
    // Far less than a display that never answers keeps SDL waiting.
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(15);

    [LinuxTheory]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--fast", 2, "--fast")]
    [InlineData("in use", 1, "in use by another running game")]
    [InlineData("unwritable", 1, "cannot be written")]
    public void A_start_that_wants_no_window_ends_at_once_while_the_display_does_not_answer(
        string start, int exitCode, string said)
    {
        using var display = SilentListener.Display();
        using var data = new TemporaryFolder();
        using var claim = start == "in use" ? DataFolderClaim.Take(data.Path) : null;
        string[] options = start switch
        {
            "in use" => ["--data-dir", data.Path],
            "unwritable" => ["--data-dir", "/proc/ostravine"],
            _ => [start],
        };

        using var game = RealWindow.StartGame(display.DisplayName, options);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();

        Assert.True(game.WaitForExit(Soon), "The game went on waiting for the display.");
        Assert.Equal(exitCode, game.ExitCode);
        Assert.Contains(said, output.Result + errors.Result);
    }

    [LinuxFact]
    public void A_signal_while_the_display_does_not_answer_ends_the_game_as_a_close_does()
    {
        using var display = SilentListener.Display();
        using var data = new TemporaryFolder();
        using var game = RealWindow.StartGame(display.DisplayName, "--data-dir", data.Path);
        var output = game.StandardOutput.ReadToEndAsync();
        display.WaitForACall();
        // The game's thread gives the device its id, and the handlers of the signals are in place before it starts.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(data.Path, "device-id")), Soon));

        Assert.True(Signals.Send(game.Id, Signals.Terminate));

        Assert.True(game.WaitForExit(Soon), "The game went on waiting for the display.");
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("[Error]", output.Result);
    }
}
