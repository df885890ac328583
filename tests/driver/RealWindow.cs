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
    private const string GameProgram = "ostravine.dll";

    private static readonly Vector2 OnMainButton = new(-130, -215);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan TimeToAnswerClick = TimeSpan.FromSeconds(2);

    private readonly TemporaryFolder data = new();
    private readonly BlockingCollection<string> unread = [];
    private readonly ConcurrentQueue<string> log = new();
    private readonly Process xServer = Start("Xvfb", "", "-displayfd", "1", "-screen", "0", $"{DisplayWidth}x{DisplayHeight}x24");
    private readonly Process game;
    private readonly string display;
    private readonly string window;
    private readonly X11 screen;

    public RealWindow()
        : this(GameProgram)
    {
    }

    /// <param name="program">The game, or another program that draws the title's main button where the game does.</param>
    public RealWindow(string program)
    {
        display = ":" + xServer.StandardOutput.ReadLine();
        screen = new X11(display);
        var starting = Stopwatch.StartNew();
        game = Start("dotnet", display, Path.Combine(AppContext.BaseDirectory, program), "--data-dir", data.Path);
        game.OutputDataReceived += Hear;
        game.ErrorDataReceived += Hear;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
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

    /// <summary>From the start of the process until the title screen could be seen.</summary>
    public TimeSpan TimeToTitle { get; }

    private Viewport Screen { get; set; } = Viewport.Fit(Viewport.DesignWidth, Viewport.DesignHeight);

    public static Process StartGame(string display, params string[] options) =>
        Start("dotnet", display, [Path.Combine(AppContext.BaseDirectory, GameProgram), .. options]);

    public void Click(Vector2 designPoint)
    {
        var pixel = Screen.ToPixel(designPoint);
        Xdotool("mousemove", "--window", window, $"{(int)pixel.X}", $"{(int)pixel.Y}", "click", "1");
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

    /// <summary>Does what the close button of a title bar does.</summary>
    public void Close() => screen.AskToClose(nuint.Parse(window));

    public int WaitForExit() => game.WaitForExit(Patience) ? game.ExitCode : throw Silence("the end of the process");

    public void Dispose()
    {
        screen.Dispose();
        foreach (var process in new[] { game, xServer })
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        data.Dispose();
    }

    private static Process Start(string program, string display, params string[] arguments) => Process.Start(
        new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null },
        })!;

    // The window is centred on the display, and the title's main button is the first thing to be drawn in that colour.
    private void WaitForTitle()
    {
        var spot = Viewport.Fit(DisplayWidth, DisplayHeight).ToPixel(OnMainButton);
        if (!SpinWait.SpinUntil(() => screen.ColorAt((int)spot.X, (int)spot.Y) == Theme.Main || game.HasExited, Patience)
            || game.HasExited)
            throw Silence("the title screen");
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

    private bool Hears(string text, TimeSpan within)
    {
        while (unread.TryTake(out string? line, within))
        {
            if (line.Contains(text))
                return true;
        }
        return false;
    }

    private TimeoutException Silence(string awaited) => new($"Waited in vain for {awaited}. The log:\n{string.Join('\n', log)}");
}
