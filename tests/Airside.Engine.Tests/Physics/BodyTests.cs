/*
 * Runs small scenes through the physics and checks where bodies end up, how they turn and which
 * contacts they report. Each test builds its scene in the callback given to World, keeps the
 * bodies in captured variables, advances time and then compares against ranges worked out by hand.
 * Sizes are full edge lengths, so a unit box rests with its centre 0.5 above its support.
 */
using System.Numerics;
using static Airside.Engine.Tests.Physics.PhysicsFixture;

namespace Airside.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void Boxes_come_to_rest_on_the_ground_on_static_boxes_and_on_each_other()
    {
        Rigidbody? a = null, b = null, c = null;
        var t = World(s =>
        {
            // The 0.2 sideways offset makes b land off centre on a, and it must still settle
            // without sliding off.
            a = Body(s, "a", new Vector3(0, 3, 0), Vector3.One);
            b = Body(s, "b", new Vector3(0.2f, 5, 0), Vector3.One);
            Box(s, "floor", new Vector3(10, 0.5f, 0), new Vector3(4, 1, 4));
            c = Body(s, "c", new Vector3(10, 4, 0), Vector3.One);
        });
        t.Run(4f);
        Assert.InRange(a!.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(b!.Transform.Position.Y, 1.4f, 1.6f);
        // The floor box is 1 high around Y 0.5, so its top is at 1 and c's centre belongs at 1.5.
        Assert.InRange(c!.Transform.Position.Y, 1.45f, 1.55f);
        Assert.True(a.Velocity.Length() < 0.05f && b.Velocity.Length() < 0.05f, $"{a.Velocity} {b.Velocity}");
    }

    [Fact]
    public void A_kinematic_body_neither_falls_nor_is_pushed_but_pushes()
    {
        Rigidbody? frozen = null, ram = null;
        var t = World(s =>
        {
            frozen = Body(s, "frozen", new Vector3(0, 3, 0), new Vector3(2, 2, 2), mass: 1f, kinematic: true);
            // At a thousand times the mass, any give in the kinematic body would show at once.
            ram = Body(s, "ram", new Vector3(-6, 3, 0), Vector3.One, mass: 1000f);
            ram.UseGravity = false;
            ram.Velocity = new Vector3(15, 0, 0);
        });
        t.Run(1f);
        // Exact equality is meant: a kinematic body must not drift even by rounding.
        Assert.Equal(new Vector3(0, 3, 0), frozen!.Transform.Position);
        Assert.Equal(Quaternion.Identity, frozen.Transform.Rotation);
        // The faces meet when the ram's centre is at -1 - 0.5 = -1.5; the limit allows 0.1 of
        // overlap. Unhindered, it would be near X 9 by now.
        Assert.True(ram!.Transform.Position.X < -1.4f, $"ram went through to {ram.Transform.Position}");

        // Released, it falls like any body.
        frozen.IsKinematic = false;
        t.Run(1f);
        // It needs 2 units of fall to reach the ground, where its centre rests at 1, and one
        // second is enough for that.
        Assert.True(frozen.Transform.Position.Y < 2f);
    }

    /// <summary>
    /// Each case moves further in one 0.02 s frame than the wall is thick: 40 units a second covers
    /// 0.8 against a wall of 0.1. Checking only for overlap at the end of each step could let the
    /// body through.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.2f)]
    [InlineData(40f, 0.1f)]
    [InlineData(60f, 0.3f)]
    public void A_fast_body_stops_at_a_thin_wall(float speed, float thickness)
    {
        Rigidbody? car = null;
        var t = World(s =>
        {
            car = Body(s, "car", new Vector3(-10, 1, 0), new Vector3(1.8f, 1, 1.8f), mass: 1200f);
            car.UseGravity = false;
            car.Velocity = new Vector3(speed, 0, 0);
            Box(s, "wall", new Vector3(0, 1, 0), new Vector3(thickness, 4, 10));
        });
        t.Run(1.5f);
        // Only the side of the wall matters, so bouncing back is allowed. Without a wall even the
        // slowest car would reach about X 20.
        Assert.True(car!.Transform.Position.X < 0f, $"at {car.Transform.Position}");
    }

    [Fact]
    public void Touching_solids_both_hear_contact_start_once()
    {
        // Both logs write to this one list, so it also records the order in which the two objects
        // are told.
        var lines = new List<string>();
        EventLog? crateLog = null;
        var t = World(s =>
        {
            var crate = Body(s, "crate", new Vector3(0, 2, 0), Vector3.One);
            crateLog = crate.GameObject.AddComponent(new EventLog { Lines = lines }) as EventLog;
            Box(s, "pallet", new Vector3(0, 0.25f, 0), new Vector3(3, 0.5f, 3)).GameObject.AddComponent(new EventLog { Lines = lines });
        });
        t.Run(2f);
        // The crate lies on the pallet for most of the two seconds, so just two lines means that a
        // lasting contact is not announced again.
        Assert.Equal(new[] { "crate contact pallet", "pallet contact crate" }, lines);
        Assert.True(crateLog!.LastContactNormal.Y > 0.9f, "a crate on a pallet is pushed up");
        // The crate falls 1 unit before touching, which gives about 4.4 units a second; the speed
        // must be the one at impact, not the one after it.
        Assert.True(crateLog.LastContactSpeed > 3f);
    }

    [Fact]
    public void Forces_impulses_and_frozen_rotation_act_as_asked()
    {
        Rigidbody? pushed = null, spun = null, locked = null;
        var t = World(s =>
        {
            pushed = Body(s, "pushed", new Vector3(0, 5, 0), Vector3.One, mass: 2f);
            spun = Body(s, "spun", new Vector3(5, 5, 0), Vector3.One);
            locked = Body(s, "locked", new Vector3(10, 5, 0), Vector3.One);
            // Gravity and angular drag are removed so that the results follow from the push alone.
            foreach (var b in new[] { pushed, spun, locked }) { b.UseGravity = false; b.AngularDrag = 0f; }
            locked.FreezeRotation = true;
        });
        // An impulse of 4 on a mass of 2 gives 2 units a second, so about 2 units of travel after
        // one second.
        pushed!.AddForce(new Vector3(0, 0, 4f), ForceMode.Impulse);
        // VelocityChange ignores inertia: 1 radian a second for one second is about 57.3 degrees.
        spun!.AddTorque(new Vector3(0, 1, 0), ForceMode.VelocityChange);
        locked!.AddTorque(new Vector3(0, 1, 0), ForceMode.VelocityChange);
        t.Run(1f);
        Assert.InRange(pushed.Transform.Position.Z, 1.95f, 2.05f);
        Assert.InRange(spun.Transform.EulerAngles.Y, 55f, 60f);
        Assert.Equal(Quaternion.Identity, locked.Transform.Rotation);
    }

    [Theory]
    [InlineData(false, 0.99f, 1.01f)] // a wing that only collides leaves the roll as it was
    [InlineData(true, 0f, 0.1f)]      // counted, the wide box makes it roll far slower
    public void A_collider_left_out_of_the_inertia_does_not_change_how_the_body_turns(bool counted, float low, float high)
    {
        Rigidbody? plain = null, winged = null;
        var t = World(s =>
        {
            plain = Body(s, "plain", new Vector3(0, 10, 0), new Vector3(1, 1, 4), mass: 100f);
            winged = Body(s, "winged", new Vector3(10, 10, 0), new Vector3(1, 1, 4), mass: 100f);
            var wing = winged.GameObject.CreateChild("wing");
            // For equal mass, a box 12 wide and 0.2 high resists roll about 72 times as much as
            // the 1 by 1 body: 144.04 against 2.
            wing.AddComponent(new BoxCollider { Size = new Vector3(12, 0.2f, 1), AddsToInertia = counted });
            plain.UseGravity = winged.UseGravity = false;
        });
        t.Frame();
        plain!.AddTorque(new Vector3(0, 0, 50f));
        winged!.AddTorque(new Vector3(0, 0, 50f));
        t.Frame();

        // Both bodies get the same torque for the same single frame, so the ratio of their speeds
        // is the inverse ratio of their roll inertias.
        var ratio = winged.AngularVelocity.Z / plain.AngularVelocity.Z;
        Assert.InRange(ratio, low, high);
    }
}
