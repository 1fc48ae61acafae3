namespace Airside.Engine;

public sealed partial class CarController
{
    /// <summary>How fast keys and steering buttons swing the steering, full lock per second.</summary>
    public float DigitalSteerRate = 4f;

    private void ReadInput(float dt, out float throttle, out float brake, out bool handbrake)
    {
        throttle = Math.Clamp(VirtualThrottle, 0f, 1f);
        brake = Math.Clamp(VirtualBrake, 0f, 1f);
        handbrake = VirtualHandbrake;
        var analog = 0f;
        var digital = 0f;
        if (CarSettings.UseSteeringWheel) analog = Math.Clamp(VirtualSteer, -1f, 1f);
        else digital = Math.Clamp(VirtualSteer, -1f, 1f);

        if (ReadDeviceInput)
        {
            var input = Input;
            if (input.GetKey(Key.W) || input.GetKey(Key.Up)) throttle = 1f;
            if (input.GetKey(Key.S) || input.GetKey(Key.Down)) brake = 1f;
            if (input.GetKey(Key.Space)) handbrake = true;
            var keys = 0f;
            if (input.GetKey(Key.D) || input.GetKey(Key.Right)) keys += 1f;
            if (input.GetKey(Key.A) || input.GetKey(Key.Left)) keys -= 1f;
            if (MathF.Abs(keys) > MathF.Abs(digital)) digital = keys;
            if (input.PadConnected)
            {
                throttle = MathF.Max(throttle, input.GetPadAxis(PadAxis.RightTrigger));
                brake = MathF.Max(brake, input.GetPadAxis(PadAxis.LeftTrigger));
                handbrake |= input.GetPadButton(PadButton.South);
                var stick = input.GetPadAxis(PadAxis.LeftX);
                if (MathF.Abs(stick) > MathF.Abs(analog)) analog = stick;
            }
        }
        if (analog != 0f)
            _steerInput = analog;
        else
            // Taps give small corrections; holding swings to full lock; letting go centres quickly.
            _steerInput = MathUtil.MoveTowards(_steerInput, digital,
                DigitalSteerRate * dt * (digital == 0f || MathF.Sign(digital) != MathF.Sign(_steerInput) ? 2f : 1f));
    }
}
