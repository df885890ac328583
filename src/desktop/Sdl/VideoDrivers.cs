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
        var others = Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(SDL_GetVideoDriver).Where(name => name is not "wayland");
        SDL_SetHint("SDL_VIDEO_DRIVER", string.Join(',', others.Distinct()));
    }

    private static bool IsFullPath(string? path) => path?.StartsWith('/') == true;
}
