/*
 * Turns a pad binding into the look that ActionPrompt draws. For picks by binding kind, then by
 * button or axis, and Direction names the arrow icon for a stick push; nothing is stored between
 * calls.
 */
using Airside.Engine;

namespace Airside.Game.Scenes.UiKit;

/// <summary>How a pad control is drawn as a prompt: a shape, its colour, a caption and an arrow for directions.</summary>
public readonly record struct PadGlyph(bool Round, Color Face, string Caption, string? Arrow)
{
    /// <summary>
    /// The same hue as UiPalette.Night, made slightly see-through.
    /// </summary>
    private static readonly Color Dark = Color.Hex(0x0B1E33, 0.92f);

    /// <summary>
    /// The trigger case must stay ahead of the general axis case, which matches the same kinds and
    /// would draw a trigger as a stick. LeftX with PadAxisMinus gives a round "L" with a "left"
    /// arrow; a binding that is not a pad control gives a blank plate.
    /// </summary>
    public static PadGlyph For(InputBinding b) => b.Kind switch
    {
        BindingKind.PadButton => b.Button switch
        {
            // The face buttons in the colours most pads print them in.
            PadButton.South => new(true, Color.Hex(0x35B26B), "A", null),
            PadButton.East => new(true, Color.Hex(0xE2513B), "B", null),
            PadButton.West => new(true, Color.Hex(0x2F7FD0), "X", null),
            PadButton.North => new(true, Color.Hex(0xE8B923), "Y", null),
            PadButton.DpadUp => new(false, Dark, "", "up"),
            PadButton.DpadDown => new(false, Dark, "", "down"),
            PadButton.DpadLeft => new(false, Dark, "", "left"),
            PadButton.DpadRight => new(false, Dark, "", "right"),
            PadButton.LeftStick => new(true, Dark, "L", null),
            PadButton.RightStick => new(true, Dark, "R", null),
            _ => new(false, Dark, BindingNames.PadName(b.Button).ToUpperInvariant(), null),
        },
        BindingKind.PadAxisPlus or BindingKind.PadAxisMinus when InputBinding.IsTrigger(b.Axis) =>
            new(false, Dark, b.Axis == PadAxis.LeftTrigger ? "LT" : "RT", null),
        BindingKind.PadAxisPlus or BindingKind.PadAxisMinus =>
            new(true, Dark, b.Axis is PadAxis.LeftX or PadAxis.LeftY ? "L" : "R", Direction(b)),
        _ => new(false, Dark, "", null),
    };

    private static string Direction(InputBinding b)
    {
        // Minus means left on an X axis but up on a Y axis.
        var minus = b.Kind == BindingKind.PadAxisMinus;
        return b.Axis is PadAxis.LeftX or PadAxis.RightX ? (minus ? "left" : "right") : (minus ? "up" : "down");
    }
}
