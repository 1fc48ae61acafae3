/*
 * Plays levels by autopilot and checks the outcome, then checks how autoplay launches and retries.
 * The first class seats a pilot in a loaded level and runs until it finishes, fails or exceeds its
 * limit, with a CameraWatch sampling along the way. The second starts from an empty scene with
 * launch options set, or forces a failure and waits for the retry. LaunchOptions and GameConstants
 * are static, so what a test sets there outlives it unless reset.
 */
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Tests.Cameras;

namespace Airside.Game.Tests.Gameplay;

public sealed class AutopilotTests
{
    // level, most seconds of play it may take
    [Theory]
    [InlineData(1, 150f)]
    [InlineData(2, 150f)]
    [InlineData(3, 150f)]
    [InlineData(4, 150f)]
    [InlineData(5, 150f)]
    [InlineData(6, 150f)]
    [InlineData(7, 150f)]
    public void Autopilot_completes_the_level_through_the_controls_saves_progress_and_keeps_the_vehicle_in_view(int level, float limit)
    {
        var (test, gpm) = GamePlaySceneTests.Load(level);
        // Unlocked only up to this level, so the level + 1 expected below has to come from
        // completing it.
        test.World.Settings.SetInt("unlockedLevels", level);
        var pilot = Autoplay.Seat(test.World)!;

        var camera = new CameraWatch(test, gpm);

        var done = test.RunUntil(() =>
        {
            camera.Sample();
            // A failure stops the run too, so it is reported at once instead of after the whole
            // limit.
            return pilot.Finished || gpm.levelFailPanel!.ActiveSelf;
        }, limit);

        var where = gpm.player?.Transform.Position + " " + string.Join(" | ", test.Capture.Lines.Select(l => l.Message).Where(m => !m.StartsWith("design") && m.Length < 120).TakeLast(12));
        Assert.True(done, $"level {level} not finished; player at {where}");
        Assert.False(gpm.levelFailPanel!.ActiveSelf, $"level {level} failed; player at {where}");
        Assert.Equal(level + 1, GameConstants.activeLevel);
        Assert.Equal(level + 1, test.World.Settings.GetInt("unlockedLevels"));
        var events = AnalyticsService.For(test.World).Sent.Select(e => e.ToString()).ToList();
        Assert.Contains($"design LevelStart:LevelNO:{level}", events);
        Assert.Contains($"progression Complete CarrerMode-LevelComplete LevelNO {level}", events);
        camera.AssertKeptInView();
    }
}

public sealed class AutoplayLaunchTests
{
    [Fact]
    public void A_level_on_the_command_line_opens_it_from_the_first_scene_with_the_autopilot_seated()
    {
        GameplayRig.ResetState(1);
        var test = new Airside.Engine.Testing.TestWorld();
        // An empty scene will do, since Install has to carry the game on to the level by itself.
        test.World.Scenes.Register("Splash", _ => { });
        test.World.Scenes.Register(GamePlayManager.SceneName, new Airside.Game.Scenes.GamePlaySceneBuilder());
        LaunchOptions.Level = 3;
        LaunchOptions.Autoplay = true;
        try
        {
            Autoplay.Install(test.World);
            test.World.Scenes.LoadImmediately("Splash");
            test.Frames(3);
        }
        finally
        {
            // Cleared even when loading throws, or later tests would start with autoplay on.
            LaunchOptions.Level = null;
            LaunchOptions.Autoplay = false;
        }

        Assert.Equal(GamePlayManager.SceneName, test.World.Scenes.ActiveScene!.Name);
        Assert.Equal(3, GameConstants.activeLevel);
        var pilot = test.World.FindComponent<Autopilot>();
        Assert.NotNull(pilot);
        Assert.Null(pilot.continueAfter);
        Assert.Equal(Autoplay.PanelTime, pilot.retryAfter);
    }

    [Fact]
    public void A_failed_level_is_tried_again_after_a_moment_on_the_fail_panel()
    {
        var (test, gpm) = GamePlaySceneTests.Load(6);
        Autoplay.Seat(test.World, retryAfter: 2f);
        test.Run(1f);
        GameConstants.isLevelFail = true;
        test.Run(1f);
        Assert.True(gpm.levelFailPanel!.ActiveSelf);

        // Adds up to 2.5 seconds since the failure, past the 2-second retry delay.
        test.Run(1.5f);

        var again = test.World.FindComponent<GamePlayManager>()!;
        // A different manager proves the scene was loaded anew, not just the panel hidden.
        Assert.NotSame(gpm, again);
        Assert.False(again.levelFailPanel!.ActiveSelf);
        Assert.Equal(6, GameConstants.activeLevel);
    }
}
