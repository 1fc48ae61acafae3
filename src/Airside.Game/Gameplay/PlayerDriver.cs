using Airside.Engine;

namespace Airside.Game.Gameplay;

#pragma warning disable IDE1006

/// <summary>
/// Hands the on-screen controls to whatever the player controls now: car pedals and steering, the plane's
/// stick and throttle, the helicopter's collective and cyclic. Keyboard and gamepad reach the same controls.
/// </summary>
public sealed partial class PlayerDriver : Behaviour
{
    /// <summary>Throttle travel per second while a throttle key is held.</summary>
    public const float ThrottleKeyRate = 0.6f;

    /// <summary>How fast the on-screen wheel returns to centre once released, full lock per second.</summary>
    public const float WheelReturnRate = 3f;

    public GamePlayManager? gpm;

    public OnScreenControl? steerLeft, steerRight, gas, brake, handbrake;
    public Slider? steeringWheel;
    public OnScreenControl? pitchUp, pitchDown, rollLeft, rollRight, yawLeft, yawRight;
    public OnScreenControl? heliUp, heliDown, heliForward, heliBack, heliLeft, heliRight;

    /// <summary>Set by the autopilot: the wheel position it holds, as a thumb on the wheel would.</summary>
    public float? wheelHold;

    private OnScreenControl?[]? _controls;

    /// <summary>An autopilot lets go of every control, the wheel and the throttle it was holding.</summary>
    public void LetGo()
    {
        _controls ??= [gas, brake, steerLeft, steerRight, handbrake, pitchUp, pitchDown, rollLeft, rollRight, yawLeft,
            yawRight, heliUp, heliDown, heliForward, heliBack, heliLeft, heliRight];
        foreach (var c in _controls)
            if (c != null) c.forced = 0f;
        wheelHold = null;
        throttleHold = null;
    }

    // After the controls have read this frame's input; the vehicles use it in the next physics steps.
    protected override void OnLateUpdate()
    {
        var player = gpm?.player;
        if (player == null) return;
        // The jet flies while the hidden tow truck stays the player, so the plane is driven either way.
        DrivePlane();
        if (!player.ActiveInHierarchy) return;
        var car = player.GetComponent<CarController>();
        if (car != null) DriveCar(car);
        DriveHelicopter(player);
    }

    private void DriveCar(CarController car)
    {
        var shown = gpm!.carControls != null && gpm.carControls.ActiveInHierarchy;
        var wheel = SteerFromWheel();
        car.VirtualThrottle = shown ? Amount(gas) : 0f;
        car.VirtualBrake = shown ? Amount(brake) : 0f;
        car.VirtualSteer = !shown ? 0f : VehicleKit.UseSteeringWheel ? wheel : Amount(steerRight) - Amount(steerLeft);
        car.VirtualHandbrake = shown && Amount(handbrake) > 0f;
    }

    private float SteerFromWheel()
    {
        if (steeringWheel == null || !steeringWheel.IsActiveAndEnabled) return 0f;
        if (wheelHold is { } held)
        {
            steeringWheel.SetWithoutNotify(held);
            return held;
        }
        if (!steeringWheel.IsPressed)
        {
            // Keys and the stick turn the wheel on screen; a released wheel springs back.
            var keys = Amount(steerRight) - Amount(steerLeft);
            var v = keys != 0f ? keys : MoveTowards(steeringWheel.Value, 0f, WheelReturnRate * Time.UnscaledDeltaTime);
            steeringWheel.SetWithoutNotify(v);
        }
        return steeringWheel.Value;
    }

    internal static float Amount(OnScreenControl? c) => c != null && c.IsActiveAndEnabled ? c.Amount : 0f;

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
