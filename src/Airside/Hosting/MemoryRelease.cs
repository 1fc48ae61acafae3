using System.Diagnostics;
using System.Runtime;

namespace Airside.Hosting;

/// <summary>
/// Hands back what a level load leaves behind. Steady frames allocate nothing, so no collection would run again
/// after a load, and its garbage (most of the managed heap) would stay resident for the whole level.
/// </summary>
public static class MemoryRelease
{
    /// <summary>A full compacting collection that returns the freed regions to the system.</summary>
    /// <returns>Milliseconds spent.</returns>
    public static double Run()
    {
        var start = Stopwatch.GetTimestamp();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
