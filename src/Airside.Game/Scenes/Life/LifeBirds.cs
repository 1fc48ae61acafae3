/*
 * Builds up to two flocks of gulls, one over the first island's beach and one near the first gate
 * stand, and skips either when the layout lacks the island or stand it is placed by. Each flock
 * gets a fixed pivot object, and its gulls are children of the root, not of the pivot, that circle
 * it through their own RotateAround. The returned list holds those circling components, flock by
 * flock.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Life;

/// <summary>Gulls wheeling over the beach and the apron, each circling its flock's centre.</summary>
public static class LifeBirds
{
    public const int PerFlock = 3;

    public static List<RotateAround> Build(GameObject root, AirportLayout layout)
    {
        var list = new List<RotateAround>();
        var centres = new List<Vector3>();
        if (layout.Islands.Count > 0)
        {
            // Over the beach at the main island's southernmost point.
            var south = layout.Islands[0].MinBy(p => p.Y);
            // Coast points are 2D, so their Y becomes world Z here; adding 10 shifts the centre
            // north of the southernmost point, toward the island.
            centres.Add(new Vector3(south.X, 22f, south.Y + 10f));
        }
        if (layout.GateStands.Count > 0) centres.Add(layout.GateStands[0].Position + new Vector3(40, 30, -40));
        for (var f = 0; f < centres.Count; f++)
        {
            var pivot = root.CreateChild($"FlockCentre{f + 1}");
            pivot.Transform.Position = centres[f];
            for (var i = 0; i < PerFlock; i++)
            {
                var gull = root.CreateChild($"Gull{f + 1}_{i + 1}");
                // Gulls start a third of a turn apart, and the flock index adds one radian so the
                // two flocks don't line up. In the second flock (f = 1), gull i = 1 starts at
                // about 2.09 + 1 = 3.09 radians, on a radius of 19 and 1.5 above the centre.
                var (s, c) = MathF.SinCos(i * MathF.Tau / PerFlock + f);
                var radius = 14f + 5f * i;
                gull.Transform.Position = centres[f] + new Vector3(c * radius, i * 1.5f, s * radius);
                Dress(gull);
                var circle = gull.AddComponent<RotateAround>();
                circle.target = pivot;
                // Speed grows with the radius index, 1.1, 1.35 then 1.6, so the gulls drift out of
                // their even spacing.
                circle.speedMod = 1.1f + 0.25f * i;
                circle.LooksOnly = true;
                list.Add(circle);
            }
        }
        return list;
    }

    /// <summary>A gull whose beak points along -X: circling turns it to face the centre, so it flies side-on to that.</summary>
    private static void Dress(GameObject gull)
    {
        ModelKit.Dress(gull, "life.gull", m =>
        {
            var p = m.Paint;
            p.Ellipsoid(Vector3.Zero, new Vector3(0.32f, 0.1f, 0.1f), Palette.Marking, 8, 5);
            p.Box(new Vector3(-0.34f, 0, 0), new Vector3(0.1f, 0.04f, 0.04f), Palette.ServiceOrange);
            p.Box(new Vector3(0.3f, 0.02f, 0), new Vector3(0.14f, 0.02f, 0.16f), Palette.Steel);
            foreach (var side in new[] { -1f, 1f })
            {
                p.Box(new Vector3(0.02f, 0.08f, side * 0.32f), new Vector3(0.2f, 0.02f, 0.56f), new Vector3(-side * 18f, 0, 0), Palette.Marking);
                p.Box(new Vector3(0.06f, 0.2f, side * 0.82f), new Vector3(0.14f, 0.02f, 0.5f), new Vector3(side * 12f, 0, 0), Palette.Steel);
            }
        });
        gull.Transform.LocalScale = new Vector3(1.6f);
    }
}
