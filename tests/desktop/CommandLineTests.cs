using System.Net;

namespace Ostravine.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void The_options_reach_the_game()
    {
        LaunchOptions? given = null;
        string[] line = ["--data-dir", "here", "--server", "example.com:90", "--set", "isUnSave=false", "--set", "add_score=4"];

        Assert.Equal(0, GameCommand.Run(line, options => given = options));

        Assert.Equal(("here", new DnsEndPoint("example.com", 90)), (given!.DataPath, given.Server));
        Assert.Equal(["isUnSave=false", "add_score=4"], given.Settings);
    }

    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--server example.com", "HOST:PORT")]
    [InlineData("--server example.com:70000", "HOST:PORT")]
    [InlineData("--server a/b?c:80", "HOST:PORT")]
    [InlineData("--set isUnSave", "NAME=VALUE")]
    [InlineData("--set isUnSave=maybe", "true or false")]
    [InlineData("--set nothing=1", "no setting 'nothing'")]
    public void A_bad_option_gets_one_line_and_a_failing_exit(string line, string expected) =>
        AssertRefused(line.Split(' '), expected);

    [LinuxFact]
    public void Without_a_display_the_game_says_what_to_do()
    {
        using var data = new TemporaryFolder();
        AssertRefused(["--data-dir", data.Path], "No display");
    }

    private static void AssertRefused(string[] options, string expected)
    {
        using var game = RealWindow.StartGame(display: "", options);
        string complaint = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains(expected, Assert.Single(complaint.Trim().Split('\n')));
    }
}
