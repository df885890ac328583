using static SDL.SDL3;

namespace Ostravine.Desktop;

/// <summary>
/// Keeps SDL from trying Wayland where no compositor can be reached. Each such try has the Wayland library print an error
/// of its own, and the player would read those before the game's one line.
/// </summary>
public static class VideoDrivers
{
    /// <summary>
    /// Whether the Wayland library could find a compositor: through an inherited socket, a socket named by its full path, or
    /// one in the runtime folder. Without any of these its connection fails before it begins.
    /// </summary>
    public static bool CanReachWayland(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("WAYLAND_SOCKET"))
        || IsFullPath(environment("WAYLAND_DISPLAY"))
        || IsFullPath(environment("XDG_RUNTIME_DIR"));

    /// <summary>Call it before SDL starts its video. A driver named in SDL_VIDEO_DRIVER still wins.</summary>
    internal static void LeaveOutTheUnreachable()
    {
        if (CanReachWayland(Environment.GetEnvironmentVariable))
            return;
        // A plain loop: this runs on the way to the first picture, where the first use of a query would be compiled.
        List<string> others = [];
        for (int index = 0, count = SDL_GetNumVideoDrivers(); index < count; index++)
        {
            if (SDL_GetVideoDriver(index) is { } name and not "wayland" && !others.Contains(name))
                others.Add(name);
        }
        SDL_SetHint("SDL_VIDEO_DRIVER", string.Join(',', others));
    }

    private static bool IsFullPath(string? path) => path?.StartsWith('/') == true;
}
