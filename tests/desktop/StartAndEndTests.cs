namespace Ostravine.Desktop.Tests;

/// <summary>How the program's window comes and goes, however the game ends.</summary>
public sealed class StartAndEndTests
{
    [LinuxFact]
    public void The_window_is_made_once_and_a_close_as_soon_as_it_shows_ends_the_game()
    {
        using var window = new RealWindow(untilTitle: false);

        window.Close();

        Assert.Equal(0, window.WaitForExit());
        Assert.Single(window.ShownWindows);
    }
}
