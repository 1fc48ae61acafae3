using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Game.Gameplay;

/// <summary>
/// A hold-to-use control of the HUD (pedal, steering or flight button). It counts as held while the pointer
/// holds it, while a control bound to its action is down (a stick pushed its way, a trigger pulled), or while
/// the autopilot holds it; it lights up whenever it is held, so the keyboard's effect shows on screen.
/// </summary>
public sealed class OnScreenControl : Behaviour
{
    private const float AxisThreshold = 0.35f;

    public InputAction action;

    /// <summary>Set by the autopilot: how far it holds the control down, 0 to 1, as a thumb would.</summary>
    public float forced;

    /// <summary>An autopilot holds <paramref name="control"/> down this far (clamped to 0..1), where there is one.</summary>
    public static void Hold(OnScreenControl? control, float amount)
    {
        if (control != null) control.forced = Math.Clamp(amount, 0f, 1f);
    }

    public Image? face;
    public Color idle = Color.White;
    public Color lit = Color.White;

    private Button? _button;

    /// <summary>How far the control is pushed, 0 to 1 (the stick and triggers give partial values).</summary>
    public float Amount { get; private set; }

    public bool Held => Amount > 0f;

    /// <summary>The amount came from a key, stick or trigger rather than the pointer or the autopilot.</summary>
    public bool FromDevice { get; private set; }

    protected override void OnCreated() => _button = GetComponent<Button>();

    protected override void OnUpdate()
    {
        Amount = Read();
        if (face != null) face.Color = Held ? lit : idle;
    }

    protected override void OnDisabled()
    {
        Amount = 0f;
        FromDevice = false;
        if (face != null) face.Color = idle;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Read()
    {
        FromDevice = false;
        if (_button != null && _button.IsPressed) return 1f;
        if (forced > 0f) return MathF.Min(forced, 1f);
        FromDevice = true;
        if (Input.GetActionDigital(action)) return 1f;
        // A stick needs a clear push, so a resting thumb does not hold the control; triggers count from the start.
        var analog = Input.GetActionAnalog(action);
        var trigger = Input.Bindings.PadOf(action) is { IsAxis: true } b && InputBinding.IsTrigger(b.Axis);
        return trigger || analog > AxisThreshold ? analog : 0f;
    }
}
