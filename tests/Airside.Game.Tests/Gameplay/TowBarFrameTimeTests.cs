/*
 * Runs tows under three patterns of frame time and checks that the outcome follows the driving.
 * Clock turns a pattern into a function that gives the next frame's length, and RunUntil feeds
 * those lengths to the world until a condition holds or the time is used up. One test lets the
 * autopilot tow to the end and expects no break; the other takes the pilot off, yanks the truck
 * and expects a break and a failed level.
 */
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Gameplay;

namespace Airside.Game.Tests.Gameplay;

/// <summary>The tow bar breaks or holds by how it is driven, not by how long the frames take.</summary>
public sealed class TowBarFrameTimeTests
{
    /// <summary>Frame times: steady 60 Hz; 10% of frames stretched to 0-150 ms; every frame 180 ms, past the
    /// loop's cap on steps per frame, as on a machine under load.</summary>
    public enum Frames { Steady, Stutter, Load }

    /// <summary>
    /// The seed makes a stutter repeatable; the other two patterns ignore it. A first draw of 0.05
    /// is below 0.1, so a second is taken: 0.8 gives a frame of 0.8 * 0.15 = 0.12 s.
    /// </summary>
    private static Func<float> Clock(Frames frames, int seed)
    {
        var rng = new Random(seed);
        return frames switch
        {
            Frames.Stutter => () => rng.NextDouble() < 0.1 ? (float)(rng.NextDouble() * 0.15) : 1f / 60f,
            Frames.Load => () => 0.18f,
            _ => () => 1f / 60f,
        };
    }

    /// <summary>
    /// Counts the time handed to Step, so the last frame may overshoot: 1 s of 0.18 s frames takes
    /// six steps and ends at 1.08 s. The condition is tested before each step and once more after
    /// the last.
    /// </summary>
    private static bool RunUntil(TestWorld test, Func<float> clock, Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds; )
        {
            if (done()) return true;
            var dt = clock();
            test.World.Step(dt);
            t += dt;
        }
        return done();
    }

    // Seeds whose stutter broke the bar while single sub-steps were judged.
    [Theory]
    [InlineData(6, Frames.Stutter, 14)]
    [InlineData(6, Frames.Stutter, 17)]
    [InlineData(6, Frames.Load, 0)]
    [InlineData(10, Frames.Stutter, 10)]
    [InlineData(10, Frames.Stutter, 19)]
    [InlineData(10, Frames.Load, 0)]
    public void The_autopilots_tow_holds_the_bar_through_stretched_frames(int level, Frames frames, int seed)
    {
        var (test, gpm) = GamePlaySceneTests.Load(level);
        var pilot = Autoplay.Seat(test.World)!;

        // A failed level ends the wait too, so the assertion below must still ask whether the
        // pilot finished.
        var ended = RunUntil(test, Clock(frames, seed), () => pilot.Finished || gpm.levelFailPanel!.ActiveSelf, 200f);

        Assert.DoesNotContain(test.Capture.Lines, l => l.Message.StartsWith("chain broke", StringComparison.Ordinal));
        Assert.True(ended && pilot.Finished, $"level {level} not finished; player at {gpm.player?.Transform.Position}");
    }

    [Theory]
    [InlineData(Frames.Steady)]
    [InlineData(Frames.Stutter)]
    [InlineData(Frames.Load)]
    public void Yanking_the_towed_airliner_breaks_the_bar_and_fails_the_level(Frames frames)
    {
        var (test, gpm) = GamePlaySceneTests.Load(2);
        var pilot = Autoplay.Seat(test.World)!;
        var towed = gpm.lm!.Level2Objects[1];
        Assert.True(test.RunUntil(() => towed.ActiveSelf && test.World.Time.TimeScale > 0f, 90f), "never hooked");
        test.Run(2f);
        var joint = towed.GetComponent<Joint>()!;
        Assert.False(joint.IsBroken);
        Assert.InRange(joint.Strain, 0f, 0.8f);

        // With the pilot off, nothing it does at the controls can soften the yank.
        pilot.Enabled = false;
        var truck = gpm.player!.GetComponent<Rigidbody>()!;
        truck.Velocity = truck.Transform.Forward * 25f;
        RunUntil(test, Clock(frames, 3), () => gpm.levelFailPanel!.ActiveSelf, 1f);

        Assert.True(joint.IsBroken);
        Assert.True(gpm.levelFailPanel!.ActiveSelf);
        // Single also demands that the break is logged exactly once; the number after the prefix
        // is the force that the next line compares with the joint's limit.
        var line = test.Capture.Lines.Single(l => l.Message.StartsWith("chain broke: ", StringComparison.Ordinal)).Message;
        Assert.True(float.Parse(line["chain broke: ".Length..], System.Globalization.CultureInfo.InvariantCulture) > joint.BreakForce, line);
    }
}
