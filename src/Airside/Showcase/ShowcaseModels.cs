/*
 * Builds the airport's props out of overlapping primitives: aircraft, vehicle, buildings, trees
 * and runway. Each public method starts its own MeshBuilder, adds parts by centre, turn in degrees
 * and colour, and ends in one named mesh, so calls share nothing but the colour constants. Lengths
 * are in metres with +Y up, and y = 0 is the level the model stands on. Thin details are pushed
 * slightly out of the surface behind them, because two faces in one plane would flicker.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Showcase;

/// <summary>A few low-poly models for the showcase, each one mesh with its colours in the vertices.</summary>
public static class ShowcaseModels
{
    private static readonly Color White = Color.Hex(0xF4F6F8);
    private static readonly Color Glass = Color.Hex(0x2B4A66);
    private static readonly Color Grey = Color.Hex(0x9AA4AE);
    private static readonly Color Dark = Color.Hex(0x30363D);

    /// <summary>An airliner facing +Z, about 30 m long, wheels on y = 0.</summary>
    public static Mesh Airliner(Color tail)
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Capsule(1.9f, 30f, 16, 6), new Vector3(0, 3.4f, 0), new Vector3(90, 0, 0), White);
        // The hull is 1.9 in radius, so at the strip's top edge, 0.75 above the axis, it is about
        // 1.75 wide to each side. The strip's outer face at 1.82 just clears that; moved inwards
        // it would sink into the hull.
        b.Add(Primitives.Box(0.2f, 0.5f, 22f), new Vector3(-1.72f, 3.9f, 0.5f), Glass);
        b.Add(Primitives.Box(0.2f, 0.5f, 22f), new Vector3(1.72f, 3.9f, 0.5f), Glass);
        // The sign goes into both the x offset and the yaw, so the two halves stay mirror images.
        foreach (var side in new[] { -1f, 1f })
        {
            // Swept back: the tips sit aft of the roots.
            b.Add(Primitives.BeveledBox(new Vector3(13f, 0.45f, 4.2f), 0.15f), new Vector3(side * 7.4f, 2.7f, -1.6f), new Vector3(0, side * 25f, 0), White);
            b.Add(Primitives.BeveledBox(new Vector3(5.2f, 0.32f, 1.8f), 0.1f), new Vector3(side * 2.9f, 4.7f, -13.6f), new Vector3(0, side * 25f, 0), White);
            b.Add(Primitives.Cylinder(1.05f, 4.2f, 16), new Vector3(side * 6.2f, 1.7f, 0.9f), new Vector3(90, 0, 0), Grey);
            // The engine's front end is at 0.9 + 2.1 = 3.0, and this disc reaches 3.07, so it
            // shows as a dark intake.
            b.Add(Primitives.Cylinder(0.8f, 0.1f, 16), new Vector3(side * 6.2f, 1.7f, 3.02f), new Vector3(90, 0, 0), Dark);
        }
        b.Add(Primitives.BeveledBox(new Vector3(0.5f, 6.2f, 4.6f), 0.12f), new Vector3(0, 7.2f, -12.9f), new Vector3(-22, 0, 0), tail);
        b.Add(Primitives.Box(2.4f, 0.55f, 0.9f), new Vector3(0, 4.35f, 13.3f), new Vector3(-35, 0, 0), Glass);
        // One nose leg and two main legs. A wheel's centre height equals its radius, 0.55, which
        // puts its tread on y = 0; change both together.
        foreach (var (x, z) in new[] { (0f, 10.5f), (-2.6f, -0.8f), (2.6f, -0.8f) })
        {
            b.Add(Primitives.Cylinder(0.14f, 1.8f, 6), new Vector3(x, 1.3f, z), Grey);
            b.Add(Primitives.Cylinder(0.55f, 0.5f, 12), new Vector3(x, 0.55f, z), new Vector3(0, 0, 90), Dark);
        }
        return b.ToMesh("Airliner");
    }

    /// <summary>
    /// Faces +Z, with the cab in front. The tank ends at z = 1.7 and the cab begins at 1.9, which
    /// leaves a visible gap above the chassis.
    /// </summary>
    public static Mesh Tanker(Color body)
    {
        var b = new MeshBuilder();
        b.Add(Primitives.BeveledBox(new Vector3(2.5f, 2.3f, 2.4f), 0.25f), new Vector3(0, 1.75f, 3.1f), body);
        b.Add(Primitives.Box(2.3f, 0.9f, 0.1f), new Vector3(0, 2.3f, 4.32f), Glass);
        b.Add(Primitives.Box(2.5f, 0.5f, 8.6f), new Vector3(0, 0.85f, 0), Dark);
        b.Add(Primitives.Capsule(1.0f, 5.6f, 14, 4), new Vector3(0, 2.05f, -1.1f), new Vector3(90, 0, 0), White);
        b.Add(Primitives.Box(2.6f, 0.25f, 5.2f), new Vector3(0, 1.2f, -1.1f), body);
        foreach (var z in new[] { 3f, -0.6f, -3f })
        foreach (var x in new[] { -1.2f, 1.2f })
            b.Add(Primitives.Cylinder(0.55f, 0.4f, 12), new Vector3(x, 0.55f, z), new Vector3(0, 0, 90), Dark);
        return b.ToMesh("Tanker");
    }

    /// <summary>
    /// A stack in which each part starts where the one below ends: 0 to 22, 23.2, 26.4 and 27.6. A
    /// change of one height must move all parts above it, and the radar that the scene stands on
    /// top at 27.6.
    /// </summary>
    public static Mesh Tower()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Frustum(2.4f, 1.7f, 22f, 16), new Vector3(0, 11f, 0), Color.Hex(0xE9E4DA));
        b.Add(Primitives.Frustum(2.6f, 3.6f, 1.2f, 16), new Vector3(0, 22.6f, 0), Color.Hex(0xD8D2C6));
        b.Add(Primitives.Frustum(3.6f, 4.0f, 3.2f, 12), new Vector3(0, 24.8f, 0), Glass);
        b.Add(Primitives.Frustum(4.4f, 1.2f, 1.2f, 12), new Vector3(0, 27f, 0), Color.Hex(0xC7452F));
        return b.ToMesh("Tower");
    }

    /// <summary>
    /// The mast is centred on the Y axis with its foot at the origin, so a turn about Y spins the
    /// dish in place.
    /// </summary>
    public static Mesh Radar()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Cylinder(0.15f, 1.2f, 8), new Vector3(0, 0.6f, 0), Grey);
        b.Add(Primitives.Box(3.2f, 0.7f, 0.18f), new Vector3(0, 1.3f, 0), White);
        return b.ToMesh("Radar");
    }

    public static Mesh Terminal()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Box(60f, 9f, 18f), new Vector3(0, 4.5f, 0), Color.Hex(0xE8E3D8));
        // The window band is a larger box around the whole body, 0.2 proud on every side, so one
        // box glazes all four walls.
        b.Add(Primitives.Box(60.4f, 3.2f, 18.4f), new Vector3(0, 5.2f, 0), Color.Hex(0x5C89B0));
        b.Add(Primitives.Box(62f, 0.8f, 20f), new Vector3(0, 9.4f, 0), Color.Hex(0xB9B2A6));
        for (var i = -2; i <= 2; i++)
            b.Add(Primitives.Box(4f, 3f, 4f), new Vector3(i * 12f, 11.3f, 2f), Color.Hex(0xA7A096));
        return b.ToMesh("Terminal");
    }

    /// <summary>
    /// The barrel lies along Z with its axis on y = 0, so the visible arch rises 12 above the
    /// ground and the door is at the +Z end.
    /// </summary>
    public static Mesh Hangar()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Cylinder(12f, 36f, 20, true), new Vector3(0, 0, 0), new Vector3(90, 0, 0), Color.Hex(0xB8C2CC));
        b.Add(Primitives.Box(16f, 10f, 0.4f), new Vector3(0, 5f, 18.05f), Color.Hex(0x6E7D8C));
        return b.ToMesh("Hangar");
    }

    /// <summary>
    /// All sizes scale with the height, and the parts overlap to hide the joins. At height 10 the
    /// trunk ends at 3, the lower cone spans 2.25 to 7.75 and the upper one 5.7 to 9.9.
    /// </summary>
    public static Mesh Tree(float height)
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Cylinder(0.3f, height * 0.3f, 6), new Vector3(0, height * 0.15f, 0), Color.Hex(0x7A5534));
        b.Add(Primitives.Cone(height * 0.28f, height * 0.55f, 8), new Vector3(0, height * 0.5f, 0), Color.Hex(0x3F8F4A));
        b.Add(Primitives.Cone(height * 0.21f, height * 0.42f, 8), new Vector3(0, height * 0.78f, 0), Color.Hex(0x4DA457));
        return b.ToMesh("Tree");
    }

    /// <summary>Runway with threshold bars and a dashed centre line, lying on y = 0 along X.</summary>
    public static Mesh Runway(float length, float width)
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Box(length, 0.1f, width), new Vector3(0, 0.05f, 0), Color.Hex(0x474C52));
        var paint = Color.Hex(0xF2F2EE);
        // Dashes of 8 with gaps of 8, kept 30 clear of each end for the threshold bars. A length
        // of 420 gives 23 dashes, from -180 to 172; a length of 60 or less gives none.
        for (var x = -length / 2 + 30; x < length / 2 - 30; x += 16)
            b.Add(Primitives.Box(8f, 0.02f, 0.5f), new Vector3(x, 0.11f, 0), paint);
        foreach (var side in new[] { -1f, 1f })
        {
            // Seven bars at each end, spread to 8.3 either side of the centre line whatever the
            // width, so a much narrower runway would not hold them.
            for (var i = -3; i <= 3; i++)
                b.Add(Primitives.Box(12f, 0.02f, 1f), new Vector3(side * (length / 2 - 10), 0.11f, i * 2.6f), paint);
            b.Add(Primitives.Box(length, 0.02f, 0.4f), new Vector3(0, 0.11f, side * (width / 2 - 0.8f)), paint);
        }
        return b.ToMesh("Runway");
    }
}
