using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;
using static Airside.Game.Scenes.Airport.AirportPlan;

namespace Airside.Game.Scenes.Airport;

public static partial class AirportWorld
{
    /// <summary>
    /// A barrel-roofed hangar open to the west: doors slid back into pockets, a lit interior an airliner fits
    /// into (40 m wide, 14 m high opening).
    /// </summary>
    private static void BuildHangar(SceneryLayers l)
    {
        var c = HangarCentre;
        var s = HangarSize;
        var st = l.Structures.B;
        var door = c.X - s.X * 0.5f;
        var back = c.X + s.X * 0.5f;
        var hz = s.Z * 0.5f;
        var rise = s.Y - HangarWall;
        Pave(l.Paving, new Vector2(door - 45, c.Z - hz), new Vector2(back, c.Z + hz), Palette.Concrete);
        Pave(l.Paving, new Vector2(door - 45, TaxiwayZ + TaxiwayWidth * 0.5f), new Vector2(door - 5, c.Z - hz), Palette.Concrete);
        Paint(l.Paving, door + s.X * 0.5f, c.Z, s.X - 4, 0.45f, Palette.TaxiLine);
        var walls = Color.Hex(0xC9D3DC);
        st.Box(new Vector3(c.X, HangarWall * 0.5f, c.Z + hz - 0.3f), new Vector3(s.X, HangarWall, 0.6f), walls);
        st.Box(new Vector3(c.X, HangarWall * 0.5f, c.Z - hz + 0.3f), new Vector3(s.X, HangarWall, 0.6f), walls);
        st.Box(new Vector3(back - 0.3f, HangarWall * 0.5f, c.Z), new Vector3(0.6f, HangarWall, s.Z), walls);
        // Barrel roof, outside and in, and its ribs.
        var roof = Primitives.Loft(new[] { new LoftSection(-s.X * 0.5f, hz, rise, 0), new LoftSection(s.X * 0.5f, hz, rise, 0) }, 28, capped: false);
        var roofAt = MeshBuilder.Compose(c + new Vector3(0, HangarWall, 0), MathUtil.FromEuler(0, 90, 0), Vector3.One);
        st.Add(roof, roofAt, Palette.Tank);
        st.AddInsideOut(roof, roofAt, Palette.Marking);
        for (var x = -s.X * 0.5f + 7; x < s.X * 0.5f; x += 14)
            st.Add(Primitives.Loft(new[] { new LoftSection(-0.3f, hz + 0.15f, rise + 0.15f, 0), new LoftSection(0.3f, hz + 0.15f, rise + 0.15f, 0) }, 28, capped: false),
                c + new Vector3(x, HangarWall, 0), new Vector3(0, 90, 0), Palette.Steel);
        // Gables: the back one whole, the front one framing the opening.
        Gable(st, back - 0.3f, c, hz, rise, 0f, Palette.Tank);
        Gable(st, door, c, hz, rise, HangarOpeningHeight - HangarWall, Palette.Tank);
        foreach (var side in new[] { -1f, 1f })
        {
            GableSliver(st, door, c, hz, rise, side, Palette.Tank);
            st.Box(new Vector3(door + 0.3f, HangarWall * 0.5f, c.Z + side * (HangarOpening + hz) * 0.5f), new Vector3(0.6f, HangarWall, hz - HangarOpening), walls);
            // Door pocket with the slid-back panels in front of it.
            st.Box(new Vector3(door - 1f, 7.5f, c.Z + side * (hz - 2.5f)), new Vector3(2f, 15f, 6f), Color.Hex(0xD9E0E6));
            for (var k = 0; k < 3; k++)
                st.Box(new Vector3(door - 2.2f - k * 0.35f, HangarOpeningHeight * 0.5f, c.Z + side * (HangarOpening + 2.8f - k * 0.4f)),
                    new Vector3(0.3f, HangarOpeningHeight, 5.6f), k % 2 == 0 ? Color.Hex(0xCBD3DA) : Color.Hex(0xD9E0E6));
        }
        st.Box(new Vector3(door - 0.5f, HangarOpeningHeight + 0.4f, c.Z), new Vector3(1f, 0.8f, HangarOpening * 2 + 1), Palette.ServiceBlue);
        // Work lights under the roof and a few crates along the back wall.
        for (var x = door + 8; x < back; x += 12)
        {
            foreach (var z in new[] { -10f, 10f })
                l.Lamps.B.Box(new Vector3(x, s.Y - 3.5f, c.Z + z), new Vector3(1.6f, 0.2f, 0.6f), Palette.Headlight);
            foreach (var side in new[] { -1f, 1f })
                l.Lamps.B.Box(new Vector3(x, 6.5f, c.Z + side * (hz - 0.65f)), new Vector3(2.4f, 0.3f, 0.1f), Palette.Headlight);
        }
        for (var i = 0; i < 4; i++)
            st.Bevel(new Vector3(back - 3, 0.9f + (i % 2) * 1.8f, c.Z - 18 + i * 3.2f), new Vector3(2.4f, 1.8f, 2.6f), 0.1f, i % 2 == 0 ? Palette.Bark : Palette.Steel);
    }

    /// <summary>The roof's end wall above <paramref name="above"/> metres over the eaves, seen from both sides.</summary>
    private static void Gable(MeshBuilder b, float x, Vector3 c, float halfWidth, float rise, float above, Color color)
    {
        var from = MathF.Asin(Math.Clamp(above / rise, 0f, 1f));
        var points = new List<Vector3>();
        const int steps = 16;
        for (var i = 0; i <= steps; i++)
        {
            var a = from + (MathF.PI - 2 * from) * i / steps;
            points.Add(new Vector3(x, HangarWall + rise * MathF.Sin(a), c.Z + halfWidth * MathF.Cos(a)));
        }
        FlatBothWays(b, points, color);
    }

    /// <summary>The strip of front wall between the opening's edge and the roof, from the eaves to the opening's top.</summary>
    private static void GableSliver(MeshBuilder b, float x, Vector3 c, float halfWidth, float rise, float side, Color color)
    {
        var top = MathF.Asin(Math.Clamp((HangarOpeningHeight - HangarWall) / rise, 0f, 1f));
        var points = new List<Vector3> { new(x, HangarWall, c.Z + side * HangarOpening) };
        for (var i = 0; i <= 4; i++)
        {
            var a = top * i / 4;
            points.Add(new Vector3(x, HangarWall + rise * MathF.Sin(a), c.Z + side * halfWidth * MathF.Cos(a)));
        }
        points.Add(new Vector3(x, HangarOpeningHeight, c.Z + side * HangarOpening));
        FlatBothWays(b, points, color);
    }

    /// <summary>A flat convex polygon in a plane of constant X, with faces on both sides.</summary>
    private static void FlatBothWays(MeshBuilder b, IReadOnlyList<Vector3> points, Color color)
    {
        var centre = Vector3.Zero;
        foreach (var p in points) centre += p / points.Count;
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX })
        {
            var ci = b.AddVertex(centre, n, Vector2.Zero, color);
            foreach (var p in points) b.AddVertex(p, n, Vector2.Zero, color);
            for (var i = 0; i < points.Count; i++) b.AddTriangle(ci, ci + 1 + i, ci + 1 + (i + 1) % points.Count);
        }
    }
}
