/*
 * Lays the service road loop, the car park and the terminal's landside pavement, and computes the
 * paths that run along them. BuildRoads draws the four legs through Road, which uses Pave for the
 * asphalt and Paint for the lines. RoadLoop and Walkway draw nothing: they return points for the
 * layout, worked out from the same plan values as the drawn surfaces. A change to a road's
 * position or to the pavement's height therefore has to suit both the drawing and the path.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;
using static Airside.Game.Scenes.Airport.AirportPlan;

namespace Airside.Game.Scenes.Airport;

public static partial class AirportWorld
{
    /// <summary>
    /// Distance from a road's centre line to the middle of a lane. It must stay below half of
    /// RoadWidth, or the loop leaves the asphalt.
    /// </summary>
    private const float LaneOffset = 2.5f;

    private static void BuildRoads(SceneryLayers l)
    {
        // The east-west legs run half a width past the corners and the north-south legs stop half
        // a width short, so the slabs meet at the corners without overlapping.
        var h = RoadWidth * 0.5f;
        Road(l, new Vector2(LoopWestX - h, ApronRoadZ), new Vector2(LoopEastX + h, ApronRoadZ), true);
        Road(l, new Vector2(LoopWestX - h, LandsideRoadZ), new Vector2(LoopEastX + h, LandsideRoadZ), true);
        Road(l, new Vector2(LoopWestX, ApronRoadZ + h), new Vector2(LoopWestX, LandsideRoadZ - h), false);
        Road(l, new Vector2(LoopEastX, ApronRoadZ + h), new Vector2(LoopEastX, LandsideRoadZ - h), false);
        // Car park north of the landside road, with bays and a driveway.
        var cp = CarParkCentre;
        Pave(l.Paving, new Vector2(cp.X - CarParkSize.X * 0.5f, cp.Z - CarParkSize.Y * 0.5f), new Vector2(cp.X + CarParkSize.X * 0.5f, cp.Z + CarParkSize.Y * 0.5f), Palette.Asphalt);
        // An 8 m wide driveway filling the gap from the road's north edge to the car park's south
        // edge.
        Pave(l.Paving, new Vector2(cp.X - 4, LandsideRoadZ + h), new Vector2(cp.X + 4, cp.Z - CarParkSize.Y * 0.5f), Palette.Asphalt);
        for (var x = cp.X - CarParkSize.X * 0.5f + 4; x <= cp.X + CarParkSize.X * 0.5f - 4; x += 3f)
        {
            Paint(l.Paving, x, cp.Z - 12, 0.15f, 5f, Palette.Marking);
            Paint(l.Paving, x, cp.Z + 12, 0.15f, 5f, Palette.Marking);
        }
        // Landside pavement in front of the terminal.
        var back = TerminalCentre.Z + TerminalSize.Z * 0.5f;
        l.Paving.B.Box(new Vector3(TerminalCentre.X, 0.075f, (back + LandsideRoadZ - h) * 0.5f), new Vector3(TerminalSize.X, 0.15f, LandsideRoadZ - h - back), Palette.Concrete * 1.05f);
        // Fifteen lamp posts, 20 m apart. Arm and lamp step back from the road, and the lamp's top
        // at 6.9 m touches the underside of the arm.
        for (var x = TerminalCentre.X - 140; x <= TerminalCentre.X + 140; x += 20)
        {
            l.Structures.B.Rod(new Vector3(x, 0, LandsideRoadZ - h - 1), new Vector3(x, 7, LandsideRoadZ - h - 1), 0.12f, Palette.Steel);
            l.Structures.B.Box(new Vector3(x, 7f, LandsideRoadZ - h - 1.6f), new Vector3(0.3f, 0.2f, 1.4f), Palette.Steel);
            l.Lamps.B.Box(new Vector3(x, 6.85f, LandsideRoadZ - h - 2.1f), new Vector3(0.25f, 0.1f, 0.5f), Palette.Headlight);
        }
    }

    /// <summary>A two-lane road between two points along X or Z, with edge lines and a dashed centre line.</summary>
    private static void Road(SceneryLayers l, Vector2 from, Vector2 to, bool alongX)
    {
        var h = RoadWidth * 0.5f;
        // Sorting the ends lets callers pass them in either order. The flag must match the
        // direction, since the cross coordinate is taken from min alone for the centre line.
        var min = Vector2.Min(from, to);
        var max = Vector2.Max(from, to);
        if (alongX)
        {
            Pave(l.Paving, new Vector2(min.X, min.Y - h), new Vector2(max.X, max.Y + h), Palette.Asphalt);
            // Edge lines stop one road width short at both ends, which is just where the corner
            // squares begin. The north-south legs are already trimmed by BuildRoads, so their
            // lines run full length.
            Paint(l.Paving, (min.X + max.X) * 0.5f, min.Y - h + 0.4f, max.X - min.X - 2 * RoadWidth, 0.2f, Palette.Marking);
            Paint(l.Paving, (min.X + max.X) * 0.5f, min.Y + h - 0.4f, max.X - min.X - 2 * RoadWidth, 0.2f, Palette.Marking);
            for (var x = min.X + RoadWidth; x < max.X - RoadWidth; x += 6f) Paint(l.Paving, x + 1.5f, min.Y, 3f, 0.2f, Palette.Marking);
        }
        else
        {
            Pave(l.Paving, new Vector2(min.X - h, min.Y), new Vector2(max.X + h, max.Y), Palette.Asphalt);
            Paint(l.Paving, min.X - h + 0.4f, (min.Y + max.Y) * 0.5f, 0.2f, max.Y - min.Y, Palette.Marking);
            Paint(l.Paving, min.X + h - 0.4f, (min.Y + max.Y) * 0.5f, 0.2f, max.Y - min.Y, Palette.Marking);
            // Dashes are 3 m long with 3 m gaps; the limit keeps the last one from running past
            // the end of the slab.
            for (var z = min.Y; z < max.Y - 3f; z += 6f) Paint(l.Paving, min.X, z + 1.5f, 0.2f, 3f, Palette.Marking);
        }
    }

    /// <summary>The traffic loop in driving order, in the right-hand lane, corners rounded.</summary>
    private static IReadOnlyList<Vector3> RoadLoop()
    {
        // East along the landside road, south, west along the apron road, then north: clockwise
        // seen from above. The right-hand lane is then the inner one, so reversing the order would
        // also mean flipping the offsets.
        var corners = new[]
        {
            new Vector2(LoopWestX + LaneOffset, LandsideRoadZ - LaneOffset), new Vector2(LoopEastX - LaneOffset, LandsideRoadZ - LaneOffset),
            new Vector2(LoopEastX - LaneOffset, ApronRoadZ + LaneOffset), new Vector2(LoopWestX + LaneOffset, ApronRoadZ + LaneOffset),
        };
        var points = new List<Vector3>();
        for (var i = 0; i < corners.Length; i++)
        {
            var prev = corners[(i + corners.Length - 1) % corners.Length];
            var c = corners[i];
            var next = corners[(i + 1) % corners.Length];
            var inDir = Vector2.Normalize(c - prev);
            var outDir = Vector2.Normalize(next - c);
            const float r = 6f;
            for (var k = 0; k <= 3; k++)
            {
                var t = k / 3f;
                // Blending these two sliding points traces a quadratic curve from 6 m before the
                // corner to 6 m after it. At t = 1/3 the point is 2.67 m short of the corner along
                // the way in and 0.67 m along the way out. Four points a corner make 16, and the
                // first is not repeated at the end.
                var a = c - inDir * r * (1 - t);
                var b = c + outDir * r * t;
                var p = VectorCalls.Lerp(a, b, t);
                points.Add(new Vector3(p.X, 0, p.Y));
            }
        }
        return points;
    }

    /// <summary>A loop along the terminal's landside pavement.</summary>
    private static IReadOnlyList<Vector3> Walkway()
    {
        var back = TerminalCentre.Z + TerminalSize.Z * 0.5f;
        var west = TerminalCentre.X - TerminalSize.X * 0.5f + 15;
        var east = TerminalCentre.X + TerminalSize.X * 0.5f - 15;
        var points = new List<Vector3>();
        // Goes east 4 m from the wall and comes back 13 m from it. Both passes step 30 m from
        // their own starting end, so their points line up only if the length is a multiple of 30.
        for (var x = west; x <= east; x += 30) points.Add(new Vector3(x, 0.15f, back + 4));
        for (var x = east; x >= west; x -= 30) points.Add(new Vector3(x, 0.15f, back + 13));
        return points;
    }
}
