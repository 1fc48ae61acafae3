using System.Diagnostics;
using Airside.Audio;
using Airside.Engine;
using Airside.Game;
using Airside.Game.Scenes;

namespace Airside.Hosting;

/// <summary>
/// The game without a window: the same world and scenes, no drawing, no sound, stepped as fast as the
/// machine goes. Plays a recording back, or lets the autopilot play, and reports how fast that ran.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>A frame's length when no recording says otherwise: a 60 Hz display's.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Longest a headless run without a recording goes on, in game seconds, so it always ends.</summary>
    public const float MaxSeconds = 1800f;

    private readonly HostOptions _options;
    private readonly Log _log;
    private readonly string _dataDir;
    private readonly ReplaySession? _session;

    public HeadlessHost(HostOptions options, Log log, string dataDir, ReplaySession? session)
    {
        _options = options;
        _log = log;
        _dataDir = dataDir;
        _session = session;
    }

    /// <summary>This run's hold on the data folder; when another copy holds it, nothing is saved.</summary>
    public DataFolderLock? FolderLock { get; init; }

    public int Run()
    {
        if (_session is not { IsReplay: true } && !_options.Autoplay)
        {
            Console.Error.WriteLine("--headless plays a recording (--replay FILE) or the autopilot (--autoplay); it has no window to play in.");
            return HostOptions.UsageError;
        }
        var devices = new ScriptedInput();
        var world = new World(new WorldOptions
        {
            Log = _log,
            InputBackend = _session?.Input(devices) ?? devices,
            AudioBackend = new SilentAudio(),
            Settings = SharedFolder.Guard(SettingsStore.Open(DataFolder.SettingsFile(_dataDir), _log), FolderLock, _dataDir),
            UrlOpener = new RecordingUrlOpener(),
            Seed = _session?.Seed ?? new WorldOptions().Seed,
            Headless = true,
        });
        // The same preferences as a windowed run (bindings, handling), so a replay reads input the same way.
        var prefs = Game.Preferences.PlayerPreferences.Open(_dataDir, _log);
        if (prefs.Store is { } store) SharedFolder.Guard(store, FolderLock, _dataDir);
        prefs.MigrateFrom(world.Settings);
        Game.Preferences.PlayerPreferences.Current = prefs;
        GameScenes.RegisterAll(world);
        world.Scenes.LoadImmediately(0);

        var clock = Stopwatch.StartNew();
        var limit = _options.ExitAfterSeconds ?? MaxSeconds;
        var frames = 0;
        var exitCode = 0;
        try
        {
            while (!world.Application.QuitRequested)
            {
                var dt = FrameSeconds;
                if (_session != null && !_session.NextFrame(ref dt)) break;
                if (_session is not { IsReplay: true } && (world.Time.UnscaledTimeSinceStart >= limit || LevelEnded())) break;
                world.Step(dt);
                frames++;
            }
        }
        catch (Exception e)
        {
            _log.Error($"The headless run stopped on an error: {e}");
            exitCode = 1;
        }
        world.NotifyQuit();
        prefs.Save();
        var wall = clock.Elapsed.TotalSeconds;
        var game = world.Time.UnscaledTimeSinceStart;
        _log.Info($"Headless: {frames} frames, {game:0.0} s of play in {wall:0.00} s ({(wall > 0 ? game / wall : 0):0}x real time)");
        _session?.Finish(world);
        return exitCode;
    }

    // Started at one level, the autopilot's run is over once that level ends either way.
    private bool LevelEnded() =>
        _options.Level != null && (GameConstants.isLevelComplete || GameConstants.isLevelFail);
}
