/*
 * Draws the main runway and the taxiways with their markings and lights, and holds the helpers
 * Pave, Paint and Light that other parts of the airport use too. Paving has its top at y = 0 and
 * paint floats just above it, so the two surfaces do not flicker against each other. BuildRunway
 * works on both ends with a sign, -1 for west and 1 for east: adding a multiple of it moves
 * outwards and subtracting moves inwards. The methods only append geometry to the scenery layers,
 * which BuildScenery flushes at the end.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;
using static Airside.Game.Scenes.Airport.AirportPlan;

namespace Airside.Game.Scenes.Airport;

public static partial class AirportWorld
{
    /// <summary>
    /// The height of finished paving. Lights and layout anchors use a plain 0 for the ground, so
    /// raising this alone would bury them.
    /// </summary>
    private const float PaveTop = 0f;
    /// <summary>
    /// Height of painted marks, clear of the paving. The helipad slab's top also comes to 0.05,
    /// which is why its marks add a lift.
    /// </summary>
    private const float PaintY = 0.05f;

    /// <summary>A paved slab whose top is at y = 0, from <paramref name="min"/> to <paramref name="max"/> in (x, z).</summary>
    private static void Pave(SceneryBatch s, Vector2 min, Vector2 max, Color color)
    {
        // Needs min to be below max on both axes, because the difference becomes the size of the
        // box. The slab is 0.3 m thick, so its centre goes 0.15 m under the top.
        var size = max - min;
        var c = (min + max) * 0.5f;
        s.B.Box(new Vector3(c.X, PaveTop - 0.15f, c.Y), new Vector3(size.X, 0.3f, size.Y), color);
    }

    /// <summary>A painted rectangle lying on the paving, centred at (x, z), turned by yaw degrees.</summary>
    private static void Paint(SceneryBatch s, float x, float z, float sizeX, float sizeZ, Color color, float yaw = 0f, float lift = 0f)
    {
        // The height is absolute, so paint fits only surfaces near y = 0. A larger lift places one
        // mark over another surface at paint height.
        s.B.Add(Primitives.Plane(sizeX, sizeZ), new Vector3(x, PaintY + lift, z), new Vector3(0, yaw, 0), color);
    }

    private static void BuildRunway(SceneryLayers l)
    {
        var half = RunwayLength * 0.5f;
        var w = RunwayWidth * 0.5f;
        // Shoulders and blast pads round the runway (beside it, never under it, so nothing shimmers), then markings.
        Pave(l.Paving, new Vector2(-half, RunwayZ - w), new Vector2(half, RunwayZ + w), Palette.Asphalt);
        // The shoulders are 6 m wide, and the blast pads add 60 m at each end across runway and
        // shoulders together.
        Pave(l.Paving, new Vector2(-half, RunwayZ + w), new Vector2(half, RunwayZ + w + 6), Palette.AsphaltLight);
        Pave(l.Paving, new Vector2(-half, RunwayZ - w - 6), new Vector2(half, RunwayZ - w), Palette.AsphaltLight);
        Pave(l.Paving, new Vector2(-half - 60, RunwayZ - w - 6), new Vector2(-half, RunwayZ + w + 6), Palette.AsphaltLight);
        Pave(l.Paving, new Vector2(half, RunwayZ - w - 6), new Vector2(half + 60, RunwayZ + w + 6), Palette.AsphaltLight);
        // Chevrons on the blast pads, centred 9 to 54 m past the runway end and so within its 60
        // m. The product of end and side mirrors the 40 degree turn, making the two bars of a pair
        // lean against each other.
        for (var i = 0; i < 6; i++)
        {
            var dx = 6f + i * 9f;
            foreach (var end in new[] { -1f, 1f })
            foreach (var side in new[] { -1f, 1f })
                Paint(l.Paving, end * (half + dx + 3), RunwayZ + side * 6.5f, 1.6f, 15f, Palette.TaxiLine, end * side * 40);
        }
        Paint(l.Paving, 0, RunwayZ - w + 1, RunwayLength - 4, 0.9f, Palette.Marking);
        Paint(l.Paving, 0, RunwayZ + w - 1, RunwayLength - 4, 0.9f, Palette.Marking);
        // Dashes 30 m long with 20 m gaps. The 90 m left free at either end makes room for the
        // piano keys, 8 to 38 m in, and the number at 63 m.
        for (var x = -half + 90; x < half - 90; x += 50)
            Paint(l.Paving, x + 15, RunwayZ, 30, 0.9f, Palette.Marking);
        foreach (var end in new[] { -1f, 1f })
        {
            var tx = end * (half - 8);
            // Piano keys either side of the centreline.
            for (var i = 0; i < 6; i++)
            {
                // Stripes 1.6 m wide with 0.6 m gaps. The sixth is centred 13.2 m out and ends at
                // 14 m, so the runway must be wider than 28 m.
                var dz = 2.2f + i * 2.2f;
                Paint(l.Paving, tx - end * 15, RunwayZ + dz, 30, 1.6f, Palette.Marking);
                Paint(l.Paving, tx - end * 15, RunwayZ - dz, 30, 1.6f, Palette.Marking);
            }
            Paint(l.Paving, tx + end * 2, RunwayZ, 1.2f, RunwayWidth - 2, Palette.Marking);
            // Aiming point and touchdown bars.
            Paint(l.Paving, tx - end * 130, RunwayZ + 6, 45, 4, Palette.Marking);
            Paint(l.Paving, tx - end * 130, RunwayZ - 6, 45, 4, Palette.Marking);
            // Measured from tx, so these bars lie 208 and 268 m from the runway end, beyond the
            // aiming point at 138 m.
            foreach (var d in new[] { 200f, 260f })
            {
                Paint(l.Paving, tx - end * d, RunwayZ + 7, 22, 1.8f, Palette.Marking);
                Paint(l.Paving, tx - end * d, RunwayZ - 7, 22, 1.8f, Palette.Marking);
            }
            // Designation: 09 at the west end, 27 at the east, read by a pilot landing over the threshold.
            var heading = end < 0 ? "09" : "27";
            // The yaw is the landing direction: 90 is eastward from the west end, 270 westward
            // from the east end.
            var yaw = end < 0 ? 90f : 270f;
            var at = new Vector3(tx - end * 55, 0, RunwayZ);
            Digits.Paint(l.Paving.B, heading, at, yaw, 9f, Palette.Marking, PaintY);
            EdgeLights(l, end, tx);
        }
        // Edge lights every 30 m, 1.5 m outside the runway and so on the shoulder.
        for (var x = -half; x <= half; x += 30)
            foreach (var s in new[] { -1f, 1f })
                Light(l, new Vector3(x, 0, RunwayZ + s * (w + 1.5f)), Palette.Headlight);
    }

    /// <summary>Threshold lights: green towards the approach, red towards the runway's far end.</summary>
    private static void EdgeLights(SceneryLayers l, float end, float tx)
    {
        // Two rows across the full width, green 2 m and red 3.5 m past the runway end. The
        // approach lights follow as three rows of five, at 23, 43 and 63 m.
        for (var z = -RunwayWidth * 0.5f; z <= RunwayWidth * 0.5f; z += 3f)
        {
            Light(l, new Vector3(end * (RunwayLength * 0.5f + 2), 0, RunwayZ + z), Color.Hex(0x3CF06A));
            Light(l, new Vector3(end * (RunwayLength * 0.5f + 3.5f), 0, RunwayZ + z), Palette.Taillight);
        }
        // Approach light bar out over the grass.
        for (var d = 20f; d <= 60f; d += 20f)
        for (var z = -6f; z <= 6f; z += 3f)
            Light(l, new Vector3(end * (RunwayLength * 0.5f + d + 3), 0, RunwayZ + z), Palette.Headlight);
    }

    /// <summary>A small fixture on a stub with a glowing lens.</summary>
    private static void Light(SceneryLayers l, Vector3 at, Color color)
    {
        // The position is the foot of the fixture. The stub reaches 0.4 m and the lens starts at
        // 0.39 m, so they join; the lens goes into the lamp layer, apart from the stub.
        l.Structures.B.CylY(at + new Vector3(0, 0.2f, 0), 0.08f, 0.4f, Palette.Trim, 5);
        l.Lamps.B.Box(at + new Vector3(0, 0.5f, 0), new Vector3(0.5f, 0.22f, 0.5f), color);
    }

    private static void BuildTaxiways(SceneryLayers l)
    {
        var w = TaxiwayWidth * 0.5f;
        Pave(l.Paving, new Vector2(-TaxiwayHalfLength - w, TaxiwayZ - w), new Vector2(TaxiwayHalfLength + w, TaxiwayZ + w), Palette.Asphalt);
        Paint(l.Paving, 0, TaxiwayZ, TaxiwayHalfLength * 2, 0.45f, Palette.TaxiLine);
        // The runway's north edge. The taxiway must lie north of it by well over the 17 m that the
        // holding marks need.
        var runwayEdge = RunwayZ + RunwayWidth * 0.5f;
        foreach (var x in LinkX)
        {
            Pave(l.Paving, new Vector2(x - w, runwayEdge - 1), new Vector2(x + w, TaxiwayZ), Palette.Asphalt);
            // Shortening by 8 m and shifting by 4 m makes the line start 8 m from the runway edge
            // and end exactly on the taxiway's centre line.
            Paint(l.Paving, x, (runwayEdge + TaxiwayZ) * 0.5f + 4, 0.45f, TaxiwayZ - runwayEdge - 8, Palette.TaxiLine);
            // Holding point: two solid and two dashed lines across the link.
            var hz = runwayEdge + 14;
            Paint(l.Paving, x, hz, TaxiwayWidth - 1, 0.3f, Palette.TaxiLine);
            Paint(l.Paving, x, hz + 0.9f, TaxiwayWidth - 1, 0.3f, Palette.TaxiLine);
            // Dashes 1 m long with 1 m gaps, kept 1 m in from the sides of the link.
            for (var dx = -w + 1; dx < w - 1; dx += 2f)
            {
                Paint(l.Paving, x + dx + 0.5f, hz + 2.2f, 1f, 0.3f, Palette.TaxiLine);
                Paint(l.Paving, x + dx + 0.5f, hz + 3.1f, 1f, 0.3f, Palette.TaxiLine);
            }
            for (var z = runwayEdge; z <= TaxiwayZ; z += 15)
            {
                Light(l, new Vector3(x - w - 1, 0, z), Palette.ServiceBlue);
                Light(l, new Vector3(x + w + 1, 0, z), Palette.ServiceBlue);
            }
        }
        for (var x = -TaxiwayHalfLength; x <= TaxiwayHalfLength; x += 30)
        {
            Light(l, new Vector3(x, 0, TaxiwayZ - w - 1), Palette.ServiceBlue);
            // Lights on the north side are left out along the apron and 5 m beyond it, where they
            // would stand in the way between apron and taxiway.
            if (x < ApronMin.X - 5 || x > ApronMax.X + 5) Light(l, new Vector3(x, 0, TaxiwayZ + w + 1), Palette.ServiceBlue);
        }
    }
}
