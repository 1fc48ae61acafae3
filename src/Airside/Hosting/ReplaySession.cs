using Airside.Engine;

namespace Airside.Hosting;

/// <summary>
/// A run that is recorded (--record) or played back (--replay): it owns the recording, the data folder the
/// run plays in, and prints the run's fingerprint at the end so two runs can be compared.
/// </summary>
public sealed class ReplaySession : IDisposable
{
    /// <summary>Recordings larger than this are refused before reading; an hour of play is a few megabytes.</summary>
    public const long MaxRecordingBytes = 256L << 20;

    private readonly InputReplayer? _replayer;
    private readonly string? _scratch;
    private readonly Log _log;
    private InputRecording? _header;
    private readonly Stream? _output;

    private ReplaySession(Log log, string dataDir, int seed, InputReplayer? replayer, Stream? output, string? scratch)
    {
        _log = log;
        DataDir = dataDir;
        Seed = seed;
        _replayer = replayer;
        _output = output;
        _scratch = scratch;
    }

    /// <summary>Where the run keeps its files: a scratch copy of the recorded ones when replaying.</summary>
    public string DataDir { get; }

    public int Seed { get; }
    public bool IsReplay => _replayer != null;

    /// <summary>Sets up the run the options ask for; null when they ask for neither. Throws <see cref="ReplayException"/>.</summary>
    public static ReplaySession? Start(HostOptions options, string dataDir, Log log)
    {
        if (options.ReplayPath is { } replay) return StartReplay(replay, log);
        if (options.RecordPath is { } record) return StartRecording(record, options, dataDir, log);
        return null;
    }

    private static ReplaySession StartReplay(string path, Log log)
    {
        InputRecording rec;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Attributes.HasFlag(FileAttributes.Directory)) throw new ReplayException($"cannot replay {path}: there is no such file");
            if (info.Length > MaxRecordingBytes) throw new ReplayException($"{path} is {info.Length} bytes, more than a replay can be");
            using var stream = info.OpenRead();
            rec = InputRecording.Read(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new ReplayException($"cannot replay {path}: {e.Message}");
        }
        // The replay plays in a scratch folder seeded with the recorded files, so it never touches real progress.
        var scratch = Path.Combine(Path.GetTempPath(), $"airside-replay-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(scratch);
        foreach (var (name, bytes) in rec.Files) File.WriteAllBytes(Path.Combine(scratch, name), bytes);
        ApplyLaunch(rec.Launch);
        Game.LaunchOptions.Deterministic = true;
        log.Info($"Replaying {rec.Frames.Count} frames from {path}");
        return new ReplaySession(log, scratch, rec.Seed, new InputReplayer(rec.Frames), null, scratch);
    }

    private static ReplaySession StartRecording(string path, HostOptions options, string dataDir, Log log)
    {
        var header = new InputRecording { Seed = new WorldOptions().Seed };
        header.Launch["level"] = options.Level?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
        header.Launch["autoplay"] = options.Autoplay ? "1" : "0";
        // Who drove: a replay seated with another pilot plays a different game.
        header.Launch["pilot"] = options.Pilot;
        foreach (var (name, bytes) in SnapshotFiles(dataDir, log)) header.Files[name] = bytes;
        Stream output;
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            output = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayException($"cannot record to {path}: {e.Message}");
        }
        Game.LaunchOptions.Deterministic = true;
        log.Info($"Recording to {path}");
        return new ReplaySession(log, dataDir, header.Seed, null, output, null) { _header = header };
    }

    /// <summary>The data folder's small files (settings, preferences, records) as the run starts.</summary>
    private static IEnumerable<(string, byte[])> SnapshotFiles(string dataDir, Log log)
    {
        if (!Directory.Exists(dataDir)) yield break;
        foreach (var file in Directory.EnumerateFiles(dataDir, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            byte[]? bytes = null;
            try
            {
                var info = new FileInfo(file);
                if (InputRecording.IsPlainName(name) && info.Length <= InputRecording.MaxFileBytes) bytes = File.ReadAllBytes(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Recording starts without {name}: {e.Message}");
            }
            if (bytes != null) yield return (name, bytes);
        }
    }

    private static void ApplyLaunch(IReadOnlyDictionary<string, string> launch)
    {
        Game.LaunchOptions.Level = launch.TryGetValue("level", out var l) && int.TryParse(l, out var n) ? n : null;
        Game.LaunchOptions.Autoplay = launch.TryGetValue("autoplay", out var a) && a == "1";
        // Recordings from before the pilot was written down were all driven by the built-in autopilot.
        Game.LaunchOptions.Pilot = launch.TryGetValue("pilot", out var p) && p.Length > 0 ? p : null;
    }

    /// <summary>The world's input: the recording when replaying, the devices (written down) when recording.</summary>
    public IInputBackend Input(IInputBackend devices)
    {
        if (_replayer != null) return _replayer;
        return _recorderInstance ??= new InputRecorder(devices, _output!, _header!, _log);
    }

    private InputRecorder? _recorderInstance;

    /// <summary>
    /// The length of the frame about to be stepped: the recorded one when replaying (false once all have
    /// played), the real one when recording.
    /// </summary>
    public bool NextFrame(ref float deltaSeconds)
    {
        if (_replayer != null) return _replayer.TryAdvance(out deltaSeconds);
        _recorderInstance?.BeginFrame(deltaSeconds);
        return true;
    }

    /// <summary>The fingerprint printed at the end of the run, once it has ended.</summary>
    public string? FinalHash { get; private set; }

    /// <summary>Prints the fingerprint the two runs are compared by.</summary>
    public void Finish(World world)
    {
        var hash = Game.RunFingerprint.Compute(world);
        var frames = _replayer?.FramesPlayed ?? _recorderInstance?.FramesWritten ?? 0;
        _log.Info($"{(IsReplay ? "Replayed" : "Recorded")} {frames} frames");
        FinalHash = hash.ToString();
        Console.WriteLine($"state hash: {FinalHash}");
    }

    public void Dispose()
    {
        if (_recorderInstance != null) _recorderInstance.Dispose();
        else _output?.Dispose();
        if (_scratch == null) return;
        try { Directory.Delete(_scratch, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Could not remove the replay's scratch folder {_scratch}: {e.Message}");
        }
    }
}
