/*
 * Checks the command line of the game from two sides. GameCommand.Run is called directly with a
 * callback that receives the parsed options, which shows the exit code without opening a window.
 * Refusals are tested on a real process started without a display, whose error output must be one
 * line and whose exit code must not be zero.
 */
using System.Net;
using System.Text;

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

    /// <summary>
    /// Each line is split at its spaces, so a value in these cases cannot contain one. 70000 is
    /// refused because ports end at 65535.
    /// </summary>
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

    [Theory]
    [InlineData("full")]
    [InlineData("closed")]
    public void A_failure_whose_line_cannot_be_written_still_gets_a_failing_exit(string errorsGo)
    {
        // The error stream belongs to the whole process, so it is put back in the finally block,
        // or later tests would write into the failing one.
        var errors = Console.Error;
        Console.SetError(new Unwritable(errorsGo == "full"
            ? new IOException("No space left on device")
            : new UnauthorizedAccessException("Access to the path is denied.")));
        try
        {
            // A bad option gives 2 and a failed start 1, even though the message about it cannot
            // be written.
            Assert.Equal(2, GameCommand.Run(["--fast"], _ => { }));
            Assert.Equal(1, GameCommand.Run([], _ => throw new StartupException("The data folder is in use.")));
        }
        finally
        {
            Console.SetError(errors);
        }
    }

    [LinuxFact]
    public void Without_a_display_the_game_says_what_to_do()
    {
        using var data = new TemporaryFolder();
        AssertRefused(["--data-dir", data.Path], "No display");
    }

    private static void AssertRefused(string[] options, string expected)
    {
        using var game = RealWindow.StartGame(display: "", options);
        // Reads to the end before waiting for the exit; a game blocked on a full pipe would
        // otherwise never finish.
        string complaint = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains(expected, Assert.Single(complaint.Trim().Split('\n')));
    }

    private sealed class Unwritable(Exception error) : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// The other overloads of TextWriter come down to this one, so any text written fails.
        /// </summary>
        public override void Write(char value) => throw error;
    }
}
