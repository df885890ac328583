using System.Runtime.InteropServices;

namespace Ostravine.Server;

/// <summary>
/// The C library's heap, which SQLite draws on for every large value that it stores. Left to itself, glibc raises the size
/// from which it maps blocks of their own each time such a block is freed, and from then on keeps large values in heaps that
/// it seldom gives back: after a burst of large uploads the server would stay hundreds of megabytes larger.
/// </summary>
internal static class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlock = 1 << 20;

    /// <summary>Keeps blocks from a megabyte up mapped on their own, so that freeing one gives it back at once.</summary>
    public static void GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MmapThresholdOption, LargeBlock);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has no such setting and keeps its own ways.
        }
    }

    [DllImport("libc", ExactSpelling = true)]
    private static extern int mallopt(int option, int value);
}
