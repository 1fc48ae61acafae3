using System.Numerics;
using System.Runtime.CompilerServices;
using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Gameplay;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Carries the guidance arrow above whatever the player controls. The arrow faces the camera and points the
/// way the target lies as seen on screen: up for ahead, down for behind, sideways for beside. A flat arrow
/// laid on the ground, or tilted towards a camera behind, reads wrong once the target is behind or the
/// camera turns (reversing); one drawn facing the view reads the same from every angle. Hidden while there
/// is nothing to point at.
/// </summary>
public sealed class GuidanceArrow : Behaviour
{
    public GamePlayManager? gpm;
    public MyLookAt? arrow;

    /// <summary>Metres above the top of the vehicle.</summary>
    public float clearance = 1.6f;

    /// <summary>The arrow's size over a car.</summary>
    public float scale = 0.7f;

    private Camera[]? _cameras;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnLateUpdate()
    {
        var player = gpm?.player;
        var target = arrow?.target;
        var show = player != null && player.ActiveInHierarchy && target != null && target.GameObject.ActiveInHierarchy
                   && gpm!.mainCanvas != null && gpm.mainCanvas.ActiveInHierarchy;
        var obj = arrow!.GameObject;
        var cam = show ? ActiveCamera() : null;
        show &= cam != null;
        if (obj.ActiveSelf != show) obj.SetActive(show);
        // Its size and place only show; a world nothing draws needs only whether it is up.
        if (!show || World.Headless) return;
        // A big aircraft would hide an arrow sized for a car against its fuselage: grow it and lift it clear.
        var vehicle = player!;
        var grow = Grow(vehicle);
        obj.Transform.LocalScale = new Vector3(scale * grow);
        Transform.Position = vehicle.Transform.Position + new Vector3(0, Top(vehicle) + clearance * grow, 0);
        obj.Transform.Rotation = Facing(cam!.Transform, target!.Position - Transform.Position);
    }

    /// <summary>A turn whose face (+Y) looks at the camera and whose tip (+Z) points where the target is on screen.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Quaternion Facing(Transform camera, Vector3 toTarget)
    {
        var forward = camera.Forward;
        var flat = new Vector3(forward.X, 0, forward.Z);
        if (flat.LengthSquared() < 1e-6f) flat = camera.Up with { Y = 0 };
        flat = Vector3.Normalize(flat);
        var side = new Vector3(flat.Z, 0, -flat.X);
        var target = new Vector2(Vector3.Dot(toTarget, side), Vector3.Dot(toTarget, flat));
        if (target.LengthSquared() < 1e-6f) target = new Vector2(0, 1);
        target = Vector2.Normalize(target);
        var tip = Vector3.Normalize(camera.Right * target.X + camera.Up * target.Y);
        var face = -forward;
        var x = Vector3.Normalize(Vector3.Cross(face, tip));
        face = Vector3.Cross(tip, x);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, face.X, face.Y, face.Z, 0, tip.X, tip.Y, tip.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>How much larger than for a car the arrow is drawn over <paramref name="vehicle"/>, from its length.</summary>
    public static float Grow(GameObject vehicle)
    {
        var box = vehicle.GetComponent<BoxCollider>();
        var length = box == null ? 0f : MathF.Max(box.Size.X, box.Size.Z);
        return Math.Clamp(length / LengthAtUnitSize, 1f, 4f);
    }

    /// <summary>Metres of vehicle, nose to tail, up to which the arrow keeps its own size.</summary>
    private const float LengthAtUnitSize = 12f;

    private static float Top(GameObject vehicle)
    {
        var box = vehicle.GetComponent<BoxCollider>();
        return box == null ? 2f : box.Center.Y + box.Size.Y * 0.5f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Camera? ActiveCamera()
    {
        _cameras ??= World.FindComponents<Camera>(includeInactive: true).ToArray();
        Camera? best = null;
        foreach (var cam in _cameras)
            if (cam.IsActiveAndEnabled && (best == null || cam.Depth > best.Depth)) best = cam;
        return best;
    }

    public static GuidanceArrow Build(Scene scene, GamePlayManager gpm)
    {
        var rig = scene.CreateObject("GuidanceArrowRig");
        var arrowObj = rig.CreateChild("GuidanceArrow");
        var look = arrowObj.AddComponent<MyLookAt>();
        // Play reads only its target; which way the arrow turns only shows.
        look.LooksOnly = true;
        GamePlayModels.Draw(arrowObj, "arrow", b =>
        {
            // A flat chevron, tip along +Z.
            b.Add(Primitives.Prism([new(0f, 1.3f), new(1.1f, -0.2f), new(0.45f, -0.2f), new(0.45f, -1.2f),
                new(-0.45f, -1.2f), new(-0.45f, -0.2f), new(-1.1f, -0.2f)], 0.3f), new Vector3(0, 0, 0), Color.Hex(0x35E08A));
        }).Material = new Material { Color = Color.White, Emissive = Color.Hex(0x0E6B3A) };
        var guide = rig.AddComponent<GuidanceArrow>();
        guide.gpm = gpm;
        guide.arrow = look;
        gpm.arrows = [arrowObj];
        return guide;
    }
}
