using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Guidance;

/// <summary>
/// The minimap's picture of the airport, laid out once: land, paving by kind, buildings as outlines. Points are
/// map coordinates, (x, -z) of the world, so north is up before the view turns it.
/// </summary>
public static class MinimapShapes
{
    public static readonly Color Land = Color.Hex(0x3E6B3A, 0.95f);
    public static readonly Color Road = Color.Hex(0x9AA3AD);
    public static readonly Color Apron = Color.Hex(0xC3C8CC);
    public static readonly Color Runway = Color.Hex(0x3A3F46);
    public static readonly Color Building = Color.Hex(0xF4F8FC, 0.9f);

    public static Vector2 ToMap(Vector3 world) => new(world.X, -world.Z);
    public static Vector2 ToMap(Vector2 groundXZ) => new(groundXZ.X, -groundXZ.Y);

    public static void Fill(ShapeList list, AirportMap map)
    {
        var count = 0;
        foreach (var coast in map.Coasts) count += coast.Count;
        list.Reserve(count + map.Areas.Count * 2 + map.Buildings.Count * 4 + 8);
        list.Clear();
        foreach (var coast in map.Coasts) Island(list, coast);
        foreach (var surface in new[] { MapSurface.Apron, MapSurface.Road, MapSurface.Runway })
            foreach (var a in map.Areas)
                if (a.Surface == surface) Area(list, a);
        foreach (var b in map.Buildings) Outline(list, b);
    }

    /// <summary>A coast as a fan from its middle: the islands are round enough for that.</summary>
    private static void Island(ShapeList list, IReadOnlyList<Vector2> coast)
    {
        var centre = Vector2.Zero;
        foreach (var p in coast) centre += p;
        centre /= coast.Count;
        for (var i = 0; i < coast.Count; i++)
            list.Triangle(ToMap(centre), ToMap(coast[i]), ToMap(coast[(i + 1) % coast.Count]), Land);
    }

    private static void Area(ShapeList list, MapArea a)
    {
        var color = a.Surface switch { MapSurface.Runway => Runway, MapSurface.Road => Road, _ => Apron };
        list.Quad(ToMap(a.Min), ToMap(new Vector2(a.Max.X, a.Min.Y)), ToMap(a.Max), ToMap(new Vector2(a.Min.X, a.Max.Y)), color);
    }

    private static void Outline(ShapeList list, Footprint b)
    {
        var (s, c) = MathF.SinCos(b.Yaw * MathF.PI / 180f);
        var hx = b.Size.X * 0.5f;
        var hz = b.Size.Z * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new(-hx, -hz);
        corners[1] = new(hx, -hz);
        corners[2] = new(hx, hz);
        corners[3] = new(-hx, hz);
        for (var i = 0; i < 4; i++)
        {
            var k = corners[i];
            // Yaw turns clockwise seen from above: +Z towards +X.
            corners[i] = ToMap(new Vector2(b.Centre.X + k.X * c + k.Y * s, b.Centre.Z - k.X * s + k.Y * c));
        }
        for (var i = 0; i < 4; i++) list.Line(corners[i], corners[(i + 1) % 4], 1.5f, Building);
    }
}
