/*
 * Runs each camera script on a bare object and checks where it ends up and which way it looks. Rig
 * creates a target at the origin and a camera carrying the script under test, and lets the caller
 * connect the two before the first frame. The tests then move or turn the target, or feed in
 * pointer input, and step the world.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Cameras;

namespace Airside.Game.Tests.Cameras;

public class CameraTests
{
    private static (TestWorld t, GameObject cam, GameObject target) Rig<T>(Action<T, Transform> setup,
        Vector3? camPos = null, Vector3? camEuler = null) where T : Behaviour, new()
    {
        var t = new TestWorld();
        GameObject? cam = null, target = null;
        t.Load("cams", s =>
        {
            target = s.CreateObject("target");
            cam = s.CreateObject("cam");
            // The starting pose is set before the script is added, so a script that reads its pose
            // on starting finds it.
            cam.Transform.Position = camPos ?? Vector3.Zero;
            cam.Transform.EulerAngles = camEuler ?? Vector3.Zero;
            setup(cam.AddComponent<T>(), target.Transform);
        });
        return (t, cam!, target!);
    }

    [Fact]
    public void Free_camera_without_input_stays_and_pitch_stops_at_its_limit_while_yaw_accumulates()
    {
        var (t, cam, _) = Rig<CameraMovement>((_, _) => { }, new Vector3(1, 2, 3), new Vector3(10, 20, 0));
        t.Frames(10);
        Assert.Equal(new Vector3(1, 2, 3), cam.Transform.Position);
        Assert.Equal(20f, cam.Transform.EulerAngles.Y, 2);

        t.Input.SetPointerButton(0, true);
        for (var i = 0; i < 60; i++)
        {
            // Drags 10 pixels right and 10 down the Y axis each frame, far enough to run into the
            // pitch limit.
            t.Input.SetPointer(new Vector2(i * 10, 400 - i * 10));
            t.Frame();
        }
        var mover = cam.GetComponent<CameraMovement>()!;
        // Despite their names, rotationY holds the pitch and rotationX the yaw. The pitch stops at
        // 45 while the yaw goes on past it.
        Assert.Equal(45f, mover.rotationY);
        Assert.True(mover.rotationX > 45f);
        // The pitch is applied with its sign turned, so 45 becomes -45, which reads as 315 in the
        // 0 to 360 range.
        Assert.Equal(MathUtil.WrapAngle(-45f), cam.Transform.LocalEulerAngles.X, 1);
    }

    [Theory]
    [InlineData(350f, 80f)]
    [InlineData(30f, 30f)]
    public void Orbit_camera_clamps_its_start_pitch_as_reported_in_0_to_360(float startPitch, float expected)
    {
        var (t, cam, target) = Rig<OrbitCam>((o, tr) => o.target = tr, camEuler: new Vector3(startPitch, 0, 0));
        target.Transform.Position = new Vector3(5, 0, 5);
        t.Frame();
        var orbit = cam.GetComponent<OrbitCam>()!;
        // A start pitch of 350 is compared as the number 350, not as -10, so it is clamped to the
        // upper limit of 80. A pitch of 30 is within the limits and stays.
        Assert.Equal(expected, orbit.rotationXAxis, 2);
        // The camera keeps its 5 units of distance in the very frame after the target jumps, with
        // no lag.
        Assert.Equal(5f, Vector3.Distance(cam.Transform.Position, target.Transform.Position), 3);
        target.Transform.Position = new Vector3(-20, 3, 0);
        t.Frame();
        Assert.Equal(5f, Vector3.Distance(cam.Transform.Position, target.Transform.Position), 3);
    }

    [Fact]
    public void Cameras_without_a_target_do_nothing()
    {
        var (t, cam, _) = Rig<OrbitCam>((_, _) => { }, new Vector3(1, 1, 1));
        cam.AddComponent<SmoothFollowCSharp>();
        t.Frames(5);
        Assert.Equal(new Vector3(1, 1, 1), cam.Transform.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(355f)]
    public void Trailing_camera_settles_behind_and_above_a_resting_target(float heading)
    {
        var (t, cam, target) = Rig<SmoothFollowCSharp>((f, tr) => f.target = tr, new Vector3(0, 0, 30));
        target.Transform.EulerAngles = new Vector3(0, heading, 0);
        t.Run(10f);
        // Ten units behind and five above. For a heading of 90 the target faces +X, which puts the
        // camera at (-10, 5, 0).
        var expected = target.Transform.Position - target.Transform.Forward * 10f + new Vector3(0, 5, 0);
        Assert.True(Vector3.Distance(expected, cam.Transform.Position) < 0.05f, $"{cam.Transform.Position}");
        var look = Vector3.Normalize(target.Transform.Position - cam.Transform.Position);
        Assert.True(Vector3.Dot(look, cam.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void Trailing_camera_turns_the_short_way_across_zero()
    {
        var (t, cam, target) = Rig<SmoothFollowCSharp>((f, tr) => f.target = tr);
        target.Transform.EulerAngles = new Vector3(0, 350, 0);
        t.Run(10f);
        target.Transform.EulerAngles = new Vector3(0, 10, 0);
        t.Frame();
        // As signed angles the turn goes from -10 to 10. The short way stays between those two,
        // while the long way would take the yaw below -10 at once.
        var yaw = MathUtil.SignedAngle(cam.Transform.EulerAngles.Y);
        Assert.InRange(yaw, -10.5f, 10.5f);
    }

    [Fact]
    public void Mouse_look_with_defaults_keeps_the_start_rotation()
    {
        var (t, cam, _) = Rig<SmoothMouseLook>((_, _) => { }, camEuler: new Vector3(15, 40, 0));
        var before = cam.Transform.LocalRotation;
        t.Frames(5);
        // Compares the rotations by the angle between them, which avoids trouble with different
        // Euler values for the same pose.
        Assert.True(MathUtil.Angle(before, cam.Transform.LocalRotation) < 0.01f);
    }
}
