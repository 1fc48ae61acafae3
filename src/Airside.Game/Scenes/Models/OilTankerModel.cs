/*
 * Builds the refueller as a root with a fixed body, four wheels, a separate hose reel and empty
 * markers for the beacon and seat. Create sets up the hierarchy, while Build and BuildReel only
 * supply geometry, which ModelKit caches under one key each. The reel is its own object because it
 * has to turn while the body stays still. Body coordinates are relative to the root, with the cab
 * towards +Z, but reel coordinates are relative to the reel's axle.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Airport refueller, 8.4 m long: white cab, silver tank with a red band, hose reel at the back.
/// Parts: Body, Wheel_FL/FR/RL/RR, HoseReel (spins about X) with HoseNozzle, Beacon, DriverSeat.
/// </summary>
public static class OilTankerModel
{
    public const float Length = 8.4f;
    public const float Width = 2.5f;
    public const float Height = 3.2f;

    public static GameObject Create(Scene scene, string name = "OilTanker")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "oiltanker", Build);
        // The wheels stand at x = ±1.025, with their tops at y = 1.04. The mudguards in Build
        // repeat both z values and have their undersides at 1.08.
        ModelKit.FourWheels(root, 2.05f, 2.9f, -2.6f, 0.52f, 0.42f, Palette.Rim);
        var reel = ModelKit.Child(root, PartNames.HoseReel, new Vector3(0, 1.25f, -4.05f));
        // The key must differ from the body's, or the cache would return the body's layers here.
        // Only paint is filled, so the reel gets no glass or lamp child.
        ModelKit.Dress(reel, "oiltanker.reel", m => BuildReel(m.Paint));
        // A child of the reel, so it swings round as the reel turns. The position is in the reel's
        // frame, near the outer end of the chrome nozzle drawn in BuildReel.
        ModelKit.Child(reel, PartNames.HoseNozzle, new Vector3(0.95f, -0.15f, -0.25f));
        ModelKit.Child(root, PartNames.Beacon, new Vector3(0, 3.12f, 3.3f));
        ModelKit.Child(root, PartNames.DriverSeat, new Vector3(-0.5f, 1.8f, 3.2f));
        return root;
    }

    private static void Build(ModelMeshes m)
    {
        var p = m.Paint;
        // Chassis, bumpers and mudguards.
        p.Box(new Vector3(0, 0.7f, 0), new Vector3(1.6f, 0.3f, 8.0f), Palette.Trim);
        p.Bevel(new Vector3(0, 0.62f, 4.12f), new Vector3(2.45f, 0.32f, 0.25f), 0.06f, Palette.Hazard);
        p.Bevel(new Vector3(0, 0.62f, -4.1f), new Vector3(2.3f, 0.25f, 0.2f), 0.05f, Palette.Hazard);
        foreach (var z in new[] { 2.9f, -2.6f })
        foreach (var x in new[] { -1.04f, 1.04f })
            p.Bevel(new Vector3(x, 1.12f, z), new Vector3(0.5f, 0.08f, 1.25f), 0.03f, Palette.Trim);

        // Cab: white with a red band, windscreen and side windows.
        p.Bevel(new Vector3(0, 1.95f, 3.25f), new Vector3(2.4f, 2.1f, 1.75f), 0.16f, Palette.ServiceWhite);
        // The band is 0.02 wider than the cab, so it shows 0.01 on each side. It is shallower than
        // the cab, so it does not come through the front.
        p.Box(new Vector3(0, 1.3f, 3.25f), new Vector3(2.42f, 0.22f, 1.6f), Palette.ServiceRed);
        p.Box(new Vector3(0, 1.05f, 4.13f), new Vector3(1.6f, 0.45f, 0.05f), Palette.Trim);
        // The pane reaches z = 4.145 against the cab front at 4.125; flush faces would flicker
        // against each other.
        m.Glass.Box(new Vector3(0, 2.45f, 4.12f), new Vector3(2.1f, 0.85f, 0.05f), Palette.Glass);
        foreach (var x in new[] { -1.2f, 1.2f })
        {
            m.Glass.Box(new Vector3(x, 2.4f, 3.3f), new Vector3(0.05f, 0.75f, 1.1f), Palette.Glass);
            // The factor of 1.08 moves the mirrors out to x = ±1.296, beyond the side windows,
            // whose outer faces are at ±1.225.
            p.Box(new Vector3(x * 1.08f, 2.3f, 4.05f), new Vector3(0.1f, 0.3f, 0.16f), Palette.Trim);
        }
        m.Lamps.Box(new Vector3(-0.85f, 1.05f, 4.13f), new Vector3(0.36f, 0.2f, 0.04f), Palette.Headlight);
        m.Lamps.Box(new Vector3(0.85f, 1.05f, 4.13f), new Vector3(0.36f, 0.2f, 0.04f), Palette.Headlight);
        m.Lamps.CylY(new Vector3(0, 3.08f, 3.3f), 0.14f, 0.16f, Palette.Beacon, 8);
        foreach (var x in new[] { -0.95f, 0.95f })
            m.Lamps.Box(new Vector3(x, 0.85f, -4.22f), new Vector3(0.3f, 0.16f, 0.04f), Palette.Taillight);

        // Tank: a rounded ellipse with domed ends, a red band and a walkway on top.
        p.Add(Primitives.Loft(new[]
        {
            new LoftSection(-3.75f, 0.8f, 0.6f, 1.95f), new LoftSection(-3.6f, 1.12f, 0.88f, 1.95f),
            new LoftSection(1.85f, 1.12f, 0.88f, 1.95f), new LoftSection(2.0f, 0.8f, 0.6f, 1.95f),
        }, 20), Vector3.Zero, Palette.Tank);
        // Both radii are 0.02 larger than the tank's, so the band wraps round it, and the same 20
        // segments keep the facets aligned. Its top is at 1.95 + 0.9 = 2.85, only just under the
        // walkway's underside at 2.855.
        p.Add(Primitives.Loft(new[] { new LoftSection(-1.2f, 1.14f, 0.9f, 1.95f), new LoftSection(-0.6f, 1.14f, 0.9f, 1.95f) }, 20), Vector3.Zero, Palette.ServiceRed);
        p.Box(new Vector3(0, 1.0f, -0.85f), new Vector3(1.9f, 0.35f, 5.4f), Palette.Steel);
        p.Box(new Vector3(0, 2.88f, -0.85f), new Vector3(0.7f, 0.05f, 4.8f), Palette.Steel);
        // Hatches are spaced 1.55 apart about the walkway's centre at z = -0.85.
        foreach (var z in new[] { -2.4f, -0.85f, 0.7f })
            p.CylY(new Vector3(0, 2.88f, z), 0.28f, 0.12f, Palette.Metal, 10);
        foreach (var x in new[] { -0.42f, 0.42f })
        {
            p.Beam(new Vector3(x, 3.3f, -3.2f), new Vector3(x, 3.3f, 1.5f), 0.05f, Palette.ServiceYellow);
            // The first and last posts share their z with the rail's ends, so a change in rail
            // length must be made here too.
            foreach (var z in new[] { -3.2f, -1.6f, 0f, 1.5f })
                p.Beam(new Vector3(x, 2.88f, z), new Vector3(x, 3.3f, z), 0.05f, Palette.ServiceYellow);
        }
        // Rear cabinet that holds the reel.
        p.Bevel(new Vector3(0, 1.25f, -3.95f), new Vector3(2.3f, 0.9f, 0.35f), 0.05f, Palette.ServiceWhite);
        p.Beam(new Vector3(-0.6f, 2.4f, -3.78f), new Vector3(-0.6f, 3.3f, -3.78f), 0.05f, Palette.Steel);
        // Gives four rungs, at 2.5, 2.75, 3.0 and 3.25. The step is exact in binary, so rounding
        // cannot add or drop one.
        for (var y = 2.5f; y < 3.3f; y += 0.25f)
            p.Beam(new Vector3(-0.6f, y, -3.8f), new Vector3(-0.2f, y, -3.8f), 0.04f, Palette.Steel);
        p.Beam(new Vector3(-0.2f, 2.4f, -3.78f), new Vector3(-0.2f, 3.3f, -3.78f), 0.05f, Palette.Steel);
    }

    private static void BuildReel(MeshBuilder p)
    {
        // Drawn about the origin along X, so that turning the reel object about its local X spins
        // it in place without wobble.
        p.CylX(Vector3.Zero, 0.42f, 1.5f, Palette.ServiceRed, 14);
        p.CylX(Vector3.Zero, 0.36f, 1.3f, Palette.Tyre, 14);
        // The quarter turn about Z lays the upright cylinder along X. At ±0.72 and 0.06 thick,
        // each flange ends at 0.75, level with the drum's end.
        p.Add(Primitives.Cylinder(0.5f, 0.06f, 14), new Vector3(0.72f, 0, 0), new Vector3(0, 0, 90), Palette.Metal);
        p.Add(Primitives.Cylinder(0.5f, 0.06f, 14), new Vector3(-0.72f, 0, 0), new Vector3(0, 0, 90), Palette.Metal);
        p.CylZ(new Vector3(0.95f, -0.15f, -0.12f), 0.07f, 0.3f, Palette.Chrome, 8);
    }
}
