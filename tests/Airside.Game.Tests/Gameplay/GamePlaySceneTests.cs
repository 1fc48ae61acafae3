/*
 * Runs the gameplay scene as GamePlaySceneBuilder makes it, where GamePlayManagerTests uses a bare
 * rig. Load resets the static state, registers and loads the scene and runs one frame, and the
 * tests then click buttons by object name and read the manager's panels. This catches objects that
 * the builder and the level logic do not agree on, which show up as error lines in the log.
 */
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Scenes;

namespace Airside.Game.Tests.Gameplay;

public sealed class GamePlaySceneTests
{
    /// <summary>
    /// The level and mode must be set before loading, because they are static values and not
    /// arguments of the scene. The frame lets the scene start before the manager is returned.
    /// </summary>
    internal static (TestWorld Test, GamePlayManager Gpm) Load(int level, int mode = 1)
    {
        GameplayRig.ResetState(level, mode);
        var test = new TestWorld();
        test.World.Scenes.Register(GamePlayManager.SceneName, new GamePlaySceneBuilder());
        test.World.Scenes.LoadImmediately(GamePlayManager.SceneName);
        test.Frame();
        return (test, test.World.FindComponent<GamePlayManager>()!);
    }

    /// <summary>
    /// The messages are returned, and not just a count, so a failing Assert.Empty prints what went
    /// wrong.
    /// </summary>
    private static IEnumerable<string> Errors(TestWorld test) =>
        test.Capture.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 };

    /// <summary>Every step of every level finds the objects it shows and hides, and the level ends complete.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_starts_and_steps_through_to_completion_without_a_missing_object(int level)
    {
        var (test, gpm) = Load(level);
        Assert.NotNull(gpm.player);
        Assert.True(gpm.dialogScript!.GameObject.ActiveSelf);
        Assert.Equal(DialogScript.OpeningText(level), gpm.dialogScript.dialogText!.Value);
        test.ClickButton("DialogClose");
        Assert.True(gpm.mainCanvas!.ActiveSelf);

        // Inactive destinations are included because a level may reveal its points later. Those
        // tagged "Water" are passed over.
        var point = test.World.FindComponents<DestinationPoint>(includeInactive: true).First(d => d.Tag != "Water");
        // Calls startNext directly in place of driving there. Five rounds are the limit: a level
        // that needs more, or gets stuck, ends the loop and fails the last check.
        for (var i = 0; i < 5 && !gpm.levelCompletePanel!.ActiveSelf; i++)
        {
            point.startNext();
            test.Run(5.2f);
            // A step can open the dialog again, and it is closed here so that the longer run that
            // follows is not spent behind it.
            if (gpm.dialogScript.GameObject.ActiveSelf) gpm.dialogScript.hideObjBox();
            test.Run(12.5f);
        }

        Assert.Empty(Errors(test));
        Assert.True(gpm.levelCompletePanel!.ActiveSelf);
    }

    [Fact]
    public void The_hud_starts_a_ground_vehicle_with_belt_and_engine_buttons()
    {
        var (test, gpm) = Load(1);
        test.ClickButton("DialogClose");
        // The belt has to be clicked first, since that is what brings up the engine button.
        test.ClickButton("SeatBelt");
        test.ClickButton("StartEngine");
        Assert.True(gpm.player!.GetComponent<CarController>()!.IsEngineRunning);
        Assert.True(test.IsVisible("Accelerator"));
        Assert.True(gpm.tutorial[0].ActiveSelf);
        test.ClickButton("TutorialOk0");
        Assert.False(gpm.tutorial[0].ActiveSelf);
    }

    [Fact]
    public void Steering_mode_button_swaps_the_buttons_for_the_wheel()
    {
        var (test, gpm) = Load(2);
        test.ClickButton("DialogClose");
        test.ClickButton("SeatBelt");
        test.ClickButton("StartEngine");
        Assert.True(test.IsVisible("SteerLeft"));
        test.ClickButton("ChangeControls");
        // One more frame after the click, so visibility is read once the new steering mode has
        // been applied.
        test.Frame();
        Assert.False(test.IsVisible("SteerLeft"));
        Assert.True(test.IsVisible("SteeringWheel"));
    }

    [Fact]
    public void Keys_light_up_the_pedal_they_press()
    {
        var (test, gpm) = Load(2);
        test.ClickButton("DialogClose");
        test.ClickButton("SeatBelt");
        test.ClickButton("StartEngine");
        var gas = test.World.Find("Accelerator")!.GetComponent<OnScreenControl>()!;
        // Holding W has to act like a finger on the pedal: the control counts as held, takes its
        // lit colour and gives full throttle. Releasing the key must bring the idle colour back.
        test.Input.SetKey(Key.W, true);
        test.Frame();
        Assert.True(gas.Held);
        Assert.Equal(gas.lit, gas.face!.Color);
        Assert.Equal(1f, gpm.player!.GetComponent<CarController>()!.VirtualThrottle);
        test.Input.SetKey(Key.W, false);
        test.Frame();
        Assert.Equal(gas.idle, gas.face.Color);
    }

    [Fact]
    public void Pause_panel_buttons_pause_and_resume()
    {
        var (test, gpm) = Load(1);
        test.ClickButton("DialogClose");
        test.ClickButton("Pause");
        // Load sets up no ads, so the pause panel and its Resume button can be reached at once.
        Assert.Equal(0f, test.World.Time.TimeScale);
        Assert.True(test.IsVisible("Resume"));
        test.ClickButton("Resume");
        Assert.Equal(1f, test.World.Time.TimeScale);
        Assert.False(gpm.pausePanel!.ActiveSelf);
    }
}
