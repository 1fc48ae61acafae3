/*
 * Checks that a clip given a sample-making function takes its length from the declared numbers,
 * runs the function only when the samples are read, and rejects a result of the wrong length.
 */
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_made_on_use_plays_its_full_length_without_being_made_and_is_made_once()
    {
        var made = 0;
        var clip = new AudioClip("hum", 100, 100, () =>
        {
            made++;
            return new float[100];
        });
        // 100 samples at 100 a second last ten of these frames, so the clip still plays after 8
        // and has ended after 12.
        var t = new TestWorld { FrameStep = 0.1f };
        AudioSource src = null!;
        t.Load("s", s =>
        {
            s.CreateObject("camera").AddComponent<AudioListener>();
            src = s.CreateObject("speaker").AddComponent<AudioSource>();
        });
        src.Clip = clip;
        src.Play();
        t.Frames(8);
        Assert.True(src.IsPlaying);
        t.Frames(4);
        Assert.False(src.IsPlaying);
        Assert.Equal(0, made);

        // Two reads must give the same array, so the first result is kept.
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_recipe_that_makes_the_wrong_length_fails_when_read()
    {
        var clip = new AudioClip("short", 100, 100, () => new float[99]);
        Assert.Equal(1f, clip.Length);
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
    }
}
