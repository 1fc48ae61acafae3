/*
 * Turns an input binding into display text by switching on its kind, then on the key, mouse
 * control, pad button or axis it holds. The long form spells out only the names that differ and
 * hands the others to the short form, so a change to a short name can show in both. Key names come
 * from a table filled once, when the class is first used, and stick names get their direction from
 * one shared helper.
 */
namespace Airside.Engine;

/// <summary>How a control is named to the player: short for a prompt on a button, long for the controls card.</summary>
public static class BindingNames
{
    /// <summary>
    /// A binding of kind None gives an empty string, not null, so callers can join the result to
    /// other text.
    /// </summary>
    public static string Short(InputBinding b) => b.Kind switch
    {
        BindingKind.Key => KeyName(b.Key),
        BindingKind.Mouse => b.Mouse switch
        {
            MouseControl.Left => "LMB",
            MouseControl.Right => "RMB",
            MouseControl.Middle => "MMB",
            MouseControl.WheelUp => "Wheel up",
            _ => "Wheel down",
        },
        BindingKind.PadButton => PadName(b.Button),
        BindingKind.PadAxisPlus or BindingKind.PadAxisMinus => AxisName(b),
        _ => "",
    };

    /// <summary>
    /// Arms are tried in order, so the guarded ones must stay above the last. A trigger fails the
    /// stick guard and falls through to Short, which gives "LT" or "RT"; the minus key reads
    /// "Minus" here but "-" there.
    /// </summary>
    public static string Long(InputBinding b) => b.Kind switch
    {
        BindingKind.Mouse => b.Mouse switch
        {
            MouseControl.Left => "Left mouse button",
            MouseControl.Right => "Right mouse button",
            MouseControl.Middle => "Middle mouse button",
            MouseControl.WheelUp => "Mouse wheel up",
            _ => "Mouse wheel down",
        },
        BindingKind.PadButton => b.Button switch
        {
            PadButton.LeftStick => "Left stick press",
            PadButton.RightStick => "Right stick press",
            PadButton.DpadUp => "D-pad up",
            PadButton.DpadDown => "D-pad down",
            PadButton.DpadLeft => "D-pad left",
            PadButton.DpadRight => "D-pad right",
            _ => PadName(b.Button),
        },
        BindingKind.PadAxisPlus or BindingKind.PadAxisMinus when !InputBinding.IsTrigger(b.Axis) =>
            (b.Axis is PadAxis.LeftX or PadAxis.LeftY ? "Left stick " : "Right stick ") + Way(b),
        BindingKind.Key when b.Key == Key.Minus => "Minus",
        BindingKind.Key when b.Key == Key.Equals => "Equals",
        _ => Short(b),
    };

    // Made once per key: a key prompt shown again at each mission step would otherwise spell its key afresh.
    private static readonly string[] KeyNames = Enumerable.Range(0, (int)Key.Count).Select(k => NameOf((Key)k)).ToArray();

    /// <summary>
    /// The range check keeps the array index in bounds; a value outside it is named afresh on each
    /// call.
    /// </summary>
    public static string KeyName(Key key) => key is >= 0 and < Key.Count ? KeyNames[(int)key] : NameOf(key);

    /// <summary>
    /// Digits are named by their distance from Alpha0, so Alpha3 gives 3 and then "3"; this needs
    /// the ten digit keys to stay consecutive and in order in the enum.
    /// </summary>
    private static string NameOf(Key key) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        Key.Backspace => "Backspace",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        _ => key.ToString(),
    };

    /// <summary>The face buttons by the letters most pads print on them.</summary>
    public static string PadName(PadButton button) => button switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.LeftBumper => "LB",
        PadButton.RightBumper => "RB",
        PadButton.Back => "Back",
        PadButton.Start => "Start",
        PadButton.LeftStick => "LS",
        PadButton.RightStick => "RS",
        PadButton.DpadUp => "D-pad up",
        PadButton.DpadDown => "D-pad down",
        PadButton.DpadLeft => "D-pad left",
        PadButton.DpadRight => "D-pad right",
        _ => button.ToString(),
    };

    /// <summary>
    /// Triggers get no direction word, since they are only pulled one way.
    /// </summary>
    private static string AxisName(InputBinding b) => b.Axis switch
    {
        PadAxis.LeftTrigger => "LT",
        PadAxis.RightTrigger => "RT",
        PadAxis.LeftX or PadAxis.LeftY => "LS " + Way(b),
        _ => "RS " + Way(b),
    };

    private static string Way(InputBinding b)
    {
        var minus = b.Kind == BindingKind.PadAxisMinus;
        // Negative Y is up, so LeftY with PadAxisMinus gives "up" and LeftX with PadAxisMinus
        // gives "left".
        return b.Axis is PadAxis.LeftX or PadAxis.RightX ? (minus ? "left" : "right") : (minus ? "up" : "down");
    }
}
