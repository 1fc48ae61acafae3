/*
 * Pins down the conventions of the camera, frustum and winding maths with hand-placed points. The
 * camera and frustum tests share ViewProjection, which puts the view before the projection because
 * System.Numerics transforms row vectors.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Rendering;

namespace Airside.Host.Tests;

public class RenderMathTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    private static Matrix4x4 ViewProjection(Vector3 position, Quaternion rotation) =>
        CameraMath.View(position, rotation) * CameraMath.Perspective(60, 16f / 9f, 0.3f, 1000f);

    [Fact]
    public void The_world_keeps_plus_x_on_the_right_and_plus_y_up_as_the_camera_turns()
    {
        var yawed = MathUtil.FromEuler(0, 90, 0);
        foreach (var (pos, rot) in new[] { (Vector3.Zero, Quaternion.Identity), (new Vector3(5, 2, -3), yawed) })
        {
            var vp = ViewProjection(pos, rot);
            var fwd = Vector3.Transform(Vector3.UnitZ, rot);
            var right = Vector3.Transform(Vector3.UnitX, rot);
            var centre = CameraMath.WorldToScreen(pos + fwd * 10, vp, Screen)!.Value;
            Assert.Equal(Screen / 2, centre, new Vector2Comparer(0.5f));
            // Two metres aside at 10 m deep is 0.2 / tan 30° × 360 ≈ 125 pixels, so x lands near
            // 765 and, in the next check, y near 235, as screen y grows downwards.
            Assert.True(CameraMath.WorldToScreen(pos + fwd * 10 + right * 2, vp, Screen)!.Value.X > 700);
            Assert.True(CameraMath.WorldToScreen(pos + fwd * 10 + Vector3.UnitY * 2, vp, Screen)!.Value.Y < 300);
            Assert.Null(CameraMath.WorldToScreen(pos - fwd * 10, vp, Screen));
        }
    }

    [Fact]
    public void The_frustum_keeps_what_is_in_front_and_drops_what_is_behind_or_beyond_far()
    {
        var f = Frustum.From(ViewProjection(Vector3.Zero, Quaternion.Identity));
        Assert.True(f.Sees(new Vector3(0, 0, 50), 1));
        // The centre is behind the camera, but a radius of 1 reaches 0.5 in front, past the near
        // plane at 0.3.
        Assert.True(f.Sees(new Vector3(0, 0, -0.5f), 1));
        Assert.False(f.Sees(new Vector3(0, 0, -10), 1));
        Assert.False(f.Sees(new Vector3(200, 0, 20), 5));
        Assert.False(f.Sees(new Vector3(0, 0, 1100), 5));
    }

    [Fact]
    public void A_mesh_wound_against_its_normals_is_flipped_and_one_wound_with_them_is_not()
    {
        var box = Primitives.Box(1, 2, 3);
        Assert.False(Winding.NeedsFlip(box));
        // Swapping the last two indices of each triangle reverses its winding while the normals
        // stay.
        var reversed = new Mesh("r", box.Positions, box.Normals, box.Uvs, box.Colors,
            box.Indices.Chunk(3).SelectMany(t => new[] { t[0], t[2], t[1] }).ToArray());
        Assert.True(Winding.NeedsFlip(reversed));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Equality within a tolerance cannot be split into hash buckets, so every vector shares
        /// one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
