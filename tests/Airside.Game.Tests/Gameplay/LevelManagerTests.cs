/*
 * Checks what has been set up for a level once GameplayRig.Start returns: the controlled object,
 * its camera and controls, the active level object and the special cases. Start takes the level,
 * an optional mode and a callback that changes settings or manager fields before set-up, and the
 * tests read the result from the rig and from static GameConstants. Level numbers count from one
 * and the arrays from zero, so level 7 is levels[6].
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Tests.Gameplay;

public sealed class LevelManagerTests
{
    // level, controlled object, camera switched on, control set shown, vehicle choice forced to 1
    [Theory]
    [InlineData(1, "vehicle0", "mainCam", "engineStartControls", false)]
    [InlineData(2, "vehicle1", "mainCam", "engineStartControls", false)]
    [InlineData(3, "airplane0", "planeCam", "planeengineStartControls", false)]
    [InlineData(4, "airplane0", "planeCam", "planeControls", false)]
    [InlineData(5, "helicopter0", "heliCam", "heliControls", false)]
    [InlineData(6, "vehicle1", "mainCam", "engineStartControls", true)]
    [InlineData(7, "vehicle0", "mainCam", "engineStartControls", true)]
    [InlineData(8, "airplane1", "planeCam", "planeengineStartControls", false)]
    [InlineData(9, "vehicle5", "mainCam", "engineStartControls", true)]
    [InlineData(10, "vehicle1", "mainCam", "engineStartControls", true)]
    [InlineData(11, "vehicle0", "mainCam", "engineStartControls", true)]
    [InlineData(12, "vehicle1", "mainCam", "engineStartControls", false)]
    [InlineData(13, "airplane3", "planeCam", "planeControls", false)]
    [InlineData(14, "vehicle2", "mainCam", "engineStartControls", true)]
    public void Each_level_gets_its_vehicle_camera_and_controls(int level, string player, string camera,
        string controls, bool forcesFirstVehicle)
    {
        var rig = GameplayRig.Start(level);
        var g = rig.Gpm;

        Assert.Equal(player, g.player!.Name);
        Assert.True(g.player.ActiveSelf);
        Assert.True(rig.Active(camera));
        Assert.True(rig.Active(controls));
        Assert.True(rig.Lm.levels[level - 1].ActiveSelf);
        // Together with the line above this proves that no other level is shown as well.
        Assert.Single(rig.Lm.levels, l => l.ActiveSelf);
        // The opening dialog is still up at this point; closing it is what brings the canvas back.
        Assert.False(g.mainCanvas!.ActiveSelf);
        Assert.Equal(rig.Lm.startingPoints[level - 1].Transform.Position, g.player.Transform.Position);
        // Level 6 has to overwrite the vehicle choice with 1, while level 2 has to leave it at 2.
        Assert.Equal(forcesFirstVehicle ? 1 : 2, GameConstants.activeCharacter);
        // The two cameras keep their target in different components, so each is checked through
        // its own. The helicopter camera of level 5 gets no target check here.
        if (camera == "mainCam") Assert.Same(g.player.Transform, g.mainCam!.GetComponent<ChaseCamera>()!.Target);
        if (camera == "planeCam") Assert.Same(g.player.Transform, g.planeCam!.GetComponent<FollowRig>()!.Target);
    }

    [Fact]
    public void Level_one_parks_the_training_plane_frozen_on_its_stand()
    {
        var rig = GameplayRig.Start(1);
        var plane = rig.Lm.airplane[0];
        Assert.True(plane.ActiveSelf);
        // A kinematic body is not moved by forces or gravity, which keeps the plane exactly on the
        // stand.
        Assert.True(plane.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(rig.Lm.Level1Objects[0].Transform.Position, plane.Transform.Position);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void Towing_levels_hide_the_tow_target_until_hooked(int level)
    {
        var rig = GameplayRig.Start(level);
        // Level 12 shares this object with level 2, so a change to the array affects both levels.
        Assert.False(rig.Lm.Level2Objects[1].ActiveSelf);
    }

    [Fact]
    public void Second_mode_plays_the_saved_continue_level_whatever_was_chosen()
    {
        // The saved level is written before set-up. The chosen 3 gives way to 7, which brings
        // vehicle0 and levels[6].
        var rig = GameplayRig.Start(3, mode: 2, before: r => r.World.Settings.SetInt("continueLevel", 7));
        Assert.Equal(7, GameConstants.activeLevel);
        Assert.Equal("vehicle0", rig.Gpm.player!.Name);
        Assert.True(rig.Lm.levels[6].ActiveSelf);
    }

    [Theory]
    [InlineData(4, 9, 9)]
    [InlineData(10, 9, 10)]
    public void Test_mode_plays_its_level_except_over_level_ten(int chosen, int testLevel, int played)
    {
        // With 4 chosen, the test level 9 is played; with 10 chosen, the same setting is ignored
        // and 10 stays.
        GameplayRig.Start(chosen, before: r =>
        {
            r.Lm.testMode = true;
            r.Lm.level = testLevel;
        });
        Assert.Equal(played, GameConstants.activeLevel);
    }

    [Fact]
    public void Level_thirteen_stands_still_until_the_dialog_closes()
    {
        var rig = GameplayRig.Start(13);
        var jet = rig.Lm.airplane[3];
        Assert.Equal(0f, rig.World.Time.TimeScale);
        Assert.Equal(1f, rig.Gpm.planeSlider!.Value);
        Assert.True(jet.GetComponent<Rigidbody>()!.IsKinematic);
        // Five seconds is longer than the delay measured below, so a delay that ran on while time
        // stands still would already have changed the value.
        rig.Test.Run(5f);
        Assert.Equal(100f, jet.GetComponent<PlaneController>()!.ThrottleChangeSpeed);

        rig.Dialog.hideObjBox();
        Assert.False(jet.GetComponent<Rigidbody>()!.IsKinematic);
        // The delay starts when the dialog closes: at 2.9 s the throttle speed is still 100, and
        // at 3.1 s it has dropped to 0.3.
        rig.Test.Run(2.9f);
        Assert.Equal(100f, jet.GetComponent<PlaneController>()!.ThrottleChangeSpeed);
        rig.Test.Run(0.2f);
        Assert.Equal(0.3f, jet.GetComponent<PlaneController>()!.ThrottleChangeSpeed);
    }

    [Fact]
    public void Level_ten_is_set_up_in_two_stages()
    {
        var built = GameplayRig.Start(10);
        var objs = built.Lm.Level10Objects;
        Assert.False(objs[0].ActiveSelf);
        Assert.True(objs[1].ActiveSelf);
        Assert.True(objs[3].ActiveSelf);
        Assert.True(built.Dialog.GameObject.ActiveSelf);
        Assert.Equal(built.Lm.startingPoints[9].Transform.Position, built.Gpm.player!.Transform.Position);
        // Set-up logs its stages as single digits, and their order is the order of the stages. The
        // length filter drops longer messages, so any other one-character message logged here
        // would break the comparison.
        Assert.Equal(["1", "2", "3", "4", "5", "6"], built.Test.Capture.Lines.Select(l => l.Message).Where(m => m.Length == 1));
    }

    [Fact]
    public void Start_game_on_another_level_only_logs()
    {
        var rig = GameplayRig.Start(4);
        var player = rig.Gpm.player;
        // Level 10 shows Level10Objects[1] when it is set up. On level 4 the same call must
        // neither show it nor replace the player.
        rig.Lm.startGame();
        Assert.Same(player, rig.Gpm.player);
        Assert.False(rig.Lm.Level10Objects[1].ActiveSelf);
    }

    [Fact]
    public void An_unknown_level_sets_nothing_up()
    {
        // The levels end at 14, so 15 matches none, and the canvas stays on because no set-up
        // hides it.
        var rig = GameplayRig.Start(15);
        Assert.Null(rig.Gpm.player);
        Assert.All(rig.Lm.levels, l => Assert.False(l.ActiveSelf));
        Assert.True(rig.Gpm.mainCanvas!.ActiveSelf);
    }

    [Fact]
    public void Cockpit_view_is_placed_for_the_plane_levels()
    {
        var rig = GameplayRig.Start(3);
        Assert.Equal(new Vector3(0f, -4.75f, 11.62f), rig.Gpm.planeCamInside!.Transform.LocalPosition);
    }
}
