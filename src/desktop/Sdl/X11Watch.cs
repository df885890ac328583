using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ostravine.Desktop;

/// <summary>
/// Keeps the X library from ending the process on its own, as it does by default when the window is destroyed from outside
/// or the display goes away: the log would stop mid-run, and nothing would be closed. A window destroyed from outside ends
/// the game as a close does. A display that has gone cannot be given back to the X library, which ends the process as soon
/// as it is told of the loss; so the game is ended there, as a close ends it, before the process ends with exit code 0.
/// </summary>
internal static unsafe class X11Watch
{
    private const string Library = "libX11.so.6";
    private const int DestroyNotify = 17;
    private const byte BadWindow = 3;

    private static nuint windowNumber;
    private static Action windowGone = () => { };
    private static Action displayLost = () => { };
    // By error code, whether a refusal of that kind has been logged.
    private static readonly int[] told = new int[256];
    private static int displayIsLost;

    /// <summary>Does nothing unless SDL draws through X.</summary>
    /// <param name="windowGone">Called on the window's thread when the window has been destroyed from outside.</param>
    /// <param name="displayLost">Called on the window's thread when the display has gone; it must not return.</param>
    public static void Watch(SdlWindow window, Action windowGone, Action displayLost)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        windowNumber = (nuint)SDL_GetNumberProperty(
            SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        (X11Watch.windowGone, X11Watch.displayLost) = (windowGone, displayLost);
        XSetErrorHandler(&OnRefusal);
        XSetIOErrorHandler(&OnLostDisplay);
        SDL_SetX11EventHook(&OnEvent, 0);
    }

    // An X event begins with its type, its serial number, whether it was sent, and the display; a destroy event goes on with
    // the window that it was reported to and the window that was destroyed.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(nint userdata, nint e)
    {
        if (*(int*)e == DestroyNotify && ((nuint*)e)[5] == windowNumber)
            windowGone();
        return true;
    }

    // The error record holds its type, the display, the resource, the serial number, and then the error's code and the
    // request's major and minor codes.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnRefusal(nint display, nint error)
    {
        var resource = *(nuint*)(error + 2 * sizeof(nint));
        byte* codes = (byte*)(error + 4 * sizeof(nint));
        // A window that has gone makes every later request on it fail too, but a refusal of another kind, such as a lack of
        // memory for a huge window, is news.
        if (Interlocked.Exchange(ref told[codes[0]], 1) == 0)
            Log.Warning(
                $"The display refused a request (error {codes[0]}, request {codes[1]}.{codes[2]}, resource 0x{resource:x}).");
        if (codes[0] == BadWindow && resource == windowNumber)
            windowGone();
        return 0;
    }

    // Another thread that still reached for the display waits here for the end that the first one brings.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnLostDisplay(nint display)
    {
        if (Interlocked.Exchange(ref displayIsLost, 1) == 0)
            displayLost();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    [DllImport(Library)]
    private static extern nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [DllImport(Library)]
    private static extern nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
