using System.Diagnostics;
using System.Globalization;

namespace Airside.Hosting;

/// <summary>
/// Each measured frame's wall time beside the CPU it used, so the slowest frames can be told apart: more work
/// (CPU up with the time) or waiting (CPU as usual, the threads pushed off their cores meanwhile).
/// </summary>
public sealed class FrameTail
{
    private readonly double[] _ms, _cpu, _allCpu;
    private readonly long[] _preempted;
    private int _count;
    private long _start;
    private CpuUsage _thread, _all;

    /// <summary>Room for every frame up front: the measured frames allocate nothing.</summary>
    public FrameTail(int frames)
    {
        _ms = new double[frames];
        _cpu = new double[frames];
        _allCpu = new double[frames];
        _preempted = new long[frames];
        // The first call into the kernel builds its stub, which allocates: not inside a measured frame.
        Begin();
    }

    public void Begin()
    {
        _thread = CpuUsage.Now();
        _all = CpuUsage.Now(allThreads: true);
        _start = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the frame begun last and returns its wall time in milliseconds.</summary>
    public double End()
    {
        var ms = FrameLog.Ms(Stopwatch.GetTimestamp() - _start);
        var all = CpuUsage.Now(allThreads: true) - _all;
        Add(ms, (CpuUsage.Now() - _thread).CpuMs, all.CpuMs, all.Preempted);
        return ms;
    }

    public void Add(double ms, double cpuMs, double allCpuMs, long preempted)
    {
        if (_count == _ms.Length) return;
        _ms[_count] = ms;
        _cpu[_count] = cpuMs;
        _allCpu[_count] = allCpuMs;
        _preempted[_count] = preempted;
        _count++;
    }

    /// <summary>Means over the slowest hundredth of the frames, and over the tenth around the median.</summary>
    public (FrameCost Slowest, FrameCost Median) Split()
    {
        var order = Enumerable.Range(0, _count).OrderBy(i => _ms[i]).ToArray();
        var slow = Math.Max(1, _count / 100);
        var middle = Math.Max(1, _count / 10);
        return (Mean(order[^slow..]), Mean(order.Skip(Math.Max(0, (_count - middle) / 2)).Take(middle).ToArray()));
    }

    public string Summary()
    {
        var (slow, median) = Split();
        return string.Create(CultureInfo.InvariantCulture,
            $"slowest 1% of frames {slow.Ms:0.0} ms (main thread CPU {slow.CpuMs:0.0} ms, all threads {slow.AllCpuMs:0.0} ms, " +
            $"{slow.Preempted:0} times pushed off a core); median frames {median.Ms:0.0} ms ({median.CpuMs:0.0}, {median.AllCpuMs:0.0}, {median.Preempted:0})");
    }

    private FrameCost Mean(int[] frames) => new(
        frames.Average(i => _ms[i]), frames.Average(i => _cpu[i]), frames.Average(i => _allCpu[i]), frames.Average(i => (double)_preempted[i]));
}
