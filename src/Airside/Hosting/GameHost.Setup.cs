/*
 * Prepares a windowed run before its first frame and saves the pictures taken during it. Run calls
 * LoadScript before any window opens, then CreateWorld, then LoadPreferences, which needs the
 * world's settings, and StartScenes just ahead of the loop. Their results stay in shared fields
 * such as _audio, _prefs and _script. TakePendingShots is called from the loop in every frame and
 * empties _pendingShots, reporting a failed required shot through ExitCode and _quit.
 */
using Airside.Audio;
using Airside.Engine;
using Airside.Game.Preferences;
using Airside.Game.Scenes;
using Airside.Input;
using Airside.Showcase;

namespace Airside.Hosting;

public sealed partial class GameHost
{
    private World CreateWorld()
    {
        _audio = _options.Mute ? new SilentAudio() : RaylibAudio.Open(_log);
        if (_audio is RaylibAudio) _ = Game.Audio.SoundBank.WarmUp();
        return new World(new WorldOptions
        {
            Log = _log,
            InputBackend = Replay?.Input(_input) ?? _input,
            AudioBackend = _audio,
            Settings = SharedFolder.Guard(SettingsStore.Open(DataFolder.SettingsFile(_dataDir), _log), FolderLock, _dataDir),
            // A replay never opens the browser the recorded run opened.
            UrlOpener = Replay is { IsReplay: true } ? new RecordingUrlOpener() : new ProcessUrlOpener(),
            Seed = Replay?.Seed ?? new WorldOptions().Seed,
        });
    }

    /// <summary>The player's preferences file, taking over what the progress store used to hold for the host.</summary>
    private void LoadPreferences()
    {
        _prefs = PlayerPreferences.Open(_dataDir, _log);
        if (_prefs.Store is { } store) SharedFolder.Guard(store, FolderLock, _dataDir);
        // Needs _world, so CreateWorld must have run; the store is guarded first, so the folder
        // lock is already applied when old values move over.
        _prefs.MigrateFrom(_world.Settings);
        PlayerPreferences.Current = _prefs;
    }

    /// <summary>The game's scenes from build index 0, or the showcase when asked for.</summary>
    private void StartScenes()
    {
        if (_options.Showcase)
        {
            _world.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
            _world.Scenes.LoadImmediately(ShowcaseScene.Name);
            return;
        }
        // Registration comes first, because the load below picks a scene by its build index.
        GameScenes.RegisterAll(_world);
        _world.Scenes.LoadImmediately(0);
    }

    /// <summary>
    /// True when no script was asked for; false on an unreadable file or any problem in it, which
    /// makes Run return UsageError. Every problem is logged before the refusal.
    /// </summary>
    private bool LoadScript()
    {
        if (_options.InputScriptPath is not { } path) return true;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not read the input script '{path}': {e.Message}");
            return false;
        }
        var commands = InputScript.Parse(text);
        var problems = InputScript.Problems(commands);
        foreach (var p in problems) _log.Error(p);
        if (problems.Count > 0) return false;
        _script = new ScriptRunner(commands, _input.Script, this);
        return true;
    }

    /// <summary>
    /// Must run before EndDrawing, while the finished frame is still in the back buffer. One
    /// capture serves all the queued paths.
    /// </summary>
    private void TakePendingShots()
    {
        if (_pendingShots.Count == 0) return;
        // Queued 2D shapes reach the framebuffer only when the batch is flushed.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        foreach (var (path, required) in _pendingShots)
        {
            // A failed required shot ends the run with exit code 1, but the remaining paths are
            // still tried; a failed optional one is only logged.
            if (SaveShot(image, path) || !required) continue;
            ExitCode = 1;
            _quit = true;
        }
        Raylib_cs.Raylib.UnloadImage(image);
        _pendingShots.Clear();
        // The capture, its flipped copy and the PNG encoder's buffers come to several screens' worth of C heap.
        MemoryRelease.TrimNativeHeap();
    }

    private bool SaveShot(Raylib_cs.Image image, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            // The directory is null only when the path is a bare root; CreateDirectory then throws
            // an ArgumentException, caught below.
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (Raylib_cs.Raylib.ExportImage(image, full))
            {
                _log.Info($"Screenshot saved: {full}");
                return true;
            }
            _log.Error($"Could not save the screenshot to {full}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Error($"Could not save the screenshot to {path}: {e.Message}");
        }
        return false;
    }
}
