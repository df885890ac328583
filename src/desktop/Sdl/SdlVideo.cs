using SDL;
using static SDL.SDL3;

namespace Ostravine.Desktop;

/// <summary>
/// SDL's video, started once in the process, on the thread that then opens the window: it takes long, and may begin before
/// the command line has been read.
/// </summary>
internal static class SdlVideo
{
    private const string Title = "Ostravine";

    private static bool? started;

    /// <summary>Starts the video unless it was started already; false where no display could be found.</summary>
    public static bool Start()
    {
        if (started is { } done)
            return done;

        SDL_SetAppMetadata(Title, null as string, null as string);
        SDL_SetHint("SDL_IME_IMPLEMENTED_UI", "composition");
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        SDL_SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
        // SDL would turn a SIGTERM into an event, which a window that is stuck never reads; the game handles it itself.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        VideoDrivers.LeaveOutTheUnreachable();

        // With no display SDL falls back to a driver that shows nothing, and the game would seem to hang.
        started = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy");
        return started.Value;
    }
}
