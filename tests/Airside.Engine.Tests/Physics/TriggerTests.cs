/*
 * Checks which enter, stay and exit events trigger volumes raise, and for whom. Each test puts
 * EventLog components on the objects of interest, lets them append to one shared list, steps the
 * world and compares the list with the exact expected sequence. The order of the lines therefore
 * matters as much as their content. The cases cover a body crossing a volume, objects switched off
 * or destroyed during an overlap, static pairs, a body too fast to be sampled inside, and a
 * handler that throws.
 */
using System.Numerics;
using static Airside.Engine.Tests.Physics.PhysicsFixture;

namespace Airside.Engine.Tests.Physics;

public class TriggerTests
{
    public enum Mover { Dynamic, Kinematic }

    /// <summary>
    /// What happens on the way. An object that is switched off does not hear the exit it causes:
    /// VolumeOffInside ends with only the car's exit line, and MoverOffInside with only the zone's.
    /// </summary>
    public enum Twist { None, VolumeInactive, VolumeOffInside, VolumeOffAndOnInside, MoverOffInside }

    /// <summary>A box crosses a 2 m volume at 5 m/s along x, from x = -4 to x = 4, with one twist on the way.</summary>
    [Theory]
    [InlineData(Mover.Dynamic, Twist.None, "car enter zone|zone enter car|car stay zone|zone stay car|car exit zone|zone exit car")]
    [InlineData(Mover.Kinematic, Twist.None, "car enter zone|zone enter car|car stay zone|zone stay car|car exit zone|zone exit car")]
    [InlineData(Mover.Dynamic, Twist.VolumeInactive, "")]
    [InlineData(Mover.Dynamic, Twist.VolumeOffInside, "car enter zone|zone enter car|car stay zone|zone stay car|car exit zone")]
    [InlineData(Mover.Kinematic, Twist.VolumeOffAndOnInside,
        "car enter zone|zone enter car|car stay zone|zone stay car|car exit zone|car enter zone|zone enter car|car stay zone|zone stay car|car exit zone|zone exit car")]
    [InlineData(Mover.Dynamic, Twist.MoverOffInside, "car enter zone|zone enter car|car stay zone|zone stay car|zone exit car")]
    public void Volume_crossing_reports_enter_stay_exit_to_both_sides(Mover mover, Twist twist, string expected)
    {
        var lines = new List<string>();
        Rigidbody? car = null;
        BoxCollider? zone = null;
        var t = World(s =>
        {
            car = Body(s, "car", new Vector3(-4, 1, 0), Vector3.One, kinematic: mover == Mover.Kinematic);
            car.UseGravity = false;
            zone = Box(s, "zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
            car.GameObject.AddComponent(new EventLog { Lines = lines });
            zone.GameObject.AddComponent(new EventLog { Lines = lines });
            if (twist == Twist.VolumeInactive) zone.GameObject.SetActive(false);
        });
        const float speed = 5f;
        for (var step = 0; step < 80; step++)
        {
            // Both movers advance 5 * 0.02 = 0.1 m a step. The dynamic car has its velocity set
            // again before each frame, so nothing it meets can slow it for long.
            if (mover == Mover.Kinematic) car!.MovePosition(car.Transform.Position + Vector3.UnitX * speed * 0.02f);
            else car!.Velocity = Vector3.UnitX * speed;
            t.Frame();
            var x = car.Transform.Position.X;
            // After step 40 the car is at about x = 0.1, well inside the overlap range of -1.5 to
            // 1.5. The "or" joins two patterns, so the step test applies to both twists.
            if (step == 40 && twist is Twist.VolumeOffInside or Twist.VolumeOffAndOnInside) zone!.GameObject.SetActive(false);
            if (step == 40 && twist == Twist.MoverOffInside) car.GameObject.SetActive(false);
            // The zone is off for exactly one frame. That frame reports the car's exit, and the
            // next one reports a fresh enter to both sides, since the car has only reached about x
            // = 0.3.
            if (step == 41 && twist == Twist.VolumeOffAndOnInside) zone!.GameObject.SetActive(true);
            // 80 steps of 0.1 m end at x = 4, and the extra 0.1 m leaves room for rounding.
            if (twist == Twist.None) Assert.InRange(x, -4f, 4.1f);
        }
        Assert.Equal(expected, string.Join("|", lines));
    }

    [Fact]
    public void Two_static_volumes_never_report_each_other()
    {
        var lines = new List<string>();
        var t = World(s =>
        {
            // The two boxes coincide completely, one a trigger and one solid. Neither has a
            // Rigidbody, so the pair must stay silent.
            Box(s, "a", Vector3.Zero, Vector3.One, trigger: true).GameObject.AddComponent(new EventLog { Lines = lines });
            Box(s, "b", Vector3.Zero, Vector3.One).GameObject.AddComponent(new EventLog { Lines = lines });
        });
        t.Frames(5);
        Assert.Empty(lines);
    }

    [Fact]
    public void A_fast_body_cannot_skip_a_thin_volume()
    {
        var lines = new List<string>();
        var t = World(s =>
        {
            var bullet = Body(s, "bullet", new Vector3(-20, 1, 0), new Vector3(0.3f, 0.3f, 0.3f));
            bullet.UseGravity = false;
            // At 80 m/s the bullet covers 1.6 m per 0.02 s step, but it overlaps the 0.1 m gate
            // over only 0.4 m of travel. From x = -20 it goes from -0.8 to 0.8 in one step, so the
            // gate must be found along the path. This is also why an enter and an exit are
            // expected with no stay.
            bullet.Velocity = new Vector3(80, 0, 0);
            Box(s, "gate", new Vector3(0, 1, 0), new Vector3(0.1f, 3, 3), trigger: true).GameObject.AddComponent(new EventLog { Lines = lines });
        });
        t.Frames(30);
        Assert.Equal(new[] { "gate enter bullet", "gate exit bullet" }, lines);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_hear_the_event()
    {
        var lines = new List<string>();
        var t = World(s =>
        {
            var car = Body(s, "car", new Vector3(0, 1, 0), Vector3.One);
            car.UseGravity = false;
            // Thrower and EventLog sit on the same car, so the logged line shows that one
            // component's exception does not keep the event from the other.
            car.GameObject.AddComponent<Thrower>();
            car.GameObject.AddComponent(new EventLog { Lines = lines });
            Box(s, "zone", new Vector3(0, 1, 0), new Vector3(3, 3, 3), trigger: true);
        });
        t.Frame();
        Assert.Equal(new[] { "car enter zone" }, lines);
        Assert.Contains(t.Capture.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Thrower") && l.Message.Contains("boom"));
    }

    [Fact]
    public void Destroying_a_volume_with_a_body_inside_ends_the_overlap_once()
    {
        var lines = new List<string>();
        BoxCollider? zone = null;
        var t = World(s =>
        {
            var car = Body(s, "car", new Vector3(0, 1, 0), Vector3.One);
            car.UseGravity = false;
            car.GameObject.AddComponent(new EventLog { Lines = lines });
            zone = Box(s, "zone", new Vector3(0, 1, 0), new Vector3(3, 3, 3), trigger: true);
        });
        t.Frames(3);
        t.World.Destroy(zone!.GameObject);
        // The extra frames would reveal a second exit, or a stay from a volume that is already
        // gone.
        t.Frames(3);
        Assert.Equal(new[] { "car enter zone", "car stay zone", "car exit zone" }, lines);
    }
}
