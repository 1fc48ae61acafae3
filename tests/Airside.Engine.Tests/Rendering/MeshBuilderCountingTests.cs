/*
 * Checks that a counting MeshBuilder reports the same vertex and triangle totals as a real one
 * while producing a mesh without positions. Fill sends the same calls to either kind, and the test
 * then compares the totals. A new way of adding geometry belongs in Fill, or its counting goes
 * unchecked.
 */
using System.Numerics;

namespace Airside.Engine.Tests.Rendering;

public class MeshBuilderCountingTests
{
    // Every way of adding to a builder, so the counting one keeps step with the real one.
    private static MeshBuilder Fill(MeshBuilder b)
    {
        var a = b.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero);
        var c = b.AddVertex(Vector3.UnitX, Vector3.UnitY, Vector2.UnitX);
        var d = b.AddVertex(Vector3.UnitZ, Vector3.UnitY, Vector2.UnitY, Color.White);
        b.AddTriangle(a, c, d);
        // Reuses the three existing vertices, so it must raise the triangle count and leave the
        // vertex count alone.
        b.AddQuad(a, c, d, a);
        b.AddFlatQuad(Vector3.Zero, Vector3.UnitX, Vector3.One, Vector3.UnitZ, Vector3.UnitY, Color.White);
        b.Add(Primitives.Box(Vector3.One), Matrix4x4.CreateScale(-1, 1, 1), Color.White);
        b.AddInsideOut(Primitives.Sphere(1f), Matrix4x4.Identity, Color.White);
        var inner = new MeshBuilder().Add(Primitives.Cylinder(1f, 2f), Vector3.Zero, Color.White);
        return b.Add(inner, Matrix4x4.Identity, Color.White);
    }

    [Fact]
    public void A_counting_builder_counts_what_a_real_one_holds_and_makes_an_empty_mesh()
    {
        var real = Fill(new MeshBuilder());
        var counted = Fill(MeshBuilder.Counting());

        Assert.Equal(real.VertexCount, counted.VertexCount);
        Assert.Equal(real.TriangleCount, counted.TriangleCount);
        // Adding one filled counting builder to another must add its totals although it holds no
        // geometry, so the sum is twice one fill and half of it equals the original.
        Assert.Equal(counted.VertexCount, Fill(MeshBuilder.Counting()).Add(counted, Matrix4x4.Identity, Color.White).VertexCount / 2);
        Assert.Empty(counted.ToMesh("m").Positions);
        counted.Clear();
        Assert.Equal(0, counted.VertexCount + counted.TriangleCount);
    }
}
