using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// Sources, listeners, the master volume and the global pause, played through a backend. It keeps every
/// voice's state itself (position, end of clip), so what plays is the same with any backend, or none.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    // Room for every voice a scene plays at once, so starting one or handing it back never grows a list in play.
    private readonly List<Voice> _voices = new(64);
    private readonly Stack<Voice> _spare = new(64);
    private IAudioBackend _backend;
    private int _nextVoice = 1;
    private int _listeners;
    private bool _toldNoListener;
    private float _volume = 1f;
    private float _music = 1f;
    private float _effects = 1f;

    internal AudioSystem(World world, IAudioBackend backend)
    {
        _world = world;
        _backend = backend;
    }

    /// <summary>Set by the host at start; a backend swapped later takes over the live voices from their start.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _backend)) return;
            foreach (var v in _voices) _backend.Stop(v.Id);
            _backend = value;
            foreach (var v in _voices) _backend.Start(v.Id, v.Clip, v.Sent);
        }
    }

    /// <summary>Pauses every source at once (except those that ignore it) until lifted.</summary>
    public bool Paused { get; set; }

    /// <summary>Master volume in [0, 1], a desktop setting.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Volume in [0, 1] of the sources marked as music, on top of the master volume.</summary>
    public float MusicVolume
    {
        get => _music;
        set => _music = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Volume in [0, 1] of every other source, on top of the master volume.</summary>
    public float EffectsVolume
    {
        get => _effects;
        set => _effects = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True while an audio listener is enabled and active; with none, everything is silent.</summary>
    public bool HasListener => _listeners > 0;

    public int VoiceCount => _voices.Count;

    internal void ListenerChanged(bool on) => _listeners += on ? 1 : -1;

    internal void StartVoice(AudioSource source, AudioClip clip, float scale, bool oneShot)
    {
        if (!HasListener && !_toldNoListener)
        {
            _toldNoListener = true;
            _world.Log.Info("No audio listener is on: sounds are silent until one is enabled");
        }
        var v = _spare.Count > 0 ? _spare.Pop() : new Voice();
        v.Id = _nextVoice++;
        v.Source = source;
        v.Clip = clip;
        v.Scale = scale;
        v.OneShot = oneShot;
        v.Position = 0f;
        v.Sent = SettingsOf(v);
        _voices.Add(v);
        Backend.Start(v.Id, clip, v.Sent);
    }

    internal void StopVoicesOf(AudioSource source, bool oneShotsToo)
    {
        var w = 0;
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Source == source && (oneShotsToo || !v.OneShot)) Release(v);
            else _voices[w++] = v;
        }
        _voices.RemoveRange(w, _voices.Count - w);
    }

    internal bool HasVoice(AudioSource source, bool mainOnly)
    {
        foreach (var v in _voices)
            if (v.Source == source && !(mainOnly && v.OneShot)) return true;
        return false;
    }

    /// <summary>Where the source's main clip is, in seconds of the clip; 0 when it is not playing.</summary>
    internal float PositionOf(AudioSource source)
    {
        foreach (var v in _voices)
            if (v.Source == source && !v.OneShot) return v.Position;
        return 0f;
    }

    /// <summary>Once a frame: push changed settings, move voices on in real time, end finished clips.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Update()
    {
        var dt = _world.Time.UnscaledDeltaTime;
        var w = 0;
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Source.IsDestroyed) { Release(v); continue; }
            var s = SettingsOf(v);
            if (s != v.Sent)
            {
                v.Sent = s;
                Backend.Change(v.Id, s);
            }
            if (!s.Paused && Advance(v, dt * s.Pitch, s.Loop)) { Release(v); continue; }
            _voices[w++] = v;
        }
        _voices.RemoveRange(w, _voices.Count - w);
        Backend.Update();
    }

    /// <summary>True when a clip that does not loop has played to its end.</summary>
    private static bool Advance(Voice v, float seconds, bool loop)
    {
        var length = v.Clip.Length;
        v.Position += seconds;
        if (v.Position < length) return false;
        if (!loop || length <= 0f) return true;
        v.Position %= length;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private VoiceSettings SettingsOf(Voice v)
    {
        var src = v.Source;
        var heard = HasListener && !src.Mute ? 1f : 0f;
        return new VoiceSettings(
            src.Volume * v.Scale * _volume * (src.IsMusic ? _music : _effects) * heard,
            src.Pitch,
            src.Loop && !v.OneShot,
            src.IsPaused || (Paused && !src.IgnorePause));
    }

    private void Release(Voice v)
    {
        Backend.Stop(v.Id);
        v.Source = null!;
        v.Clip = null!;
        _spare.Push(v);
    }

    private sealed class Voice
    {
        public int Id;
        public AudioSource Source = null!;
        public AudioClip Clip = null!;
        public float Scale;
        public bool OneShot;
        public float Position;
        public VoiceSettings Sent;
    }
}
