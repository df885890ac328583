using System.Runtime.InteropServices;

namespace Ostravine.Desktop;

/// <summary>Ends the process at once, without the runtime's or the native libraries' own ends.</summary>
/// <remarks>
/// Those ends run while the process's other threads go on: one that is still in the middle of starting SDL's video, or
/// that waits holding the display's lock, would crash them or make them wait for good. What the program wrote to its console
/// is written through first; whatever else a caller leaves open, the system closes.
/// </remarks>
internal static class ProcessEnd
{
    public static void Now(int exitCode)
    {
        Console.Out.Flush();
        Console.Error.Flush();
        if (OperatingSystem.IsWindows())
            Environment.Exit(exitCode);
        EndProcess(exitCode);
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void EndProcess(int exitCode);
}
