/*
 * Adds the airliner's fixed geometry to the paint, glass and lamp meshes it is given;
 * AirlinerModel.Create passes Build to ModelKit.Body, and adds doors and gear as separate child
 * objects. The nose points along +Z, the left side is -X, and heights are offsets from the
 * fuselage centre line. Build works from the fuselage out to the wings and tail, mirroring side
 * parts with a sign of -1 or 1, and calls Engine once per side. Several parts are placed by
 * literal numbers that must agree with the wing plan in AirlinerModel.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>The airliner's fixed parts: fuselage, wings, engines, tail, livery and lights.</summary>
internal static class AirlinerBody
{
    private const float R = AirlinerModel.FuselageRadius;
    private const float Cy = AirlinerModel.CentreHeight;

    public static void Build(ModelMeshes m)
    {
        var p = m.Paint;
        // Sections run from nose to tail as position, half width, half height and centre height.
        // The centre rises behind -9.5 while the radius shrinks, so the top stays nearly level and
        // the belly sweeps up.
        p.Add(Primitives.Loft(new[]
        {
            new LoftSection(18.9f, 0.12f, 0.12f, Cy - 0.3f), new LoftSection(18.5f, 0.85f, 0.8f, Cy - 0.2f),
            new LoftSection(17.4f, 1.55f, 1.5f, Cy - 0.05f), new LoftSection(15.6f, R, R, Cy),
            new LoftSection(-9.5f, R, R, Cy), new LoftSection(-14f, 1.45f, 1.5f, Cy + 0.45f),
            new LoftSection(-17.8f, 0.5f, 0.55f, Cy + 1.25f), new LoftSection(-18.9f, 0.18f, 0.2f, Cy + 1.4f),
        }, 24), Vector3.Zero, Palette.Fuselage);
        // Belly and cheat line; a dark nose cone ring and cockpit glazing.
        p.Add(Primitives.Loft(new[]
        {
            new LoftSection(17.4f, 1.5f, 0.75f, Cy - 0.9f), new LoftSection(15.6f, R + 0.01f, 1.1f, Cy - 0.95f),
            new LoftSection(-9.5f, R + 0.01f, 1.1f, Cy - 0.95f), new LoftSection(-13.5f, 1.5f, 0.7f, Cy - 0.3f),
        }, 24), Vector3.Zero, Palette.AirlineBlue);
        // Half width is R + 0.02 against R for the hull, so the stripe stands 2 cm proud instead
        // of sharing its surface.
        p.Add(Primitives.Loft(new[] { new LoftSection(15.4f, R + 0.02f, 0.14f, Cy - 0.1f), new LoftSection(-9.4f, R + 0.02f, 0.14f, Cy - 0.1f) }, 24), Vector3.Zero, Palette.AirlineTeal);
        foreach (var s in new[] { -1f, 1f })
        {
            // Cockpit panes: thick dark blocks set into the nose so only their outer faces show.
            m.Glass.Box(new Vector3(s * 0.45f, Cy + 1.02f, 17.55f), new Vector3(0.6f, 0.36f, 0.6f), new Vector3(-40, s * 25, 0), Palette.Glass);
            m.Glass.Box(new Vector3(s * 1.12f, Cy + 0.8f, 17.05f), new Vector3(0.6f, 0.34f, 0.55f), new Vector3(-20, s * 55, 0), Palette.Glass);
            // Steps run from -10.5 to 12.3, which keeps the panes clear of the doors near 13.6 and
            // -13.4.
            for (var z = -10.5f; z <= 12.9f; z += 0.95f)
            {
                // Leaves one gap in the row: of the stepped positions only 1.85 lies within 0.5 of
                // 1.5, so each side gets 24 panes.
                if (MathF.Abs(z - 1.5f) < 0.5f) continue;
                m.Glass.Bevel(new Vector3(s * (R - 0.02f), Cy + 0.45f, z), new Vector3(0.08f, 0.36f, 0.26f), 0.06f, Palette.Glass);
            }
        }
        // Low swept wings with a small dihedral, flap track fairings and tip lights.
        var wing = AirlinerModel.Wing;
        AircraftKit.Pair(p, wing.RootFront, wing.RootChord, wing.Thickness, wing.TipFront, wing.TipChord, 0.18f, Palette.Fuselage);
        // The wing halves start 1.6 from the centre line; this block reaches 1.8 each side and
        // hides both roots and the space between them.
        p.Bevel(new Vector3(0, Cy - 1.4f, 0.6f), new Vector3(3.6f, 1.0f, 7.5f), 0.4f, Palette.Fuselage);
        foreach (var s in new[] { -1f, 1f })
        {
            // The winglet starts at 16.95, just inside the wing tip at 17, so the two overlap.
            // Move it, the fairings, the engines and the tip lights by hand if the wing plan
            // changes.
            AircraftKit.Panel(p, new Vector3(s * 16.95f, Cy - 0.3f, -4.4f), 1.3f, 0.14f, new Vector3(s * 17.1f, Cy + 1.4f, -5.8f), 0.7f, 0.1f, Vector3.UnitX, Palette.AirlineBlue);
            for (var i = 1; i <= 3; i++)
            {
                // Gives 0.25, 0.5 and 0.75, so no fairing lands on the root or the tip. The middle
                // one is centred at x 9.15, z -4.15, and its 1.1 half length carries it past the
                // trailing edge there, at about -4.4.
                var t = i / 4f;
                var at = VectorCalls.Lerp(new Vector3(s * 1.8f, Cy - 1.45f, -2.3f), new Vector3(s * 16.5f, Cy - 0.45f, -6.0f), t);
                p.Ellipsoid(at, new Vector3(0.16f, 0.2f, 1.1f), Palette.Metal, 8, 5);
            }
            Engine(m, new Vector3(s * 5.9f, Cy - 2.15f, 3.6f));
            // Red on the left and green on the right, as navigation lights require.
            m.Lamps.Box(new Vector3(s * 17.05f, Cy - 0.35f, -4.0f), new Vector3(0.08f, 0.12f, 0.2f), s < 0 ? Palette.Taillight : Color.Hex(0x38E05A));
        }
        // Tailplane and fin with the airline's colours.
        AircraftKit.Pair(p, new Vector3(0.5f, Cy + 0.9f, -13.8f), 3.8f, 0.3f, new Vector3(6.2f, Cy + 1.3f, -17.6f), 1.3f, 0.12f, Palette.Fuselage);
        AircraftKit.Panel(p, new Vector3(0, Cy + 1.2f, -11.8f), 6.2f, 0.4f, new Vector3(0, Cy + 7.4f, -17.0f), 2.0f, 0.16f, Vector3.UnitX, Palette.AirlineBlue);
        // The fin is about 0.27 thick at this height, so 0.31 lifts the stripe's leading edge
        // clear of it.
        AircraftKit.Panel(p, new Vector3(0, Cy + 4.6f, -14.7f), 0.9f, 0.31f, new Vector3(0, Cy + 5.4f, -15.4f), 0.8f, 0.27f, Vector3.UnitX, Palette.AirlineTeal);
        m.Lamps.Box(new Vector3(0, Cy + 7.45f, -17.9f), new Vector3(0.1f, 0.1f, 0.2f), Palette.Taillight);
        m.Lamps.Box(new Vector3(0, Cy - R - 0.02f, 2f), new Vector3(0.2f, 0.08f, 0.3f), Palette.Taillight);
        m.Lamps.Box(new Vector3(0, Cy + R + 0.02f, -4f), new Vector3(0.2f, 0.08f, 0.3f), Palette.Taillight);
        // Gear bays.
        p.Box(new Vector3(0, Cy - R + 0.05f, 14.6f), new Vector3(0.8f, 0.1f, 1.6f), Palette.Trim);
    }

    /// <summary>
    /// Builds one nacelle around its own centre, with the intake at +Z. The widest radius is 1.0
    /// and the centre is 1.55 m up, which leaves 0.55 m above the ground.
    /// </summary>
    private static void Engine(ModelMeshes m, Vector3 centre)
    {
        var p = m.Paint;
        p.Add(Primitives.Loft(new[]
        {
            LoftSection.Round(2.2f, 0.86f), LoftSection.Round(1.9f, 0.98f), LoftSection.Round(-0.6f, 0.92f),
            LoftSection.Round(-1.6f, 0.6f), LoftSection.Round(-2.0f, 0.35f),
        }, 18), centre, Palette.Fuselage);
        p.Add(Primitives.Loft(new[] { LoftSection.Round(2.0f, 0.99f), LoftSection.Round(1.2f, 1.0f) }, 18), centre, Palette.AirlineTeal);
        // The disc is turned to face forward, and its front lies at 2.205, just ahead of the lip
        // at 2.2, so the intake reads as dark.
        p.Add(Primitives.Cylinder(0.8f, 0.05f, 18), centre + new Vector3(0, 0, 2.18f), new Vector3(90, 0, 0), Palette.Trim);
        p.Add(Primitives.Cone(0.28f, 0.5f, 12), centre + new Vector3(0, 0, 2.3f), new Vector3(90, 0, 0), Palette.Metal);
        p.Add(Primitives.Cone(0.3f, 0.6f, 10), centre + new Vector3(0, 0, -2.2f), new Vector3(-90, 0, 0), Palette.Steel);
        // The pylon begins inside the nacelle, 0.8 above its centre, and ends above the wing's
        // mid-plane, so neither end shows a gap.
        AircraftKit.Panel(p, centre + new Vector3(0, 0.8f, 1.2f), 3.0f, 0.3f, centre + new Vector3(0, 1.55f, 0.6f), 3.3f, 0.3f, Vector3.UnitX, Palette.Fuselage);
    }
}
