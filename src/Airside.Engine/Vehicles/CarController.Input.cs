/*
 * Merges on-screen, keyboard and gamepad input for OnFixedUpdate, returning the pedals through out
 * parameters but keeping steering in _steerInput, which carries over between steps so that digital
 * steering can ramp.
 */
using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class CarController
{
    /// <summary>How fast keys and steering buttons swing the steering, full lock per second.</summary>
    public float DigitalSteerRate = 4f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReadInput(float dt, out float throttle, out float brake, out bool handbrake)
    {
        throttle = Math.Clamp(VirtualThrottle, 0f, 1f);
        brake = Math.Clamp(VirtualBrake, 0f, 1f);
        handbrake = VirtualHandbrake;
        var analog = 0f;
        var digital = 0f;
        // A wheel's value is applied directly, while buttons go through the ramp at the end.
        if (CarSettings.UseSteeringWheel) analog = Math.Clamp(VirtualSteer, -1f, 1f);
        else digital = Math.Clamp(VirtualSteer, -1f, 1f);

        if (ReadDeviceInput)
        {
            var input = Input;
            throttle = MathF.Max(throttle, input.GetActionValue(InputAction.Drive));
            brake = MathF.Max(brake, input.GetActionValue(InputAction.Brake));
            handbrake |= input.GetAction(InputAction.Handbrake);
            var keys = input.GetDigitalAxis(InputAction.SteerRight, InputAction.SteerLeft);
            // On a tie the on-screen value stays, so a button held fully beats an opposite key.
            if (MathF.Abs(keys) > MathF.Abs(digital)) digital = keys;
            var stick = input.GetAnalogAxis(InputAction.SteerRight, InputAction.SteerLeft);
            if (MathF.Abs(stick) > MathF.Abs(analog)) analog = stick;
        }
        // Any nonzero analog value overrides digital. At rate 4 and dt 0.02, full digital steer
        // from centre moves 0.16 on the first step, because the sign of 0 differs, then 0.08 a
        // step.
        if (analog != 0f)
            _steerInput = analog;
        else
            // Taps give small corrections; holding swings to full lock; letting go centres quickly.
            _steerInput = MathUtil.MoveTowards(_steerInput, digital,
                DigitalSteerRate * dt * (digital == 0f || MathF.Sign(digital) != MathF.Sign(_steerInput) ? 2f : 1f));
    }
}
