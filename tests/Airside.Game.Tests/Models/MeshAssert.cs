/*
 * Gives the model and primitive tests one shared check that a mesh's arrays agree and can be
 * drawn.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Tests.Models;

internal static class MeshAssert
{
    /// <summary>Matching arrays, indices in range, whole triangles, unit normals, finite positions.</summary>
    public static void WellFormed(Mesh m)
    {
        var n = m.Positions.Length;
        Assert.True(n > 0, $"{m.Name} is empty");
        Assert.Equal(n, m.Normals.Length);
        Assert.Equal(n, m.Uvs.Length);
        Assert.Equal(n, m.Colors.Length);
        Assert.Equal(0, m.Indices.Length % 3);
        Assert.All(m.Indices, i => Assert.InRange(i, 0, n - 1));
        foreach (var normal in m.Normals) Assert.InRange(normal.Length(), 0.999f, 1.001f);
        // A NaN or infinite coordinate makes the sum non-finite too, so one test covers X, Y and
        // Z.
        foreach (var p in m.Positions) Assert.True(float.IsFinite(p.X + p.Y + p.Z), $"{m.Name} has a non-finite vertex");
    }
}
