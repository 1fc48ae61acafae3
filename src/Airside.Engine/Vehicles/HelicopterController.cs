using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// An arcade helicopter on a <see cref="Rigidbody"/>: the rotor spins up once the engine runs and then
/// holds a hover; the collective climbs or sinks, the cyclic tilts the body to fly forward, back and
/// sideways, and the pedals yaw. Keys: Space/R up, LeftShift/F down, W/S or up/down forward and back,
/// Q/E sideways, A/D or left/right yaw; a gamepad's sticks and triggers; virtual inputs. The game
/// switches its control and camera objects on and off; the engine starts by itself unless told not to.
/// </summary>
public sealed class HelicopterController : Behaviour
{
    public bool StartEngineOnEnable = true;

    /// <summary>Seconds for the rotor to reach full speed.</summary>
    public float SpinUpTime = 2.5f;

    public float ClimbRate = 6f;
    public float MaxTilt = 25f;
    public float YawRate = 70f;

    /// <summary>How strongly horizontal drift dies away, per second.</summary>
    public float HorizontalDrag = 0.25f;

    public bool ReadDeviceInput = true;

    /// <summary>A looping rotor sound, pitched with the rotor speed.</summary>
    public AudioSource? EngineSound;

    /// <summary>On-screen inputs, -1..1, set by the HUD each frame.</summary>
    public float VirtualCollective;
    public float VirtualForward;
    public float VirtualSideways;
    public float VirtualYaw;

    private Rigidbody? _body;

    public bool IsEngineRunning { get; private set; }

    /// <summary>Rotor speed as a share of full, 0..1.</summary>
    public float RotorSpeed { get; private set; }

    public float EngineSoundPitch => RotorSpeed * 1.1f;

    public Rigidbody? Body => _body ??= GetComponent<Rigidbody>();

    public void StartEngine() => IsEngineRunning = true;

    public void StopEngine() => IsEngineRunning = false;

    protected override void OnEnabled()
    {
        if (StartEngineOnEnable) IsEngineRunning = true;
    }

    protected override void OnUpdate() => EngineSoundDriver.Drive(EngineSound, RotorSpeed > 0.01f, MathF.Max(0.05f, EngineSoundPitch));

    protected override void OnDisabled() => EngineSound?.Stop();

    protected override void OnFixedUpdate()
    {
        var body = Body;
        if (body == null) return;
        var dt = Time.DeltaTime;
        RotorSpeed = MathUtil.MoveTowards(RotorSpeed, IsEngineRunning ? 1f : 0f, dt / MathF.Max(SpinUpTime, 0.01f));
        if (body.IsKinematic) return;
        ReadInput(out var collective, out var forward, out var sideways, out var yaw);
        var g = MathF.Abs(World.Physics.Gravity.Y);
        var up = Transform.Up;
        var v = body.Velocity;

        // Lift holds the height (and climbs at the collective's rate), tilted with the body.
        var wantedClimb = collective * ClimbRate;
        var lift = g + (wantedClimb - v.Y) * 2f;
        var tilt = MathF.Max(up.Y, 0.5f);
        body.AddForce(up * (MathF.Max(0f, lift) / tilt * body.Mass * RotorSpeed));
        body.AddForce(new Vector3(-v.X, 0f, -v.Z) * (HorizontalDrag * body.Mass * RotorSpeed));

        // Cyclic: lean toward the wanted attitude; +X pitches the nose down, -Z banks right.
        var fwd = Transform.Forward;
        var right = Transform.Right;
        var pitch = MathF.Asin(Math.Clamp(-fwd.Y, -1f, 1f));
        var roll = MathF.Asin(Math.Clamp(right.Y, -1f, 1f));
        var maxTilt = MaxTilt * MathUtil.Deg2Rad * RotorSpeed;
        var inv = Quaternion.Inverse(Transform.Rotation);
        var spin = Vector3.Transform(body.AngularVelocity, inv);
        var wanted = new Vector3(
            (forward * maxTilt - pitch) * 3f,
            yaw * YawRate * MathUtil.Deg2Rad * RotorSpeed,
            (-sideways * maxTilt - roll) * 3f);
        body.AddTorque(Vector3.Transform((wanted - spin) * 5f * RotorSpeed, Transform.Rotation), ForceMode.Acceleration);
    }

    private void ReadInput(out float collective, out float forward, out float sideways, out float yaw)
    {
        collective = Math.Clamp(VirtualCollective, -1f, 1f);
        forward = Math.Clamp(VirtualForward, -1f, 1f);
        sideways = Math.Clamp(VirtualSideways, -1f, 1f);
        yaw = Math.Clamp(VirtualYaw, -1f, 1f);
        if (!ReadDeviceInput) return;
        var i = Input;
        collective = Pick(collective, i.GetDigitalAxis(InputAction.Rise, InputAction.Descend), i.GetAnalogAxis(InputAction.Rise, InputAction.Descend));
        forward = Pick(forward, i.GetDigitalAxis(InputAction.HeliForward, InputAction.HeliBack), i.GetAnalogAxis(InputAction.HeliForward, InputAction.HeliBack));
        sideways = Pick(sideways, i.GetDigitalAxis(InputAction.StrafeRight, InputAction.StrafeLeft), i.GetAnalogAxis(InputAction.StrafeRight, InputAction.StrafeLeft));
        yaw = Pick(yaw, i.GetDigitalAxis(InputAction.TurnRight, InputAction.TurnLeft), i.GetAnalogAxis(InputAction.TurnRight, InputAction.TurnLeft));
    }

    private static float Pick(float a, float b, float c)
    {
        var best = MathF.Abs(a) >= MathF.Abs(b) ? a : b;
        return MathF.Abs(best) >= MathF.Abs(c) ? best : c;
    }
}
