using System.Net;
using System.Net.Sockets;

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

    // The display takes the connection and never answers, which holds the start of the video for good. A start that wants no
    // window does not wait for it: null stands for a data folder that another game holds.
    [LinuxTheory]
    [InlineData("--help", 0)]
    [InlineData("--fast", 2)]
    [InlineData(null, 1)]
    public void A_start_that_wants_no_window_ends_at_once_on_a_display_that_never_answers(string? option, int exitCode)
    {
        using var data = new TemporaryFolder();
        using var claim = option is null ? DataFolderClaim.Take(data.Path) : null;
        var (silent, display) = ListenAsADisplay();
        using (silent)
        {
            using var game = RealWindow.StartGame(display, [.. option is null ? [] : new[] { option }, "--data-dir", data.Path]);
            var said = game.StandardOutput.ReadToEndAsync();
            var complaint = game.StandardError.ReadToEndAsync();
            bool ended = game.WaitForExit(TimeSpan.FromSeconds(30));
            if (!ended)
                game.Kill(entireProcessTree: true);

            Assert.True(ended, "The game waited for the display.");
            Assert.Equal(exitCode, game.ExitCode);
            Assert.Contains(option is "--help" ? "--data-dir" : "ostravine: ", option is "--help" ? said.Result : complaint.Result);
        }
    }

    private static (TcpListener Listener, string Display) ListenAsADisplay()
    {
        const int firstPort = 6000;
        for (int number = 100; number < 1000; number++)
        {
            var listener = new TcpListener(IPAddress.Loopback, firstPort + number);
            try
            {
                listener.Start();
                return (listener, $"127.0.0.1:{number}");
            }
            catch (SocketException)
            {
                listener.Dispose();
            }
        }
        throw new InvalidOperationException("No port of a display is free.");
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
