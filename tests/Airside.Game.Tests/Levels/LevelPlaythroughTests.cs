/*
 * Lets the autopilot play a level through to its end while two watchers gather evidence on the
 * side. The stop condition passed to RunUntil also does the sampling, so the camera and the models
 * are observed during play and judged only afterwards. The end state is asserted first, so a stuck
 * or failed level is reported with its recent messages before any camera or model complaint.
 */
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Tests.Cameras;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Levels;

/// <summary>Each level is played start to finish by the autopilot, through the real controls and physics.</summary>
public sealed class LevelPlaythroughTests
{
    // level, most seconds of play it may take
    [Theory]
    [InlineData(8, 280f)]
    [InlineData(9, 200f)]
    [InlineData(10, 200f)]
    [InlineData(11, 280f)]
    [InlineData(12, 280f)]
    [InlineData(13, 200f)]
    [InlineData(14, 200f)]
    public void Autopilot_finishes_the_level_with_the_complete_panel_the_camera_keeping_the_vehicle_in_view_and_every_model_shown_later_announced(int level, float limit)
    {
        var (test, gpm) = GamePlaySceneTests.Load(level);
        var pilot = Autoplay.Seat(test.World)!;

        var camera = new CameraWatch(test, gpm);
        var models = new ShownModelsWatch(test.World.Scenes.ActiveScene!);
        var frame = 0;

        var ended = test.RunUntil(() =>
        {
            camera.Sample();
            // Models are sampled on calls 0, 15, 30 and so on; the first sample only records what
            // is visible at the start.
            if (frame++ % 15 == 0) models.Sample();
            // A failed level also ends the run, so it is reported as a failure instead of using up
            // the time limit.
            return pilot.Finished || gpm.levelFailPanel!.ActiveSelf;
        }, limit);

        var trail = string.Join(" | ", test.Capture.Lines.Select(l => l.Message)
            .Where(m => m.StartsWith("inside", StringComparison.Ordinal) || m == "onetimeInside" || m == "Game Over").TakeLast(8));
        var where = $"player {gpm.player?.Name} at {gpm.player?.Transform.Position}; {trail}";
        Assert.True(ended, $"level {level} not finished in {limit} s; {where}");
        Assert.False(gpm.levelFailPanel!.ActiveSelf, $"level {level} failed; {where}");
        Assert.True(gpm.levelCompletePanel!.ActiveSelf);
        Assert.Equal(level + 1, GameConstants.activeLevel);
        camera.AssertKeptInView();
        models.AssertAllAnnounced();
    }
}
