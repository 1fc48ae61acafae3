using System.Numerics;
using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Guidance;
using Airside.Game.Preferences;
using Airside.Game.Scenes.GamePlay;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Guidance;

/// <summary>
/// Every guide must point the same way on screen: the compass, the minimap's target dot, the edge pointer (where
/// it sits and where its arrow points) and the arrow over the vehicle. Directions are read back through the
/// shape lists' own mapping, which the painter draws with, so a sign slip anywhere from the model to the screen
/// shows here.
/// </summary>
public sealed class GuidanceDirectionTests : IDisposable
{
    private readonly PlayerPreferences _before = PlayerPreferences.Current;

    public GuidanceDirectionTests() => PlayerPreferences.Current = new PlayerPreferences();

    public void Dispose() => PlayerPreferences.Current = _before;

    [Theory]
    [InlineData(-150f, false)]
    [InlineData(-90f, false)]
    [InlineData(-30f, false)]
    [InlineData(0f, false)]
    [InlineData(30f, false)]
    [InlineData(90f, false)]
    [InlineData(150f, false)]
    [InlineData(180f, false)]
    // The camera turned round to look back along the vehicle, as while reversing.
    [InlineData(-120f, true)]
    [InlineData(45f, true)]
    [InlineData(180f, true)]
    public void Every_guide_points_where_the_target_is(float bearing, bool cameraAhead)
    {
        var (test, _) = GamePlaySceneTests.Load(1);
        test.ClickButton("DialogClose");
        test.Frames(2);
        var view = test.World.FindComponent<GuidanceHudView>()!;
        var m = view.model!;
        var vehicle = m.Vehicle!;
        var target = PlaceTarget(test, m, bearing);
        var cam = ActiveCamera(test.World);
        var flat = Vector3.Normalize(vehicle.Forward with { Y = 0 });
        cam.Position = vehicle.Position + flat * (cameraAhead ? 11f : -11f) + new Vector3(0, 5, 0);
        cam.LookAt(vehicle.Position + new Vector3(0, 1, 0));

        m.Refresh(0f);
        view.Refresh();

        // On screen, clockwise from up: where the target lies seen from the way the camera faces.
        var expected = GuidanceModel.Relative(GuidanceModel.Yaw(target.Position - vehicle.Position), GuidanceModel.Yaw(cam.Forward));
        var compass = view.compassArrow!;
        AssertNear(expected, Angle(compass.ToCanvas(GuidanceHud.ArrowTip(18f)) - compass.ToCanvas(GuidanceHud.ArrowTail(18f))), 2f, "compass");
        AssertNear(expected, Angle(TargetDot(view)), 2f, "minimap dot");
        var facing = GuidanceArrow.Facing(cam, target.Position - vehicle.Position);
        var tip = cam.InverseTransformDirection(Vector3.Transform(Vector3.UnitZ, facing));
        AssertNear(expected, Angle(new Vector2(tip.X, -tip.Y)), 2f, "3D arrow");

        if (!cameraAhead && MathF.Abs(bearing) >= 90f) Assert.True(view.pointer!.ActiveSelf, "a target beside or behind is off screen");
        if (!view.pointer!.ActiveSelf) return;
        var at = Angle(view.pointerRect!.Position);
        var edge = view.pointerArrow!;
        AssertNear(at, Angle(edge.ToCanvas(GuidanceHud.ArrowTip(30f)) - edge.ToCanvas(GuidanceHud.ArrowTail(30f))), 2f, "pointer's arrow");
        // Where the pointer sits follows the view's perspective, so it only keeps to the same side and half.
        AssertNear(expected, at, 60f, "pointer's place");
    }

    [Fact]
    public void Each_arrow_reads_by_its_tip_its_sharpest_corner()
    {
        // A corner sharper than the tip is what the eye takes for the tip: a notched head's wings point sideways.
        var (test, _) = GamePlaySceneTests.Load(1);
        test.ClickButton("DialogClose");
        var view = test.World.FindComponent<GuidanceHudView>()!;
        foreach (var (list, r) in new[] { (view.compassArrow!, 18f), (view.pointerArrow!, 30f) })
        {
            var corners = new Dictionary<Vector2, float>();
            foreach (var s in list.Items)
            {
                if (s.Kind != ShapeItemKind.Triangle || s.Color == GuidanceHud.ArrowRim) continue;
                AddCorner(corners, s.A, s.B, s.C);
                AddCorner(corners, s.B, s.C, s.A);
                AddCorner(corners, s.C, s.A, s.B);
            }
            var tip = corners[GuidanceHud.ArrowTip(r)];
            foreach (var (at, angle) in corners)
                if (at != GuidanceHud.ArrowTip(r)) Assert.True(angle > tip + 2f, $"corner {at} at {angle:F0} deg, the tip at {tip:F0} deg");
        }
    }

    [Theory]
    [InlineData(-150f)]
    [InlineData(-120f)]
    [InlineData(-100f)]
    [InlineData(100f)]
    [InlineData(120f)]
    [InlineData(150f)]
    public void The_edge_pointer_and_its_distance_keep_off_the_controls(float bearing)
    {
        // Behind to a side, the pointer rides the lower corners, where the steering and the pedals sit once
        // the belt is on and the engine runs.
        var (test, _) = GamePlaySceneTests.Load(1);
        test.ClickButton("DialogClose");
        test.TapKey(Key.B);
        test.Frames(2);
        test.TapKey(Key.E);
        test.Frames(2);
        var view = test.World.FindComponent<GuidanceHudView>()!;
        PlaceTarget(test, view.model!, bearing);
        test.Frames(3);
        Assert.True(view.pointer!.ActiveSelf);
        var arrow = view.pointerArrow!.GetComponent<UIRect>()!.ScreenRect;
        var text = view.pointerTextRect!.ScreenRect;
        foreach (var control in test.World.FindComponents<Selectable>())
        {
            if (!control.IsActiveAndEnabled) continue;
            var r = control.GetComponent<UIRect>()!.ScreenRect;
            Assert.False(Overlap(r, arrow) || Overlap(r, text), $"pointer over {control.GameObject.Name} at {r}");
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>Adds the angle a triangle fills at its corner <paramref name="at"/> to what that point has.</summary>
    private static void AddCorner(Dictionary<Vector2, float> corners, Vector2 at, Vector2 b, Vector2 c)
    {
        var u = Vector2.Normalize(b - at);
        var v = Vector2.Normalize(c - at);
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(u, v), -1f, 1f)) * 180f / MathF.PI;
        corners[at] = corners.GetValueOrDefault(at) + angle;
    }

    /// <summary>A target of its own, 45 m out at <paramref name="bearing"/> from the vehicle's heading.</summary>
    private static Transform PlaceTarget(Engine.Testing.TestWorld test, GuidanceModel m, float bearing)
    {
        var vehicle = m.Vehicle!;
        var target = test.World.CreateObject("Target").Transform;
        m.gpm!.arrows[0].GetComponent<MyLookAt>()!.target = target;
        var yaw = GuidanceModel.Yaw(vehicle.Forward) + bearing;
        var (sin, cos) = MathF.SinCos(yaw * MathF.PI / 180f);
        target.Position = vehicle.Position + new Vector3(sin, 0, cos) * 45f;
        return target;
    }

    private static Vector2 TargetDot(GuidanceHudView view)
    {
        var map = view.mapLive!;
        foreach (var s in map.Items)
            if (s.Kind == ShapeItemKind.Dot && s.Color == GuidanceHudView.TargetColor) return map.ToCanvas(s.A);
        throw new InvalidOperationException("no target dot on the map");
    }

    /// <summary>Degrees clockwise from up of a canvas direction (y down).</summary>
    private static float Angle(Vector2 d) => MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;

    private static void AssertNear(float expected, float actual, float tolerance, string what)
    {
        var off = MathF.Abs(GuidanceModel.Relative(actual, expected));
        Assert.True(off <= tolerance, $"{what} points {actual:F0} deg, the target is at {expected:F0} deg");
    }

    private static Transform ActiveCamera(World world)
    {
        Camera? best = null;
        foreach (var c in world.FindComponents<Camera>())
            if (c.IsActiveAndEnabled && (best == null || c.Depth > best.Depth)) best = c;
        return best!.Transform;
    }
}
