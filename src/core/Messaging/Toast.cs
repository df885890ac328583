namespace Ostravine.Core;

/// <summary>How the layers below the screens show a toast. Main thread only.</summary>
public static class Toast
{
    /// <summary>Set by the window system. While it is null, toasts go nowhere.</summary>
    public static Action<string>? Sink { get; set; }

    public static void Show(string text) => Sink?.Invoke(text);
}
