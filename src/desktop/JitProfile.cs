using System.Runtime;

namespace Ostravine.Desktop;

/// <summary>
/// Much of a start goes on compiling code. The runtime notes which methods a start compiled, in a file beside the program,
/// and on the next start compiles them on other cores before they are needed. A file of another build, or none at all,
/// only makes the start as slow as it was without one.
/// </summary>
internal static class JitProfile
{
    private const string FileName = "ostravine.jitprofile";

    public static void Begin()
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>The start is over: what the game compiles from now on is no business of the next start.</summary>
    public static void End() => ProfileOptimization.StartProfile(null);
}
