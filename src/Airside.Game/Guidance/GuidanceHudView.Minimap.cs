using System.Numerics;
using Airside.Engine;
using Airside.Game.Actors;

namespace Airside.Game.Guidance;

public sealed partial class GuidanceHudView
{
    /// <summary>Canvas units per metre on the ground and in the air.</summary>
    public float groundScale = 0.5f;
    public float airScale = 0.1f;

    /// <summary>Metres of the route the map draws; the route gets no more than this many points.</summary>
    public const float RouteShown = 900f;

    public static readonly Color RouteColor = Color.Hex(0xFFC531);
    public static readonly Color TargetColor = Color.Hex(0x35E08A);
    public static readonly Color TrafficColor = Color.Hex(0xE2513B);

    private List<Transform>? _traffic;

    private void DrawMinimap(GuidanceModel m)
    {
        var picture = mapPicture!;
        var live = mapLive!;
        var scale = m.Airborne ? airScale : groundScale;
        var centre = MinimapShapes.ToMap(m.Position);
        // Heading up: the way the view faces (the heading, while the camera follows) turns to the top of the map.
        var rotation = -ViewYaw * MathF.PI / 180f;
        SetView(picture, centre, rotation, scale);
        SetView(live, centre, rotation, scale);
        live.Clear();
        if (m.HasTarget)
        {
            if (GuidanceLayers.ShowRoute && !m.Airborne) RouteLine(live, m.Route);
            var half = GuidanceHud.MapSize * 0.5f - 8f;
            var at = live.ToCanvas(MinimapShapes.ToMap(m.Target));
            // A target off the map sits on its rim, in its direction, as on a radar.
            var edge = MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y));
            if (edge > half) at *= half / edge;
            var p = live.FromCanvas(at);
            live.Dot(p, 14f, Color.Hex(0x050D18, 0.8f));
            live.Dot(p, 10f, TargetColor);
        }
        Traffic(live);
        if (north != null) north.Position = Rim(live.ToCanvas(centre + new Vector2(0, -1000f)), GuidanceHud.MapSize * 0.5f - 12f);
    }

    private static void SetView(ShapeList list, Vector2 centre, float rotation, float scale)
    {
        list.ViewCentre = centre;
        list.ViewRotation = rotation;
        list.ViewScale = scale;
    }

    private static void RouteLine(ShapeList live, ReadOnlySpan<Vector2> route)
    {
        var left = RouteShown;
        for (var i = 1; i < route.Length && left > 0f; i++)
        {
            var a = MinimapShapes.ToMap(route[i - 1]);
            var b = MinimapShapes.ToMap(route[i]);
            live.Line(a, b, 4f, RouteColor);
            left -= Vector2.Distance(a, b);
        }
    }

    private void Traffic(ShapeList live)
    {
        if (_traffic == null)
        {
            _traffic = new List<Transform>();
            foreach (var t in World.FindComponents<Traffic>(includeInactive: true)) _traffic.Add(t.Transform);
            foreach (var t in World.FindComponents<StraightTraffic>(includeInactive: true)) _traffic.Add(t.Transform);
        }
        foreach (var t in _traffic)
            if (t.GameObject.ActiveInHierarchy) live.Dot(MinimapShapes.ToMap(t.Position), 7f, TrafficColor);
    }

    /// <summary>A direction from the map's middle, out to its rim.</summary>
    private static Vector2 Rim(Vector2 towards, float half)
    {
        var edge = MathF.Max(MathF.Abs(towards.X), MathF.Abs(towards.Y));
        return edge < 1e-4f ? new Vector2(0, -half) : towards * (half / edge);
    }
}
