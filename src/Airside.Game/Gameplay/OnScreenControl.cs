using Airside.Engine;

namespace Airside.Game.Gameplay;

/// <summary>
/// A hold-to-use control of the HUD (pedal, steering or flight button). It counts as held while the pointer
/// holds it, while one of its keys or pad buttons is down, while its axis is pushed its way, or while the
/// autopilot holds it; it lights up whenever it is held, so the keyboard's effect shows on screen.
/// </summary>
public sealed class OnScreenControl : Behaviour
{
    private const float AxisThreshold = 0.35f;

    public Key[] keys = [];
    public PadButton[] padButtons = [];

    /// <summary>A named input axis and the sign that pushes this control, e.g. "Horizontal", -1 for left.</summary>
    public string axis = "";
    public float axisSign = 1f;
    public PadAxis? trigger;

    /// <summary>Set by the autopilot: how far it holds the control down, 0 to 1, as a thumb would.</summary>
    public float forced;

    public Image? face;
    public Color idle = Color.White;
    public Color lit = Color.White;

    private Button? _button;

    /// <summary>How far the control is pushed, 0 to 1 (the stick and triggers give partial values).</summary>
    public float Amount { get; private set; }

    public bool Held => Amount > 0f;

    protected override void OnCreated() => _button = GetComponent<Button>();

    protected override void OnUpdate()
    {
        Amount = Read();
        if (face != null) face.Color = Held ? lit : idle;
    }

    protected override void OnDisabled()
    {
        Amount = 0f;
        if (face != null) face.Color = idle;
    }

    private float Read()
    {
        if (_button != null && _button.IsPressed) return 1f;
        if (forced > 0f) return MathF.Min(forced, 1f);
        foreach (var k in keys)
            if (Input.GetKey(k)) return 1f;
        foreach (var b in padButtons)
            if (Input.GetPadButton(b)) return 1f;
        var amount = 0f;
        if (axis.Length > 0)
        {
            var v = Input.GetAxisRaw(axis) * axisSign;
            if (v > AxisThreshold) amount = MathF.Min(1f, v);
        }
        if (trigger is { } t) amount = MathF.Max(amount, Input.GetPadAxis(t));
        return amount;
    }
}
