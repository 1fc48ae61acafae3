using System.Diagnostics;
using Airside.Engine;
using Airside.Game;
using Airside.Game.Gameplay;
using Airside.Game.Scenes;

namespace Airside.Bench;

/// <summary>
/// --soak MINUTES: the demo autopilot plays every level again and again in one process, without a window,
/// as fast as it goes. Every 30 s it samples the managed heap and resident memory; at the end it prints how
/// each grew per 10 minutes (least squares over the samples) and every exception the game logged.
/// </summary>
public static class Soak
{
    private const double SampleSeconds = 30;

    /// <summary>Real seconds a level may stay ended before the soak moves on by itself.</summary>
    private const float StuckSeconds = 10f;

    public static int Run(double minutes)
    {
        var sink = new ExceptionCounter();
        var data = Path.Combine(Path.GetTempPath(), $"airside-soak-{Environment.ProcessId}");
        Directory.CreateDirectory(data);
        var log = new Log(sink);
        LaunchOptions.Autoplay = true;
        var world = new World(new WorldOptions
        {
            Log = log,
            InputBackend = new ScriptedInput(),
            AudioBackend = new QuietAudio(),
            Settings = SettingsStore.Open(DataFolder.SettingsFile(data), log),
            UrlOpener = new RecordingUrlOpener(),
        });
        GameScenes.RegisterAll(world);
        world.Scenes.LoadImmediately(0);

        var samples = new List<(double Minutes, double HeapMb, double ResidentMb)>();
        var clock = Stopwatch.StartNew();
        var nextSample = 0.0;
        var levelsEnded = 0;
        var failed = 0;
        var endedFor = 0f;
        var wasEnded = false;
        using var me = Process.GetCurrentProcess();
        while (clock.Elapsed.TotalMinutes < minutes)
        {
            world.Step(1f / 60f);
            var ended = GameConstants.isLevelComplete || GameConstants.isLevelFail;
            if (ended && !wasEnded)
            {
                levelsEnded++;
                if (GameConstants.isLevelFail) failed++;
            }
            wasEnded = ended;
            endedFor = ended ? endedFor + 1f / 60f : 0f;
            // After the last level, or a failure the demo does not retry, start over so the soak keeps playing.
            if (endedFor > StuckSeconds)
            {
                endedFor = 0f;
                GameConstants.activeMode = 1;
                GameConstants.activeLevel = GameConstants.activeLevel is >= 1 and <= GamePlayManager.LastLevel ? GameConstants.activeLevel : 1;
                world.Time.TimeScale = 1f;
                world.Scenes.LoadScene(GamePlayManager.SceneName);
            }
            if (clock.Elapsed.TotalSeconds < nextSample) continue;
            nextSample += SampleSeconds;
            me.Refresh();
            var heap = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
            samples.Add((clock.Elapsed.TotalMinutes, heap, me.WorkingSet64 / 1048576.0));
            Console.WriteLine($"soak {clock.Elapsed.TotalMinutes,6:0.0} min: level {GameConstants.activeLevel,2}, {levelsEnded} levels ended ({failed} failed), " +
                              $"heap {heap,6:0.0} MB, resident {samples[^1].ResidentMb,6:0.0} MB, exceptions {sink.Count}");
        }
        world.NotifyQuit();
        var played = world.Time.UnscaledTimeSinceStart / 60f;
        Console.WriteLine($"soak: {clock.Elapsed.TotalMinutes:0.0} min, {played:0} min of play, {levelsEnded} levels ended ({failed} failed), {samples.Count} samples");
        Console.WriteLine($"soak: managed heap slope {Slope(samples, s => s.HeapMb):+0.00;-0.00} MB per 10 min, " +
                          $"resident slope {Slope(samples, s => s.ResidentMb):+0.00;-0.00} MB per 10 min");
        Console.WriteLine($"soak: exceptions {sink.Count}");
        foreach (var (message, count) in sink.Distinct) Console.WriteLine($"  {count} x {message}");
        foreach (var (message, count) in sink.Failures) Console.WriteLine($"soak: {count} x {message}");
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
        return sink.Count == 0 ? 0 : 1;
    }

    /// <summary>Least-squares growth per 10 minutes; the first sample (start-up, JIT) is left out.</summary>
    private static double Slope(List<(double Minutes, double HeapMb, double ResidentMb)> samples,
        Func<(double Minutes, double HeapMb, double ResidentMb), double> value)
    {
        var s = samples.Skip(1).ToList();
        if (s.Count < 2) return 0;
        var mx = s.Average(p => p.Minutes);
        var my = s.Average(value);
        var num = s.Sum(p => (p.Minutes - mx) * (value(p) - my));
        var den = s.Sum(p => (p.Minutes - mx) * (p.Minutes - mx));
        return den == 0 ? 0 : num / den * 10;
    }

    /// <summary>Counts the errors the world logs for exceptions in behaviours, keeping one line of each kind.</summary>
    private sealed class ExceptionCounter : ILogSink
    {
        private readonly Dictionary<string, int> _kinds = new();

        public int Count { get; private set; }
        public IEnumerable<(string, int)> Distinct => _kinds.Select(k => (k.Key, k.Value));

        public Dictionary<string, int> Failures { get; } = new();

        public void Write(LogLevel level, string message)
        {
            if (message.StartsWith("Level failed:", StringComparison.Ordinal))
                Failures[message] = Failures.GetValueOrDefault(message) + 1;
            if (level != LogLevel.Error || !message.Contains("Exception", StringComparison.Ordinal)) return;
            Count++;
            var first = message.Split('\n')[0];
            _kinds[first] = _kinds.GetValueOrDefault(first) + 1;
        }
    }

    private sealed class QuietAudio : IAudioBackend
    {
        public void Start(int voice, AudioClip clip, VoiceSettings settings) { }
        public void Change(int voice, VoiceSettings settings) { }
        public void Stop(int voice) { }
        public void Update() { }
    }
}
