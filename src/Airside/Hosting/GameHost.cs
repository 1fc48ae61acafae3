using System.Diagnostics;
using System.Numerics;
using Airside.Engine;
using Airside.Game.Preferences;
using Airside.Input;
using Airside.Rendering;
using Airside.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Airside.Hosting;

/// <summary>
/// The window and its loop: read devices, step the world with the real frame time, draw the scene and the
/// UI, then handle screenshots, fullscreen and closing.
/// </summary>
public sealed partial class GameHost : IScriptHost, IDisposable
{
    private readonly HostOptions _options;
    private readonly Log _log;
    private readonly string _dataDir;
    private readonly RaylibInput _input = new();
    private World _world = null!;
    private PlayerPreferences _prefs = null!;
    private IAudioBackend? _audio;
    private bool _disposed;
    private SceneRenderer _scene = null!;
    private UIRenderer _ui = null!;
    private ScriptRunner? _script;
    // Shots the command line or a script asked for must be written, or the run fails; the player's F12 may not.
    private readonly List<(string Path, bool Required)> _pendingShots = new();
    private volatile bool _quit;
    private bool _showStats;
    private int _lastRebuilds;
    private int _releaseAtFrame = -1;
    private bool _handCursor;

    public GameHost(HostOptions options, Log log, string dataDir)
    {
        _options = options;
        _log = log;
        _dataDir = dataDir;
    }

    /// <summary>This run's hold on the data folder; when another copy holds it, nothing is saved.</summary>
    public DataFolderLock? FolderLock { get; init; }

    public UISystem UI => _world.UI;

    /// <summary>The recording this run writes or plays, if any.</summary>
    public ReplaySession? Replay { get; init; }
    public int ExitCode { get; private set; }

    public int Run()
    {
        // A bad script is refused before a window opens or a frame runs.
        if (!LoadScript()) return HostOptions.UsageError;
        if (!OpenWindow()) return 1;
        _world = CreateWorld();
        LoadPreferences();
        _scene = new SceneRenderer { Settings = RenderSettings.For(_quality) };
        ApplyStartDisplay();
        FollowQualityChoice();
        if (!_scene.IsLit) _log.Warning("The lit shader did not compile on this graphics driver; drawing unlit.");
        // A picture of settled HUD items has single-sampled edges: kept to windows that have no other kind.
        _ui = new UIRenderer(new FontBank(_log), _scene.Cache) { Soft = _scene.Settings.SoftUi, Layers = !IsWindowState(ConfigFlags.Msaa4xHint) };
        _world.UI.TextMeasurer = _ui.Fonts;
        OpenFrameLog();
        if (_options.Bench) return _options.Level is { } level ? RunLevelBench(level) : RunBench();
        try
        {
            StartScenes();
            Loop();
        }
        catch (Exception e)
        {
            // Whatever broke, the player's progress is still saved on the way out.
            _log.Error($"The game stopped on an error: {e}");
            ExitCode = 1;
        }
        finally
        {
            Close();
        }
        return ExitCode;
    }

    private bool OpenWindow()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        // Without a display the window library fails and the next call into it crashes the process.
        if (OperatingSystem.IsLinux() && !HasDisplay())
        {
            _log.Error("No display to open a window on (DISPLAY is not set); on a headless machine run under xvfb-run -a.");
            return false;
        }
        if (!InitWindowForQuality())
        {
            _log.Error("Could not open a window (is a display available? on a headless machine run under xvfb-run -a).");
            return false;
        }
        SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        SetWindowMinSize(640, 360);
        _input.IgnoreDevices = _options.ScreenshotPath != null || _options.InputScriptPath != null || _options.Bench
            || Replay is { IsReplay: true };
        return true;
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private void Loop()
    {
        // Ctrl+C and a polite kill close the game the normal way, so settings are saved.
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            _quit = true;
        };
        using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(
            System.Runtime.InteropServices.PosixSignal.SIGTERM, ctx =>
            {
                ctx.Cancel = true;
                _quit = true;
            });
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (!_quit && !WindowShouldClose() && !_world.Application.QuitRequested)
        {
            var start = Stopwatch.GetTimestamp();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var dt = GetFrameTime();
            if (Replay != null && !Replay.NextFrame(ref dt)) break;
            _script?.Update(dt);
            if (_script is { Failure: { } failure })
            {
                _log.Error(failure);
                ExitCode = 1;
                _script = null;
                _quit = true;
            }
            _world.Step(dt);
            HandleHostKeys();
            RememberWindowSize();
            UpdateCursor();
            var stepped = Stopwatch.GetTimestamp();

            BeginDrawing();
            long drawn = stepped, ui = stepped;
            var size = new Vector2(GetScreenWidth(), GetScreenHeight());
            // A minimised window has no size; keep polling events but draw nothing.
            if (size.X >= 1 && size.Y >= 1)
            {
                _scene.Draw(_world, (int)size.X, (int)size.Y);
                drawn = Stopwatch.GetTimestamp();
                _ui.ReadyFonts(_world.Scenes.ActiveScene, _world.UI.UserScale, size);
                _ui.Draw(_world.UI, size);
                if (_scene.WaitForEachPass) GpuInfo.Finish();
                ui = Stopwatch.GetTimestamp();
            }
            if (_showStats) DrawStats();
            frames++;
            if (_options.ScreenshotPath != null && frames == _options.Frames)
            {
                _pendingShots.Add((_options.ScreenshotPath, true));
                _quit = _options.InputScriptPath == null;
            }
            TakePendingShots();
            TrimAfterFontLoads(frames);
            if (_scene.Stats.Rebuilds != _lastRebuilds)
            {
                _lastRebuilds = _scene.Stats.Rebuilds;
                _log.Info($"frame {frames}: static scenery {(_scene.ReusedStatics ? "reused" : "merged")} " +
                          $"({_scene.Stats.StaticBatches} batches, {(_scene.ReusedStatics ? "" : $"{_scene.SharedStatics} kept, ")}{_scene.Stats.LastRebuildMs:0.0} ms)");
                // The frame after, so the load's own long frames do not grow.
                _releaseAtFrame = frames + 1;
            }
            EndDrawing();
            LogFrame(start, stepped, drawn, ui, allocated);
            if (frames == _releaseAtFrame) _log.Info($"frame {frames}: load's leftovers released ({ReleaseLoadLeftovers():0.0} ms; {MemoryRelease.Summary()})");

            if (_options.ExitAfterSeconds is { } limit && clock.Elapsed.TotalSeconds >= limit) _quit = true;
        }
    }

    private void HandleHostKeys()
    {
        if (_input.IgnoreDevices) return;
        // Read after the frame's step, so the actions see this frame's presses.
        var input = _world.Input;
        var alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        if (input.GetActionDown(InputAction.Fullscreen) || (alt && IsKeyPressed(KeyboardKey.Enter))) ToggleFullscreen();
        if (input.GetActionDown(InputAction.Screenshot))
            _pendingShots.Add((Path.Combine(_dataDir, "screenshots", $"airside-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"), false));
        if (input.GetActionDown(InputAction.FrameStats)) _showStats = !_showStats;
    }

    private void DrawStats()
    {
        var s = _scene.Stats;
        DrawRectangle(8, 8, 560, 30, new Raylib_cs.Color(0, 0, 0, 150));
        DrawText($"{GetFPS()} fps  {s.DrawCalls} draws  {s.Triangles / 1000}k tris  {s.StaticBatches} batches  " +
                 $"{s.Rebuilds} merges ({s.LastRebuildMs:0.0} ms)", 16, 16, 16, Raylib_cs.Color.White);
    }

    /// <summary>A pointing hand over anything that can be pressed, as desktop players expect.</summary>
    private void UpdateCursor()
    {
        var hand = false;
        var widgets = _world.UI.Widgets;
        for (var i = 0; i < widgets.Count && !hand; i++)
            hand = widgets[i].Selectable is { IsHovered: true, CanInteract: true };
        if (hand == _handCursor) return;
        _handCursor = hand;
        SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>Borderless fullscreen on the current monitor; the player's choice is remembered in the preferences.</summary>
    private void ToggleFullscreen()
    {
        ToggleBorderlessWindowed();
        _prefs.Fullscreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    public void RequestScreenshot(string path) => _pendingShots.Add((path, true));

    public void Quit() => _quit = true;

    private void Close()
    {
        _world.NotifyQuit();
        try { _world.Settings.Save(); }
        catch (Exception e) { _log.Error($"Could not save settings: {e.Message}"); }
        try { _prefs.Save(); }
        catch (Exception e) { _log.Error($"Could not save preferences: {e.Message}"); }
        Replay?.Finish(_world);
        Dispose();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _ui?.Dispose();
        _scene?.Dispose();
        (_audio as IDisposable)?.Dispose();
        _frameLog?.Dispose();
        if (IsWindowReady()) CloseWindow();
    }
}
