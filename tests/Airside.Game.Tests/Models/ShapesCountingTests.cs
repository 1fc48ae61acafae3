/*
 * Checks that a counting MeshBuilder reports the same vertex and triangle totals as a real one.
 * Fill runs one sequence of shape calls on whichever builder it is given, so the totals can differ
 * only through the builder's mode. A short form added to MeshBuilder is covered here only once
 * Fill calls it.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Tests.Models;

public class ShapesCountingTests
{
    // Every short form, with sizes and segment counts that change what the shapes hold (a zero-length rod adds
    // nothing, a clamped bevel, the fewest segments and rings).
    private static MeshBuilder Fill(MeshBuilder b)
    {
        var c = new Vector3(1, 2, 3);
        b.Box(c, new Vector3(1, 2, 3), Color.White).Box(c, new Vector3(0.2f), new Vector3(0, 45, 0), Color.White);
        b.Bevel(c, new Vector3(2, 1, 1), 0.1f, Color.White).Bevel(c, new Vector3(0.3f), 5f, new Vector3(10, 0, 0), Color.White);
        b.CylY(c, 0.5f, 2f, Color.White).CylX(c, 0.2f, 1f, Color.White, 3).CylZ(c, 1f, 0.1f, Color.White, 40);
        b.Rod(Vector3.Zero, new Vector3(1, 1, 0), 0.05f, Color.White).Rod(c, c, 0.05f, Color.White);
        b.Beam(Vector3.Zero, new Vector3(0, 0, 2), 0.1f, Color.White).Beam(c, c, 0.1f, Color.White);
        b.Sphere(c, 0.5f, Color.White).Sphere(c, 1f, Color.White, 2, 1).Ellipsoid(c, new Vector3(1, 2, 3), Color.White, 20, 9);
        return b.Wheel(0.4f, 0.3f, Color.White, 5);
    }

    [Fact]
    public void A_counting_builder_counts_every_short_form_as_a_real_builder_holds_it()
    {
        var real = Fill(new MeshBuilder());
        var counted = Fill(MeshBuilder.Counting());

        Assert.Equal(real.VertexCount, counted.VertexCount);
        Assert.Equal(real.TriangleCount, counted.TriangleCount);
        // Two builders that had both added nothing would agree as well, so this proves that there
        // was geometry to compare.
        Assert.True(real.VertexCount > 0);
    }
}
