/*
 * Tests joints on a hanging crate and a swinging gate: the force they carry, when they break, and
 * the limits they keep. The joints name no connected body, so they hold their object to a fixed
 * point in the world. Breaking is seen in three places that must agree: the joint's IsBroken, the
 * line in EventLog and the break force reported there.
 */
using System.Numerics;
using static Airside.Engine.Tests.Physics.PhysicsFixture;

namespace Airside.Engine.Tests.Physics;

public class JointTests
{
    /// <summary>A 10 kg crate hangs from a fixed hook 1 m above it: the hitch carries about 98 N.</summary>
    [Theory]
    [InlineData(150f, false)]
    [InlineData(float.PositiveInfinity, false)]
    [InlineData(60f, true)]
    public void A_hitch_holds_below_its_break_force_and_breaks_above_it(float breakForce, bool breaks)
    {
        var lines = new List<string>();
        Rigidbody? crate = null;
        Joint? hitch = null;
        EventLog? log = null;
        var t = World(s =>
        {
            crate = Body(s, "crate", new Vector3(0, 5, 0), new Vector3(0.5f, 0.5f, 0.5f), mass: 10f);
            // The anchor is in the crate's own space, so the crate hangs 1 unit below the fixed
            // point and starts at rest.
            hitch = crate.GameObject.AddComponent(new BallJoint { Anchor = new Vector3(0, 1, 0), BreakForce = breakForce }) as Joint;
            log = crate.GameObject.AddComponent(new EventLog { Lines = lines }) as EventLog;
        });
        t.Run(2f);
        if (!breaks)
        {
            Assert.Empty(lines);
            Assert.InRange(crate!.Transform.Position.Y, 4.95f, 5.05f);
            // The joint carries the weight, 10 x 9.81 = 98.1 N, with some room for the solver to
            // waver.
            Assert.InRange(hitch!.CurrentForce, 90f, 106f);
            return;
        }
        Assert.Equal(new[] { "crate break" }, lines);
        Assert.True(log!.LastBreakForce > breakForce, $"reported {log.LastBreakForce}");
        // A joint that breaks is also destroyed, but the reference still answers, so the test can
        // read IsBroken afterwards.
        Assert.True(hitch!.IsBroken && hitch.IsDestroyed);
        Assert.True(crate!.Transform.Position.Y < 1f, "the crate fell once free");
    }

    /// <summary>The same hanging crate under a 150 N limit: a one-step kick, a steady extra pull, a yank.</summary>
    [Theory]
    [InlineData(0f, 0.3f, 0f, true)]    // judged per sub-step, the kick's spike breaks it
    [InlineData(0.1f, 0.3f, 0f, false)] // averaged over 0.1 s the kick is ridden out
    [InlineData(0.1f, 0f, 80f, true)]   // 98 + 80 N held for longer than the window breaks it
    [InlineData(0.1f, 5f, 0f, true)]    // a yank carries the average over at once
    public void A_break_window_judges_the_force_held_not_a_one_step_spike(float window, float kick, float pull, bool breaks)
    {
        var lines = new List<string>();
        Rigidbody? crate = null;
        Joint? hitch = null;
        EventLog? log = null;
        var t = World(s =>
        {
            crate = Body(s, "crate", new Vector3(0, 5, 0), new Vector3(0.5f, 0.5f, 0.5f), mass: 10f);
            hitch = crate.GameObject.AddComponent(new BallJoint
            {
                Anchor = new Vector3(0, 1, 0), BreakForce = 150f, BreakWindow = window,
            }) as Joint;
            log = crate.GameObject.AddComponent(new EventLog { Lines = lines }) as EventLog;
        });
        // The crate has to settle first, so that the average already stands at the plain weight
        // when the kick comes.
        t.Run(1f);
        Assert.InRange(hitch!.HeldForce, 90f, 106f);
        // Strain is the held force as a share of the limit: 98 / 150 is about 0.65.
        Assert.InRange(hitch.Strain, 0.6f, 0.7f);

        // A kick of 0.3 on 10 kg is 3 N s. Within one 0.02 s frame that is 150 N on top of 98,
        // over the limit; spread over 0.1 s it adds only 30 N, and 128 holds. A kick of 5 adds 500
        // N even when spread.
        crate!.AddForce(new Vector3(0, -kick, 0), ForceMode.VelocityChange);
        // Up to 25 frames is 0.5 s, five times the window, which gives a steady pull ample time to
        // fill the average.
        for (var i = 0; i < 25 && !hitch.IsBroken; i++)
        {
            crate.AddForce(new Vector3(0, -pull, 0));
            t.Frame();
        }

        Assert.Equal(breaks, hitch.IsBroken);
        Assert.Equal(breaks ? new[] { "crate break" } : [], lines);
        // The reported force is the averaged one that was judged, not the momentary CurrentForce.
        if (breaks) Assert.Equal(hitch.HeldForce, log!.LastBreakForce);
        else Assert.True(hitch.HeldForce < 150f);
    }

    [Fact]
    public void A_hinge_turns_about_its_axis_only_and_stops_at_its_limits()
    {
        Rigidbody? gate = null;
        HingeJoint? hinge = null;
        var t = World(s =>
        {
            // The gate is 2 wide around X 1, so the anchor at -1 puts the hinge on its edge, at
            // the world's X 0.
            gate = Body(s, "gate", new Vector3(1, 2, 0), new Vector3(2, 1, 0.1f));
            gate.UseGravity = false;
            gate.AngularDrag = 0f;
            hinge = gate.GameObject.AddComponent(new HingeJoint
            {
                Anchor = new Vector3(-1, 0, 0), Axis = Vector3.UnitY, UseLimits = true, MinAngle = -30f, MaxAngle = 60f,
            }) as HingeJoint;
        });
        float min = 0f, max = 0f;
        // Runs 2 s and widens min and max, which carry over from one call to the next, so a limit
        // passed briefly in mid-swing is still caught.
        void Swing()
        {
            for (var i = 0; i < 100; i++)
            {
                t.Frame();
                min = MathF.Min(min, hinge!.Angle);
                max = MathF.Max(max, hinge.Angle);
            }
        }
        // The X part would tip the gate over; the hinge has to cancel it and let only the turn
        // about Y through.
        gate!.AddTorque(new Vector3(3, 5, 0), ForceMode.VelocityChange);
        Swing();
        // The lower bound proves that the gate reached its stop at 60; the upper one allows 1.5
        // degrees of overshoot.
        Assert.InRange(max, 58f, 61.5f);
        Assert.True(MathF.Abs(gate.Transform.Up.Y - 1f) < 0.01f, $"tilted: up {gate.Transform.Up}");
        // The two anchors are one point as long as the hinge holds, so their distance measures how
        // far the joint was pulled apart.
        Assert.True(Vector3.Distance(hinge!.WorldAnchor, hinge.WorldConnectedAnchor) < 0.02f);

        // The kick is stronger than the first and reversed, to carry the gate from the upper side
        // to the stop at -30.
        gate.AddTorque(new Vector3(0, -8, 0), ForceMode.VelocityChange);
        Swing();
        Assert.InRange(min, -31.5f, -28f);
    }
}
