using System.Runtime.InteropServices;

namespace Ostravine.Desktop.Tests;

/// <summary>
/// The game's program with a fault planted on one of its threads, or a motion that never ends, as <see cref="StartAndEndTests"/>
/// starts it.
/// </summary>
internal static class FaultyGame
{
    /// <summary>Followed by the name of a plant, before the game's own options.</summary>
    public const string Option = "--plant";

    /// <summary>The program, in the form that <see cref="RealWindow"/> starts.</summary>
    public static readonly string Program = typeof(FaultyGame).Assembly.Location;

    // Each runs on the game's thread before its first frame, and may hand something to the window's thread.
    private static readonly Dictionary<string, Action<WindowLoop>> Plants = new()
    {
        ["window fails"] = loop => loop.Post(Fail("window")),
        ["game fails"] = _ => Fail("game")(),
        ["window fails, game stuck"] = loop =>
        {
            loop.Post(Fail("window"));
            Stick("game")();
        },
        ["window stuck"] = loop => loop.Post(Stick("window")),
        ["game stuck"] = _ => Stick("game")(),
        ["always moving"] = _ => App.Animate(new EndlessMotion()),
        // The game may start before the window is open, and the display's refusals are watched from then on.
        ["refused twice"] = loop => loop.Post(RefuseTwice),
    };

    /// <summary>What the program prints once the display has refused two requests of different kinds.</summary>
    public const string Refused = "The display has refused twice";

    /// <summary>What <see cref="EndlessMotion"/> prints every half second, before its counts.</summary>
    public const string MotionReport = "Moving:";

    public static string Message(string thread) => $"A fault planted on the {thread}'s thread";

    /// <summary>What the program prints once the thread is stuck.</summary>
    public static string Stuck(string thread) => $"The {thread}'s thread is stuck";

    public static int Run(string plant, string[] options) =>
        GameCommand.Run(options, given => DesktopGame.Run(given, Plants[plant]));

    /// <summary>
    /// Changes the picture in every frame, as a swinging arrow does, and says how many frames have run and how many pictures
    /// have been shown.
    /// </summary>
    private sealed class EndlessMotion : IAnimation
    {
        public bool Advance(float seconds)
        {
            App.NeedsRedraw = true;
            if (App.Frame % (App.FrameRate / 2) == 0)
                Console.WriteLine($"{MotionReport} {App.Frame} {App.PicturesShown}");
            return true;
        }
    }

    // The X library hands the errors of every connection of the process to one handler, so a connection of its own serves.
    private static void RefuseTwice()
    {
        nint display = XOpenDisplay(null);
        const nuint NoSuchThing = 1;
        XDestroyWindow(display, NoSuchThing);
        XFreePixmap(display, NoSuchThing);
        XSync(display, 0);
        XCloseDisplay(display);
        Console.WriteLine(Refused);
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyWindow(nint display, nuint window);

    [DllImport("libX11.so.6")]
    private static extern int XFreePixmap(nint display, nuint pixmap);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    private static Action Fail(string thread) => () => throw new InvalidOperationException(Message(thread));

    private static Action Stick(string thread) => () =>
    {
        Console.WriteLine(Stuck(thread));
        new ManualResetEventSlim().Wait();
    };
}
