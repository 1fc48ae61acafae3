using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class Input
{
    /// <summary>A stick or trigger counts as pressed for an on/off action beyond this.</summary>
    public const float AxisPressed = 0.5f;

    /// <summary>What makes each action; replaced or edited by the player's preferences.</summary>
    public InputBindings Bindings { get; set; } = new();

    /// <summary>The device of the last press or movement; prompts show its buttons.</summary>
    public InputDevice LastDevice { get; set; }

    /// <summary>
    /// While set, every action reads as idle and only <see cref="TryGetPressed"/> sees presses: a screen waiting
    /// for "press the new key" sets it, so that press neither drives nor presses a button.
    /// </summary>
    public bool ActionsSuspended { get; set; }

    /// <summary>Whether any control of the action is held (a stick or trigger past half-way).</summary>
    public bool GetAction(InputAction action) => !ActionsSuspended && Held(_now, action);

    /// <summary>Whether the action started this frame; each wheel notch counts as a press.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool GetActionDown(InputAction action)
    {
        if (action == InputAction.None || ActionsSuspended) return false;
        var now = false;
        var before = false;
        for (var s = 0; s < 3; s++)
        {
            var b = Bindings.Get(action, (BindingSlot)s);
            if (IsWheel(b))
            {
                if (Held(_now, b)) return true;
                continue;
            }
            now |= Held(_now, b);
            before |= Held(_before, b);
        }
        return now && !before;
    }

    private static bool IsWheel(InputBinding b) => b.Kind == BindingKind.Mouse && b.Mouse >= MouseControl.WheelUp;

    public bool GetActionUp(InputAction action) => !ActionsSuspended && !Held(_now, action) && Held(_before, action);

    /// <summary>How far the action is pushed, 0 to 1: keys and buttons give 1, sticks and triggers their travel,
    /// the wheel its notches this frame.</summary>
    public float GetActionValue(InputAction action)
    {
        var v = 0f;
        if (action == InputAction.None || ActionsSuspended) return v;
        for (var s = 0; s < 3; s++) v = MathF.Max(v, Value(_now, Bindings.Get(action, (BindingSlot)s)));
        return v;
    }

    /// <summary>The travel of the action's stick or trigger alone, 0 when none of its controls is an axis.</summary>
    public float GetActionAnalog(InputAction action)
    {
        if (action == InputAction.None || ActionsSuspended) return 0f;
        var b = Bindings.Get(action, BindingSlot.Pad);
        return b.IsAxis ? Value(_now, b) : 0f;
    }

    /// <summary>The action's held state from its keys and buttons alone, leaving out sticks, triggers and the wheel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool GetActionDigital(InputAction action)
    {
        if (action == InputAction.None || ActionsSuspended) return false;
        for (var s = 0; s < 3; s++)
        {
            var b = Bindings.Get(action, (BindingSlot)s);
            if (!b.IsAxis && !IsWheel(b) && Held(_now, b)) return true;
        }
        return false;
    }

    /// <summary>Wheel notches this frame from the action's wheel bindings alone, 0 when it has none.</summary>
    public float GetActionWheel(InputAction action)
    {
        var v = 0f;
        if (action == InputAction.None || ActionsSuspended) return v;
        for (var s = 0; s < 3; s++)
        {
            var b = Bindings.Get(action, (BindingSlot)s);
            if (IsWheel(b)) v += Value(_now, b);
        }
        return v;
    }

    /// <summary>+1, -1 or 0 from the keys and buttons of a pair of opposite actions.</summary>
    public float GetDigitalAxis(InputAction positive, InputAction negative) =>
        (GetActionDigital(positive) ? 1f : 0f) - (GetActionDigital(negative) ? 1f : 0f);

    /// <summary>The stick travel of a pair of opposite actions, -1 to 1.</summary>
    public float GetAnalogAxis(InputAction positive, InputAction negative) =>
        GetActionAnalog(positive) - GetActionAnalog(negative);

    /// <summary>
    /// The control that went down this frame, for "press the new key": keys first, then mouse buttons and wheel,
    /// then pad buttons, then a stick or trigger pushed past half-way.
    /// </summary>
    public bool TryGetPressed(out InputBinding binding)
    {
        for (var k = 1; k < (int)Key.Count; k++)
            if (_now.Keys[k] && !_before.Keys[k]) return Found(InputBinding.Of((Key)k), out binding);
        for (var m = 0; m <= (int)MouseControl.WheelDown; m++)
        {
            var b = InputBinding.Of((MouseControl)m);
            if (Held(_now, b) && (IsWheel(b) || !Held(_before, b))) return Found(b, out binding);
        }
        for (var p = 0; p < (int)PadButton.Count; p++)
            if (_now.PadButtons[p] && !_before.PadButtons[p]) return Found(InputBinding.Of((PadButton)p), out binding);
        for (var a = 0; a < (int)PadAxis.Count; a++)
            foreach (var sign in Signs)
            {
                var b = InputBinding.Of((PadAxis)a, sign);
                if (InputBinding.IsTrigger((PadAxis)a) && sign < 0) continue;
                if (Held(_now, b) && !Held(_before, b)) return Found(b, out binding);
            }
        binding = InputBinding.None;
        return false;
    }

    private static readonly int[] Signs = [1, -1];

    private static bool Found(InputBinding b, out InputBinding binding)
    {
        binding = b;
        return true;
    }

    /// <summary>Whether one control is held now (a wheel direction: scrolled this frame).</summary>
    public bool IsHeld(InputBinding binding) => Held(_now, binding);

    private bool Held(InputState state, InputAction action)
    {
        if (action == InputAction.None || ActionsSuspended) return false;
        for (var s = 0; s < 3; s++)
            if (Held(state, Bindings.Get(action, (BindingSlot)s))) return true;
        return false;
    }

    private static bool Held(InputState state, InputBinding b) => b.Kind switch
    {
        BindingKind.PadAxisPlus or BindingKind.PadAxisMinus => Value(state, b) >= AxisPressed,
        BindingKind.None => false,
        _ => Value(state, b) > 0f,
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Value(InputState state, InputBinding b)
    {
        switch (b.Kind)
        {
            case BindingKind.Key:
                return b.Code > 0 && b.Code < state.Keys.Length && state.Keys[b.Code] ? 1f : 0f;
            case BindingKind.PadButton:
                return b.Code < state.PadButtons.Length && state.PadButtons[b.Code] ? 1f : 0f;
            case BindingKind.Mouse:
                return b.Mouse switch
                {
                    MouseControl.WheelUp => MathF.Max(0f, state.Scroll),
                    MouseControl.WheelDown => MathF.Max(0f, -state.Scroll),
                    _ => b.Code < state.PointerButtons.Length && state.PointerButtons[b.Code] ? 1f : 0f,
                };
            case BindingKind.PadAxisPlus:
            case BindingKind.PadAxisMinus:
                if (b.Code >= state.PadAxes.Length) return 0f;
                var v = state.PadAxes[b.Code] * (b.Kind == BindingKind.PadAxisMinus ? -1f : 1f);
                return v < DeadZone ? 0f : MathF.Min(v, 1f);
            default:
                return 0f;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void NoteDevice()
    {
        for (var p = 0; p < (int)PadButton.Count; p++)
            if (_now.PadButtons[p] && !_before.PadButtons[p]) LastDevice = InputDevice.Pad;
        for (var a = 0; a < (int)PadAxis.Count; a++)
            if (MathF.Abs(_now.PadAxes[a]) >= AxisPressed) LastDevice = InputDevice.Pad;
        for (var k = 1; k < _now.Keys.Length; k++)
            if (_now.Keys[k] && !_before.Keys[k]) LastDevice = InputDevice.KeyboardMouse;
        for (var m = 0; m < _now.PointerButtons.Length; m++)
            if (_now.PointerButtons[m] && !_before.PointerButtons[m]) LastDevice = InputDevice.KeyboardMouse;
        if (_now.Scroll != 0f || (_now.Pointer - _before.Pointer).LengthSquared() > 4f) LastDevice = InputDevice.KeyboardMouse;
    }
}
