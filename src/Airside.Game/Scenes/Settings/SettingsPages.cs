/*
 * Declares the rows of the audio, display and gameplay pages by passing SettingsRows a name, a
 * caption, a row number and small functions that read and write one preference. Nothing is kept
 * here: the functions receive the PlayerPreferences to work on each time a row is refreshed or
 * used. Values without a plain on/off or slider form are stepped through Cycle, CycleQuality or
 * WindowSizes.
 */
using Airside.Engine.Rendering;
using Airside.Game.Preferences;

namespace Airside.Game.Scenes.Settings;

/// <summary>What each page of the settings screen holds, row by row.</summary>
public static class SettingsPages
{
    public static void Audio(SettingsRows r)
    {
        r.Slide("MasterVolume", "MASTER VOLUME", 0, 0f, 1f, 0.1f, p => p.MasterVolume, (p, v) => p.MasterVolume = v, SettingsRows.Percent);
        r.Slide("MusicVolume", "MUSIC", 1, 0f, 1f, 0.1f, p => p.MusicVolume, (p, v) => p.MusicVolume = v, SettingsRows.Percent);
        r.Slide("EffectsVolume", "EFFECTS", 2, 0f, 1f, 0.1f, p => p.EffectsVolume, (p, v) => p.EffectsVolume = v, SettingsRows.Percent);
        r.Toggle("Mute", "MUTE ALL SOUND", 3, p => p.Mute, (p, v) => p.Mute = v);
    }

    public static void Display(SettingsRows r)
    {
        r.Toggle("Fullscreen", "FULLSCREEN", 0, p => p.Fullscreen, (p, v) => p.Fullscreen = v, half: true);
        // Shares row 0 with FULLSCREEN; a pair needs half on both toggles and column 1 on the
        // second, or they overlap.
        r.Toggle("VSync", "VSYNC", 0, p => p.VSync, (p, v) => p.VSync = v, column: 1, half: true);
        r.Choice("WindowSize", "WINDOW SIZE", 1, p => WindowSizes.Label(p.WindowWidth, p.WindowHeight), (p, step) =>
        {
            // Width and height are read together before either is written, so the step always
            // starts from a matching pair.
            var (w, h) = WindowSizes.Step(p.WindowWidth, p.WindowHeight, step);
            p.WindowWidth = w;
            p.WindowHeight = h;
        });
        r.Choice("UiScale", "TEXT AND BUTTON SIZE", 2, p => p.UiScale.ToString().ToUpperInvariant(),
            (p, step) => p.UiScale = Cycle(p.UiScale, step));
        // A null quality means automatic, which is why it needs its own text and its own cycling
        // method.
        r.Choice("Quality", "PICTURE QUALITY", 3, p => p.Quality?.ToString().ToUpperInvariant() ?? "AUTOMATIC",
            (p, step) => p.Quality = CycleQuality(p.Quality, step));
        r.Toggle("Shadows", "SHADOWS", 4, p => p.Shadows, (p, v) => p.Shadows = v, half: true);
    }

    public static void Gameplay(SettingsRows r)
    {
        // With only two states, both arrows do the same thing, so the step's direction is ignored.
        r.Choice("Steering", "STEERING", 0, p => p.UseSteeringWheel ? "WHEEL" : "BUTTONS",
            (p, _) => p.UseSteeringWheel = !p.UseSteeringWheel);
        r.Slide("CameraDistance", "CAMERA DISTANCE", 1, PlayerPreferences.MinCameraDistance, PlayerPreferences.MaxCameraDistance,
            0.1f, p => p.CameraDistance, (p, v) => p.CameraDistance = v, SettingsRows.Percent);
        r.Toggle("InvertPitch", "INVERT FLIGHT PITCH", 2, p => p.InvertFlightPitch, (p, v) => p.InvertFlightPitch = v);
        r.Toggle("Minimap", "MINIMAP", 3, p => p.ShowMinimap, (p, v) => p.ShowMinimap = v, half: true);
        r.Toggle("EdgePointer", "EDGE POINTER", 3, p => p.ShowEdgePointer, (p, v) => p.ShowEdgePointer = v, column: 1, half: true);
        // Row 4 is the last that fits: it ends at 4 * 56 + 50 = 274, while a sixth row would end
        // at 330, past the page's height of 300.
        r.Toggle("Route", "ROUTE", 4, p => p.ShowRoute, (p, v) => p.ShowRoute = v, half: true);
        r.Toggle("CouplingGuide", "COUPLING GUIDE", 4, p => p.ShowCouplingGuide, (p, v) => p.ShowCouplingGuide = v, column: 1, half: true);
    }

    private static T Cycle<T>(T value, int step) where T : struct, Enum
    {
        var all = Enum.GetValues<T>();
        var at = Array.IndexOf(all, value);
        // In C# the remainder of a negative number is negative, so the length is added and the
        // remainder taken again. With three values, stepping -1 from index 0 gives -1, then 2, the
        // last value.
        return all[((at + step) % all.Length + all.Length) % all.Length];
    }

    // Automatic comes first, then the levels from low to high.
    private static QualityLevel? CycleQuality(QualityLevel? value, int step)
    {
        var all = Enum.GetValues<QualityLevel>();
        var n = all.Length + 1;
        // Position 0 stands for automatic and each level sits one above its array index. With
        // three levels n is 4, so stepping back from automatic gives position 3, which is all[2],
        // the highest.
        var at = value is { } q ? Array.IndexOf(all, q) + 1 : 0;
        var next = ((at + step) % n + n) % n;
        return next == 0 ? null : all[next - 1];
    }
}
