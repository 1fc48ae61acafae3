/*
 * Feeds simulated wheel, key and pointer input to a loaded level and checks how the chase camera's
 * zoom and look angle respond. Both tests get their world and camera from Driving, which first
 * installs fresh preferences in the static PlayerPreferences.Current. xUnit makes a new instance
 * of the class for each test, so the field keeps the preferences from before that test and Dispose
 * puts them back.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Cameras;
using Airside.Game.Preferences;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Cameras;

public sealed class ChaseCameraControlTests : IDisposable
{
    private readonly PlayerPreferences _before = PlayerPreferences.Current;

    // The zoom is the player's saved camera distance; later tests get the one they started with.
    public void Dispose() => PlayerPreferences.Current = _before;

    private static (Engine.Testing.TestWorld Test, ChaseCamera Chase) Driving()
    {
        // Replaces the instance instead of editing it, so the zoom saved during the test doesn't
        // land in the one held by _before.
        PlayerPreferences.Current = new PlayerPreferences();
        var (test, gpm) = GamePlaySceneTests.Load(2);
        test.ClickButton("DialogClose");
        return (test, gpm.mainCam!.GetComponent<ChaseCamera>()!);
    }

    [Fact]
    public void The_wheel_zooms_in_steps_within_the_camera_distance_limits()
    {
        var (test, chase) = Driving();
        test.Tap(InputBinding.Of(MouseControl.WheelDown));
        Assert.Equal(1f + ChaseCameraControl.NotchStep, chase.Zoom, 3);
        Assert.Equal(chase.Zoom, PlayerPreferences.Current.CameraDistance, 3);
        // Thirty notches overrun the range, so ending exactly on the limit shows clamping.
        for (var i = 0; i < 30; i++) test.Tap(InputBinding.Of(MouseControl.WheelDown));
        Assert.Equal(PlayerPreferences.MaxCameraDistance, chase.Zoom, 3);
        for (var i = 0; i < 30; i++) test.Tap(InputBinding.Of(MouseControl.WheelUp));
        Assert.Equal(PlayerPreferences.MinCameraDistance, chase.Zoom, 3);

        // Rebound to a key, the zoom follows the key while held.
        test.World.Input.Bindings.Rebind(InputAction.CameraZoomOut, BindingSlot.Primary, InputBinding.Of(Key.K));
        test.HoldKey(Key.K, 0.5f);
        // Counted from the minimum the wheel-up loop left behind.
        Assert.InRange(chase.Zoom, PlayerPreferences.MinCameraDistance + 0.3f, PlayerPreferences.MinCameraDistance + 0.5f);
    }

    [Fact]
    public void Right_drag_turns_the_view_and_letting_go_brings_it_back_behind()
    {
        var (test, chase) = Driving();
        test.Input.SetPointer(new Vector2(640, 400));
        test.Frame();
        test.Input.Set(InputBinding.Of(MouseControl.Right), true);
        // The first pass repeats 640, so the pointer moves nine times, 180 units in all, to 820.
        for (var i = 0; i < 10; i++)
        {
            test.Input.SetPointer(new Vector2(640 + 20 * i, 400));
            test.Frame();
        }
        Assert.True(chase.LookYaw > 20f, $"the view turned only {chase.LookYaw:0} degrees");
        test.Input.Set(InputBinding.Of(MouseControl.Right), false);
        test.Run(1.5f);
        // Exact zero: the view must finish its return, not just get close.
        Assert.Equal(0f, chase.LookYaw);
    }
}
