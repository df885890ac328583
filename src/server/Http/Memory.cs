using System.Runtime;

namespace Ostravine.Server;

/// <summary>
/// A large body or package leaves copies of itself in the large object heap, many times its size, which a collector left to
/// itself keeps long after the call; so a large call is followed by a full collection that gives the memory back.
/// </summary>
internal static class Memory
{
    private const int Large = 1 << 20;

    private static int collecting;

    public static void AfterLarge(long bytes)
    {
        // One collection serves every call that ends while it runs.
        if (bytes < Large || Interlocked.Exchange(ref collecting, 1) == 1)
            return;
        try
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        finally
        {
            Volatile.Write(ref collecting, 0);
        }
    }
}
