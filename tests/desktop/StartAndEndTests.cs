/*
 * Runs the program in a process of its own through RealWindow, brings about one kind of end and
 * judges it by the exit code and the log lines. An orderly end gives 0, a fault on a thread 3, and
 * a signal that finds the window's thread stuck gives 128 plus its number. Tests that need a
 * misbehaving game start it through Planted, where TestProgram hands the plant to FaultyGame.
 * Those that then act on it from outside first wait for a line that it writes, so that they do not
 * act too early.
 */
namespace Ostravine.Desktop.Tests;

/// <summary>How the program's window comes and goes, however the game ends.</summary>
public sealed class StartAndEndTests
{
    private const int SignalInterrupt = Signals.Interrupt;
    private const int SignalTerminate = Signals.Terminate;

    // In place of a signal: the window's close button.
    private const int Closing = 0;

    /// <summary>
    /// A null renderer leaves SDL_RENDER_DRIVER unset, so that SDL chooses. With hasOpenGl false
    /// the display itself runs without GLX, which tries that choice where OpenGL is out of reach.
    /// </summary>
    [LinuxTheory]
    [InlineData(null, true)]
    [InlineData("software", true)]
    [InlineData("OpenGL", true)]
    [InlineData("opengles2", true)]
    [InlineData(null, false)]
    public void The_window_is_made_once_and_a_close_as_soon_as_it_shows_ends_the_game(string? renderer, bool hasOpenGl)
    {
        using var window = new RealWindow(untilTitle: false,
            environment: renderer is null ? null : new Dictionary<string, string> { ["SDL_RENDER_DRIVER"] = renderer },
            displayOptions: hasOpenGl ? null : ["-extension", "GLX"]);

        window.Close();

        Assert.Equal(0, window.WaitForExit());
        // Fails on two windows as on none, so a window that is made again for another renderer is
        // caught here.
        Assert.Single(window.ShownWindows);
    }

    /// <summary>
    /// In the third case the game's thread never returns, so the fault of the window's thread must
    /// end the process without waiting for it.
    /// </summary>
    [LinuxTheory]
    [InlineData("window fails", "window")]
    [InlineData("game fails", "game")]
    [InlineData("window fails, game stuck", "window")]
    public void A_fault_on_either_thread_ends_the_game_with_its_message_in_a_line_and_where_it_was_in_the_log(
        string plant, string thread)
    {
        using var window = Planted(plant);

        Assert.Equal(3, window.WaitForExit());
        // The message must reach both readers: a short line for the player, and the exception's
        // type with its stack in the log file.
        Assert.Contains(window.Log, line => line.StartsWith("ostravine: ") && line.Contains(FaultyGame.Message(thread)));
        string log = File.ReadAllText(Path.Combine(window.DataPath, "ostravine.log"));
        Assert.Contains($"InvalidOperationException: {FaultyGame.Message(thread)}", log);
        Assert.Contains($"at {typeof(FaultyGame).FullName}", log);
    }

    /// <summary>
    /// Only a stuck window thread costs the orderly end: the signal then ends the process with 128
    /// + 15 = 143. A stuck game thread still lets it end with 0.
    /// </summary>
    [LinuxTheory]
    [InlineData(null, SignalTerminate, 0)]
    [InlineData(null, SignalInterrupt, 0)]
    [InlineData("window stuck", SignalTerminate, 128 + SignalTerminate)]
    [InlineData("game stuck", SignalTerminate, 0)]
    [InlineData("game stuck", Closing, 0)]
    public void A_close_or_a_signal_ends_the_game_or_at_least_the_process_when_a_thread_is_stuck(
        string? plant, int ending, int exitCode)
    {
        using var window = plant is null ? new RealWindow() : Planted(plant);
        // The plant's first word names the thread, as "game" in "game stuck". Without this wait
        // the ending could arrive before the thread is stuck, and an ordinary end would pass for
        // the one under test.
        if (plant is not null)
            window.WaitFor(FaultyGame.Stuck(plant.Split(' ')[0]));

        if (ending == Closing)
            window.Close();
        else
            Assert.True(Signals.Send(window.ProcessId, ending));

        Assert.Equal(exitCode, window.WaitForExit());
    }

    /// <summary>
    /// With replyBegun the server sends its headers and the first bytes of a body of 1000, so the
    /// game waits in the middle of the body; without it the game waits for the headers.
    /// </summary>
    [LinuxTheory]
    [InlineData(SignalTerminate, false)]
    [InlineData(Closing, false)]
    [InlineData(SignalTerminate, true)]
    [InlineData(Closing, true)]
    public void A_close_or_a_signal_while_the_version_check_waits_for_a_silent_server_ends_the_game_at_once(
        int ending, bool replyBegun)
    {
        using var silent = SilentListener.Server(replyBegun);
        // Declared after the listener and so disposed before it: the connection stays held for as
        // long as the game runs.
        using var window = new RealWindow(untilTitle: false, arguments: ["--server", $"127.0.0.1:{silent.Port}"]);
        silent.WaitForACall();
        // The game waits for the reply only once the start-up scene is on the screen, whose sky no empty window shows.
        window.WaitForColor(new System.Numerics.Vector2(0, 560), color => color != Theme.Paper && color != Color.Black);

        if (ending == Closing)
            window.Close();
        else
            Assert.True(Signals.Send(window.ProcessId, ending));

        Assert.Equal(0, window.WaitForExit());
        Assert.DoesNotContain(window.Log, line => line.Contains("[Error]"));
        // The player who leaves is not told that the server failed, nor is the reader of the log.
        Assert.DoesNotContain(window.Log, line => line.Contains("服务器连接失败"));
        // Shows that the end did cut a waiting call, and did not merely come when none was under
        // way.
        Assert.Contains(window.Log, line => line.EndsWith(WebCall.CutMessage));
    }

    [LinuxTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_window_destroyed_from_outside_or_a_display_that_goes_ends_the_game_as_a_close_does(
        bool displayGoes, bool asSoonAsItShows)
    {
        // Waiting for the title puts the game past its start-up scene; otherwise the loss comes as
        // soon as the window is there.
        using var window = new RealWindow(untilTitle: !asSoonAsItShows);

        if (displayGoes)
            window.LoseDisplay();
        else
            window.Destroy();

        Assert.Equal(0, window.WaitForExit());
        // As soon as the window shows, the game may still be in its start-up scene, which says nothing as it quits.
        if (!asSoonAsItShows)
            Assert.Contains(window.Log, line => line.EndsWith("The application is quitting"));
        Assert.DoesNotContain(window.Log, line => line.Contains("[Error]"));
    }

    [LinuxFact]
    public void Each_kind_of_request_that_the_display_refuses_is_logged()
    {
        using var window = Planted("refused twice");
        // Closing sooner could end the game before both refusals were made and logged.
        window.WaitFor(FaultyGame.Refused);

        window.Close();

        Assert.Equal(0, window.WaitForExit());
        Assert.Contains(window.Log, line => line.Contains("[Warning] The display refused a request (error 3,"));
        Assert.Contains(window.Log, line => line.Contains("[Warning] The display refused a request (error 4,"));
    }

    [LinuxFact]
    public void Nothing_is_drawn_while_the_window_is_off_the_screen_and_the_game_goes_on()
    {
        using var window = Planted("always moving");
        Moving();

        window.Unmap();
        // The first report may come before the game heard of it.
        Moving();
        // Both counts are running totals, so two reports in a row tell whether frames still pass
        // while no picture is added.
        var (framesHidden, picturesHidden) = Moving();
        var (framesLater, picturesLater) = Moving();
        window.Map();
        // This report may still cover the time before the window came back, so only the next one
        // is compared.
        Moving();
        var (_, picturesShownAgain) = Moving();

        Assert.True(framesLater > framesHidden);
        Assert.Equal(picturesHidden, picturesLater);
        Assert.True(picturesShownAgain > picturesLater);

        (long Frames, long Pictures) Moving()
        {
            // The last two words of the report are the counts: a line that ends in "120 80" gives
            // 120 frames and 80 pictures.
            string[] counts = window.NextLine(FaultyGame.MotionReport).Split(' ')[^2..];
            return (long.Parse(counts[0]), long.Parse(counts[1]));
        }
    }

    /// <summary>
    /// The plant is passed as one argument, blanks and comma included, because TestProgram matches
    /// the option and takes the single argument after it as the plant.
    /// </summary>
    private static RealWindow Planted(string plant) =>
        new(program: FaultyGame.Program, untilTitle: false, arguments: [FaultyGame.Option, plant]);
}
