using System.Collections.Concurrent;
using System.Diagnostics;

namespace Ostravine.Testing;

/// <summary>
/// The game's program in a real window on a display of its own, worked with xdotool and watched through its log.
/// </summary>
public sealed class RealWindow : IDisposable
{
    // On this display the game opens at 720 × 1280.
    private const int DisplayWidth = 1400;
    private const int DisplayHeight = 1328;
    private const int DisplayAttempts = 5;
    private const int LinesKeptOfAServer = 50;

    /// <summary>
    /// The game's own build, as ./run.sh starts it. A Release build of it is compiled ahead of time for this machine, and its
    /// files are laid out for this machine alone, unlike the copy beside the tests.
    /// </summary>
    public static readonly string GameProgram = Path.GetFullPath(Path.Combine(
        AppContext.BaseDirectory, "..", "..", "Ostravine.Desktop", new DirectoryInfo(AppContext.BaseDirectory).Name, "ostravine.dll"));

    /// <summary>A point of the title's main button, away from its label.</summary>
    public static readonly Vector2 OnMainButton = new(-130, -215);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan TimeToAnswerClick = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan TimeToOpen = TimeSpan.FromSeconds(10);

    private readonly TemporaryFolder? data;
    private readonly BlockingCollection<string> unread = [];
    private readonly ConcurrentQueue<string> log = new();
    private readonly Process xServer;
    private readonly Process game;
    private readonly string display;
    private readonly string window;
    private readonly X11 screen;

    /// <param name="dataPath">A data folder that outlives the window, for a test that starts the game again.</param>
    /// <param name="program">The game, or another program that draws the title's main button where the game does.</param>
    /// <param name="untilTitle">False to be given the window as soon as it shows, or once the program has ended.</param>
    /// <param name="arguments">Given to the program before the data folder.</param>
    /// <param name="environment">Variables set for the program alone.</param>
    /// <param name="displayOptions">For the display's server, such as "-extension GLX" for a display without OpenGL.</param>
    public RealWindow(
        string? dataPath = null, string? program = null, bool untilTitle = true, string[]? arguments = null,
        IReadOnlyDictionary<string, string>? environment = null, string[]? displayOptions = null)
    {
        data = dataPath is null ? new TemporaryFolder() : null;
        DataPath = dataPath ?? data!.Path;
        (xServer, display) = StartDisplay(displayOptions ?? []);
        screen = new X11(display);
        var starting = Stopwatch.StartNew();
        game = StartDotnet(display, environment ?? new Dictionary<string, string>(),
            [Path.Combine(AppContext.BaseDirectory, program ?? GameProgram), .. arguments ?? [], "--data-dir", DataPath]);
        game.OutputDataReceived += Hear;
        game.ErrorDataReceived += Hear;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            if (!untilTitle)
            {
                window = WaitForAWindow();
                return;
            }
            WaitForTitle();
            TimeToTitle = starting.Elapsed;
            window = Xdotool("search", "--name", "^Ostravine$").Trim();
            Xdotool("windowfocus", window);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public IEnumerable<string> Log => log;
    public int ProcessId => game.Id;
    public Process Process => game;
    public string DataPath { get; }

    /// <summary>From the start of the process until the title screen could be seen.</summary>
    public TimeSpan TimeToTitle { get; }

    /// <summary>The windows that the program has shown so far, in that order.</summary>
    public IReadOnlyList<nuint> ShownWindows => screen.ShownWindows();

    private Viewport Screen { get; set; } = Viewport.Fit(Viewport.DesignWidth, Viewport.DesignHeight);

    /// <summary>A display of its own, on which a test starts programs by itself; the caller ends its server.</summary>
    /// <remarks>
    /// The server picks a number that no other server listens on, whatever lock files lie about, and reports it once it
    /// listens. The display counts as started only once a client has opened it: a server that ends first or does not let the
    /// client in is replaced by a new one, and the failures are told if none starts.
    /// </remarks>
    public static (Process Server, string Display) StartDisplay(params string[] options)
    {
        List<string> failures = [];
        for (int attempt = 1; attempt <= DisplayAttempts; attempt++)
        {
            var said = new ConcurrentQueue<string>();
            // Without -noreset the server would start afresh whenever its last client leaves, as between the programs of a test.
            var server = Start(
                "Xvfb", "", ["-displayfd", "1", "-noreset", "-screen", "0", $"{DisplayWidth}x{DisplayHeight}x24", .. options]);
            // Read at once, or a full pipe would stop the server in the middle of a test.
            server.ErrorDataReceived += (_, line) =>
            {
                if (said.Count < LinesKeptOfAServer)
                    said.Enqueue(line.Data ?? "");
            };
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLineAsync();
            string? display = number.Wait(Patience) && number.Result is { Length: > 0 } reported ? ":" + reported : null;
            if (display is not null && SpinWait.SpinUntil(() => X11.Opens(display) || server.HasExited, TimeToOpen)
                && !server.HasExited)
                return (server, display);

            string outcome = server.HasExited ? $"ended with {server.ExitCode}" : "did not open";
            server.Kill();
            server.WaitForExit();
            server.Dispose();
            failures.Add($"The display '{display}' {outcome}: {string.Join(" / ", said)}");
        }
        throw new InvalidOperationException("No display of its own could be started.\n" + string.Join('\n', failures));
    }

    public static Process StartGame(string display, params string[] options) =>
        StartGame(display, new Dictionary<string, string>(), options);

    /// <param name="environment">Variables set for the game alone.</param>
    public static Process StartGame(string display, IReadOnlyDictionary<string, string> environment, params string[] options) =>
        StartDotnet(display, environment, [GameProgram, .. options]);

    public void Click(Vector2 designPoint) => Xdotool(["mousemove", "--window", window, .. PixelOf(designPoint), "click", "1"]);

    public void Hover(Vector2 designPoint) => Xdotool(["mousemove", "--window", window, .. PixelOf(designPoint)]);

    /// <summary>Presses the mouse button there and keeps it down.</summary>
    public void PressDown(Vector2 designPoint) =>
        Xdotool(["mousemove", "--window", window, .. PixelOf(designPoint), "mousedown", "1"]);

    public void LetGo() => Xdotool("mouseup", "1");

    /// <summary>Gives the keyboard to nobody, as switching to another program does.</summary>
    public void TakeFocusAway() => screen.FocusNothing();

    /// <summary>Waits for the window to be drawn in a colour that is wanted at a point, and gives that colour.</summary>
    /// <remarks>The window must still be centred on the display, as it opens.</remarks>
    public Color WaitForColor(Vector2 designPoint, Func<Color, bool> wanted)
    {
        var spot = Viewport.Fit(DisplayWidth, DisplayHeight).ToPixel(designPoint);
        var color = default(Color);
        if (!SpinWait.SpinUntil(() => wanted(color = screen.ColorAt((int)spot.X, (int)spot.Y)), Patience))
            throw Silence($"another colour than {color} at {designPoint}");
        return color;
    }

    /// <summary>Clicks again while nothing happens, as a player does when a window has only just opened.</summary>
    public void ClickUntil(Vector2 designPoint, string logged)
    {
        var waiting = Stopwatch.StartNew();
        do
        {
            Click(designPoint);
            if (Hears(logged, TimeToAnswerClick))
                return;
        }
        while (waiting.Elapsed < Patience);
        throw Silence(logged);
    }

    public void Type(string text) => Xdotool("type", text);

    public void Press(params string[] keys) => Xdotool(["key", .. keys]);

    public void Resize(int width, int height)
    {
        Xdotool("windowmove", window, "0", "0", "windowsize", "--sync", window, $"{width}", $"{height}");
        Screen = Viewport.Fit(width, height);
    }

    public void WaitFor(string logged)
    {
        if (!Hears(logged, Patience))
            throw Silence(logged);
    }

    /// <summary>Waits for the next line that holds the text, and gives the whole line.</summary>
    public string NextLine(string logged) => Hears(logged, Patience, out string line) ? line : throw Silence(logged);

    /// <summary>Takes the window off the screen, as a window manager does when it is minimised.</summary>
    public void Unmap() => Xdotool("windowunmap", "--sync", window);

    public void Map() => Xdotool("windowmap", "--sync", window);

    /// <summary>Destroys the window from outside, as a window manager's kill or a crashed helper may.</summary>
    public void Destroy() => Xdotool("windowclose", window);

    /// <summary>Ends the display's server, as the end of a desktop session does; the program can then only be waited for.</summary>
    public void LoseDisplay()
    {
        // The X library ends a process whose display goes while it is connected.
        screen.Dispose();
        xServer.Kill();
        xServer.WaitForExit();
    }

    /// <summary>Does what the close button of a title bar does.</summary>
    public void Close() => screen.AskToClose(nuint.Parse(window));

    /// <summary>The program's exit code, once it has ended and all that it wrote has been read.</summary>
    public int WaitForExit()
    {
        if (!game.WaitForExit(Patience))
            throw Silence("the end of the process");
        // With a time given, the wait ends before the last lines of the output may have been read.
        game.WaitForExit();
        return game.ExitCode;
    }

    public void Dispose()
    {
        screen.Dispose();
        foreach (var process in new[] { game, xServer })
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        data?.Dispose();
    }

    /// <summary>Starts a program of the runtime with SIGINT handled as by default, whatever started the tests.</summary>
    /// <remarks>
    /// A job that a shell without job control starts in the background ignores SIGINT, and so does every program that it
    /// starts in turn; the runtime keeps such an inherited ignore, so a game started from there would never hear SIGINT.
    /// </remarks>
    private static Process StartDotnet(string display, IReadOnlyDictionary<string, string> environment, string[] arguments) =>
        Start("env", display, environment, ["--default-signal=INT", "dotnet", .. arguments]);

    private static Process Start(string program, string display, params string[] arguments) =>
        Start(program, display, new Dictionary<string, string>(), arguments);

    private static Process Start(
        string program, string display, IReadOnlyDictionary<string, string> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    // The window is centred on the display, and the title's main button is the first thing to be drawn in that colour.
    private void WaitForTitle()
    {
        var spot = Viewport.Fit(DisplayWidth, DisplayHeight).ToPixel(OnMainButton);
        if (!SpinWait.SpinUntil(() => screen.ColorAt((int)spot.X, (int)spot.Y) == Theme.Main || game.HasExited, Patience)
            || game.HasExited)
            throw Silence("the title screen");
    }

    // An empty name when the program ended without showing any.
    private string WaitForAWindow()
    {
        if (!SpinWait.SpinUntil(() => ShownWindows.Count > 0 || game.HasExited, Patience))
            throw Silence("a window");
        return ShownWindows.Count > 0 ? $"{ShownWindows[0]}" : "";
    }

    private string[] PixelOf(Vector2 designPoint)
    {
        var pixel = Screen.ToPixel(designPoint);
        return [$"{(int)pixel.X}", $"{(int)pixel.Y}"];
    }

    private string Xdotool(params string[] arguments)
    {
        using var tool = Start("xdotool", display, arguments);
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output : throw new InvalidOperationException($"xdotool: {tool.StandardError.ReadToEnd()}");
    }

    private void Hear(object sender, DataReceivedEventArgs line)
    {
        log.Enqueue(line.Data ?? "");
        unread.Add(line.Data ?? "");
    }

    private bool Hears(string text, TimeSpan within) => Hears(text, within, out _);

    private bool Hears(string text, TimeSpan within, out string heard)
    {
        while (unread.TryTake(out string? line, within))
        {
            if (line.Contains(text))
            {
                heard = line;
                return true;
            }
        }
        heard = "";
        return false;
    }

    private TimeoutException Silence(string awaited) => new($"Waited in vain for {awaited}. The log:\n{string.Join('\n', log)}");
}
