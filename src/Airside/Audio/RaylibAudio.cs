/*
 * Plays game audio through Raylib, with one entry in _voices per voice number the caller chooses.
 * Open picks this backend or SilentAudio; Start then builds either a music stream over an
 * unmanaged WAV copy or an alias of a cached sound, Change adjusts it, and Stop releases it.
 * Update must run regularly while loops play, since it feeds their streams. A one-shot that has
 * finished stays in the table until Stop or Dispose.
 */
using System.Runtime.InteropServices;
using Airside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Airside.Audio;

/// <summary>
/// Voices through Raylib's audio device: one-shot voices are aliases of a sound loaded once per clip;
/// looping voices are music streams, which loop without a gap. With no device it stays silent.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// Keyed by clip object, not content, so two equal clips load twice; a sound stays loaded until
    /// Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<IntPtr> _buffers = new();

    /// <summary>
    /// Private, so Open is the only way in and an instance exists only once the device is ready.
    /// </summary>
    private RaylibAudio() { }

    /// <summary>The device backend, or a silent one (logged once) when there is no device.</summary>
    public static IAudioBackend Open(Log log)
    {
        InitAudioDevice();
        if (IsAudioDeviceReady()) return new RaylibAudio();
        log.Warning("No audio device; the game runs silent.");
        return new SilentAudio();
    }

    public void Start(int voice, AudioClip clip, VoiceSettings settings)
    {
        Voice v;
        if (settings.Loop)
        {
            var wav = WaveBytes.Wav(clip);
            // Raylib reads the stream from this memory while it plays, so it stays pinned until the voice ends.
            var buffer = Marshal.AllocHGlobal(wav.Length);
            Marshal.Copy(wav, 0, buffer, wav.Length);
            Music music;
            fixed (byte* type = ".wav\0"u8) music = LoadMusicStreamFromMemory((sbyte*)type, (byte*)buffer, wav.Length);
            // A stream that fails to load leaves no voice behind: its buffer is freed here because
            // Stop would never find it.
            if (!IsMusicValid(music))
            {
                Marshal.FreeHGlobal(buffer);
                return;
            }
            music.Looping = true;
            v = new Voice { Music = music, Buffer = buffer, IsMusic = true };
            PlayMusicStream(music);
        }
        else
        {
            var alias = LoadSoundAlias(SoundOf(clip));
            v = new Voice { Sound = alias };
            PlaySound(alias);
        }
        _voices[voice] = v;
        // Settings go on after play has begun, because starting playback would clear an earlier
        // pause.
        Apply(v, settings);
    }

    public void Change(int voice, VoiceSettings settings)
    {
        if (_voices.TryGetValue(voice, out var v)) Apply(v, settings);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        if (v.IsMusic)
        {
            StopMusicStream(v.Music);
            UnloadMusicStream(v.Music);
            // Freed only after the stream is unloaded, as the stream reads this memory.
            Marshal.FreeHGlobal(v.Buffer);
        }
        else
        {
            StopSound(v.Sound);
            UnloadSoundAlias(v.Sound);
        }
    }

    public void Update()
    {
        foreach (var v in _voices.Values)
            if (v.IsMusic) UpdateMusicStream(v.Music);
    }

    private static void Apply(Voice v, VoiceSettings s)
    {
        var volume = Math.Clamp(s.Volume, 0f, 1f);
        // Pitch stays above zero: 0 becomes 0.05, and 10 becomes 4.
        var pitch = Math.Clamp(s.Pitch, 0.05f, 4f);
        if (v.IsMusic)
        {
            SetMusicVolume(v.Music, volume);
            SetMusicPitch(v.Music, pitch);
            if (s.Paused) PauseMusicStream(v.Music);
            else ResumeMusicStream(v.Music);
        }
        else
        {
            SetSoundVolume(v.Sound, volume);
            SetSoundPitch(v.Sound, pitch);
            if (s.Paused) PauseSound(v.Sound);
            else ResumeSound(v.Sound);
        }
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var pcm = WaveBytes.Pcm16(clip);
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames, SampleRate = (uint)clip.SampleRate, SampleSize = 16,
                Channels = (uint)clip.Channels, Data = p,
            };
            // The wave only borrows the pinned array; LoadSoundFromWave copies the samples, so the
            // pin can end with this block.
            sound = LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        // Aliases go before the sounds whose samples they share, and the device closes last. The
        // keys are copied because Stop removes entries.
        foreach (var id in _voices.Keys.ToList()) Stop(id);
        foreach (var s in _sounds.Values) UnloadSound(s);
        _sounds.Clear();
        CloseAudioDevice();
    }

    private sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public IntPtr Buffer;
        public bool IsMusic;
    }
}
