using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// Drives a <see cref="Rigidbody"/> on <see cref="Wheel"/>s. The engine must be started first. Throttle
/// accelerates; the brake slows the car and, once it stands, reverses it; the handbrake locks the rear
/// wheels. Steering narrows with speed so the car is nimble when parking and calm when fast.
/// Input: WASD or arrows and Space, a gamepad, and the on-screen virtual inputs the HUD sets.
/// </summary>
public sealed partial class CarController : Behaviour
{
    /// <summary>Top speed forward, metres per second.</summary>
    public float MaxSpeed = 16f;

    public float MaxReverseSpeed = 5f;

    /// <summary>Acceleration from rest at full throttle, metres per second squared.</summary>
    public float Acceleration = 4.5f;

    public float ReverseAcceleration = 3f;

    public float BrakeDeceleration = 9f;

    /// <summary>Slowing off the pedals (engine braking), metres per second squared.</summary>
    public float CoastDeceleration = 1.5f;

    /// <summary>Wheel angle at standstill and at top speed, degrees.</summary>
    public float MaxSteerAngle = 35f;
    public float HighSpeedSteerAngle = 9f;

    /// <summary>How fast the front wheels turn toward the wanted angle, degrees per second.</summary>
    public float SteerSpeed = 160f;

    /// <summary>Sideways grip of the rear wheels while the handbrake is held, as a share of normal.</summary>
    public float HandbrakeGrip = 0.35f;

    /// <summary>A looping engine sound: it plays while the engine runs, its pitch rising with speed.</summary>
    public AudioSource? EngineSound;

    /// <summary>Wheels to drive and steer; left empty, every wheel below the car is used.</summary>
    public Wheel[] Wheels = Array.Empty<Wheel>();

    /// <summary>Drive all wheels instead of the rear ones.</summary>
    public bool AllWheelDrive;

    /// <summary>Read the keyboard and gamepad (the virtual inputs are always read).</summary>
    public bool ReadDeviceInput = true;

    /// <summary>On-screen inputs, set by the HUD each frame: throttle and brake 0..1, steer -1..1.</summary>
    public float VirtualThrottle;
    public float VirtualBrake;
    public float VirtualSteer;
    public bool VirtualHandbrake;

    private Rigidbody? _body;
    private readonly List<Wheel> _front = new();
    private readonly List<Wheel> _rear = new();
    private float _steerInput;
    private float _steerAngle;
    private float _throttle;
    private float _sideStiffness = -1f;

    public bool IsEngineRunning { get; private set; }

    /// <summary>Forward speed in metres per second; negative when reversing.</summary>
    public float Speed { get; private set; }

    public float SpeedKmh => Speed * 3.6f;

    /// <summary>-1 reversing, 1 driving forward.</summary>
    public int Gear { get; private set; } = 1;

    public float SteerAngle => _steerAngle;

    /// <summary>Pitch for an engine sound: 0 with the engine off, about 0.8 idling, rising with speed.</summary>
    public float EngineSoundPitch =>
        IsEngineRunning ? 0.8f + 1.2f * Math.Clamp(MathF.Abs(Speed) / MathF.Max(MaxSpeed, 0.1f), 0f, 1f) + 0.15f * _throttle : 0f;

    public Rigidbody? Body => _body ??= GetComponent<Rigidbody>();

    public void StartEngine() => IsEngineRunning = true;

    public void StopEngine() => IsEngineRunning = false;

    /// <summary>Clears the on-screen inputs, as when the controls are hidden.</summary>
    public void ReleaseVirtualInputs()
    {
        VirtualThrottle = 0f;
        VirtualBrake = 0f;
        VirtualSteer = 0f;
        VirtualHandbrake = false;
    }

    protected override void OnStart() => SortWheels();

    protected override void OnUpdate() => EngineSoundDriver.Drive(EngineSound, IsEngineRunning, EngineSoundPitch);

    protected override void OnDisabled() => EngineSound?.Stop();

    private void SortWheels()
    {
        _front.Clear();
        _rear.Clear();
        var wheels = Wheels.Length > 0 ? Wheels : GameObject.GetComponentsInChildren<Wheel>().ToArray();
        foreach (var w in wheels)
        {
            var local = Transform.InverseTransformPoint(w.Transform.Position);
            (local.Z > 0f ? _front : _rear).Add(w);
        }
        if (_sideStiffness < 0f && _rear.Count > 0) _sideStiffness = _rear[0].SideStiffness;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnFixedUpdate()
    {
        var body = Body;
        if (body == null) return;
        if (_front.Count + _rear.Count == 0) SortWheels();
        var dt = Time.DeltaTime;
        Speed = Vector3.Dot(body.Velocity, Transform.Forward);
        ReadInput(dt, out var throttle, out var brake, out var handbrake);
        _throttle = IsEngineRunning ? throttle : 0f;

        var speedShare = Math.Clamp(MathF.Abs(Speed) / MathF.Max(MaxSpeed, 0.1f), 0f, 1f);
        var maxSteer = MathUtil.Lerp(MaxSteerAngle, HighSpeedSteerAngle, speedShare);
        _steerAngle = MathUtil.MoveTowards(_steerAngle, _steerInput * maxSteer, SteerSpeed * dt);
        foreach (var w in _front) w.SteerAngle = _steerAngle;

        Drive(body, throttle, brake, out var motor, out var brakeForce);
        var driven = AllWheelDrive || _rear.Count == 0 ? _front.Count + _rear.Count : _rear.Count;
        var wheelCount = Math.Max(1, _front.Count + _rear.Count);
        foreach (var w in _front)
        {
            w.MotorForce = AllWheelDrive || _rear.Count == 0 ? motor / driven : 0f;
            w.BrakeForce = brakeForce / wheelCount;
        }
        foreach (var w in _rear)
        {
            w.MotorForce = motor / Math.Max(1, driven);
            w.BrakeForce = handbrake ? body.Mass * BrakeDeceleration : brakeForce / wheelCount;
            if (_sideStiffness >= 0f) w.SideStiffness = handbrake ? _sideStiffness * HandbrakeGrip : _sideStiffness;
        }
    }

    /// <summary>Motor and brake from the pedals: brake while moving against the wanted way, then drive.</summary>
    private void Drive(Rigidbody body, float throttle, float brake, out float motor, out float brakeForce)
    {
        motor = 0f;
        brakeForce = 0f;
        var m = body.Mass;
        const float standing = 0.6f;
        if (!IsEngineRunning)
        {
            // Parked in gear: it holds still, though a hard shove can still slide it.
            brakeForce = m * MathF.Max(BrakeDeceleration * brake, 2f);
            return;
        }
        var wantForward = throttle > 0.01f && throttle >= brake;
        var wantBack = brake > 0.01f && brake > throttle;
        if (wantForward)
        {
            if (Speed < -standing) { brakeForce = m * BrakeDeceleration * throttle; return; }
            Gear = 1;
            motor = throttle * m * Acceleration * Falloff(Speed / MathF.Max(MaxSpeed, 0.1f));
        }
        else if (wantBack)
        {
            if (Speed > standing) { brakeForce = m * BrakeDeceleration * brake; return; }
            Gear = -1;
            motor = -brake * m * ReverseAcceleration * Falloff(-Speed / MathF.Max(MaxReverseSpeed, 0.1f));
        }
        else
        {
            // Off the pedals: engine braking, and a firm hold at a crawl so the car does not creep.
            brakeForce = m * (MathF.Abs(Speed) < standing ? 3f : CoastDeceleration);
        }
    }

    private static float Falloff(float share) => share <= 0f ? 1f : MathF.Max(0f, 1f - share * share * share);
}
