using System.Runtime.InteropServices;

namespace Airside.Hosting;

/// <summary>
/// CPU time, involuntary context switches and page faults so far, of the calling thread or the whole process.
/// A slow frame whose CPU time stayed normal was waiting: on the rasteriser's threads, or pushed off its core.
/// Zero where the kernel does not tell (anything but Linux).
/// </summary>
public readonly record struct CpuUsage(double CpuMs, long Preempted, long Faults)
{
    private const int RusageSelf = 0;
    private const int RusageThread = 1;

    /// <summary>The calling thread's usage; with <paramref name="allThreads"/>, the whole process's (the rasteriser's threads too).</summary>
    public static CpuUsage Now(bool allThreads = false)
    {
        if (!OperatingSystem.IsLinux()) return default;
        try
        {
            if (getrusage(allThreads ? RusageSelf : RusageThread, out var u) != 0) return default;
            var cpuUs = (u.UserSec + u.SystemSec) * 1_000_000L + u.UserUsec + u.SystemUsec;
            return new CpuUsage(cpuUs / 1000.0, u.InvoluntarySwitches, u.MinorFaults + u.MajorFaults);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return default; }
    }

    public static CpuUsage operator -(CpuUsage a, CpuUsage b) =>
        new(a.CpuMs - b.CpuMs, a.Preempted - b.Preempted, a.Faults - b.Faults);

    [StructLayout(LayoutKind.Sequential)]
    private struct RUsage
    {
        public long UserSec, UserUsec, SystemSec, SystemUsec;
        public long MaxRss, SharedRss, DataRss, StackRss;
        public long MinorFaults, MajorFaults, Swaps, BlocksIn, BlocksOut, MessagesSent, MessagesReceived, Signals;
        public long VoluntarySwitches, InvoluntarySwitches;
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int getrusage(int who, out RUsage usage);
}
