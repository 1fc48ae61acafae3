using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Preferences;

/// <summary>
/// Ties a world to the player's preferences: their bindings go into its input (and rebinds come back out to
/// be saved), and sound, text size, camera distance and steering follow every change. The host applies the
/// window and the picture itself. One world at a time: attaching another lets go of the last.
/// </summary>
public static class PreferencesLink
{
    private static (World World, PlayerPreferences Prefs, InputBindings Bindings, Action OnPrefs, Action OnBindings,
        Action<Scene> OnScene)? _attached;
    private static bool? _appliedWheel;

    public static float UiScaleFactor(UiScale scale) => scale switch
    {
        UiScale.Small => 0.88f,
        UiScale.Large => 1.14f,
        _ => 1f,
    };

    public static void Attach(World world, PlayerPreferences prefs)
    {
        Detach();
        var problems = world.Input.Bindings.Load(prefs.Bindings);
        foreach (var p in problems) world.Log.Warning($"Preferences: binding ignored: {p}");
        var bindings = world.Input.Bindings;
        _appliedWheel = null;
        Action onPrefs = () => Apply(world, prefs);
        Action onBindings = () => prefs.SetBindings(ChangedFromDefaults(bindings));
        Action<Scene> onScene = _ => Apply(world, prefs);
        prefs.Changed += onPrefs;
        bindings.Changed += onBindings;
        world.Scenes.SceneLoaded += onScene;
        _attached = (world, prefs, bindings, onPrefs, onBindings, onScene);
        Apply(world, prefs);
    }

    public static void Detach()
    {
        if (_attached is not { } a) return;
        a.Prefs.Changed -= a.OnPrefs;
        a.Bindings.Changed -= a.OnBindings;
        a.World.Scenes.SceneLoaded -= a.OnScene;
        _attached = null;
    }

    /// <summary>Only the actions the player changed are kept, so better defaults in a later version reach them.</summary>
    public static IEnumerable<KeyValuePair<string, string[]>> ChangedFromDefaults(InputBindings bindings)
    {
        foreach (var info in DefaultBindings.All)
        {
            var a = info.Action;
            var now = new[] { bindings.Get(a, BindingSlot.Primary), bindings.Get(a, BindingSlot.Alternate), bindings.Get(a, BindingSlot.Pad) };
            if (now[0] == info.Primary && now[1] == info.Alternate && now[2] == info.Pad) continue;
            yield return KeyValuePair.Create(a.ToString(), now.Select(b => b.ToString()).ToArray());
        }
    }

    private static void Apply(World world, PlayerPreferences prefs)
    {
        var audio = world.Audio;
        audio.Volume = prefs.Mute ? 0f : prefs.MasterVolume;
        audio.MusicVolume = prefs.MusicVolume;
        audio.EffectsVolume = prefs.EffectsVolume;
        world.UI.UserScale = UiScaleFactor(prefs.UiScale);
        foreach (var chase in world.FindComponents<ChaseCamera>(includeInactive: true)) chase.Zoom = prefs.CameraDistance;
        ApplySteering(world, prefs);
    }

    // Only a change of the setting itself turns the car round: the in-level toggle stays the player's own.
    private static void ApplySteering(World world, PlayerPreferences prefs)
    {
        if (_appliedWheel == prefs.UseSteeringWheel) return;
        var first = _appliedWheel == null;
        _appliedWheel = prefs.UseSteeringWheel;
        if (first) return;
        var gpm = world.FindComponent<GamePlayManager>();
        if (gpm != null && VehicleKit.UseSteeringWheel != prefs.UseSteeringWheel) gpm.changeControls();
    }
}
