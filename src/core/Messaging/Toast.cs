namespace Ostravine.Core;

/// <summary>How the layers below the screens show a toast. Main thread only.</summary>
public static class Toast
{
    /// <summary>Set by the window system. While it is null, toasts go nowhere.</summary>
    public static Action<string>? Sink { get; set; }

    public static void Show(string text) => Sink?.Invoke(text);

    /// <summary>
    /// Shows a text like a toast that stays until it is taken away with null: the sign that the game waits. Set by the
    /// window system.
    /// </summary>
    public static Action<string?>? WaitingSink { get; set; }

    public static void ShowWaiting(string? text) => WaitingSink?.Invoke(text);
}
