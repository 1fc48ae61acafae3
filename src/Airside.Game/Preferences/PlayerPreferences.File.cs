using Airside.Engine;
using Airside.Engine.Rendering;

namespace Airside.Game.Preferences;

/// <summary>
/// The preferences file: a settings store of its own, so it is written atomically and a damaged file is set
/// aside and logged rather than trusted. Values out of range are clamped on the way in.
/// </summary>
public sealed partial class PlayerPreferences
{
    public const string FileName = "preferences.json";

    /// <summary>Where the host used to remember fullscreen, in the progress store.</summary>
    public const string LegacyFullscreenKey = "window.fullscreen";

    private const string BindingPrefix = "bindings.";

    // Between an action's controls in the file: "Key.W,Key.Up,Pad.RightTrigger".
    private const char SlotSeparator = ',';

    private SettingsStore? _store;

    /// <summary>The store this instance saves to; null for preferences that live only in memory.</summary>
    public SettingsStore? Store => _store;

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>Opens the file in the data folder (missing: defaults; damaged: set aside, logged, defaults).</summary>
    public static PlayerPreferences Open(string dataFolder, Log log) => Load(SettingsStore.Open(PathIn(dataFolder), log));

    /// <summary>Reads every setting from <paramref name="store"/>, which later saves go to.</summary>
    public static PlayerPreferences Load(SettingsStore store)
    {
        var p = new PlayerPreferences { _store = store };
        p.MasterVolume = store.GetFloat("audio.master", p.MasterVolume);
        p.MusicVolume = store.GetFloat("audio.music", p.MusicVolume);
        p.EffectsVolume = store.GetFloat("audio.effects", p.EffectsVolume);
        p.Mute = Flag(store, "audio.mute", p.Mute);
        p.Fullscreen = Flag(store, "display.fullscreen", p.Fullscreen);
        p.WindowWidth = store.GetInt("display.width", p.WindowWidth);
        p.WindowHeight = store.GetInt("display.height", p.WindowHeight);
        p.VSync = Flag(store, "display.vsync", p.VSync);
        p.UiScale = Named(store, "display.uiScale", p.UiScale);
        p.Shadows = Flag(store, "display.shadows", p.Shadows);
        p.Quality = Enum.TryParse<QualityLevel>(store.GetString("display.quality"), true, out var q) && Enum.IsDefined(q) ? q : null;
        p.UseSteeringWheel = Flag(store, "gameplay.steeringWheel", p.UseSteeringWheel);
        p.CameraDistance = store.GetFloat("gameplay.cameraDistance", p.CameraDistance);
        p.InvertFlightPitch = Flag(store, "gameplay.invertFlightPitch", p.InvertFlightPitch);
        p.ShowMinimap = Flag(store, "guidance.minimap", p.ShowMinimap);
        p.ShowEdgePointer = Flag(store, "guidance.edgePointer", p.ShowEdgePointer);
        p.ShowRoute = Flag(store, "guidance.route", p.ShowRoute);
        p.ShowCouplingGuide = Flag(store, "guidance.couplingGuide", p.ShowCouplingGuide);
        p.SetBindings(store.Keys.Where(k => k.StartsWith(BindingPrefix, StringComparison.Ordinal) && k.Length > BindingPrefix.Length)
            .Select(k => KeyValuePair.Create(k[BindingPrefix.Length..], store.GetString(k).Split(SlotSeparator))));
        return p;
    }

    /// <summary>
    /// Writes every setting to the file (only when something changed since the last save). False, logged by
    /// the store, when the write failed; the values stay in memory.
    /// </summary>
    public bool Save()
    {
        if (_store is not { } s) return true;
        s.SetFloat("audio.master", MasterVolume);
        s.SetFloat("audio.music", MusicVolume);
        s.SetFloat("audio.effects", EffectsVolume);
        s.SetInt("audio.mute", Mute ? 1 : 0);
        s.SetInt("display.fullscreen", Fullscreen ? 1 : 0);
        s.SetInt("display.width", WindowWidth);
        s.SetInt("display.height", WindowHeight);
        s.SetInt("display.vsync", VSync ? 1 : 0);
        s.SetString("display.uiScale", UiScale.ToString());
        s.SetInt("display.shadows", Shadows ? 1 : 0);
        if (Quality is { } q) s.SetString("display.quality", q.ToString());
        else s.DeleteKey("display.quality");
        s.SetInt("gameplay.steeringWheel", UseSteeringWheel ? 1 : 0);
        s.SetFloat("gameplay.cameraDistance", CameraDistance);
        s.SetInt("gameplay.invertFlightPitch", InvertFlightPitch ? 1 : 0);
        s.SetInt("guidance.minimap", ShowMinimap ? 1 : 0);
        s.SetInt("guidance.edgePointer", ShowEdgePointer ? 1 : 0);
        s.SetInt("guidance.route", ShowRoute ? 1 : 0);
        s.SetInt("guidance.couplingGuide", ShowCouplingGuide ? 1 : 0);
        foreach (var key in s.Keys)
            if (key.StartsWith(BindingPrefix, StringComparison.Ordinal) && !_bindings.ContainsKey(key[BindingPrefix.Length..]))
                s.DeleteKey(key);
        foreach (var (action, controls) in _bindings) s.SetString(BindingPrefix + action, string.Join(SlotSeparator, controls));
        return s.Save();
    }

    /// <summary>
    /// Takes over what older versions kept in the progress store (the fullscreen choice): read once, kept here
    /// unless this file already has its own, and removed there so the progress store holds progress only.
    /// Both files are saved at once, so the move happens exactly once.
    /// </summary>
    public void MigrateFrom(SettingsStore progress)
    {
        if (!progress.HasKey(LegacyFullscreenKey)) return;
        if (_store?.HasKey("display.fullscreen") != true) Fullscreen = progress.GetInt(LegacyFullscreenKey) == 1;
        // The new home is written before the old key goes, so a failed save loses nothing.
        if (!Save()) return;
        progress.DeleteKey(LegacyFullscreenKey);
        progress.Save();
    }

    private static bool Flag(SettingsStore store, string key, bool fallback) =>
        store.HasKey(key) ? store.GetInt(key, fallback ? 1 : 0) != 0 : fallback;

    private static UiScale Named(SettingsStore store, string key, UiScale fallback) =>
        Enum.TryParse<UiScale>(store.GetString(key), ignoreCase: true, out var v) && Enum.IsDefined(v) ? v : fallback;
}
