/*
 * Compares drawn positions with the physics steps when the two run at different rates. World sets
 * a frame of 0.02 s, so each test changes FrameStep to 1/60 s before it measures. Velocity is set
 * on a body without gravity, which makes the expected travel per frame plain arithmetic.
 */
using System.Numerics;
using static Airside.Engine.Tests.Physics.PhysicsFixture;

namespace Airside.Engine.Tests.Physics;

public class InterpolationTests
{
    /// <summary>At 60 frames a second the 50 Hz steps land unevenly; a drawn body must still glide.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_moves_every_frame_only_when_interpolated(bool interpolate)
    {
        Rigidbody? puck = null;
        var t = World(s =>
        {
            puck = Body(s, "puck", new Vector3(0, 5, 0), Vector3.One);
            puck.UseGravity = false;
            puck.Interpolate = interpolate;
        });
        t.FrameStep = 1f / 60f;
        puck!.Velocity = new Vector3(6, 0, 0);
        // Lets the motion get under way, so the start is not counted as a still frame.
        t.Frames(10);
        var still = 0;
        for (var i = 0; i < 60; i++)
        {
            var before = puck.Transform.Position.X;
            t.Frame();
            // Smooth motion is 6 / 60 = 0.1 a frame. Without interpolation a frame shows either a
            // whole step of 0.12 or nothing, and 0.02 separates the two.
            if (puck.Transform.Position.X - before < 0.02f) still++;
        }
        // Sixty frames hold only about fifty steps, so some ten frames must stand still when
        // interpolation is off.
        Assert.Equal(interpolate, still == 0);
        Assert.InRange(puck.Velocity.X, 5.99f, 6.01f);
    }

    [Fact]
    public void A_body_placed_by_the_game_starts_from_there()
    {
        Rigidbody? puck = null;
        var t = World(s =>
        {
            puck = Body(s, "puck", new Vector3(0, 5, 0), Vector3.One);
            puck.UseGravity = false;
        });
        t.FrameStep = 1f / 60f;
        puck!.Velocity = new Vector3(6, 0, 0);
        t.Frames(20);
        puck.Transform.Position = new Vector3(100, 5, 0);
        t.Frames(6);
        // Six frames at 6 units a second add about 0.6. A blend with the old place, near X 2,
        // would fall far below 100.
        Assert.InRange(puck.Transform.Position.X, 100.4f, 101.2f);
    }
}
