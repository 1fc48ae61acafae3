using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Gameplay;

namespace Airside.Game.Tests.Cameras;

/// <summary>
/// Rides along a level's run and looks through the camera being drawn after every frame: its point must
/// never be inside a collider, under the ground or so close to a drawn face that the near plane cuts it, and the vehicle it follows must not stay hidden behind
/// something solid or drawn (no ray from the camera reaching any of a few points inside the vehicle's box) for long.
/// </summary>
internal sealed class CameraWatch
{
    private const float HiddenLimit = 0.3f;

    private readonly TestWorld _test;
    private readonly GamePlayManager _gpm;
    private readonly List<Collider> _overlaps = new();
    private DrawnScene? _drawn;
    private float _clock;
    private float _hidden;

    public CameraWatch(TestWorld test, GamePlayManager gpm)
    {
        _test = test;
        _gpm = gpm;
    }

    /// <summary>The first time the camera was inside something, or null.</summary>
    public string? Inside { get; private set; }

    /// <summary>Longest stretch the followed vehicle was out of sight, and where it ended.</summary>
    public float LongestHidden { get; private set; }
    public string LongestHiddenAt { get; private set; } = "";

    /// <summary>Frames in which a following camera was drawn and checked.</summary>
    public int Checked { get; private set; }

    public void Sample()
    {
        var dt = _test.FrameStep;
        _clock += dt;
        if (!Following(out var cam, out var target)) return;
        Checked++;
        var physics = _test.World.Physics;
        var eye = cam.Transform.Position;
        _overlaps.Clear();
        if (Inside == null && (eye.Y < 0.02f || physics.OverlapSphere(eye, 0.02f, _overlaps) > 0))
            Inside = $"{_clock:0.00} s: camera at {eye} inside {(_overlaps.Count > 0 ? _overlaps[0].Name : "the ground")}" +
                     $" following {target.Name} at {target.Transform.Position}";
        _drawn ??= new DrawnScene(_test.World);
        var seen = Seen(physics, _drawn, eye, target);
        // A drawn face nearer than the near plane is cut open on screen, collider or not.
        var near = cam.GetComponent<Camera>()!.NearPlane;
        if (Inside == null && _drawn.Near(eye, near) is { } face)
            Inside = $"{_clock:0.00} s: camera at {eye} within {near} m of drawn {face.GameObject.Name}" +
                     $" following {target.Name} at {target.Transform.Position}";
        if (seen)
        {
            _hidden = 0f;
            return;
        }
        _hidden += dt;
        if (_hidden <= LongestHidden) return;
        LongestHidden = _hidden;
        var blocker = physics.Raycast(eye, target.Transform.Position + Vector3.UnitY - eye, out var hit) ? hit.Collider?.Name ?? "ground" : "?";
        LongestHiddenAt = $"{_clock:0.00} s: camera at {eye}, {target.Name} at {target.Transform.Position} behind {blocker}";
    }

    public void AssertKeptInView()
    {
        Assert.True(Checked > 0, "no following camera was ever drawn");
        Assert.True(Inside == null, Inside);
        Assert.True(LongestHidden <= HiddenLimit, $"vehicle hidden for {LongestHidden:0.00} s at {LongestHiddenAt}");
    }

    /// <summary>The camera the host would draw with, when it is a rig following a vehicle in play.</summary>
    private bool Following(out GameObject cam, out GameObject target)
    {
        cam = null!;
        target = null!;
        if (_gpm.levelCompletePanel!.ActiveSelf || _gpm.levelFailPanel!.ActiveSelf) return false;
        Camera? best = null;
        foreach (var obj in new[] { _gpm.mainCam, _gpm.planeCam, _gpm.planeCamInside, _gpm.heliCam })
            if (obj?.GetComponent<Camera>() is { IsActiveAndEnabled: true } c && (best == null || c.Depth > best.Depth)) best = c;
        if (best == null) return false;
        var followed = best.GetComponent<ChaseCamera>() is { Enabled: true } chase ? chase.Target
            : best.GetComponent<FollowRig>() is { Enabled: true } rig ? rig.Target : null;
        if (followed == null || !followed.GameObject.ActiveInHierarchy) return false;
        cam = best.GameObject;
        target = followed.GameObject;
        return true;
    }

    private static readonly Vector3[] Probes = Corners();

    private static bool Seen(PhysicsWorld physics, DrawnScene drawn, Vector3 eye, GameObject target)
    {
        if (target.GetComponent<BoxCollider>() is not { } box) return true;
        var body = target.GetComponent<Rigidbody>();
        // The vehicle's own meshes sit in its box; whatever it carries or tows further off can hide it.
        var inv = Matrix4x4.Invert(target.Transform.LocalToWorld, out var m) ? m : Matrix4x4.Identity;
        var half = box.Size * 0.5f + Vector3.One;
        bool Own(MeshRenderer r)
        {
            if (!r.Transform.IsChildOf(target.Transform)) return false;
            var (min, max) = r.Mesh!.Bounds;
            var at = Vector3.Transform(Vector3.Transform((min + max) * 0.5f, r.Transform.LocalToWorld), inv) - box.Center;
            return MathF.Abs(at.X) <= half.X && MathF.Abs(at.Y) <= half.Y && MathF.Abs(at.Z) <= half.Z;
        }
        var reach = new Vector3(box.Size.Length() * 0.5f + 1f);
        var centre = target.Transform.TransformPoint(box.Center);
        drawn.Prepare(Own, Vector3.Min(eye, centre) - reach, Vector3.Max(eye, centre) + reach);
        foreach (var probe in Probes)
        {
            var point = target.Transform.TransformPoint(box.Center + box.Size * probe);
            var to = point - eye;
            var distance = to.Length();
            if (distance < 0.01f) return true;
            var clear = !physics.Raycast(eye, to, distance, out var hit) || hit.Rigidbody == body || hit.Distance > distance - 0.05f;
            if (clear && !drawn.Blocked(eye, eye + to * ((distance - 0.05f) / distance))) return true;
        }
        return false;
    }

    /// <summary>The box's centre and its corners drawn a third of the way in, as shares of its size.</summary>
    private static Vector3[] Corners()
    {
        var list = new List<Vector3> { Vector3.Zero };
        foreach (var x in new[] { -1f, 1f })
        foreach (var y in new[] { -1f, 1f })
        foreach (var z in new[] { -1f, 1f })
            list.Add(new Vector3(x, y, z) * 0.33f);
        return list.ToArray();
    }
}
