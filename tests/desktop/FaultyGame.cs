namespace Ostravine.Desktop.Tests;

/// <summary>The game's program with a fault planted on one of its threads, as <see cref="StartAndEndTests"/> starts it.</summary>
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
    };

    public static string Message(string thread) => $"A fault planted on the {thread}'s thread";

    /// <summary>What the program prints once the thread is stuck.</summary>
    public static string Stuck(string thread) => $"The {thread}'s thread is stuck";

    public static int Run(string plant, string[] options) =>
        GameCommand.Run(options, given => DesktopGame.Run(given, Plants[plant]));

    private static Action Fail(string thread) => () => throw new InvalidOperationException(Message(thread));

    private static Action Stick(string thread) => () =>
    {
        Console.WriteLine(Stuck(thread));
        new ManualResetEventSlim().Wait();
    };
}
