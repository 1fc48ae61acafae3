using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Guidance;

public sealed partial class GuidanceModel
{
    /// <summary>Within this many metres of its hitch point the coupling guide shows.</summary>
    public const float CouplingRange = 25f;

    /// <summary>Lateral miss at the point (metres) and heading error (degrees) a straight reverse may have and still couple.</summary>
    public const float CouplingTolerance = 0.6f;
    public const float CouplingAngleTolerance = 6f;

    /// <summary>Share of the break force at which the strain meter warns, and below which it rearms.</summary>
    public const float StrainWarning = 0.7f;
    public const float StrainRearm = 0.55f;

    private Transform? _hitchOf;
    private Transform? _hitch;
    private List<TowHitch>? _towHitches;

    public bool CouplingActive { get; private set; }

    /// <summary>Where the vehicle's hitch must go, and the vehicle's own hitch.</summary>
    public Vector3 HitchPoint { get; private set; }
    public Vector3 VehicleHitch { get; private set; }

    /// <summary>Metres the vehicle's hitch is to the right (+) of the coupling line.</summary>
    public float CouplingLateral { get; private set; }

    /// <summary>Degrees the vehicle's heading is turned right (+) of the coupling heading.</summary>
    public float CouplingAngle { get; private set; }

    /// <summary>Metres from the vehicle's hitch back to the point, along the coupling line.</summary>
    public float CouplingAlong { get; private set; }

    /// <summary>Reversing straight back from here couples.</summary>
    public bool CouplingReady { get; private set; }

    public bool Towing { get; private set; }

    /// <summary>Force on the tow hitch as a share of its break force, as the break is judged; 0 when not towing.</summary>
    public float Strain { get; private set; }
    public bool StrainWarned { get; private set; }

    /// <summary>Raised once each time the strain crosses the warning line.</summary>
    public event Action? StrainWarningRaised;

    private void UpdateCoupling(Transform vehicle)
    {
        if (Kind != GuidanceTargetKind.Hitch || StraightDistance > CouplingRange || FindHitch(vehicle) is not { } hitch)
        {
            ResetCoupling();
            return;
        }
        var point = _targetVolume!.Position;
        var forward = _targetVolume.Forward;
        var axis = new Vector2(forward.X, forward.Z);
        var h = new Vector2(hitch.Position.X, hitch.Position.Z);
        var p = new Vector2(point.X, point.Z);
        // A point with no heading of its own is met along the line the vehicle is on.
        if (axis.LengthSquared() < 1e-4f || MathF.Abs(forward.Y) > 0.7f) axis = h - p;
        if (axis.LengthSquared() < 1e-6f) axis = new Vector2(vehicle.Forward.X, vehicle.Forward.Z);
        axis = Vector2.Normalize(axis);
        var right = new Vector2(axis.Y, -axis.X);
        var rel = h - p;
        CouplingActive = true;
        HitchPoint = point;
        VehicleHitch = hitch.Position;
        CouplingLateral = Vector2.Dot(rel, right);
        CouplingAlong = Vector2.Dot(rel, axis);
        CouplingAngle = Relative(Heading, Yaw(new Vector3(axis.X, 0, axis.Y)));
        var tan = MathF.Tan(Math.Clamp(CouplingAngle, -80f, 80f) * MathF.PI / 180f);
        var missAtPoint = CouplingLateral - CouplingAlong * tan;
        CouplingReady = CouplingAlong > -0.5f && MathF.Abs(missAtPoint) < CouplingTolerance
                        && MathF.Abs(CouplingAngle) < CouplingAngleTolerance;
    }

    private void ResetCoupling()
    {
        CouplingActive = false;
        CouplingReady = false;
        CouplingLateral = CouplingAngle = CouplingAlong = 0f;
    }

    /// <summary>The vehicle's child tagged "attach": where it couples.</summary>
    private Transform? FindHitch(Transform vehicle)
    {
        if (_hitchOf == vehicle) return _hitch;
        _hitchOf = vehicle;
        _hitch = null;
        for (var i = 0; i < vehicle.ChildCount; i++)
            if (vehicle.GetChild(i).GameObject.CompareTag("attach")) _hitch = vehicle.GetChild(i);
        return _hitch;
    }

    private void ReadStrain()
    {
        _towHitches ??= World.FindComponents<TowHitch>(includeInactive: true);
        var towing = false;
        var share = 0f;
        foreach (var hitch in _towHitches)
        {
            if (!TowStrain.Read(hitch, out var force, out var limit)) continue;
            towing = true;
            share = MathF.Max(share, force / limit);
        }
        Towing = towing;
        Strain = share;
        if (!StrainWarned && Strain >= StrainWarning)
        {
            StrainWarned = true;
            StrainWarningRaised?.Invoke();
        }
        else if (StrainWarned && Strain < StrainRearm) StrainWarned = false;
    }
}
