using Airside.Engine;
using Airside.Game.Gameplay;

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
    public void Autopilot_completes_the_level_through_the_controls_and_saves_progress(int level, float limit)
    {
        var (test, gpm) = GamePlaySceneTests.Load(level);
        test.World.Settings.SetInt("unlockedLevels", level);
        var pilot = Autoplay.Seat(test.World)!;

        var done = test.RunUntil(() => pilot.Finished || gpm.levelFailPanel!.ActiveSelf, limit);

        var where = gpm.player?.Transform.Position + " " + string.Join(" | ", test.Capture.Lines.Select(l => l.Message).Where(m => !m.StartsWith("design") && m.Length < 120).TakeLast(12));
        Assert.True(done, $"level {level} not finished; player at {where}");
        Assert.False(gpm.levelFailPanel!.ActiveSelf, $"level {level} failed; player at {where}");
        Assert.Equal(level + 1, GameConstants.activeLevel);
        Assert.Equal(level + 1, test.World.Settings.GetInt("unlockedLevels"));
        var events = AnalyticsService.For(test.World).Sent.Select(e => e.ToString()).ToList();
        Assert.Contains($"design LevelStart:LevelNO:{level}", events);
        Assert.Contains($"progression Complete CarrerMode-LevelComplete LevelNO {level}", events);
    }
}

public sealed class TowBarTests
{
    [Fact]
    public void Yanking_the_towed_airliner_breaks_the_bar_and_fails_the_level()
    {
        var (test, gpm) = GamePlaySceneTests.Load(2);
        var pilot = Autoplay.Seat(test.World)!;
        var towed = gpm.lm!.Level2Objects[1];
        Assert.True(test.RunUntil(() => towed.ActiveSelf && test.World.Time.TimeScale > 0f, 90f), "never hooked");
        test.Run(2f);
        var joint = towed.GetComponent<Joint>()!;
        Assert.False(joint.IsBroken);

        pilot.Enabled = false;
        var truck = gpm.player!.GetComponent<Rigidbody>()!;
        truck.Velocity = truck.Transform.Forward * 25f;
        test.Run(0.5f);

        Assert.True(joint.IsBroken);
        Assert.True(gpm.levelFailPanel!.ActiveSelf);
        Assert.Contains(test.Capture.Lines, l => l.Message.StartsWith("chain broke: ", StringComparison.Ordinal));
    }
}

public sealed class AutoplayLaunchTests
{
    [Fact]
    public void A_level_on_the_command_line_opens_it_from_the_first_scene_with_the_autopilot_seated()
    {
        GameplayRig.ResetState(1);
        var test = new Airside.Engine.Testing.TestWorld();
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
            LaunchOptions.Level = null;
            LaunchOptions.Autoplay = false;
        }

        Assert.Equal(GamePlayManager.SceneName, test.World.Scenes.ActiveScene!.Name);
        Assert.Equal(3, GameConstants.activeLevel);
        var pilot = test.World.FindComponent<Autopilot>();
        Assert.NotNull(pilot);
        Assert.Null(pilot.continueAfter);
    }
}
