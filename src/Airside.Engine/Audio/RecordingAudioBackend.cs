namespace Airside.Engine;

public enum AudioEventKind
{
    Start,
    Change,
    Stop,
}

/// <summary>One call the audio system made on its backend.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, int Voice, string Clip, VoiceSettings Settings);

/// <summary>Records what would have been played, for tests.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioEvent> _events = new();
    private readonly SortedDictionary<int, (AudioClip Clip, VoiceSettings Settings)> _live = new();

    public IReadOnlyList<AudioEvent> Events => _events;
    public int Updates { get; private set; }

    /// <summary>Voices started and not stopped, by voice number.</summary>
    public IReadOnlyDictionary<int, (AudioClip Clip, VoiceSettings Settings)> Live => _live;

    /// <summary>Whether a voice of this clip is live and not paused.</summary>
    public bool IsPlaying(string clip) => _live.Values.Any(v => v.Clip.Name == clip && !v.Settings.Paused);

    /// <summary>How many times a clip was started.</summary>
    public int Starts(string clip) => _events.Count(e => e.Kind == AudioEventKind.Start && e.Clip == clip);

    public void Start(int voice, AudioClip clip, VoiceSettings settings)
    {
        _live[voice] = (clip, settings);
        _events.Add(new AudioEvent(AudioEventKind.Start, voice, clip.Name, settings));
    }

    public void Change(int voice, VoiceSettings settings)
    {
        if (!_live.TryGetValue(voice, out var v)) throw new InvalidOperationException($"Voice {voice} is not playing.");
        _live[voice] = (v.Clip, settings);
        _events.Add(new AudioEvent(AudioEventKind.Change, voice, v.Clip.Name, settings));
    }

    public void Stop(int voice)
    {
        if (!_live.Remove(voice, out var v)) throw new InvalidOperationException($"Voice {voice} is not playing.");
        _events.Add(new AudioEvent(AudioEventKind.Stop, voice, v.Clip.Name, v.Settings));
    }

    public void Update() => Updates++;

    public void Clear() => _events.Clear();
}
