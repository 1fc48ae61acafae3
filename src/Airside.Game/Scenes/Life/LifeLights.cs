using System.Numerics;
using Airside.Engine;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// Lights that blink in two alternating groups: approach strobes running in toward each runway threshold,
/// amber beacons at the head of every gate stand, and the helipad's ring. Each group is a few merged
/// meshes, so a blink switches a handful of objects, not hundreds.
/// </summary>
public static class LifeLights
{
    public const float StrobeSpacing = 25f;
    public const int StrobesPerEnd = 6;
    public const float StrobeHeight = 1.4f;

    /// <summary>Stand beacons flank the parked nose, clear of the fuselage.</summary>
    public const float BeaconSide = 5.5f;
    public const float BeaconAhead = 13f;
    public const float BeaconHeight = 3f;
    public static readonly Color StrobeWhite = Color.Hex(0xFFF6D8);
    public static readonly Color BeaconAmber = Color.Hex(0xFFB020);
    public static readonly Color PadBlue = Color.Hex(0x3FA2FF);

    public static List<BackLightsEffect> Build(GameObject root, AirportLayout layout)
    {
        var list = new List<BackLightsEffect>();
        if (layout.RunwayLength > 0) list.Add(Approach(root, layout));
        if (layout.GateStands.Count > 0) list.Add(StandBeacons(root, layout.GateStands));
        if (layout.HelipadCentre.Position != Vector3.Zero) list.Add(Helipad(root, layout.HelipadCentre.Position, 16f));
        return list;
    }

    /// <summary>Strobes on the extended centre line beyond both runway ends, over land only, odd and even in turn.</summary>
    private static BackLightsEffect Approach(GameObject root, AirportLayout layout)
    {
        var obj = root.CreateChild("ApproachStrobes");
        var groups = new[] { new List<Vector3>(), new List<Vector3>() };
        var along = Vector3.Normalize(layout.RunwayEnd.Position - layout.RunwayStart.Position);
        var half = layout.RunwayLength * 0.5f;
        var centre = (layout.RunwayStart.Position + layout.RunwayEnd.Position) * 0.5f;
        foreach (var end in new[] { -1f, 1f })
        {
            for (var i = 0; i < StrobesPerEnd; i++)
            {
                var p = centre + along * end * (half + 12f + i * StrobeSpacing);
                if (layout.IsOverLand(p)) groups[i % 2].Add(p + new Vector3(0, StrobeHeight, 0));
            }
        }
        Posts(obj, "life.approach.posts", groups, StrobeHeight);
        return Blinker(obj, groups, StrobeWhite, 0.9f, 0.35f);
    }

    /// <summary>A pair of amber beacons on posts at each stand's head, left and right taking turns.</summary>
    private static BackLightsEffect StandBeacons(GameObject root, IReadOnlyList<Anchor> stands)
    {
        var obj = root.CreateChild("StandBeacons");
        var groups = new[] { new List<Vector3>(), new List<Vector3>() };
        foreach (var s in stands)
        {
            groups[0].Add(s.Local(-BeaconSide, BeaconHeight, BeaconAhead));
            groups[1].Add(s.Local(BeaconSide, BeaconHeight, BeaconAhead));
        }
        Posts(obj, "life.stand.posts", groups, BeaconHeight);
        return Blinker(obj, groups, BeaconAmber, 0.8f, 0.5f);
    }

    private static BackLightsEffect Helipad(GameObject root, Vector3 centre, float radius)
    {
        var obj = root.CreateChild("HelipadLights");
        var groups = new[] { new List<Vector3>(), new List<Vector3>() };
        for (var i = 0; i < 16; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.Tau / 16);
            groups[i % 2].Add(centre + new Vector3(c * radius, 0.05f, s * radius));
        }
        return Blinker(obj, groups, PadBlue, 0.45f, 0.5f);
    }

    private static BackLightsEffect Blinker(GameObject obj, List<Vector3>[] groups, Color color, float size, float frequency)
    {
        var blink = obj.AddComponent<BackLightsEffect>();
        blink.firstLights = [LampGroup(obj, obj.Name + "A", groups[0], color, size)];
        blink.secondLights = [LampGroup(obj, obj.Name + "B", groups[1], color, size)];
        blink.frequency = frequency;
        return blink;
    }

    /// <summary>Posts under lamps (lamp points at their tops), which stay when the lamps go dark.</summary>
    private static void Posts(GameObject obj, string key, List<Vector3>[] groups, float height)
    {
        var b = ModelKit.Builder(obj);
        foreach (var tops in groups)
        foreach (var top in tops) b.CylY(top - new Vector3(0, height * 0.5f, 0), 0.08f, height, Palette.Steel, 8);
        var r = obj.CreateChild("Posts").AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh(key);
        r.Material = ModelMaterials.Paint(0.3f);
        r.IsStatic = true;
    }

    /// <summary>One object drawing a small glowing lamp at each point.</summary>
    public static GameObject LampGroup(GameObject parent, string name, IReadOnlyList<Vector3> points, Color color, float size)
    {
        var obj = parent.CreateChild(name);
        var b = ModelKit.Builder(obj);
        foreach (var p in points) b.Sphere(p + new Vector3(0, size * 0.5f, 0), size * 0.5f, color, 10, 6);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh("life." + name);
        r.Material = ModelMaterials.Glow(color);
        r.CastsShadow = false;
        return obj;
    }
}
