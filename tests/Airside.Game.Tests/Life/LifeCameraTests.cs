/*
 * Exercises the cameras that sit beside the normal game view: the photo camera, the circling
 * camera behind the level complete panel and the cockpit mouse look. Each test starts level 1,
 * closes the opening dialog and then drives the cameras through simulated keys, buttons and
 * pointer moves. Which camera the player sees is decided by depth, so the tests compare the
 * topmost enabled camera instead of expecting the others to be off.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Cameras;
using Airside.Game.Gameplay;
using Airside.Game.Scenes.Life;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Life;

public sealed class LifeCameraTests
{
    private static (TestWorld Test, GamePlayManager Gpm, PhotoMode Photo) Play()
    {
        var (test, gpm) = GamePlaySceneTests.Load(1);
        test.ClickButton("DialogClose");
        return (test, gpm, test.World.FindComponent<PhotoMode>()!);
    }

    /// <summary>
    /// Several cameras may be enabled at once; the one with the greatest depth is taken as the one
    /// on screen. MaxBy gives null if none is enabled, and the caller would then fail on first use.
    /// </summary>
    private static Camera Showing(TestWorld test) =>
        test.World.FindComponents<Camera>().Where(c => c.IsActiveAndEnabled).MaxBy(c => c.Depth)!;

    [Fact]
    public void Photo_mode_takes_over_from_where_the_game_camera_is_and_hands_back_on_the_second_press()
    {
        var (test, gpm, photo) = Play();
        var game = Showing(test);
        test.TapAction(InputAction.PhotoMode);
        Assert.True(photo.IsOn);
        Assert.Same(photo.photoCam, Showing(test).GameObject);
        // The photo camera must begin within one unit of the game camera, so that switching over
        // does not make the view jump.
        Assert.True(Vector3.Distance(game.Transform.Position, photo.photoCam!.Transform.Position) < 1f);
        // The game camera stays enabled underneath, and the HUD is hidden through its group's
        // alpha while its canvas stays active.
        Assert.True(game.IsActiveAndEnabled);
        Assert.Equal(0f, gpm.mainCanvas!.GetComponent<UIGroup>()!.Alpha);
        Assert.True(gpm.mainCanvas.ActiveSelf);

        var clock = test.World.Time.TimeSinceStart;
        test.HoldKey(Key.Up, 1f);
        Assert.True(photo.photoCam.Transform.Position.Z - game.Transform.Position.Z > 20f);
        // The clock must have moved on during the flight, because photo mode does not stop the
        // game.
        Assert.True(test.World.Time.TimeSinceStart > clock);

        test.TapAction(InputAction.PhotoMode);
        Assert.False(photo.IsOn);
        Assert.Same(game, Showing(test));
        Assert.Equal(1f, gpm.mainCanvas.GetComponent<UIGroup>()!.Alpha);

        // Escape with the HUD hidden closes the photo camera rather than doing nothing; the next one pauses.
        test.TapAction(InputAction.PhotoMode);
        test.TapKey(Key.Escape);
        Assert.False(photo.IsOn);
        // An unchanged time scale shows that this first Escape was spent on leaving photo mode and
        // did not pause as well.
        Assert.Equal(1f, test.World.Time.TimeScale);
        test.TapKey(Key.Escape);
        Assert.True(gpm.pausePanel!.ActiveSelf);
    }

    [Fact]
    public void The_view_key_frames_each_view_then_trails_the_player_then_roams_again()
    {
        var (test, gpm, photo) = Play();
        test.TapAction(InputAction.PhotoMode);
        // With n views, presses 1 to n select indices 0 to n - 1, press n + 1 follows the player,
        // and press n + 2 returns to free flight with view -1 and no follow target.
        for (var i = 0; i < photo.views.Length; i++)
        {
            test.TapAction(InputAction.PhotoView);
            Assert.Equal(i, photo.view);
            Assert.True(Vector3.Distance(photo.views[i].Eye, photo.photoCam!.Transform.Position) < 0.01f);
        }
        test.TapAction(InputAction.PhotoView);
        Assert.Same(gpm.player!.Transform, photo.photoCam!.GetComponent<SmoothFollowCSharp>()!.target);
        // The follower needs time to close in from the last fixed view before its distance to the
        // player can be judged.
        test.Run(3f);
        Assert.InRange(Vector3.Distance(gpm.player.Transform.Position, photo.photoCam.Transform.Position), 12f, 20f);
        test.TapAction(InputAction.PhotoView);
        Assert.Equal(-1, photo.view);
        Assert.Null(photo.photoCam.GetComponent<SmoothFollowCSharp>()!.target);
    }

    [Fact]
    public void Behind_the_level_complete_panel_a_camera_circles_the_tower_at_its_distance()
    {
        var (test, gpm, _) = Play();
        Assert.Null(test.World.FindComponent<OrbitCam>());
        gpm.LevelComplete();
        test.Frames(2);
        var orbit = test.World.FindComponent<OrbitCam>()!;
        Assert.Same(orbit.GameObject, Showing(test).GameObject);
        var first = orbit.Transform.Position;
        Assert.InRange(Vector3.Distance(first, orbit.target!.Position), orbit.distance - 0.1f, orbit.distance + 0.1f);
        Assert.True(first.Y > orbit.target.Position.Y);
        test.Frames(60);
        // Together with the distance check above, this shows movement around the tower; a camera
        // standing still at the right distance would fail here.
        Assert.True(Vector3.Distance(first, orbit.Transform.Position) > 5f);
    }

    [Fact]
    public void Dragging_with_the_right_button_turns_the_cockpit_view_within_its_limits_and_letting_go_recentres_it()
    {
        var (test, gpm, _) = Play();
        var cockpit = gpm.planeCamInside!;
        // The cockpit camera's parent is switched on too, because an active child under an
        // inactive parent is still inactive in the hierarchy.
        cockpit.Transform.Parent!.GameObject.SetActive(true);
        cockpit.SetActive(true);
        test.Frame();
        var look = cockpit.GetComponent<SmoothMouseLook>()!;
        var ahead = cockpit.Transform.LocalRotation;

        test.Input.SetPointer(new Vector2(400, 300));
        test.Input.Set(InputBinding.Of(MouseControl.Right), true);
        // The pointer moves 40 pixels a frame up to 3960. The first step repeats the starting
        // point, so 89 steps move it 3560 pixels in all, enough to push the rotation against its
        // limit.
        for (var x = 400; x < 4000; x += 40)
        {
            test.Input.SetPointer(new Vector2(x, 300));
            test.Frame();
        }
        Assert.Equal(look.maximumX, look.rotationX, 0.01f);
        Assert.True(MathUtil.Angle(ahead, cockpit.Transform.LocalRotation) > 60f);

        test.Input.Set(InputBinding.Of(MouseControl.Right), false);
        // Recentring is gradual, so the view gets three seconds to come back before both the
        // stored angle and the actual rotation are checked.
        test.Run(3f);
        Assert.Equal(0f, look.rotationX, 0.01f);
        Assert.True(MathUtil.Angle(ahead, cockpit.Transform.LocalRotation) < 0.5f);
    }
}
