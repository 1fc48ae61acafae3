using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;
using static Airside.Game.Scenes.Airport.AirportPlan;

namespace Airside.Game.Scenes.Airport;

public static partial class AirportWorld
{
    private static void BuildApron(SceneryLayers l)
    {
        Pave(l.Paving, ApronMin, ApronMax, Palette.Concrete);
        Pave(l.Paving, BizApronMin, BizApronMax, Palette.Concrete);
        // Link from the business apron to the taxiway.
        Pave(l.Paving, new Vector2(BizApronMin.X + 20, TaxiwayZ + TaxiwayWidth * 0.5f), new Vector2(BizApronMax.X - 20, BizApronMin.Y + 1), Palette.Asphalt);
        // Expansion joints: a faint grid so the concrete is not one flat sheet.
        for (var x = ApronMin.X + 15; x < ApronMax.X; x += 15)
            Paint(l.Paving, x, (ApronMin.Y + ApronMax.Y) * 0.5f, 0.12f, ApronMax.Y - ApronMin.Y, Palette.Concrete * 0.9f, 0, -0.03f);
        for (var z = ApronMin.Y + 15; z < ApronMax.Y; z += 15)
            Paint(l.Paving, (ApronMin.X + ApronMax.X) * 0.5f, z, ApronMax.X - ApronMin.X, 0.12f, Palette.Concrete * 0.9f, 0, -0.03f);
        // Taxi lane along the apron, with stand lead-in lines.
        Paint(l.Paving, (ApronMin.X + ApronMax.X) * 0.5f, TaxiLaneZ, ApronMax.X - ApronMin.X - 4, 0.45f, Palette.TaxiLine);
        for (var i = 0; i < StandX.Length; i++)
        {
            var x = StandX[i];
            Paint(l.Paving, x, (TaxiLaneZ + StandZ + 14) * 0.5f, 0.45f, StandZ + 14 - TaxiLaneZ, Palette.TaxiLine);
            // Nose-wheel stop bar, the stand's safety box and its number facing the arriving pilot.
            Paint(l.Paving, x, StandZ + 14.6f, 4f, 0.5f, Palette.TaxiLine);
            SafetyBox(l, new Vector2(x - 21, StandZ - 22), new Vector2(x + 21, StandZ + 20));
            Digits.Paint(l.Paving.B, $"{i + 1}", new Vector3(x + 5, 0, StandZ + 8), 0, 3.5f, Palette.TaxiLine, PaintY);
            Paint(l.Paving, x - 7, StandZ + 8, 3f, 3.8f, Palette.ServiceRed);
            // Ground power unit and chocks parked at the side of the stand.
            l.Structures.B.Bevel(new Vector3(x + 16, 0.7f, StandZ + 15), new Vector3(1.6f, 1.4f, 2.4f), 0.1f, Palette.ServiceYellow);
            l.Structures.B.Box(new Vector3(x + 16, 0.3f, StandZ + 15), new Vector3(1.62f, 0.2f, 2.42f), Palette.Hazard);
        }
        // Business apron: a single centreline and two parking crosses.
        Paint(l.Paving, (BizApronMin.X + BizApronMax.X) * 0.5f, (BizApronMin.Y + BizApronMax.Y) * 0.5f, 0.45f, BizApronMax.Y - BizApronMin.Y - 4, Palette.TaxiLine);
        foreach (var dz in new[] { -25f, 10f })
        {
            var c = new Vector2((BizApronMin.X + BizApronMax.X) * 0.5f, BizApronMax.Y - 25 + dz);
            Paint(l.Paving, c.X, c.Y, 6f, 0.45f, Palette.TaxiLine);
        }
    }

    /// <summary>Apron floodlight masts between the stands, along the head-of-stand road.</summary>
    internal static IEnumerable<Vector3> MastPositions()
    {
        for (var i = 0; i + 1 < StandX.Length; i++) yield return new Vector3((StandX[i] + StandX[i + 1]) * 0.5f, 0, ApronMax.Y - 3);
        yield return new Vector3(StandX[0] - 30, 0, ApronMax.Y - 3);
        yield return new Vector3(StandX[^1] + 30, 0, ApronMax.Y - 3);
    }

    private static void BuildMasts(SceneryLayers l)
    {
        foreach (var at in MastPositions())
        {
            l.Structures.B.Box(at + new Vector3(0, 0.4f, 0), new Vector3(1.6f, 0.8f, 1.6f), Palette.Concrete);
            l.Structures.B.Add(Primitives.Frustum(0.45f, 0.22f, 24f, 8), at + new Vector3(0, 12.8f, 0), Palette.Steel);
            l.Structures.B.Box(at + new Vector3(0, 25f, -0.4f), new Vector3(4.2f, 0.25f, 1.2f), Palette.Steel);
            for (var k = -1; k <= 1; k++)
            {
                l.Structures.B.Box(at + new Vector3(k * 1.35f, 25.5f, -0.8f), new Vector3(1.1f, 0.8f, 0.3f), new Vector3(-20, 0, 0), Palette.Trim);
                l.Lamps.B.Box(at + new Vector3(k * 1.35f, 25.4f, -0.97f), new Vector3(0.95f, 0.65f, 0.02f), new Vector3(-20, 0, 0), Palette.Headlight);
            }
        }
    }

    /// <summary>Red dashed outline of where a parked aircraft and its service vehicles stay clear.</summary>
    private static void SafetyBox(SceneryLayers l, Vector2 min, Vector2 max)
    {
        for (var x = min.X; x < max.X; x += 3f)
        {
            Paint(l.Paving, x + 1f, min.Y, 2f, 0.3f, Palette.ServiceRed);
            Paint(l.Paving, x + 1f, max.Y, 2f, 0.3f, Palette.ServiceRed);
        }
        for (var z = min.Y; z < max.Y; z += 3f)
        {
            Paint(l.Paving, min.X, z + 1f, 0.3f, 2f, Palette.ServiceRed);
            Paint(l.Paving, max.X, z + 1f, 0.3f, 2f, Palette.ServiceRed);
        }
    }
}
