using System.Numerics;
using System.Runtime.CompilerServices;
using Airside.Engine;
using Airside.Game.Actors;

namespace Airside.Game.Guidance;

public sealed partial class GuidanceHudView
{
    /// <summary>Canvas units per metre on the ground and in the air.</summary>
    public float groundScale = 0.5f;
    public float airScale = 0.1f;

    public static readonly Color RouteColor = Color.Hex(0xFFC531);
    public static readonly Color TargetColor = Color.Hex(0x35E08A);
    public static readonly Color TrafficColor = Color.Hex(0xE2513B);

    // Where the map's frame starts and how high the tallest left-hand control set (flying, helicopter) reaches,
    // key badges included, in canvas units.
    private const float MapTop = 100f;
    private const float LeftControlsReach = 362f;
    private const float SmallestMap = 120f;

    private List<Transform>? _traffic;
    private float _mapSide = GuidanceHud.MapSize;
    private UIRect[]? _mapRects;

    /// <summary>
    /// A larger text size leaves less height above the left-hand controls: the map shrinks to fit (showing the
    /// same area) rather than cover them.
    /// </summary>
    private void FitMinimap()
    {
        var room = CanvasSize().Y - LeftControlsReach - MapTop - 12f - 8f;
        var side = Math.Clamp(room, SmallestMap, GuidanceHud.MapSize);
        if (side == _mapSide || minimap == null || mapLive == null) return;
        _mapSide = side;
        _mapRects ??= [minimap.GetComponent<UIRect>()!, mapLive.GetComponent<UIRect>()!,
            minimap.Transform.Find("MapPlayer")!.GameObject.GetComponent<UIRect>()!];
        _mapRects[0].Size = new Vector2(side + 12f, side + 12f);
        _mapRects[1].Size = new Vector2(side, side);
        _mapRects[2].Size = new Vector2(side, side);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawMinimap(GuidanceModel m)
    {
        FitMinimap();
        var live = mapLive!;
        var scale = (m.Airborne ? airScale : groundScale) * (_mapSide / GuidanceHud.MapSize);
        var centre = MinimapShapes.ToMap(m.Position);
        // Heading up: the way the view faces (the heading, while the camera follows) turns to the top of the map.
        var rotation = -ViewYaw * MathF.PI / 180f;
        SetView(live, centre, rotation, scale);
        live.Truncate(mapFixed);
        if (north != null) north.Position = Rim(live.ToCanvas(centre + new Vector2(0, -1000f)), _mapSide * 0.5f - 12f);
        // The route, target and traffic marks are pictures only; a world nothing draws keeps the map's frame.
        if (World.Headless) return;
        if (m.HasTarget)
        {
            if (GuidanceLayers.ShowRoute && !m.Airborne) RouteLine(live, m.Route, _mapSide / scale);
            var half = _mapSide * 0.5f - 8f;
            var at = live.ToCanvas(MinimapShapes.ToMap(m.Target));
            // A target off the map sits on its rim, in its direction, as on a radar.
            var edge = MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y));
            if (edge > half) at *= half / edge;
            var p = live.FromCanvas(at);
            live.Dot(p, 14f, Color.Hex(0x050D18, 0.8f));
            live.Dot(p, 10f, TargetColor);
        }
        Traffic(live);
    }

    private static void SetView(ShapeList list, Vector2 centre, float rotation, float scale)
    {
        list.ViewCentre = centre;
        list.ViewRotation = rotation;
        list.ViewScale = scale;
    }

    /// <summary>The route out to <paramref name="shown"/> metres: past that it is off the map.</summary>
    private static void RouteLine(ShapeList live, ReadOnlySpan<Vector2> route, float shown)
    {
        var left = shown;
        for (var i = 1; i < route.Length && left > 0f; i++)
        {
            var a = MinimapShapes.ToMap(route[i - 1]);
            var b = MinimapShapes.ToMap(route[i]);
            live.Line(a, b, 4f, RouteColor);
            left -= Vector2.Distance(a, b);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Traffic(ShapeList live)
    {
        if (_traffic == null)
        {
            _traffic = new List<Transform>();
            foreach (var t in World.FindComponents<Traffic>(includeInactive: true)) _traffic.Add(t.Transform);
            foreach (var t in World.FindComponents<StraightTraffic>(includeInactive: true)) _traffic.Add(t.Transform);
        }
        var half = _mapSide * 0.5f;
        foreach (var t in _traffic)
        {
            if (!t.GameObject.ActiveInHierarchy) continue;
            var p = MinimapShapes.ToMap(t.Position);
            var at = live.ToCanvas(p);
            if (MathF.Abs(at.X) < half && MathF.Abs(at.Y) < half) live.Dot(p, 7f, TrafficColor);
        }
    }

    /// <summary>A direction from the map's middle, out to its rim.</summary>
    private static Vector2 Rim(Vector2 towards, float half)
    {
        var edge = MathF.Max(MathF.Abs(towards.X), MathF.Abs(towards.Y));
        return edge < 1e-4f ? new Vector2(0, -half) : towards * (half / edge);
    }
}
