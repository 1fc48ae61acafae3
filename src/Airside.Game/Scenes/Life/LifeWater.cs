using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// The sea as a hazard: a band of "Water" trigger boxes just off every coast, tall enough to catch a vehicle
/// rolling on the ground plane (which runs on under the sea) and a plane that comes down short of land.
/// </summary>
public static class LifeWater
{
    public const string WaterTag = "Water";

    /// <summary>How far off the coast the water starts to count, and how wide the band is.</summary>
    public const float Gap = 3f;
    public const float Depth = 40f;
    public const float Bottom = -4f;
    public const float Top = 2.5f;
    public const float MaxSegment = 80f;

    public static List<Obstacles> Build(GameObject root, AirportLayout layout, GamePlayManager gpm)
    {
        var sea = root.CreateChild("Sea");
        var list = new List<Obstacles>();
        for (var island = 0; island < layout.Islands.Count; island++)
        {
            var coast = layout.Islands[island];
            var outward = SignedArea(coast) > 0 ? 1f : -1f;
            for (var i = 0; i < coast.Count; i++)
            {
                var a = coast[i];
                var b = coast[(i + 1) % coast.Count];
                var pieces = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / MaxSegment));
                for (var p = 0; p < pieces; p++)
                    list.Add(Band(sea, gpm, $"Water{island + 1}_{i}_{p}", VectorCalls.Lerp(a, b, (float)p / pieces), VectorCalls.Lerp(a, b, (float)(p + 1) / pieces), outward));
                if (Corner(coast, i, outward) is { } bisector)
                    list.Add(Piece(sea, gpm, $"Water{island + 1}_{i}_corner", b + bisector * (Gap + Depth * 0.5f), bisector, Depth));
            }
        }
        return list;
    }

    private static Obstacles Band(GameObject sea, GamePlayManager gpm, string name, Vector2 a, Vector2 b, float outward)
    {
        var along = b - a;
        var length = along.Length();
        var dir = along / length;
        // For an anticlockwise coast (seen from above, x right, z up) the sea lies to the right of travel.
        var normal = new Vector2(dir.Y, -dir.X) * outward;
        // A little longer than the edge, to close the small wedges where neighbouring bands meet.
        return Piece(sea, gpm, name, (a + b) * 0.5f + normal * (Gap + Depth * 0.5f), normal, length + Depth * 0.5f);
    }

    /// <summary>The outward bisector at the vertex after edge i, where the coast turns sharply enough to leave a gap.</summary>
    private static Vector2? Corner(IReadOnlyList<Vector2> coast, int i, float outward)
    {
        var a = coast[i];
        var b = coast[(i + 1) % coast.Count];
        var c = coast[(i + 2) % coast.Count];
        var d1 = Vector2.Normalize(b - a);
        var d2 = Vector2.Normalize(c - b);
        if (Vector2.Dot(d1, d2) > 0.94f) return null;
        var n = new Vector2(d1.Y, -d1.X) + new Vector2(d2.Y, -d2.X);
        return n.LengthSquared() < 1e-6f ? null : Vector2.Normalize(n) * outward;
    }

    private static Obstacles Piece(GameObject sea, GamePlayManager gpm, string name, Vector2 mid, Vector2 normal, float width)
    {
        var obj = sea.CreateChild(name);
        obj.Tag = WaterTag;
        obj.Transform.Position = new Vector3(mid.X, (Bottom + Top) * 0.5f, mid.Y);
        obj.Transform.Rotation = MathUtil.LookRotation(new Vector3(normal.X, 0, normal.Y), Vector3.UnitY);
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(width, Top - Bottom, Depth);
        var hazard = obj.AddComponent<Obstacles>();
        hazard.gpm = gpm;
        return hazard;
    }

    private static float SignedArea(IReadOnlyList<Vector2> poly)
    {
        var area = 0f;
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++) area += poly[j].X * poly[i].Y - poly[i].X * poly[j].Y;
        return area * 0.5f;
    }
}
