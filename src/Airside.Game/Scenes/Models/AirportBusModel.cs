/*
 * Builds the apron bus as a root with a body mesh, four wheels and two empty marker objects for
 * the passenger door and driver seat. Create sets up the hierarchy and hands Build to
 * ModelKit.Body to fill the paint, glass and lamp meshes. The front is +Z and the ground is at
 * height 0. Flat details are layered outward by a centimetre or so, so that each shows over the
 * one beneath.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Low-floor apron bus, 12 m long, with glazed sides and three doors on the right (+X).
/// Parts: Body, Wheel_FL/FR/RL/RR, PassengerDoor (outside the middle door, at ground level), DriverSeat.
/// </summary>
public static class AirportBusModel
{
    public const float Length = 12f;
    public const float Width = 2.8f;

    public static GameObject Create(Scene scene, string name = "AirportBus")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "bus", Build);
        // The axle positions 4.3 and -4.1 are repeated by the wheel wells in Build; change both
        // together.
        ModelKit.FourWheels(root, 2.35f, 4.3f, -4.1f, 0.48f, 0.38f, Palette.Rim);
        // Stands 0.6 m out from the side at 1.4, level with the middle door at z 0.2 in Build's
        // door list.
        ModelKit.Child(root, PartNames.PassengerDoor, new Vector3(2.0f, 0, 0.2f));
        ModelKit.Child(root, PartNames.DriverSeat, new Vector3(-0.8f, 1.4f, 5.2f));
        return root;
    }

    private static void Build(ModelMeshes m)
    {
        var p = m.Paint;
        const float half = Length * 0.5f;
        p.Bevel(new Vector3(0, 0.85f, 0), new Vector3(Width, 0.9f, Length), 0.15f, Palette.ServiceBlue);
        p.Bevel(new Vector3(0, 2.2f, 0), new Vector3(Width, 1.8f, Length), 0.3f, Palette.ServiceWhite);
        // The lower body ends and the upper begins at 1.3; this band spans 1.27 to 1.39 and covers
        // the joint.
        p.Box(new Vector3(0, 1.33f, 0), new Vector3(Width + 0.02f, 0.12f, Length - 0.3f), Palette.AirlineTeal);
        p.Bevel(new Vector3(0, 3.12f, 0.5f), new Vector3(1.6f, 0.2f, 4f), 0.08f, Palette.Metal);
        // Wheel wells.
        foreach (var z in new[] { 4.3f, -4.1f })
        foreach (var x in new[] { -1.41f, 1.41f })
            p.Box(new Vector3(x, 0.62f, z), new Vector3(0.04f, 0.7f, 1.25f), Palette.Trim);
        // Band of side windows, broken by the doors on the right.
        var doors = new[] { 4.2f, 0.2f, -3.9f };
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * (Width * 0.5f + 0.01f);
            m.Glass.Box(new Vector3(x, 2.2f, 0), new Vector3(0.03f, 1.1f, Length - 1.2f), Palette.Glass);
            // Pillars fall at -4.8, -3.3 and so on up to 4.2, seven a side. Scaling x by 1.003
            // moves them outward on either side, so they stand about 9 mm proud of the glass.
            for (var z = -half + 1.2f; z < half - 0.8f; z += 1.5f)
                p.Box(new Vector3(x * 1.003f, 2.2f, z), new Vector3(0.04f, 1.12f, 0.12f), Palette.ServiceWhite);
            if (side < 0) continue;
            foreach (var dz in doors)
            {
                // Door glass reaches 1.445 from the centre line, past the pillars' 1.434, so it
                // hides any pillar that falls within a doorway.
                m.Glass.Box(new Vector3(x + 0.02f, 1.55f, dz), new Vector3(0.03f, 2.3f, 1.3f), Palette.Glass);
                p.Box(new Vector3(x + 0.03f, 1.55f, dz), new Vector3(0.03f, 2.3f, 0.06f), Palette.Trim);
                p.Box(new Vector3(x + 0.03f, 2.72f, dz), new Vector3(0.03f, 0.06f, 1.36f), Palette.Trim);
            }
        }
        // Big windscreen and rear window, bumpers and lamps.
        m.Glass.Box(new Vector3(0, 1.95f, half + 0.01f), new Vector3(2.5f, 1.6f, 0.04f), Palette.Glass);
        m.Glass.Box(new Vector3(0, 2.3f, -half - 0.01f), new Vector3(2.2f, 0.9f, 0.04f), Palette.Glass);
        p.Box(new Vector3(0, 2.95f, half + 0.02f), new Vector3(1.6f, 0.25f, 0.04f), Palette.Hazard);
        // Sits 1 cm in front of the panel behind it and is smaller, leaving that panel visible as
        // a border.
        m.Lamps.Box(new Vector3(0, 2.95f, half + 0.04f), new Vector3(1.2f, 0.14f, 0.02f), Palette.Beacon);
        // Centred on the end face, so each bumper sticks out 0.1 m and the bus measures 12.2 m
        // overall, more than Length.
        p.Bevel(new Vector3(0, 0.5f, half), new Vector3(Width, 0.35f, 0.2f), 0.06f, Palette.Trim);
        p.Bevel(new Vector3(0, 0.5f, -half), new Vector3(Width, 0.35f, 0.2f), 0.06f, Palette.Trim);
        foreach (var x in new[] { -1.05f, 1.05f })
        {
            m.Lamps.Box(new Vector3(x, 0.9f, half + 0.02f), new Vector3(0.4f, 0.2f, 0.04f), Palette.Headlight);
            m.Lamps.Box(new Vector3(x, 1.0f, -half - 0.02f), new Vector3(0.3f, 0.35f, 0.04f), Palette.Taillight);
            // Scaling 1.05 by 1.35 puts these blocks at about 1.42, partly sunk into the body
            // sides.
            p.Box(new Vector3(x * 1.35f, 2.4f, half - 0.1f), new Vector3(0.08f, 0.4f, 0.2f), Palette.Trim);
        }
    }
}
