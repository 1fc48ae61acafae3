/*
 * Assembles the tug: Create makes the root, has Build fill the fixed body, then adds the wheels, a
 * hook with its own mesh, and two empty children that only mark positions. Build stacks chassis,
 * slab, deck and cab upward from the ground, sending paint, glass and lamps to separate meshes.
 * Wheel positions, beacon height and slab size are written as literals in more than one place, so
 * they have to be changed together.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Push-back tug, 5.6 m long and only 1.6 m high, with a low glazed cab and hazard stripes.
/// Parts: Body, Wheel_FL/FR/RL/RR, TowHook (front, at hook height; gameplay tags it "attach"), Beacon, DriverSeat.
/// </summary>
public static class PushbackTruckModel
{
    /// <summary>
    /// Length and Width repeat the slab's size for callers. Build uses its own literals, so edit
    /// the slab there as well.
    /// </summary>
    public const float Length = 5.6f;
    public const float Width = 2.7f;

    public static GameObject Create(Scene scene, string name = "PushbackTruck")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "pushback", Build);
        ModelKit.FourWheels(root, 2.25f, 1.75f, -1.75f, 0.55f, 0.5f, Palette.Trim);
        var hook = ModelKit.Child(root, PartNames.TowHook, new Vector3(0, 0.62f, 3.1f));
        ModelKit.Dress(hook, "pushback.hook", m =>
        {
            m.Paint.CylZ(new Vector3(0, 0, -0.15f), 0.08f, 0.3f, Palette.Steel, 8);
            m.Paint.Box(new Vector3(0, 0, 0.02f), new Vector3(0.3f, 0.14f, 0.12f), Palette.ServiceRed);
            m.Paint.CylY(new Vector3(0, 0.03f, 0.04f), 0.04f, 0.3f, Palette.Chrome, 8);
        });
        // An empty marker without a mesh. The visible lamp is drawn by Build at nearly the same
        // point, so move both together.
        ModelKit.Child(root, PartNames.Beacon, new Vector3(0.45f, 2.05f, -0.9f));
        ModelKit.Child(root, PartNames.DriverSeat, new Vector3(0.45f, 1.2f, -0.8f));
        return root;
    }

    private static void Build(ModelMeshes m)
    {
        var p = m.Paint;
        p.Box(new Vector3(0, 0.45f, 0), new Vector3(2.2f, 0.3f, 5.2f), Palette.Trim);
        p.Bevel(new Vector3(0, 0.85f, 0), new Vector3(2.7f, 0.75f, 5.6f), 0.18f, Palette.ServiceYellow);
        // Wheel arches read as dark cut-outs on the slab body.
        foreach (var z in new[] { 1.75f, -1.75f })
        foreach (var x in new[] { -1.33f, 1.33f })
            p.Box(new Vector3(x, 0.75f, z), new Vector3(0.08f, 0.55f, 1.3f), Palette.Trim);
        // Hazard chevrons across both ends.
        for (var i = 0; i < 7; i++)
        {
            // Seven blocks 0.4 wide, centred from -1.2 to 1.2, cover -1.4 to 1.4 and so span the
            // 2.7 wide slab. Even indices take the hazard colour, which puts it at both outer
            // edges.
            var x = -1.2f + i * 0.4f;
            var c = i % 2 == 0 ? Palette.Hazard : Palette.ServiceYellow;
            p.Box(new Vector3(x, 0.8f, 2.81f), new Vector3(0.4f, 0.4f, 0.04f), c);
            p.Box(new Vector3(x, 0.8f, -2.81f), new Vector3(0.4f, 0.4f, 0.04f), c);
        }
        p.Box(new Vector3(0, 1.24f, 0.6f), new Vector3(2.3f, 0.04f, 3.6f), Palette.Steel);
        p.Bevel(new Vector3(0, 0.62f, 2.9f), new Vector3(1.2f, 0.3f, 0.3f), 0.05f, Palette.Hazard);

        // Low cab on the right, glazed all round, dark roof.
        var cab = new Vector3(0.45f, 1.62f, -0.9f);
        // The cab parts are offsets from one centre. This base spans y 1.225 to 1.375, so it rests
        // exactly on the slab's top; the glass and roof overlap slightly above it.
        p.Box(cab + new Vector3(0, -0.32f, 0), new Vector3(1.45f, 0.15f, 1.5f), Palette.ServiceYellow);
        m.Glass.Bevel(cab + new Vector3(0, 0.05f, 0), new Vector3(1.35f, 0.6f, 1.4f), 0.06f, Palette.Glass);
        foreach (var x in new[] { -0.68f, 0.68f })
        foreach (var z in new[] { -0.7f, 0.7f })
            p.Box(cab + new Vector3(x, 0.05f, z), new Vector3(0.07f, 0.62f, 0.07f), Palette.Trim);
        p.Bevel(cab + new Vector3(0, 0.38f, 0), new Vector3(1.5f, 0.1f, 1.55f), 0.03f, Palette.Trim);
        m.Lamps.CylY(new Vector3(0.45f, 2.07f, -0.9f), 0.12f, 0.14f, Palette.Beacon, 8);

        foreach (var x in new[] { -1.05f, 1.05f })
        {
            m.Lamps.Box(new Vector3(x, 1.02f, 2.82f), new Vector3(0.34f, 0.16f, 0.04f), Palette.Headlight);
            m.Lamps.Box(new Vector3(x, 1.02f, -2.82f), new Vector3(0.3f, 0.14f, 0.04f), Palette.Taillight);
        }
    }
}
