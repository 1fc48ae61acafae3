using System.Diagnostics.CodeAnalysis;

namespace Airside.Engine;

/// <summary>
/// One control that can make an action: a key, a mouse button or wheel direction, a pad button, or one way of
/// a pad axis. Written as text for the preferences file: "Key.W", "Mouse.Right", "Pad.South", "Pad.LeftX-",
/// "Pad.RightTrigger"; the empty text is no binding.
/// </summary>
public readonly record struct InputBinding(BindingKind Kind, int Code)
{
    public static readonly InputBinding None = default;

    public static InputBinding Of(Key key) => key == Engine.Key.None ? None : new(BindingKind.Key, (int)key);
    public static InputBinding Of(MouseControl mouse) => new(BindingKind.Mouse, (int)mouse);
    public static InputBinding Of(PadButton button) => new(BindingKind.PadButton, (int)button);

    /// <summary>A trigger pulled, or a stick axis pushed the way of <paramref name="sign"/>.</summary>
    public static InputBinding Of(PadAxis axis, int sign = 1) =>
        new(sign < 0 ? BindingKind.PadAxisMinus : BindingKind.PadAxisPlus, (int)axis);

    public bool IsNone => Kind == BindingKind.None;

    /// <summary>Pad buttons and axes; everything else belongs to the keyboard-and-mouse slots.</summary>
    public bool IsPad => Kind is BindingKind.PadButton or BindingKind.PadAxisPlus or BindingKind.PadAxisMinus;

    public bool IsAxis => Kind is BindingKind.PadAxisPlus or BindingKind.PadAxisMinus;

    public Key Key => Kind == BindingKind.Key ? (Key)Code : Engine.Key.None;
    public MouseControl Mouse => (MouseControl)Code;
    public PadButton Button => (PadButton)Code;
    public PadAxis Axis => (PadAxis)Code;

    public override string ToString() => Kind switch
    {
        BindingKind.Key => "Key." + (Key)Code,
        BindingKind.Mouse => "Mouse." + (MouseControl)Code,
        BindingKind.PadButton => "Pad." + (PadButton)Code,
        BindingKind.PadAxisPlus => "Pad." + (PadAxis)Code + (IsTrigger((PadAxis)Code) ? "" : "+"),
        BindingKind.PadAxisMinus => "Pad." + (PadAxis)Code + "-",
        _ => "",
    };

    /// <summary>Reads the text form; unknown names and values out of range fail rather than bind something odd.</summary>
    public static bool TryParse(string? text, out InputBinding binding)
    {
        binding = None;
        if (string.IsNullOrWhiteSpace(text)) return text != null;
        var dot = text.IndexOf('.');
        if (dot <= 0) return false;
        var device = text[..dot];
        var name = text[(dot + 1)..];
        switch (device)
        {
            case "Key" when TryName(name, out Key key) && key is not (Engine.Key.None or Engine.Key.Count):
                binding = Of(key);
                return true;
            case "Mouse" when TryName(name, out MouseControl mouse):
                binding = Of(mouse);
                return true;
            case "Pad" when TryName(name, out PadButton button) && button != PadButton.Count:
                binding = Of(button);
                return true;
            case "Pad":
                return TryAxis(name, out binding);
            default:
                return false;
        }
    }

    private static bool TryAxis(string name, out InputBinding binding)
    {
        binding = None;
        var sign = name.EndsWith('-') ? -1 : 1;
        var bare = name.TrimEnd('+', '-');
        if (!TryName(bare, out PadAxis axis) || axis == PadAxis.Count) return false;
        // A trigger only pulls one way.
        if (IsTrigger(axis) && sign < 0) return false;
        binding = Of(axis, sign);
        return true;
    }

    private static bool TryName<T>(string name, [MaybeNullWhen(false)] out T value) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value) && !int.TryParse(name, out _);

    public static bool IsTrigger(PadAxis axis) => axis is PadAxis.LeftTrigger or PadAxis.RightTrigger;
}
