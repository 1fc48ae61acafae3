using System.Diagnostics;
using System.Runtime.InteropServices;
using Airside.Audio;
using Airside.Engine;
using Airside.Game;
using Airside.Game.Scenes;

namespace Airside.Bench;

/// <summary>
/// A level played by the autopilot in a world nothing draws, set up the way the headless host does it, from
/// the first scene to the level's end: the steady frames' cost (frames past the warm-up), the whole run,
/// and what the steady frames allocate. --only HeadlessLevel under a profiler shows where a steady frame goes.
/// </summary>
public sealed class HeadlessLevelBench : IBench
{
    // Past the first-run code of a level; frames from here on cost what every frame costs.
    private const int WarmFrames = 500;

    public void Run(BenchReport report, bool quick)
    {
        var runs = quick ? 3 : 15;
        foreach (var level in new[] { 1, 14 })
        {
            var steady = new List<double>();
            var cpu = new List<double>();
            var whole = new List<double>();
            var bytes = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                var (s, c, w, b) = Play(level);
                steady.Add(s);
                cpu.Add(c);
                whole.Add(w);
                bytes.Add(b);
            }
            report.Figure($"headless level {level}: steady frame (median of {runs} runs)", Median(steady), "us");
            report.Figure($"headless level {level}: steady frame, this thread's CPU time (median; least)", Median(cpu), $"us; {cpu.Min():0.###} us");
            report.Figure($"headless level {level}: whole run", Median(whole), "ms");
            report.Figure($"headless level {level}: bytes allocated per steady frame", Median(bytes), "B");
        }
    }

    private static (double SteadyUs, double SteadyCpuUs, double WholeMs, double SteadyBytes) Play(int level)
    {
        GameConstants.Reset();
        LaunchOptions.Autoplay = true;
        LaunchOptions.Level = level;
        var log = new Log(new CaptureLogSink());
        var world = new World(new WorldOptions
        {
            Log = log,
            InputBackend = new ScriptedInput(),
            AudioBackend = new SilentAudio(),
            UrlOpener = new RecordingUrlOpener(),
            Headless = true,
        });
        try
        {
            GameScenes.RegisterAll(world);
            world.Scenes.LoadImmediately(0);
            var clock = Stopwatch.StartNew();
            var steadyFrom = TimeSpan.Zero;
            var cpuFrom = 0.0;
            var lastCpu = 0.0;
            var steadyBytesFrom = 0L;
            var lastStart = TimeSpan.Zero;
            var lastBytes = 0L;
            var frames = 0;
            while (!GameConstants.isLevelComplete && !GameConstants.isLevelFail && frames < 60 * 600)
            {
                if (frames == WarmFrames)
                {
                    steadyFrom = clock.Elapsed;
                    cpuFrom = ThreadCpuMicroseconds();
                    steadyBytesFrom = GC.GetAllocatedBytesForCurrentThread();
                }
                // The level's last frame (panel, records) is not a steady frame.
                lastStart = clock.Elapsed;
                lastCpu = ThreadCpuMicroseconds();
                lastBytes = GC.GetAllocatedBytesForCurrentThread();
                world.Step(1f / 60f);
                frames++;
            }
            var end = clock.Elapsed;
            var steadyFrames = Math.Max(1, frames - 1 - WarmFrames);
            var steadyBytes = lastBytes - steadyBytesFrom;
            return ((lastStart - steadyFrom).TotalMicroseconds / steadyFrames, (lastCpu - cpuFrom) / steadyFrames, end.TotalMilliseconds, (double)steadyBytes / steadyFrames);
        }
        finally
        {
            LaunchOptions.Autoplay = false;
            LaunchOptions.Level = null;
        }
    }

    // The CPU this thread used, in microseconds: a busy machine's waits for a core do not count.
    private static double ThreadCpuMicroseconds()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        clock_gettime(ThreadCpuClock, out var t);
        return t.Seconds * 1e6 + t.Nanoseconds / 1e3;
    }

    private const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
