using System.Numerics;
using System.Runtime.CompilerServices;
using Airside.Engine;
using Airside.Game.Scenes.GamePlay;

namespace Airside.Game.Guidance;

/// <summary>
/// Chevrons painted on the ground along the next stretch of the route, so the way to go shows in the world
/// as well as on the map. A fixed set is moved each frame; none are made or dropped while playing.
/// </summary>
public sealed class RouteChevrons : Behaviour
{
    public const int Count = 8;

    /// <summary>Metres between chevrons, and from the vehicle to the first.</summary>
    public const float Spacing = 7f;
    public const float FirstAt = 9f;

    public GuidanceModel? model;
    public GameObject[] chevrons = [];

    protected override void OnLateUpdate() => Refresh();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Refresh()
    {
        var m = model;
        var show = m != null && GuidanceLayers.ShowRoute && m.HasTarget && !m.Airborne && !m.CouplingActive && m.RouteCount >= 2;
        var route = show ? m!.Route : default;
        var along = FirstAt;
        var total = show ? m!.DrivingDistance - 4f : 0f;
        for (var i = 0; i < chevrons.Length; i++, along += Spacing)
        {
            var c = chevrons[i];
            var at = Vector2.Zero;
            var yaw = 0f;
            var on = show && along < total && Place(route, along, out at, out yaw);
            if (c.ActiveSelf != on) c.SetActive(on);
            // Where a chevron lies only shows; a world nothing draws needs only which are up.
            if (!on || World.Headless) continue;
            c.Transform.SetPositionAndRotation(new Vector3(at.X, 0.08f, at.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        }
    }

    /// <summary>The point <paramref name="distance"/> metres along the route and the route's heading there (radians).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Place(ReadOnlySpan<Vector2> route, float distance, out Vector2 at, out float yaw)
    {
        at = default;
        yaw = 0f;
        for (var i = 1; i < route.Length; i++)
        {
            var d = route[i] - route[i - 1];
            var len = d.Length();
            if (len < 1e-3f) continue;
            if (len >= distance)
            {
                at = route[i - 1] + d * (distance / len);
                yaw = MathF.Atan2(d.X, d.Y);
                return true;
            }
            distance -= len;
        }
        return false;
    }

    public static RouteChevrons Build(Scene scene, GuidanceModel model)
    {
        var root = scene.CreateObject("RouteChevrons");
        var view = root.AddComponent<RouteChevrons>();
        view.model = model;
        var color = Color.Hex(0xFFC531);
        var list = new GameObject[Count];
        for (var i = 0; i < Count; i++)
        {
            var c = root.CreateChild($"Chevron{i}");
            var renderer = GamePlayModels.Draw(c, "route.chevron", b =>
            {
                // Two arms meeting at the tip, pointing along +Z.
                b.Add(Primitives.Box(0.5f, 0.04f, 2f), new Vector3(0.62f, 0.02f, 0f), new Vector3(0, -45f, 0), color);
                b.Add(Primitives.Box(0.5f, 0.04f, 2f), new Vector3(-0.62f, 0.02f, 0f), new Vector3(0, 45f, 0), color);
            });
            renderer.Material = new Material { Color = color with { A = 0.8f }, Emissive = color * 0.6f, Unlit = true };
            renderer.CastsShadow = false;
            c.SetActive(false);
            list[i] = c;
        }
        view.chevrons = list;
        // Shown at the first step with a route: ready to draw by then.
        scene.WillShow(root);
        return view;
    }
}
