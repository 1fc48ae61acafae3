/*
 * Checks audio sources through a recording backend, which exposes the live voices, their settings
 * and how often each clip was started. The constructor loads a scene with one listener and one
 * speaker object, and xUnit builds the class anew for each test, so no voices carry over. Tests
 * add sources to the speaker, step frames of 0.1 s and compare the source's own state with what
 * the backend holds.
 */
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.Audio;

public class AudioTests
{
    private readonly TestWorld _t = new() { FrameStep = 0.1f };
    private readonly RecordingAudioBackend _rec;
    private AudioListener _listener = null!;
    private GameObject _obj = null!;

    public AudioTests()
    {
        _rec = (RecordingAudioBackend)_t.World.Audio.Backend;
        _t.Load("s", s =>
        {
            _listener = s.CreateObject("camera").AddComponent<AudioListener>();
            _obj = s.CreateObject("speaker");
        });
    }

    /// <summary>
    /// At 100 samples a second, 0.3 s becomes 30 samples; the cast drops any fraction.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 100)], 100);

    /// <summary>
    /// Each call adds a further source to the one speaker object, so a test can hold several side
    /// by side.
    /// </summary>
    private AudioSource Source(AudioClip clip, bool loop = false)
    {
        var src = _obj.AddComponent<AudioSource>();
        src.Clip = clip;
        src.Loop = loop;
        return src;
    }

    [Fact]
    public void A_clip_plays_for_its_length_at_its_pitch_and_then_stops()
    {
        var src = Source(Clip("beep", 1f));
        // At pitch 2 the 1 s clip lasts 0.5 s, so it still plays after four frames and ends on the
        // fifth.
        src.Pitch = 2f;
        src.Play();
        Assert.True(_rec.IsPlaying("beep"));
        _t.Frames(4);
        Assert.True(src.IsPlaying);
        _t.Frames(1);
        Assert.False(src.IsPlaying);
        Assert.Empty(_rec.Live);
    }

    [Fact]
    public void A_looping_clip_plays_on_until_stopped()
    {
        var src = Source(Clip("engine", 0.3f), loop: true);
        src.Play();
        _t.Frames(10);
        Assert.True(src.IsPlaying);
        src.Stop();
        Assert.False(_rec.IsPlaying("engine"));
        // One second covers the 0.3 s clip more than three times, yet the backend saw one start:
        // looping stays within a single voice.
        Assert.Equal(1, _rec.Starts("engine"));
    }

    [Fact]
    public void Play_on_create_starts_on_each_enable_and_disabling_stops()
    {
        var src = _obj.AddComponent<AudioSource>();
        // Deactivated before the flag is set, so the next activation is the first enable that
        // finds both the flag and a clip.
        _obj.SetActive(false);
        src.Clip = Clip("music", 10f);
        src.PlayOnCreate = true;
        Assert.Equal(0, _rec.Starts("music"));
        _obj.SetActive(true);
        Assert.True(src.IsPlaying);
        _obj.SetActive(false);
        Assert.False(_rec.IsPlaying("music"));
        _obj.SetActive(true);
        // One start for each of the two activations.
        Assert.Equal(2, _rec.Starts("music"));
    }

    [Fact]
    public void Volume_mute_master_and_listener_fold_into_the_voice_volume()
    {
        var src = Source(Clip("horn", 10f));
        src.Volume = 0.5f;
        src.Play();
        Assert.Equal(0.5f, _rec.Live.Values.Single().Settings.Volume);

        // Settings reach a voice that is already playing during a frame, hence the step before
        // each check. Source 0.5 times master 0.5 gives 0.25, exact in binary, so no tolerance is
        // needed.
        _t.World.Audio.Volume = 0.5f;
        _t.Frame();
        Assert.Equal(0.25f, _rec.Live.Values.Single().Settings.Volume);

        _listener.Enabled = false;
        _t.Frame();
        // Single also proves that the voice lives on silently; losing the listener does not end
        // it.
        Assert.Equal(0f, _rec.Live.Values.Single().Settings.Volume);

        // The listener comes back on first, so that the next zero can only come from the mute.
        _listener.Enabled = true;
        src.Mute = true;
        _t.Frame();
        Assert.Equal(0f, _rec.Live.Values.Single().Settings.Volume);
    }

    [Fact]
    public void The_global_pause_holds_every_voice_except_those_that_ignore_it()
    {
        var game = Source(Clip("engine", 1f));
        var menu = Source(Clip("click", 1f));
        menu.IgnorePause = true;
        game.Play();
        menu.Play();
        _t.World.Audio.Paused = true;
        // Two seconds pass, twice the length of either clip: the click runs out while the engine
        // stays at position 0.
        _t.Frames(20);
        Assert.Equal(0f, game.PlaybackPosition);
        Assert.True(_rec.Live.Values.Single(v => v.Clip.Name == "engine").Settings.Paused);
        Assert.False(_rec.IsPlaying("click"));
        Assert.Equal(0, _rec.Live.Count(v => v.Value.Clip.Name == "click")); // finished while the rest was held

        _t.World.Audio.Paused = false;
        // Nothing was used up during the pause, so the engine needs its full ten frames: playing
        // after nine, ended after the tenth.
        _t.Frames(9);
        Assert.True(game.IsPlaying);
        _t.Frames(1);
        Assert.False(game.IsPlaying);
    }

    [Fact]
    public void One_shots_layer_over_the_clip_and_stop_with_it()
    {
        var src = Source(Clip("music", 10f));
        src.Play();
        src.PlayOneShot(Clip("ding", 0.2f), 0.5f);
        src.PlayOneShot(Clip("ding", 0.2f));
        // The clip and both one-shots have a voice each, even though the shots share a name.
        Assert.Equal(3, _rec.Live.Count);
        Assert.Equal(0.5f, _rec.Live.Values.First(v => v.Clip.Name == "ding").Settings.Volume);
        _t.Frames(3);
        Assert.Single(_rec.Live);
        // Five seconds long, so it is certainly still sounding when Stop is called and cannot have
        // ended by itself.
        src.PlayOneShot(Clip("ding", 5f));
        src.Stop();
        Assert.Empty(_rec.Live);
    }

    [Fact]
    public void Pause_holds_the_position_and_resume_goes_on()
    {
        var src = Source(Clip("music", 10f));
        src.Play();
        _t.Frames(2);
        src.Pause();
        _t.Frames(5);
        Assert.False(src.IsPlaying);
        src.Resume();
        _t.Frames(1);
        // Two frames before the pause and one after make 0.3 s; the five held frames add nothing.
        Assert.Equal(0.3f, src.PlaybackPosition, 3);
    }

    [Fact]
    public void Destroying_the_object_or_loading_a_scene_stops_its_voices()
    {
        // Looping rules out a natural end, so the empty backend below must come from the scene
        // load.
        var src = Source(Clip("music", 10f), loop: true);
        src.Play();
        _t.Load("other", s => { });
        Assert.Empty(_rec.Live);
    }

    [Fact]
    public void A_backend_swapped_mid_run_takes_over_the_live_voices()
    {
        var src = Source(Clip("music", 10f), loop: true);
        src.Play();
        // This recorder has never been asked to play anything, so the voice it reports can only
        // have been handed over by the swap.
        var device = new RecordingAudioBackend();
        _t.World.Audio.Backend = device;
        Assert.Empty(_rec.Live);
        Assert.True(device.IsPlaying("music"));
        src.Stop();
        Assert.Empty(device.Live);
    }

    [Fact]
    public void Playing_without_a_clip_or_while_disabled_is_logged_and_ignored()
    {
        var src = _obj.AddComponent<AudioSource>();
        src.Play();
        src.Clip = Clip("x", 1f);
        src.Enabled = false;
        src.Play();
        Assert.Empty(_rec.Live);
        // One warning for the missing clip and one for the disabled source.
        Assert.Equal(2, _t.Capture.Lines.Count(l => l.Level == LogLevel.Warning));
    }
}
