using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// An arcade flight model on a <see cref="Rigidbody"/> that rolls on <see cref="Wheel"/>s. The throttle
/// position follows <see cref="ThrottleInput"/> at <see cref="ThrottleChangeSpeed"/> per second; thrust is
/// throttle position x <see cref="MaxEnginePower"/> x <see cref="PowerFactor"/>. Lift grows with airspeed
/// and angle of attack until the wing stalls; the nose lifts off the runway only above
/// <see cref="RotationSpeed"/>. Keys: W/S or up/down pitch, A/D or left/right roll (and steer on the
/// ground), Q/E yaw, Space or B brakes; a gamepad's left stick, bumpers and south button; virtual inputs.
/// The triggers are left to the game, which moves its throttle slider with them.
/// </summary>
public sealed partial class PlaneController : Behaviour
{
    /// <summary>Thrust at full throttle and a factor of 1, newtons.</summary>
    public float MaxEnginePower = 40000f;

    /// <summary>The game's scale on engine power (its throttle slider), 0..1.</summary>
    public float PowerFactor = 1f;

    /// <summary>How fast the throttle position moves toward the input, per second.</summary>
    public float ThrottleChangeSpeed = 0.3f;

    /// <summary>Wanted throttle, 0..1; full unless the game sets it.</summary>
    public float ThrottleInput = 1f;

    /// <summary>Airspeed at which the elevator can lift the nose off the runway, metres per second.</summary>
    public float RotationSpeed = 32f;

    /// <summary>Level top speed at full power, metres per second; sets the drag.</summary>
    public float MaxSpeed = 75f;

    /// <summary>Angle of attack beyond which the wing stalls, degrees.</summary>
    public float StallAngle = 16f;

    /// <summary>Turn rates at full control and full authority, degrees per second.</summary>
    public float PitchRate = 35f;
    public float RollRate = 90f;
    public float YawRate = 20f;

    /// <summary>Nose-wheel angle at taxi speed, degrees.</summary>
    public float MaxNoseSteer = 40f;

    public float BrakeDeceleration = 5f;

    /// <summary>Speed given when the body is released in the air (a level that starts in flight).</summary>
    public float AirStartSpeed = 45f;

    /// <summary>Read the keyboard and gamepad (virtual inputs are always read).</summary>
    public bool ReadDeviceInput = true;

    /// <summary>On-screen inputs, -1..1 (brake 0..1), set by the HUD each frame.</summary>
    public float VirtualPitch;

    /// <summary>Keys and sticks pitch the other way round (a player setting); the virtual input is left alone.</summary>
    public bool InvertPitch;
    public float VirtualRoll;
    public float VirtualYaw;
    public float VirtualBrake;

    /// <summary>A looping engine sound, playing while the plane is flown, its pitch following the throttle.</summary>
    public AudioSource? EngineSound;

    /// <summary>The cockpit view's place in the plane's frame.</summary>
    public Vector3 CockpitOffset = new(0f, 1.2f, 3f);

    private Rigidbody? _body;
    private readonly List<Wheel> _noseWheels = new();
    private readonly List<Wheel> _mainWheels = new();
    private bool _wasKinematic = true;

    public float ThrottlePosition { get; private set; }

    /// <summary>Thrust applied in the last step, newtons.</summary>
    public float EnginePower { get; private set; }

    /// <summary>Speed along the nose, metres per second.</summary>
    public float ForwardSpeed { get; private set; }

    public float AngleOfAttack { get; private set; }
    public bool IsStalled { get; private set; }
    public bool IsGrounded { get; private set; }
    public float Altitude => Transform.Position.Y - World.Physics.GroundHeight;

    /// <summary>Pitch for an engine sound, following the throttle and the power reaching the engine.</summary>
    public float EngineSoundPitch => 0.6f + ThrottlePosition * (0.4f + 0.8f * Math.Clamp(PowerFactor, 0f, 1f));

    public Vector3 CockpitPosition => Transform.TransformPoint(CockpitOffset);

    public Rigidbody? Body => _body ??= GetComponent<Rigidbody>();

    protected override void OnStart() => SortWheels();

    protected override void OnUpdate() => EngineSoundDriver.Drive(EngineSound, true, EngineSoundPitch);

    protected override void OnDisabled() => EngineSound?.Stop();

    private void SortWheels()
    {
        _noseWheels.Clear();
        _mainWheels.Clear();
        var wheels = GameObject.GetComponentsInChildren<Wheel>();
        var frontmost = float.MinValue;
        foreach (var w in wheels) frontmost = MathF.Max(frontmost, Transform.InverseTransformPoint(w.Transform.Position).Z);
        foreach (var w in wheels)
        {
            var z = Transform.InverseTransformPoint(w.Transform.Position).Z;
            (z >= frontmost - 0.5f && wheels.Count > 1 ? _noseWheels : _mainWheels).Add(w);
        }
    }

    protected override void OnFixedUpdate()
    {
        var body = Body;
        if (body == null) return;
        var dt = Time.DeltaTime;
        ThrottlePosition = MathUtil.MoveTowards(ThrottlePosition, Math.Clamp(ThrottleInput, 0f, 1f), ThrottleChangeSpeed * dt);
        IsGrounded = false;
        foreach (var w in _noseWheels) IsGrounded |= w.IsGrounded;
        foreach (var w in _mainWheels) IsGrounded |= w.IsGrounded;
        if (body.IsKinematic)
        {
            _wasKinematic = true;
            EnginePower = 0f;
            return;
        }
        if (_wasKinematic && !IsGrounded && !AnyWheelTouches())
            body.Velocity = Transform.Forward * MathF.Max(AirStartSpeed, Vector3.Dot(body.Velocity, Transform.Forward));
        _wasKinematic = false;
        ReadInput(out var pitch, out var roll, out var yaw, out var brake);
        Fly(body, dt, pitch, roll, yaw);
        Taxi(body, roll, yaw, brake);
    }

    /// <summary>Wheels remember the last step; just after release they have not looked yet, so ask the world.</summary>
    private bool AnyWheelTouches()
    {
        foreach (var w in _mainWheels)
            if (World.Physics.Raycast(w.Transform.Position, -Transform.Up, w.SuspensionDistance + w.Radius + 0.1f, out _))
                return true;
        return _mainWheels.Count == 0 && Altitude < 2f;
    }

    private void Taxi(Rigidbody body, float roll, float yaw, float brake)
    {
        var steer = Math.Clamp(yaw + roll, -1f, 1f);
        var slow = 1f - Math.Clamp(MathF.Abs(ForwardSpeed) / MathF.Max(RotationSpeed, 1f), 0f, 0.85f);
        foreach (var w in _noseWheels) w.SteerAngle = steer * MaxNoseSteer * slow;
        var count = Math.Max(1, _mainWheels.Count + _noseWheels.Count);
        var brakeForce = brake * body.Mass * BrakeDeceleration / count;
        foreach (var w in _mainWheels) w.BrakeForce = brakeForce;
        foreach (var w in _noseWheels) w.BrakeForce = brakeForce;
    }

    private void ReadInput(out float pitch, out float roll, out float yaw, out float brake)
    {
        pitch = Math.Clamp(VirtualPitch, -1f, 1f);
        roll = Math.Clamp(VirtualRoll, -1f, 1f);
        yaw = Math.Clamp(VirtualYaw, -1f, 1f);
        brake = Math.Clamp(VirtualBrake, 0f, 1f);
        if (!ReadDeviceInput) return;
        var input = Input;
        var sign = InvertPitch ? -1f : 1f;
        pitch = Strongest(pitch, sign * input.GetDigitalAxis(InputAction.PitchUp, InputAction.PitchDown),
            sign * input.GetAnalogAxis(InputAction.PitchUp, InputAction.PitchDown));
        roll = Strongest(roll, input.GetDigitalAxis(InputAction.RollRight, InputAction.RollLeft), input.GetAnalogAxis(InputAction.RollRight, InputAction.RollLeft));
        yaw = Strongest(yaw, input.GetDigitalAxis(InputAction.YawRight, InputAction.YawLeft), input.GetAnalogAxis(InputAction.YawRight, InputAction.YawLeft));
        brake = MathF.Max(brake, input.GetActionValue(InputAction.WheelBrake));
    }

    private static float Strongest(float a, float b, float c)
    {
        var best = MathF.Abs(a) >= MathF.Abs(b) ? a : b;
        return MathF.Abs(best) >= MathF.Abs(c) ? best : c;
    }
}
