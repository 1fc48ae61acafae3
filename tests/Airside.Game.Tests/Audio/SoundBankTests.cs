/*
 * Checks the game's sound clips as raw samples, without playing them. Each table row gives a
 * clip's name, its shortest and longest length in seconds and whether it loops, and the theory
 * looks the clip up in the bank by that name.
 */
using Airside.Engine;
using Airside.Game.Audio;

namespace Airside.Game.Tests.Audio;

public class SoundBankTests
{
    public static TheoryData<string, float, float, bool> Clips => new()
    {
        { "Click", 0.03f, 0.1f, false },
        { "Applause", 2f, 3f, false },
        { "Checkpoint", 0.5f, 1f, false },
        { "Engine", 1f, 1f, true },
        { "Music", 9f, 10f, true },
        { "Fail", 1f, 1.5f, false },
        { "Horn", 0.4f, 0.7f, false },
        { "Unlock", 0.5f, 1f, false },
        { "Tick", 0.05f, 0.1f, false },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_audible_unclipped_and_loops_without_a_click(string name, float minSeconds, float maxSeconds, bool loops)
    {
        // Single throws if the name is missing or appears twice.
        var clip = SoundBank.All.Single(c => c.Name == name);
        var s = clip.Samples;
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.All(s, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f));
        Assert.True(s.Max(MathF.Abs) > 0.3f, "too quiet to hear");
        // A one-shot ends at rest; a loop's last sample leads smoothly into its first.
        var seam = MathF.Abs(s[^1] - (loops ? s[0] : 0f));
        var typicalStep = Enumerable.Range(1, s.Length - 1).Average(i => MathF.Abs(s[i] - s[i - 1]));
        // The allowed jump is four times the clip's average step between samples, but at least
        // 0.02. An average of 0.01 allows 0.04, while 0.003 would give only 0.012 and gets the
        // floor.
        Assert.True(seam <= Math.Max(0.02, typicalStep * 4), $"jump of {seam:0.000} at the end");
    }

    [Fact]
    public void Clips_are_made_once_and_the_same_every_run()
    {
        Assert.Same(SoundBank.Music, SoundBank.Music);
        // Two separate calls must give equal samples, so the noise cannot come from an unseeded
        // generator.
        Assert.Equal(Sounds.Applause(), Sounds.Applause());
    }
}
