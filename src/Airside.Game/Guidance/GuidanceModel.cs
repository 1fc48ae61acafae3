using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Guidance;

/// <summary>
/// What guidance knows about the running level, once a frame: the current target (the destination the level
/// has active), its bearing from the player's heading, the straight and driving distances, the ground route
/// there along the airport's roads, in the air the glide path, and the coupling and tow strain readings.
/// The HUD draws only this, and the guidance pilot drives on it alone.
/// </summary>
public sealed partial class GuidanceModel : Behaviour
{
    /// <summary>Most points a route keeps; a longer one is cut short at its far end.</summary>
    public const int MaxRoutePoints = 48;

    /// <summary>Seconds between route searches; in between the route's first point follows the vehicle.</summary>
    public const float ReplanInterval = 0.2f;

    public GamePlayManager? gpm;
    public AirportMap? map;

    private readonly Vector2[] _route = new Vector2[MaxRoutePoints];
    private Transform? _targetVolume;
    private float _sinceSearch = float.PositiveInfinity;

    public bool HasTarget { get; private set; }
    public GuidanceTargetKind Kind { get; private set; }

    /// <summary>Where to go: a ring's centre for a flag, else the destination's base on the ground.</summary>
    public Vector3 Target { get; private set; }

    /// <summary>The vehicle being guided: what the player drives or flies now; null when none is shown.</summary>
    public Transform? Vehicle { get; private set; }
    public Vector3 Position { get; private set; }

    /// <summary>Heading of the vehicle, degrees clockwise from north (+Z).</summary>
    public float Heading { get; private set; }

    /// <summary>Degrees from the vehicle's heading to the target, positive to the right, in -180..180.</summary>
    public float Bearing { get; private set; }

    /// <summary>Degrees from the vehicle's heading to the next point of the route (the target in the air).</summary>
    public float RouteBearing { get; private set; }

    /// <summary>Degrees above the horizon at which the target lies, seen from the vehicle.</summary>
    public float Elevation { get; private set; }

    public float StraightDistance { get; private set; }
    public float DrivingDistance { get; private set; }

    /// <summary>Metres per second along the vehicle's heading; negative while reversing.</summary>
    public float ForwardSpeed { get; private set; }
    public bool Reversing => ForwardSpeed < -0.5f;
    public bool Airborne { get; private set; }

    /// <summary>The ground route from the vehicle to the target, (x, z) points, the vehicle's first.</summary>
    public ReadOnlySpan<Vector2> Route => _route.AsSpan(0, RouteCount);
    public int RouteCount { get; private set; }

    protected override void OnLateUpdate() => Refresh(Time.DeltaTime);

    /// <summary>Reads the level afresh; the HUD and the pilot read the result.</summary>
    public void Refresh(float dt)
    {
        _sinceSearch += dt;
        var vehicle = FindVehicle();
        var volume = FindTarget();
        Vehicle = vehicle;
        HasTarget = vehicle != null && volume != null;
        if (!HasTarget)
        {
            Kind = GuidanceTargetKind.None;
            RouteCount = 0;
            ResetCoupling();
            ReadStrain();
            _targetVolume = null;
            return;
        }
        var t = vehicle!;
        Position = t.Position;
        var forward = t.Forward;
        Heading = Yaw(forward);
        Airborne = IsAirborne(t);
        var body = t.GameObject.GetComponent<Rigidbody>();
        ForwardSpeed = body == null ? 0f : Vector3.Dot(body.Velocity, forward);
        if (volume != _targetVolume) _sinceSearch = float.PositiveInfinity;
        _targetVolume = volume;
        Kind = KindOf(volume!, t);
        Target = Kind is GuidanceTargetKind.Flag ? RingCentre(volume!) : volume!.Position;
        var flat = new Vector2(Target.X - Position.X, Target.Z - Position.Z);
        StraightDistance = flat.Length();
        Bearing = Relative(Yaw(new Vector3(flat.X, 0, flat.Y)), Heading);
        Elevation = MathF.Atan2(Target.Y - Position.Y, MathF.Max(StraightDistance, 0.1f)) * 180f / MathF.PI;
        UpdateRoute();
        UpdateGlide();
        UpdateCoupling(t);
        ReadStrain();
    }

    private void UpdateRoute()
    {
        var from = new Vector2(Position.X, Position.Z);
        var to = new Vector2(Target.X, Target.Z);
        if (Airborne || map == null)
        {
            _route[0] = from;
            _route[1] = to;
            RouteCount = 2;
            DrivingDistance = StraightDistance;
        }
        else if (_sinceSearch >= ReplanInterval)
        {
            _sinceSearch = 0f;
            RouteCount = map.Roads.FindRoute(from, to, _route, out var length);
            DrivingDistance = length;
        }
        else if (RouteCount >= 2)
        {
            var old = Vector2.Distance(_route[0], _route[1]);
            _route[0] = from;
            DrivingDistance += Vector2.Distance(from, _route[1]) - old;
        }
        var next = RouteCount >= 2 ? _route[1] : to;
        RouteBearing = Airborne ? Bearing : Relative(Yaw(new Vector3(next.X - from.X, 0, next.Y - from.Y)), Heading);
    }

    /// <summary>Heading of a direction on the ground, degrees clockwise from north.</summary>
    public static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    /// <summary>The signed angle from <paramref name="heading"/> to <paramref name="yaw"/>, in -180..180.</summary>
    public static float Relative(float yaw, float heading)
    {
        var d = (yaw - heading) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
