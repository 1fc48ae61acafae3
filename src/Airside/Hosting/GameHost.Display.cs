using Airside.Game.Preferences;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Airside.Hosting;

/// <summary>The window and the picture follow the player's display settings, at start and whenever they change.</summary>
public sealed partial class GameHost
{
    private bool _shadowsAvailable;

    /// <summary>
    /// The remembered window size and fullscreen at start; scripted and recorded runs keep the command line's
    /// window so their pictures and timings repeat.
    /// </summary>
    private void ApplyStartDisplay()
    {
        _shadowsAvailable = _scene.ShadowsEnabled;
        var remembered = !_input.IgnoreDevices;
        if (remembered && !_options.SizeGiven && !_options.Fullscreen) ResizeWindow(_prefs.WindowWidth, _prefs.WindowHeight);
        if (_options.Fullscreen || (remembered && _prefs.Fullscreen)) ToggleBorderlessWindowed();
        ApplyVSync();
        // The bench compares with and without shadows itself.
        if (!_options.Bench) _scene.ShadowsEnabled = _shadowsAvailable && _prefs.Shadows;
        _prefs.Changed += ApplyDisplay;
    }

    private void ApplyDisplay()
    {
        if (_prefs.Fullscreen != IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
        // A size chosen while fullscreen waits for the window to come back.
        if (!IsWindowState(ConfigFlags.BorderlessWindowMode)) ResizeWindow(_prefs.WindowWidth, _prefs.WindowHeight);
        ApplyVSync();
        _scene.ShadowsEnabled = _shadowsAvailable && _prefs.Shadows;
    }

    /// <summary>A window the player dragged to a new size opens at that size next time.</summary>
    private void RememberWindowSize()
    {
        if (_input.IgnoreDevices || !IsWindowResized() || IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        var (w, h) = (GetScreenWidth(), GetScreenHeight());
        if (w < PlayerPreferences.MinWindowWidth || h < PlayerPreferences.MinWindowHeight) return;
        _prefs.WindowWidth = w;
        _prefs.WindowHeight = h;
    }

    // Never larger than the monitor the window is on, and centred on it.
    private static void ResizeWindow(int width, int height)
    {
        var monitor = GetCurrentMonitor();
        var (mw, mh) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        if (mw > 0 && mh > 0) (width, height) = (Math.Min(width, mw), Math.Min(height, mh));
        if (width == GetScreenWidth() && height == GetScreenHeight()) return;
        SetWindowSize(width, height);
        if (mw > 0 && mh > 0)
        {
            var origin = GetMonitorPosition(monitor);
            SetWindowPosition((int)origin.X + (mw - width) / 2, (int)origin.Y + (mh - height) / 2);
        }
    }

    // The bench measures the bare frame rate, so it never waits for the display.
    private void ApplyVSync()
    {
        if (_options.Bench || _prefs.VSync == IsWindowState(ConfigFlags.VSyncHint)) return;
        if (_prefs.VSync) SetWindowState(ConfigFlags.VSyncHint);
        else ClearWindowState(ConfigFlags.VSyncHint);
    }
}
