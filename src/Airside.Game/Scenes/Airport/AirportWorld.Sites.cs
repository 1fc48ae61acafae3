/*
 * Builds the smaller sites: helipads, a windsock, the construction lot and the second island with
 * its strip and terminal. BuildSecondIsland lays its strip with Pave, Paint, Light and Digits,
 * then calls the terminal, windsock and helipad builders; BuildScenery also calls the last two for
 * the main island. Parts are placed relative to a base point on the ground, and box and cylinder
 * centres are raised by half their height to stand on it. Several sizes and offsets recur in
 * Footprints, Layout and KeepOut, which do not read them from here.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;
using static Airside.Game.Scenes.Airport.AirportPlan;

namespace Airside.Game.Scenes.Airport;

public static partial class AirportWorld
{
    private static void BuildHelipad(SceneryLayers l, Vector3 c, float radius)
    {
        // The slab is 2 m wider than the pad in radius, and its top comes to 0.05 m, the same
        // height as PaintY. The extra 0.02 on the ring and the H lifts them clear of it.
        l.Paving.B.CylY(c + new Vector3(0, -0.1f, 0), radius + 2, 0.3f, Palette.Concrete, 28);
        l.Paving.B.Add(Primitives.Ring(radius - 1.2f, radius - 0.4f, 32), c + new Vector3(0, PaintY + 0.02f, 0), Palette.TaxiLine);
        // Paint ignores c.Y while the slab and ring follow it, so the pad's centre must be at y =
        // 0 for the H to lie on top.
        Paint(l.Paving, c.X - 3, c.Z, 1.2f, 9f, Palette.Marking, 0, 0.02f);
        Paint(l.Paving, c.X + 3, c.Z, 1.2f, 9f, Palette.Marking, 0, 0.02f);
        Paint(l.Paving, c.X, c.Z, 5f, 1.2f, Palette.Marking, 0, 0.02f);
        // Twelve lights, 30 degrees apart, standing on the slab's outer rim.
        for (var i = 0; i < 12; i++)
        {
            var (s, co) = MathF.SinCos(i * MathF.Tau / 12);
            Light(l, c + new Vector3(co * (radius + 1.2f), 0, s * (radius + 1.2f)), Color.Hex(0x3CF06A));
        }
    }

    /// <summary>The island's little terminal: glazed towards the strip under a red roof, with a small tower.</summary>
    private static void BuildIslandTerminal(SceneryLayers l, Vector3 t, Vector3 tower)
    {
        var st = l.Structures.B;
        // The front faces -z, towards the strip. Footprints lists this building as 42 by 10 by 14
        // m, which are the outer measures of the roof added below.
        st.Bevel(t + new Vector3(0, 3.5f, 0), new Vector3(40f, 7f, 12f), 0.2f, Palette.Building);
        l.Glass.B.Box(t + new Vector3(0, 3.4f, -6.05f), new Vector3(34f, 4.4f, 0.2f), Palette.Glass);
        // Nine uprights, 4 m apart, set slightly in front of the glass so they stay visible.
        for (var x = -16f; x <= 16f; x += 4f) st.Box(t + new Vector3(x, 3.4f, -6.2f), new Vector3(0.25f, 4.6f, 0.2f), Palette.Marking);
        st.Add(Primitives.TaperedBox(new Vector2(42f, 14f), new Vector2(40f, 2f), 3f), t + new Vector3(0, 8.5f, 0), Palette.ServiceRed);
        st.Box(t + new Vector3(0, 1.8f, -9f), new Vector3(12f, 0.3f, 6f), Palette.Marking);
        // The tower is stacked by height: shaft 0 to 14 m, glazed cab to 16.6, cap to 17.4, mast
        // to 21 with the lamp on top. Changing one height means moving the parts above it.
        st.Add(Primitives.Frustum(3f, 2.4f, 14f, 12), tower + new Vector3(0, 7f, 0), Palette.Building);
        l.Glass.B.Add(Primitives.Frustum(3.4f, 4f, 2.6f, 10), tower + new Vector3(0, 15.3f, 0), Palette.Glass);
        st.Add(Primitives.Frustum(4.4f, 2.5f, 0.8f, 10), tower + new Vector3(0, 17f, 0), Palette.ServiceRed);
        st.Rod(tower + new Vector3(0, 17.4f, 0), tower + new Vector3(0, 21f, 0), 0.08f, Palette.Marking);
        l.Lamps.B.Sphere(tower + new Vector3(0, 21.1f, 0), 0.22f, Palette.Taillight, 8, 5);
    }

    /// <summary>A striped windsock on a mast, blowing east.</summary>
    private static void BuildWindsock(SceneryLayers l, Vector3 at)
    {
        l.Structures.B.Rod(at, at + new Vector3(0, 7, 0), 0.1f, Palette.Marking);
        for (var i = 0; i < 4; i++)
        {
            // Each section starts at the radius where the one before ended, narrowing from 0.5 to
            // 0.22 m over four sections. They are 0.75 m long and 0.75 m apart, so they join into
            // one sock, turned 85 degrees to lie almost flat.
            var r0 = 0.5f - i * 0.07f;
            l.Structures.B.Add(Primitives.Frustum(r0, r0 - 0.07f, 0.75f, 8), at + new Vector3(0.45f + i * 0.75f, 6.8f - i * 0.06f, 0), new Vector3(0, 0, -85),
                i % 2 == 0 ? Palette.ServiceOrange : Palette.Marking);
        }
    }

    private static void BuildConstructionLot(SceneryLayers l)
    {
        var c = ConstructionCentre;
        var half = ConstructionSize * 0.5f;
        var dirt = Color.Hex(0xB89467);
        // The top ends up at 0.03 m, just above the level of the paving.
        l.Ground.B.Box(c + new Vector3(0, -0.02f, 0), new Vector3(ConstructionSize.X, 0.1f, ConstructionSize.Y), dirt);
        var st = l.Structures.B;
        // Site hoarding: orange panels round three sides, open to the road.
        for (var x = -half.X; x < half.X; x += 4f)
            st.Box(c + new Vector3(x + 2, 1f, half.Y), new Vector3(3.9f, 2f, 0.1f), (int)((x + half.X) / 4) % 2 == 0 ? Palette.ServiceOrange : Palette.Marking);
        // Panels are 3.9 m long on a 4 m pitch, leaving thin gaps, and their index from the corner
        // alternates the colours. A lot size that is no multiple of 4 would push the last panel
        // past the corner.
        foreach (var s in new[] { -1f, 1f })
            for (var z = -half.Y; z < half.Y; z += 4f)
                st.Box(c + new Vector3(s * half.X, 1f, z + 2), new Vector3(0.1f, 2f, 3.9f), (int)((z + half.Y) / 4) % 2 == 0 ? Palette.ServiceOrange : Palette.Marking);
        // Sand heap, stacked beams, a site cabin and cones along the open side.
        st.Add(Primitives.Cone(9f, 5f, 10), c + new Vector3(-22, 2.5f, 10), Color.Hex(0xD9BE86));
        // Layers rise 0.6 m at a time while their depth shrinks from 2.3 to 0.5 m, which gives a
        // stepped stack.
        for (var i = 0; i < 4; i++)
            st.Box(c + new Vector3(15, 0.3f + i * 0.6f, 12), new Vector3(12f, 0.5f, 0.5f + (3 - i) * 0.6f), Palette.Steel);
        // Position and size match the ConstructionCabin entry in Footprints; move both together.
        st.Bevel(c + new Vector3(25, 1.4f, -12), new Vector3(8f, 2.8f, 3f), 0.1f, Palette.ServiceYellow);
        l.Glass.B.Box(c + new Vector3(25, 1.6f, -13.55f), new Vector3(5f, 1f, 0.1f), Palette.Glass);
        // Cones 6 m apart mark the south side, the one without hoarding.
        for (var x = -half.X + 3; x < half.X; x += 6f) TrafficConeModel.Append(st, c + new Vector3(x, 0, -half.Y));
        st.Box(c + new Vector3(0, 0.4f, 0), new Vector3(14f, 0.8f, 14f), Palette.Concrete);
    }

    private static void BuildSecondIsland(SceneryLayers l)
    {
        // Uses StripZ for z, not the island centre's own, so what follows is measured from the
        // middle of the strip.
        var c = new Vector3(SecondIslandCentre.X, 0, StripZ);
        var half = StripLength * 0.5f;
        var w = StripWidth * 0.5f;
        Pave(l.Paving, new Vector2(c.X - half, c.Z - w), new Vector2(c.X + half, c.Z + w), Palette.Asphalt);
        // Dashes 20 m long with 20 m gaps, beginning 40 m in from the west end.
        for (var x = -half + 40; x < half - 40; x += 40) Paint(l.Paving, c.X + x + 10, c.Z, 20f, 0.6f, Palette.Marking);
        foreach (var end in new[] { -1f, 1f })
        {
            // Four stripes on either side of the centre line, 6 to 30 m from the strip's end; the
            // number follows at 45 m.
            for (var i = 0; i < 4; i++)
            {
                Paint(l.Paving, c.X + end * (half - 18), c.Z + 2 + i * 2.2f, 24f, 1.3f, Palette.Marking);
                Paint(l.Paving, c.X + end * (half - 18), c.Z - 2 - i * 2.2f, 24f, 1.3f, Palette.Marking);
            }
            Digits.Paint(l.Paving.B, end < 0 ? "09" : "27", new Vector3(c.X + end * (half - 45), 0, c.Z), end < 0 ? 90 : 270, 7f, Palette.Marking, PaintY);
        }
        for (var x = -half; x <= half; x += 25)
        {
            Light(l, new Vector3(c.X + x, 0, c.Z - w - 1.5f), Palette.Headlight);
            Light(l, new Vector3(c.X + x, 0, c.Z + w + 1.5f), Palette.Headlight);
        }
        // Apron, hut and windsock north of the strip; a second helipad beside them.
        var apron = new Vector2(SecondIslandApronCentre.X, SecondIslandApronCentre.Z);
        Pave(l.Paving, apron - new Vector2(40, 18), apron + new Vector2(40, 18), Palette.Concrete);
        // A 16 m wide link from the strip's north edge to the south edge of the 80 by 36 m apron.
        Pave(l.Paving, new Vector2(apron.X - 8, c.Z + w), new Vector2(apron.X + 8, apron.Y - 18), Palette.Asphalt);
        BuildIslandTerminal(l, SecondIslandTerminal, SecondIslandTower);
        BuildWindsock(l, new Vector3(c.X - half + 30, 0, c.Z + w + 12));
        // Layout repeats the offsets 85 and 45 for SecondIslandHelipad, so a move here must be
        // made there too.
        BuildHelipad(l, new Vector3(c.X + 85, 0, c.Z + 45), 10f);
    }
}
