using System.Runtime.InteropServices;

namespace Ostravine.Testing;

/// <summary>
/// What xdotool cannot do on a bare Xvfb: read a pixel, ask a window to close as a window manager would, and see every
/// window that is shown from the moment the display opens.
/// </summary>
internal sealed class X11 : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int MapNotify = 19;
    private const int ClientMessage = 33;
    private const int ZPixmap = 2;
    private const nint SubstructureNotifyMask = 1 << 19;

    // A request to a window that has gone since is refused; the default handler would end the process that sent it.
    private static readonly ErrorHandler IgnoreErrors = (_, _) => 0;

    private nint display;
    private readonly List<nuint> shown = [];

    static X11() => XSetErrorHandler(IgnoreErrors);

    public X11(string displayName)
    {
        display = XOpenDisplay(displayName) is not 0 and var opened
            ? opened
            : throw new InvalidOperationException($"The display '{displayName}' did not open.");
        XSelectInput(display, XDefaultRootWindow(display), SubstructureNotifyMask);
    }

    private delegate int ErrorHandler(nint display, nint error);

    /// <summary>Whether a client can open the display now.</summary>
    public static bool Opens(string displayName)
    {
        nint opened = XOpenDisplay(displayName);
        if (opened != 0)
            XCloseDisplay(opened);
        return opened != 0;
    }

    /// <summary>The top-level windows that have been shown since the display opened, in that order.</summary>
    public IReadOnlyList<nuint> ShownWindows()
    {
        // An XEvent is 24 longs; a map event has its type first and the window that was mapped sixth.
        var e = new nuint[24];
        while (XPending(display) > 0)
        {
            XNextEvent(display, e);
            if ((int)e[0] == MapNotify && !shown.Contains(e[5]))
                shown.Add(e[5]);
        }
        return shown;
    }

    public Color ColorAt(int x, int y)
    {
        nint image = XGetImage(display, XDefaultRootWindow(display), x, y, 1, 1, nuint.MaxValue, ZPixmap);
        var color = Color.FromRgb((int)XGetPixel(image, 0, 0));
        XDestroyImage(image);
        return color;
    }

    public void AskToClose(nuint window)
    {
        // An XEvent is 24 longs; a client message uses type, window, message type, format and data.
        var message = new nuint[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, 32);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        XSendEvent(display, window, 0, 0, message);
        XFlush(display);
    }

    public void FocusNothing()
    {
        XSetInputFocus(display, 0, 0, 0);
        XFlush(display);
    }

    public void Dispose()
    {
        if (display != 0)
            XCloseDisplay(display);
        display = 0;
    }

    [DllImport(Library)] private static extern nint XOpenDisplay(string name);
    [DllImport(Library)] private static extern int XCloseDisplay(nint display);
    [DllImport(Library)] private static extern int XFlush(nint display);
    [DllImport(Library)] private static extern int XPending(nint display);
    [DllImport(Library)] private static extern int XNextEvent(nint display, nuint[] e);
    [DllImport(Library)] private static extern int XSelectInput(nint display, nuint window, nint mask);
    [DllImport(Library)] private static extern nint XSetErrorHandler(ErrorHandler handler);
    [DllImport(Library)] private static extern int XSetInputFocus(nint display, nuint focus, int revertTo, nuint time);
    [DllImport(Library)] private static extern nuint XDefaultRootWindow(nint display);
    [DllImport(Library)] private static extern nuint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport(Library)] private static extern int XSendEvent(nint display, nuint window, int propagate, nint mask, nuint[] e);
    [DllImport(Library)] private static extern nuint XGetPixel(nint image, int x, int y);
    [DllImport(Library)] private static extern int XDestroyImage(nint image);

    [DllImport(Library)]
    private static extern nint XGetImage(
        nint display, nuint window, int x, int y, uint width, uint height, nuint planes, int format);
}
