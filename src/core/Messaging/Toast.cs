namespace Ostravine.Core;

/// <summary>How the layers below the screens show a toast. Main thread only.</summary>
public static class Toast
{
    /// <summary>Set by the window system. While it is null, toasts go nowhere.</summary>
    public static Action<string>? Sink { get; set; }

    public static void Show(string text) => Sink?.Invoke(text);

    /// <summary>
    /// Shows (true) or takes away (false) a sign that the game waits: a text like a toast that stays until the one who showed
    /// it takes it away. Things of their own, such as a call and an ad, may each wait at once. Set by the window system.
    /// </summary>
    public static Action<string, bool>? WaitingSink { get; set; }

    public static void ShowWaiting(string text) => WaitingSink?.Invoke(text, true);

    public static void EndWaiting(string text) => WaitingSink?.Invoke(text, false);
}
