/*
 * Builds a baggage tractor in the given scene and returns its root object. Create hangs the body,
 * the wheels and three empty marker children on that root. Build only fills mesh builders;
 * ModelKit stores the result under the key "tractor", so later tractors share it and Build must
 * not depend on anything that differs between instances. Positions are in the root's frame, with
 * +Z forward, +Y up and the ground at y = 0.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Baggage tractor, 2.9 m long, open seat under a canopy roof.
/// Parts: Body, Wheel_FL/FR/RL/RR, HitchRear (tow pin for the first cart), Beacon, DriverSeat.
/// </summary>
public static class LuggageTractorModel
{
    public const float Length = 2.9f;

    public static GameObject Create(Scene scene, string name = "LuggageTractor")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "tractor", Build);
        // The track of 1.2 puts the wheels at x = ±0.6, and the axle height equals the radius,
        // 0.33, so the tyres just touch the ground.
        ModelKit.FourWheels(root, 1.2f, 0.95f, -0.9f, 0.33f, 0.26f, Palette.Rim);
        // This lies inside the steel block that Build draws from z = -1.645 to -1.395; move both
        // together.
        ModelKit.Child(root, PartNames.HitchRear, new Vector3(0, 0.42f, -1.62f));
        // An empty marker at the centre of the beacon lamp drawn in Build, which repeats these
        // coordinates.
        ModelKit.Child(root, PartNames.Beacon, new Vector3(0, 2.12f, -0.2f));
        ModelKit.Child(root, PartNames.DriverSeat, new Vector3(0, 1.0f, -0.45f));
        return root;
    }

    private static void Build(ModelMeshes m)
    {
        var p = m.Paint;
        p.Box(new Vector3(0, 0.38f, 0), new Vector3(0.9f, 0.2f, 2.6f), Palette.Trim);
        // Bonnet at the front, floor and rear deck.
        p.Bevel(new Vector3(0, 0.78f, 0.85f), new Vector3(1.35f, 0.62f, 1.15f), 0.12f, Palette.ServiceBlue);
        p.Bevel(new Vector3(0, 0.55f, -0.35f), new Vector3(1.35f, 0.25f, 1.4f), 0.06f, Palette.ServiceBlue);
        p.Bevel(new Vector3(0, 0.75f, -1.2f), new Vector3(1.35f, 0.6f, 0.55f), 0.08f, Palette.ServiceBlue);
        p.Box(new Vector3(0, 1.0f, 1.43f), new Vector3(0.9f, 0.3f, 0.04f), Palette.Trim);
        p.Bevel(new Vector3(0, 0.45f, 1.47f), new Vector3(1.3f, 0.18f, 0.1f), 0.04f, Palette.Hazard);
        p.Box(new Vector3(0, 0.42f, -1.52f), new Vector3(0.25f, 0.1f, 0.25f), Palette.Steel);
        // Mudguards repeat the wheel positions from Create. Their underside is at 0.69, just clear
        // of the wheel tops at 0.66.
        foreach (var x in new[] { -0.6f, 0.6f })
        foreach (var z in new[] { 0.95f, -0.9f })
            p.Bevel(new Vector3(x, 0.72f, z), new Vector3(0.3f, 0.06f, 0.75f), 0.02f, Palette.Trim);

        // Seat, steering wheel, canopy on four posts.
        p.Bevel(new Vector3(0, 0.85f, -0.5f), new Vector3(0.7f, 0.18f, 0.55f), 0.05f, Palette.Trim);
        p.Bevel(new Vector3(0, 1.2f, -0.8f), new Vector3(0.7f, 0.6f, 0.14f), 0.05f, Palette.Trim);
        p.Rod(new Vector3(0, 0.9f, 0.2f), new Vector3(0, 1.2f, 0.0f), 0.03f, Palette.Trim);
        p.Add(Primitives.Torus(0.17f, 0.025f, 14, 5), new Vector3(0, 1.22f, -0.02f), new Vector3(-60, 0, 0), Palette.Trim);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            // Posts end at y = 2.0, slightly inside the canopy, whose underside is at 1.99, so no
            // gap shows.
            p.Beam(new Vector3(x, 0.9f, 0.3f), new Vector3(x, 2.0f, 0.15f), 0.06f, Palette.Trim);
            p.Beam(new Vector3(x, 1.0f, -1.35f), new Vector3(x, 2.0f, -1.3f), 0.06f, Palette.Trim);
        }
        p.Bevel(new Vector3(0, 2.03f, -0.55f), new Vector3(1.45f, 0.08f, 1.9f), 0.03f, Palette.ServiceWhite);
        m.Glass.Box(new Vector3(0, 1.55f, 0.25f), new Vector3(1.15f, 0.8f, 0.03f), new Vector3(-10, 0, 0), Palette.Glass);
        m.Lamps.CylY(new Vector3(0, 2.12f, -0.2f), 0.09f, 0.1f, Palette.Beacon, 8);
        foreach (var x in new[] { -0.48f, 0.48f })
        {
            // The bonnet ends at z = 1.425 and the lamp reaches 1.45, so it stands out instead of
            // sharing a face with the paint.
            m.Lamps.Box(new Vector3(x, 0.88f, 1.43f), new Vector3(0.22f, 0.14f, 0.04f), Palette.Headlight);
            m.Lamps.Box(new Vector3(x, 0.85f, -1.48f), new Vector3(0.16f, 0.1f, 0.04f), Palette.Taillight);
        }
    }
}
