using Airside.Engine.Rendering;

namespace Airside.Game.Preferences;

/// <summary>
/// The player's own settings: sound, window, picture, handling, guidance and key bindings. Kept apart from
/// the saved progress in a file of its own; <see cref="Current"/> is what the game and the host read.
/// Every setter clamps to a sane range and raises <see cref="Changed"/> when the value really changes.
/// </summary>
public sealed partial class PlayerPreferences
{
    public const int MinWindowWidth = 640;
    public const int MinWindowHeight = 360;
    public const int MaxWindowSide = 16384;
    public const float MinCameraDistance = 0.7f;
    public const float MaxCameraDistance = 1.5f;

    /// <summary>The preferences in use; defaults until the host loads the player's file.</summary>
    public static PlayerPreferences Current { get; set; } = new();

    /// <summary>Raised after any setting changes, with no detail: listeners re-read what they apply.</summary>
    public event Action? Changed;

    private float _master = 1f, _music = 1f, _effects = 1f;
    private bool _mute, _fullscreen, _vsync = true, _shadows = true;
    private int _width = 1280, _height = 720;
    private UiScale _uiScale = UiScale.Medium;
    private QualityLevel? _quality;
    private bool _wheel, _invertPitch;
    private float _camera = 1f;
    private bool _minimap = true, _edgePointer = true, _route = true, _couplingGuide = true;

    /// <summary>0 to 1, multiplied into every sound.</summary>
    public float MasterVolume { get => _master; set => Set(ref _master, Unit(value)); }

    /// <summary>0 to 1, for the background music on top of the master volume.</summary>
    public float MusicVolume { get => _music; set => Set(ref _music, Unit(value)); }

    /// <summary>0 to 1, for everything that is not music.</summary>
    public float EffectsVolume { get => _effects; set => Set(ref _effects, Unit(value)); }

    public bool Mute { get => _mute; set => Set(ref _mute, value); }

    public bool Fullscreen { get => _fullscreen; set => Set(ref _fullscreen, value); }

    /// <summary>The window's size when not fullscreen, in pixels.</summary>
    public int WindowWidth { get => _width; set => Set(ref _width, Math.Clamp(value, MinWindowWidth, MaxWindowSide)); }

    public int WindowHeight { get => _height; set => Set(ref _height, Math.Clamp(value, MinWindowHeight, MaxWindowSide)); }

    public bool VSync { get => _vsync; set => Set(ref _vsync, value); }

    public UiScale UiScale { get => _uiScale; set => Set(ref _uiScale, Enum.IsDefined(value) ? value : UiScale.Medium); }

    /// <summary>Shadows under cars, planes and people; off saves time on slow machines.</summary>
    public bool Shadows { get => _shadows; set => Set(ref _shadows, value); }

    /// <summary>The picture quality the player chose; null lets the host pick one to suit the graphics.</summary>
    public QualityLevel? Quality { get => _quality; set => Set(ref _quality, value is { } q && !Enum.IsDefined(q) ? null : value); }

    /// <summary>
    /// Steering by the on-screen wheel (true) or by left and right buttons (false) when a level starts.
    /// The car itself reads the vehicle kit's setting, which this is copied into.
    /// </summary>
    public bool UseSteeringWheel { get => _wheel; set => Set(ref _wheel, value); }

    /// <summary>How far the chase camera sits behind the vehicle, as a share of each level's framing.</summary>
    public float CameraDistance
    {
        get => _camera;
        set => Set(ref _camera, float.IsFinite(value) ? Math.Clamp(value, MinCameraDistance, MaxCameraDistance) : 1f);
    }

    /// <summary>Pulling back on the stick pitches the nose down instead of up.</summary>
    public bool InvertFlightPitch { get => _invertPitch; set => Set(ref _invertPitch, value); }

    public bool ShowMinimap { get => _minimap; set => Set(ref _minimap, value); }

    public bool ShowEdgePointer { get => _edgePointer; set => Set(ref _edgePointer, value); }

    public bool ShowRoute { get => _route; set => Set(ref _route, value); }

    public bool ShowCouplingGuide { get => _couplingGuide; set => Set(ref _couplingGuide, value); }

    /// <summary>
    /// The player's key and pad bindings by action name: each action's controls in slot order, in the input
    /// layer's text form ("" for an empty slot). An action missing here keeps its default binding.
    /// </summary>
    public IReadOnlyDictionary<string, string[]> Bindings => _bindings;

    private readonly SortedDictionary<string, string[]> _bindings = new(StringComparer.Ordinal);

    /// <summary>Replaces every saved binding (an empty set means all defaults).</summary>
    public void SetBindings(IEnumerable<KeyValuePair<string, string[]>> bindings)
    {
        var next = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var (action, controls) in bindings)
            if (!string.IsNullOrWhiteSpace(action) && controls != null) next[action] = [.. controls.Select(c => c ?? "")];
        if (next.Count == _bindings.Count && next.All(p => _bindings.TryGetValue(p.Key, out var v) && v.SequenceEqual(p.Value))) return;
        _bindings.Clear();
        foreach (var (action, controls) in next) _bindings[action] = controls;
        Changed?.Invoke();
    }

    /// <summary>The volume a sound plays at: the master times its own channel, or 0 when muted.</summary>
    public float EffectiveVolume(bool music) => Mute ? 0f : MasterVolume * (music ? MusicVolume : EffectsVolume);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed?.Invoke();
    }

    private static float Unit(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
}
