using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Airport;

public static partial class AirportWorld
{
    private const float SeaHalf = 4000f;
    private const float GrassY = -0.08f;

    private static void BuildSea(SceneryLayers l)
    {
        l.Water.B.Add(Primitives.Plane(SeaHalf * 2, SeaHalf * 2), new Vector3(0, AirportPlan.SeaLevel, 0), Palette.SeaDeep);
    }

    /// <summary>Grass top, a sloping sand beach down to the water line and a band of turquoise shallows beyond.</summary>
    private static void BuildIsland(SceneryLayers l, Vector2[] coast, Vector2 centre)
    {
        var n = coast.Length;
        var g = l.Ground.B;
        var shore = new Vector3[n];
        var grassEdge = new Vector3[n];
        var shallowEdge = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var dir = Vector2.Normalize(coast[i] - centre);
            var beach = 26f + 8f * MathF.Sin(i * 0.9f);
            shore[i] = new Vector3(coast[i].X, AirportPlan.SeaLevel + 0.3f, coast[i].Y);
            var inner = coast[i] - dir * beach;
            grassEdge[i] = new Vector3(inner.X, GrassY, inner.Y);
            var outer = coast[i] + dir * 55f;
            shallowEdge[i] = new Vector3(outer.X, AirportPlan.SeaLevel + 0.2f, outer.Y);
        }
        // Grass: a fan from the centre; patches below break it up.
        var c = g.AddVertex(new Vector3(centre.X, GrassY, centre.Y), Vector3.UnitY, Vector2.Zero, Palette.Grass);
        for (var i = 0; i < n; i++)
            g.AddVertex(grassEdge[i], Vector3.UnitY, Vector2.Zero, Palette.Grass);
        for (var i = 0; i < n; i++) g.AddTriangle(c, c + 1 + i, c + 1 + (i + 1) % n);
        Band(g, grassEdge, shore, Palette.Sand, Palette.Sand * 0.93f);
        Band(l.Water.B, shore, shallowEdge, Color.Lerp(Palette.Sea, Palette.Sand, 0.35f), Palette.SeaDeep);
        // Patches of darker grass break up the big flat areas.
        var rng = new Random((int)(centre.X + centre.Y));
        for (var i = 0; i < 14; i++)
        {
            var a = (float)rng.NextDouble() * MathF.Tau;
            var r = 0.25f + 0.45f * (float)rng.NextDouble();
            var at = centre + (coast[(int)(a / MathF.Tau * n) % n] - centre) * r;
            var size = 25f + 40f * (float)rng.NextDouble();
            // Each patch sits a little above the last so overlapping patches never share a plane.
            g.Add(Primitives.Disc(1f, 9), new Vector3(at.X, GrassY + 0.012f + i * 0.004f, at.Y), Quaternion.CreateFromYawPitchRoll(a, 0, 0),
                new Vector3(size, 1, size * 0.6f), i % 2 == 0 ? Palette.GrassDark : Color.Lerp(Palette.Grass, Palette.FoliageLight, 0.5f));
        }
    }

    /// <summary>A strip joining two rings of points with flat-ish quads, coloured from the inner to the outer ring.</summary>
    private static void Band(MeshBuilder b, Vector3[] inner, Vector3[] outer, Color innerColor, Color outerColor)
    {
        var n = inner.Length;
        var start = b.VertexCount;
        for (var i = 0; i < n; i++)
        {
            var tangent = inner[(i + 1) % n] - inner[(i + n - 1) % n];
            var across = outer[i] - inner[i];
            var normal = Vector3.Normalize(Vector3.Cross(tangent, across));
            if (normal.Y < 0) normal = -normal;
            b.AddVertex(inner[i], normal, Vector2.Zero, innerColor);
            b.AddVertex(outer[i], normal, Vector2.One, outerColor);
        }
        for (var i = 0; i < n; i++)
        {
            var k = start + i * 2;
            var next = start + (i + 1) % n * 2;
            b.AddQuad(k, k + 1, next + 1, next);
        }
    }
}
