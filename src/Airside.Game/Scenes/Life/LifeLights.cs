using System.Numerics;
using Airside.Engine;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// Runway edge lights and helipad lights that blink in two alternating groups. Each group is a few merged
/// meshes (one per side), so blinking costs two switches, not a hundred.
/// </summary>
public static class LifeLights
{
    public const float Spacing = 30f;
    public static readonly Color RunwayWhite = Color.Hex(0xFFF4C8);
    public static readonly Color ApronBlue = Color.Hex(0x3FA2FF);

    public static List<BackLightsEffect> Build(GameObject root, AirportLayout layout)
    {
        var list = new List<BackLightsEffect>();
        if (layout.RunwayLength > 0) list.Add(Runway(root, layout));
        if (layout.HelipadCentre.Position != Vector3.Zero) list.Add(Helipad(root, layout.HelipadCentre.Position, 16f));
        return list;
    }

    private static BackLightsEffect Runway(GameObject root, AirportLayout layout)
    {
        var obj = root.CreateChild("RunwayLights");
        var start = layout.RunwayStart;
        var length = Vector3.Distance(layout.RunwayStart.Position, layout.RunwayEnd.Position) + 60f;
        var half = layout.RunwayWidth * 0.5f + 1.5f;
        var centre = (layout.RunwayStart.Position + layout.RunwayEnd.Position) * 0.5f;
        var count = (int)(length / Spacing);
        var groups = new[] { new List<GameObject>(), new List<GameObject>() };
        foreach (var side in new[] { -1f, 1f })
        {
            for (var g = 0; g < 2; g++)
            {
                var points = new List<Vector3>();
                for (var i = g; i <= count; i += 2)
                    points.Add(centre + start.Right * side * half + start.Forward * (i * Spacing - length * 0.5f));
                groups[g].Add(LampGroup(obj, $"Edge{(side < 0 ? "L" : "R")}{g + 1}", points, RunwayWhite, 0.5f));
            }
        }
        var blink = obj.AddComponent<BackLightsEffect>();
        blink.firstLights = groups[0].ToArray();
        blink.secondLights = groups[1].ToArray();
        blink.frequency = 0.6f;
        return blink;
    }

    private static BackLightsEffect Helipad(GameObject root, Vector3 centre, float radius)
    {
        var obj = root.CreateChild("HelipadLights");
        var groups = new[] { new List<Vector3>(), new List<Vector3>() };
        for (var i = 0; i < 16; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.Tau / 16);
            groups[i % 2].Add(centre + new Vector3(c * radius, 0, s * radius));
        }
        var blink = obj.AddComponent<BackLightsEffect>();
        blink.firstLights = [LampGroup(obj, "Ring1", groups[0], ApronBlue, 0.45f)];
        blink.secondLights = [LampGroup(obj, "Ring2", groups[1], ApronBlue, 0.45f)];
        blink.frequency = 0.5f;
        return blink;
    }

    /// <summary>One object drawing a small glowing lamp on a short stalk at each point.</summary>
    public static GameObject LampGroup(GameObject parent, string name, IReadOnlyList<Vector3> points, Color color, float size)
    {
        var obj = parent.CreateChild(name);
        var b = new MeshBuilder();
        foreach (var p in points)
        {
            b.Box(p + new Vector3(0, size * 0.5f, 0), new Vector3(size, size, size), color);
        }
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh("life." + parent.Name + "." + name);
        r.Material = ModelMaterials.Glow(color);
        r.CastsShadow = false;
        return obj;
    }
}
