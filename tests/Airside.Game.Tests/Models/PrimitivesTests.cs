/*
 * Checks the generated shapes and the MeshBuilder that combines them, mainly for which way their
 * triangles face. The shared rule is that Cross(b - a, c - a) points out of a triangle's front, so
 * a dot product with a known direction shows whether the winding is right. Make builds the solids
 * by name for one theory; flat shapes, mirrored and inside-out parts, moved parts and rejected
 * input have their own tests.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Tests.Models;

public class PrimitivesTests
{
    /// <summary>
    /// These names must match the cases in Make, which throws on one it does not know. The loft
    /// appears with its sections in rising and in falling order, because reversing them would flip
    /// the faces if Loft did not allow for it.
    /// </summary>
    public static TheoryData<string> Solids => new() { "box", "beveled", "cylinder", "cone", "frustum", "sphere", "capsule", "wedge", "loft", "loft-backwards", "prism", "tapered" };

    private static Mesh Make(string name) => name switch
    {
        "box" => Primitives.Box(2, 1, 3),
        "beveled" => Primitives.BeveledBox(new Vector3(2, 1, 3), 0.2f),
        "cylinder" => Primitives.Cylinder(1, 2, 12),
        "cone" => Primitives.Cone(1, 2, 9),
        "frustum" => Primitives.Frustum(1, 0.5f, 2, 8),
        "sphere" => Primitives.Sphere(1.5f, 12, 8),
        "capsule" => Primitives.Capsule(0.5f, 3, 10, 8),
        "wedge" => Primitives.Wedge(new Vector3(2, 1, 2)),
        "loft" => Primitives.Loft(new[] { LoftSection.Round(-2, 0.2f), LoftSection.Round(0, 1), new LoftSection(2, 0.6f, 0.4f, 0.2f) }, 10),
        "loft-backwards" => Primitives.Loft(new[] { new LoftSection(2, 0.6f, 0.4f, 0.2f), LoftSection.Round(0.5f, 1), LoftSection.Round(-2, 0.2f) }, 10),
        "tapered" => Primitives.TaperedBox(new Vector2(2, 4), new Vector2(1.4f, 2), 1, -0.5f),
        "prism" => Primitives.Prism(new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1.4f, 0.5f), new Vector2(0, 1.5f), new Vector2(-1, 1) }, 2),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solid_is_well_formed_and_faces_outwards(string name)
    {
        var m = Make(name);
        MeshAssert.WellFormed(m);
        // Every shape here is convex, so each front face must point away from a point inside it.
        var inside = Vector3.Zero;
        // Vertices repeated along hard edges would pull the average towards them. The mean of a
        // convex solid's distinct corners lies inside it, which the facing check needs.
        var corners = m.Positions.Distinct().ToArray();
        foreach (var p in corners) inside += p / corners.Length;
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with no real area, such as one with two equal corners, has no direction
            // to test.
            if (face.LengthSquared() < 1e-10f) continue;
            Assert.True(Vector3.Dot(face, (a + b + c) / 3 - inside) > 0, $"{name}: triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData("plane", 0, 1, 0)]
    [InlineData("disc", 0, 1, 0)]
    [InlineData("ring", 0, 1, 0)]
    [InlineData("quad", 0, 0, -1)]
    public void Flat_shape_faces_its_documented_way(string name, float x, float y, float z)
    {
        // A name without its own case falls through to the quad.
        var m = name switch
        {
            "plane" => Primitives.Plane(4, 2, 1),
            "disc" => Primitives.Disc(2, 12),
            "ring" => Primitives.Ring(1, 2, 12),
            _ => Primitives.Quad(2, 1),
        };
        MeshAssert.WellFormed(m);
        var up = new Vector3(x, y, z);
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
            // Zero-area triangles are not skipped here, so a flat shape containing one fails.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), up) > 0, $"{name}: triangle {t / 3} faces away");
        }
    }

    [Fact]
    public void Mirrored_part_keeps_its_faces_outwards()
    {
        // A scale of -1 on X reverses the winding, so the builder has to swap the corner order to
        // compensate. The loop checks that the faces still agree with the stored normals.
        var m = new MeshBuilder().Add(Primitives.Wedge(Vector3.One), Vector3.Zero, Quaternion.Identity, new Vector3(-1, 1, 1), Color.Red).ToMesh("m");
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), m.Normals[m.Indices[t]]) > 0);
        }
        Assert.All(m.Colors, c => Assert.Equal(Color.Red, c));
    }

    [Fact]
    public void Inside_out_part_faces_its_centre()
    {
        var m = new MeshBuilder().AddInsideOut(Primitives.Box(2, 2, 2), System.Numerics.Matrix4x4.Identity, Color.White).ToMesh("room");
        MeshAssert.WellFormed(m);
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // The box is centred on the origin, so a triangle's centre also gives its outward
            // direction. On the wall at x = 1 the front must face -X, making the dot product
            // negative.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3) < 0);
            Assert.True(Vector3.Dot(face, m.Normals[m.Indices[t]]) > 0, "normals follow the faces");
        }
    }

    [Fact]
    public void Builder_moves_scales_and_tints_parts()
    {
        var m = new MeshBuilder()
            .Add(Primitives.Box(1, 1, 1), new Vector3(10, 0, 0), Color.Blue)
            .Add(Primitives.Box(1, 1, 1), new Vector3(0, 5, 0), Quaternion.Identity, new Vector3(2, 4, 2), Color.Green)
            .ToMesh("two");
        MeshAssert.WellFormed(m);
        // Scale applies before the move. Green has half sizes 1, 2, 1 around y = 5 and so spans y
        // 3 to 7; blue spans x 9.5 to 10.5 and supplies the lowest y, -0.5.
        Assert.Equal(new Vector3(-1, -0.5f, -1), m.Bounds.Min);
        Assert.Equal(new Vector3(10.5f, 7, 1), m.Bounds.Max);
        Assert.Contains(Color.Blue, m.Colors);
        Assert.Contains(Color.Green, m.Colors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Loft_and_prism_reject_too_few_points(int which)
    {
        // Case 0 gives the loft a single section and case 1 gives the prism two points.
        // Assert.Throws wants exactly ArgumentException, so a derived type would fail.
        Assert.Throws<ArgumentException>(() => which == 0
            ? Primitives.Loft(new[] { LoftSection.Round(0, 1) })
            : Primitives.Prism(new[] { Vector2.Zero, Vector2.One }, 1));
    }
}
