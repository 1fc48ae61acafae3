using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Airside.Hosting;

/// <summary>
/// Hands back what a level load leaves behind. Steady frames allocate nothing, so no collection would run again
/// after a load, and its garbage (most of the managed heap) would stay resident for the whole level. The C heap
/// likewise keeps the pages of the buffers and textures the last scene freed until told to give them back.
/// </summary>
public static unsafe class MemoryRelease
{
    private static delegate* unmanaged<nuint, int> _trim;
    private static bool _looked;

    /// <summary>A full compacting collection that returns the freed regions to the system, then the C heap's free pages.</summary>
    /// <returns>Milliseconds spent.</returns>
    public static double Run()
    {
        var start = Stopwatch.GetTimestamp();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// The C heap's free pages back to the system. Freed blocks stay resident until then, however large, once the
    /// allocator has learnt to keep big blocks in its heap. A few milliseconds; nothing where the C library has no such call.
    /// </summary>
    public static void TrimNativeHeap()
    {
        var trim = MallocTrim();
        if (trim != null) trim(0);
    }

    /// <summary>What the process holds now, for the log: resident memory and the managed heap's part of it.</summary>
    public static string Summary()
    {
        var gc = GC.GetGCMemoryInfo();
        var resident = ResidentMegabytes() is var mb and >= 0 ? $"{mb} MB" : "unknown";
        return $"resident {resident}, managed heap {gc.HeapSizeBytes / 1048576.0:0} MB (committed {gc.TotalCommittedBytes / 1048576.0:0} MB)";
    }

    /// <summary>The process's resident set from /proc, or -1 where there is none.</summary>
    public static long ResidentMegabytes()
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
            return line == null ? -1 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { return -1; }
    }

    // glibc's; other C libraries have no such call and are left as they are.
    private static delegate* unmanaged<nuint, int> MallocTrim()
    {
        if (_looked) return _trim;
        _looked = true;
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, "malloc_trim", out var fn))
            _trim = (delegate* unmanaged<nuint, int>)fn;
        return _trim;
    }
}
