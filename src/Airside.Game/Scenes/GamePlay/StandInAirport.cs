/*
 * Builds the plain surroundings of the levels in three independent steps: Ground draws land, sea,
 * runways and paving as one static model, Water rings the island with trigger volumes, and
 * DepotGate makes the posts, fences and two sliding leaves. Positions and sizes come largely from
 * GamePlaySpots, so moving a spot moves what is built on it. Volume and Leaf do the repeated work
 * for Water and DepotGate. DepotGate returns its leaves so the caller can drive their animators.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Missions;
using static Airside.Game.Scenes.GamePlay.GamePlaySpots;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// The island's ground, the sea with its water volumes and the fuel depot's gate: what the levels need to
/// stand on and to fail in, whatever airport scenery is drawn around them.
/// </summary>
public static class StandInAirport
{
    private static readonly Color Grass = Color.Hex(0x6E9E4A);
    private static readonly Color Asphalt = Color.Hex(0x3C4046);
    private static readonly Color Concrete = Color.Hex(0x9DA3A8);
    private static readonly Color Sea = Color.Hex(0x2A6F9E);
    private static readonly Color Marking = Color.Hex(0xF4F4F0);

    public static void Ground(Scene scene)
    {
        var ground = scene.CreateObject("Island");
        var r = GamePlayModels.Draw(ground, "island", b =>
        {
            var c = IslandCentre;
            // Boxes are placed by their centre, so a slab 1 thick lowered by 0.52 has its top 0.02
            // below the island's level. Paving tops sit just above that, at 0.035 to 0.04, which
            // keeps the surfaces from flickering through each other.
            b.Add(Primitives.Box(IslandHalfSize.X * 2f, 1f, IslandHalfSize.Y * 2f), c - new Vector3(0, 0.52f, 0), Grass);
            b.Add(Primitives.Box(6000f, 0.2f, 6000f), new Vector3(0, -1.5f, 0), Sea);
            b.Add(Primitives.Box(RunwayHalfLength * 2f, 0.06f, RunwayWidth), new Vector3(0, 0.01f, RunwayZ), Asphalt);
            // Centre-line dashes 24 long every 50, leaving gaps of 26. Their tops reach 0.06,
            // which is 0.02 above the asphalt.
            for (var x = -RunwayHalfLength + 60f; x < RunwayHalfLength - 60f; x += 50f)
                b.Add(Primitives.Box(24f, 0.08f, 0.9f), new Vector3(x, 0.02f, RunwayZ), Marking);
            b.Add(Primitives.Box(RunwayHalfLength * 1.8f, 0.05f, 22f), new Vector3(0, 0.01f, TaxiwayZ), Asphalt);
            b.Add(Primitives.Box(520f, 0.05f, 130f), new Vector3(-20f, 0.01f, 0f), Concrete);
            b.Add(Primitives.Box(14f, 0.05f, 110f), new Vector3(-330f, 0.01f, -60f), Asphalt);
            b.Add(Primitives.Box(90f, 0.05f, 14f), new Vector3(-285f, 0.01f, 5f), Asphalt);
            b.Add(Primitives.Box(50f, 0.05f, 50f), Helipad, Concrete);
            b.Add(Primitives.Box(900f, 1f, 400f), SecondIsland - new Vector3(0, 0.52f, 0), Grass);
            b.Add(Primitives.Box(700f, 0.06f, 40f), SecondIsland + new Vector3(0, 0.01f, 0), Asphalt);
        });
        r.IsStatic = true;
        r.CastsShadow = false;
    }

    /// <summary>Water volumes around the island: a vehicle that drives off the edge fails the level.</summary>
    public static void Water(Scene scene, Gameplay.GamePlayManager gpm)
    {
        var sea = scene.CreateObject("Sea");
        var hx = IslandHalfSize.X;
        var hz = IslandHalfSize.Y;
        var c = IslandCentre;
        // Centred 4 down and 6 high, the volume spans 7 to 1 below the island's level, so vehicles
        // on the ground stay clear of it. It starts at the island's edge and reaches 120 out; the
        // extra 240 of width covers both corners.
        Volume(sea, gpm, "WaterNorth", c + new Vector3(0, -4f, hz + 60f), new Vector3(hx * 2f + 240f, 6f, 120f));
        Volume(sea, gpm, "WaterSouth", c + new Vector3(0, -4f, -hz - 60f), new Vector3(hx * 2f + 240f, 6f, 120f));
        // Only as long as the island is deep, since the north and south volumes already fill the
        // corners.
        Volume(sea, gpm, "WaterEast", c + new Vector3(hx + 60f, -4f, 0), new Vector3(120f, 6f, hz * 2f));
        Volume(sea, gpm, "WaterWest", c + new Vector3(-hx - 60f, -4f, 0), new Vector3(120f, 6f, hz * 2f));
    }

    private static void Volume(GameObject sea, Gameplay.GamePlayManager gpm, string name, Vector3 at, Vector3 size)
    {
        var obj = sea.CreateChild(name);
        obj.Tag = "Water";
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        // A trigger reports contact without holding anything up, so a vehicle sinks into the water
        // instead of resting on it.
        box.IsTrigger = true;
        box.Size = size;
        obj.AddComponent<DestinationPoint>().gpm = gpm;
    }

    /// <summary>The depot's two gate leaves; each slides open while its "isOpen" is set.</summary>
    public static (GameObject Left, GameObject Right) DepotGate(Scene scene)
    {
        var gate = scene.CreateObject("DepotGate");
        // The class name is needed: inside this class a bare DepotGate means this method, not the
        // imported position.
        gate.Transform.Position = GamePlaySpots.DepotGate;
        GamePlayModels.Draw(gate, "gateposts", b =>
        {
            b.Add(Primitives.Box(0.5f, 3.2f, 0.5f), new Vector3(-7.5f, 1.6f, 0), Concrete);
            b.Add(Primitives.Box(0.5f, 3.2f, 0.5f), new Vector3(7.5f, 1.6f, 0), Concrete);
            b.Add(Primitives.Box(60f, 2.4f, 0.2f), new Vector3(-37.75f, 1.2f, 0), Color.Hex(0x8A9299));
            b.Add(Primitives.Box(60f, 2.4f, 0.2f), new Vector3(37.75f, 1.2f, 0), Color.Hex(0x8A9299));
        }).IsStatic = true;
        return (Leaf(gate, "GateLeft", -1f), Leaf(gate, "GateRight", 1f));
    }

    private static GameObject Leaf(GameObject gate, string name, float side)
    {
        var leaf = gate.CreateChild(name);
        // Each leaf is 7 wide and centred 3.6 out, so it covers 0.1 to 7.1 from the middle. That
        // leaves a 0.2 slit between the leaves and 0.15 before the post's inner face at 7.25.
        leaf.Transform.LocalPosition = new Vector3(side * 3.6f, 0, 0);
        GamePlayModels.Draw(leaf, "gateleaf", b =>
        {
            b.Add(Primitives.Box(7f, 2.2f, 0.12f), new Vector3(0, 1.2f, 0), Color.Hex(0xF2B705));
            b.Add(Primitives.Box(7f, 0.3f, 0.14f), new Vector3(0, 0.6f, 0), Color.Hex(0x1B1B1B));
        });
        var animator = leaf.AddComponent<Animator>();
        var slide = leaf.AddComponent<PoseDriver>();
        // Read after the leaf is placed, because the open pose is worked out from it. Sliding 7
        // outward takes the right leaf from 3.6 to 10.6, so its inner edge stands at 7.1 and the
        // opening is free.
        var shut = Pose.Of(leaf.Transform);
        slide.Setup(animator, "isOpen", shut.Moved(new Vector3(side * 7f, 0, 0)), 1.6f);
        return leaf;
    }
}
