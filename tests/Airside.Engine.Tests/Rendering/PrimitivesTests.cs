/*
 * Checks that building a primitive does not depend on earlier builds and that meshes do not share
 * arrays. The same small frustum is built on a new thread, before and after several other shapes,
 * and again after an edit, and the results are compared array by array.
 */
using System.Numerics;

namespace Airside.Engine.Tests.Rendering;

public class PrimitivesTests
{
    private static void AssertSame(Mesh expected, Mesh actual)
    {
        Assert.Equal(expected.Name, actual.Name);
        Assert.Equal(expected.Positions, actual.Positions);
        Assert.Equal(expected.Normals, actual.Normals);
        Assert.Equal(expected.Uvs, actual.Uvs);
        Assert.Equal(expected.Colors, actual.Colors);
        Assert.Equal(expected.Indices, actual.Indices);
    }

    private static Mesh Small() => Primitives.Frustum(1f, 0.5f, 2f, 12);

    [Fact]
    public void A_shape_comes_out_the_same_whatever_was_built_before_it_and_owns_its_arrays()
    {
        Mesh? fresh = null;
        // A new thread starts without anything the test's own thread may have kept from earlier
        // builds. Join makes sure the result is there before it is read.
        var thread = new Thread(() => fresh = Small());
        thread.Start();
        thread.Join();

        var first = Small();
        // A large shape, a nested one (a capsule is built from sphere bands) and plain ones in between.
        _ = Primitives.Sphere(1f, 128, 64);
        _ = Primitives.Capsule(0.5f, 2f);
        _ = Primitives.Box(1, 2, 3);
        var again = Small();
        AssertSame(fresh!, first);
        AssertSame(first, again);

        // If these edits showed up in only one of first and the next build, the last comparison
        // would fail.
        again.Positions[0] = new Vector3(99f);
        again.Indices[0] = 7;
        AssertSame(first, Small());
    }
}
