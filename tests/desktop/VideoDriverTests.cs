/*
 * Checks from environment variables alone, with no compositor running, when VideoDrivers considers
 * Wayland within reach.
 */
namespace Ostravine.Desktop.Tests;

public sealed class VideoDriverTests
{
    /// <summary>
    /// A relative WAYLAND_DISPLAY needs an absolute XDG_RUNTIME_DIR; an absolute one or a
    /// WAYLAND_SOCKET does without.
    /// </summary>
    [Theory]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000", true)]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000 WAYLAND_DISPLAY=wayland-1", true)]
    [InlineData("WAYLAND_DISPLAY=/run/user/1000/wayland-0", true)]
    [InlineData("WAYLAND_SOCKET=5", true)]
    [InlineData("", false)]
    [InlineData("WAYLAND_DISPLAY=wayland-0", false)]
    [InlineData("XDG_RUNTIME_DIR=run/user/1000 DISPLAY=:0", false)]
    public void Wayland_is_tried_wherever_a_compositor_could_answer(string variables, bool tried)
    {
        // Dropping empty entries turns "" into no variables; an empty assignment would have no
        // pair[1].
        var environment = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(assignment => assignment.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(tried, VideoDrivers.CanReachWayland(environment.GetValueOrDefault));
    }
}
