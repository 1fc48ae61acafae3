using System.Diagnostics;
using Airside.Engine.Rendering;
using Airside.Game.Preferences;
using Airside.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Airside.Hosting;

public sealed partial class GameHost
{
    private QualityLevel _quality = QualityLevel.High;
    private FrameLog? _frameLog;
    private CpuUsage _usedBefore, _allBefore;

    /// <summary>The quality asked for before the window opens: the command line's, else the player's saved choice.</summary>
    private QualityLevel? QualityAsked() => _options.Quality ?? PlayerPreferences.Open(_dataDir, _log).Quality;

    /// <summary>A quality picked on the settings screen applies at once; multisampling waits for the next start.</summary>
    private void FollowQualityChoice()
    {
        if (_options.Quality != null) return;
        _prefs.Changed += () =>
        {
            if (_prefs.Quality is not { } q || q == _quality) return;
            _quality = q;
            _scene.Settings = RenderSettings.For(q);
            _ui.Soft = _scene.Settings.SoftUi;
            _log.Info($"Drawing at {q} quality");
        };
    }

    /// <summary>
    /// Opens the window with multisampling only where the quality wants it. Without a known quality it opens
    /// plain, asks the driver, and reopens with multisampling for a real GPU (a software renderer pays ~5 ms a
    /// frame for it).
    /// </summary>
    private bool InitWindowForQuality()
    {
        var asked = QualityAsked();
        if (!InitWindowWith(asked is { } q && RenderSettings.For(q).Msaa)) return false;
        var renderer = GpuInfo.Renderer();
        _quality = asked ?? GpuInfo.QualityFor(renderer);
        _log.Info($"Graphics: {renderer ?? "unknown renderer"}; drawing at {_quality} quality");
        if (asked == null && RenderSettings.For(_quality).Msaa)
        {
            CloseWindow();
            return InitWindowWith(true);
        }
        return true;
    }

    private bool InitWindowWith(bool msaa)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        if (!_options.Bench) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(_options.Width, _options.Height, Game.GameInfo.Title);
        return IsWindowReady();
    }

    private void OpenFrameLog()
    {
        if (_options.FrameLogPath is not { } path) return;
        _frameLog = FrameLog.TryOpen(path, out var error);
        if (_frameLog == null) _log.Error($"Could not write the frame log '{path}': {error}");
        else
        {
            _scene.WaitForEachPass = true;
            _usedBefore = CpuUsage.Now();
            _allBefore = CpuUsage.Now(allThreads: true);
        }
    }

    /// <summary>A frame log row from the frame's timestamps; <paramref name="allocated"/> is the counter at its start.</summary>
    private void LogFrame(long start, long stepped, long drawn, long ui, long allocated)
    {
        if (_frameLog == null) return;
        var end = Stopwatch.GetTimestamp();
        // From the last row to this one: the whole turn of the loop, as the frames follow each other.
        var used = CpuUsage.Now();
        var all = CpuUsage.Now(allThreads: true);
        var t = new FrameTimes
        {
            TotalMs = FrameLog.Ms(end - start),
            StepMs = FrameLog.Ms(stepped - start),
            UiMs = FrameLog.Ms(ui - drawn),
            PresentMs = FrameLog.Ms(end - ui),
            Used = used - _usedBefore,
            AllThreads = all - _allBefore,
            HudPictures = _ui.LayerCount,
            HudPicturesMade = _ui.LayersMade,
        };
        _usedBefore = used;
        _allBefore = all;
        _frameLog.Write(t, _scene.Stats, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }
}
