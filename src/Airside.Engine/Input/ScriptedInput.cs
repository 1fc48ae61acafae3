using System.Numerics;

namespace Airside.Engine;

/// <summary>Input set by code: tests and replays press keys and move the pointer between frames.</summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly InputState _state = new();

    public Vector2 ScreenSize
    {
        get => _state.ScreenSize;
        set => _state.ScreenSize = value;
    }

    public void SetKey(Key key, bool down) => _state.Keys[(int)key] = down;
    public void SetPointer(Vector2 position) => _state.Pointer = position;
    public void SetPointerButton(int button, bool down) => _state.PointerButtons[button] = down;
    public void SetScroll(float amount) => _state.Scroll = amount;
    public void SetPadButton(PadButton button, bool down) => _state.PadButtons[(int)button] = down;

    public void SetPadAxis(PadAxis axis, float value)
    {
        _state.PadConnected = true;
        _state.PadAxes[(int)axis] = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Holds or lets go of any bindable control; a wheel direction scrolls one notch for the next frame.</summary>
    public void Set(InputBinding binding, bool down)
    {
        switch (binding.Kind)
        {
            case BindingKind.Key: SetKey(binding.Key, down); break;
            case BindingKind.PadButton: SetPadButton(binding.Button, down); break;
            case BindingKind.PadAxisPlus: SetPadAxis(binding.Axis, down ? 1f : 0f); break;
            case BindingKind.PadAxisMinus: SetPadAxis(binding.Axis, down ? -1f : 0f); break;
            case BindingKind.Mouse when binding.Mouse == MouseControl.WheelUp: SetScroll(down ? 1f : 0f); break;
            case BindingKind.Mouse when binding.Mouse == MouseControl.WheelDown: SetScroll(down ? -1f : 0f); break;
            case BindingKind.Mouse: SetPointerButton(binding.Code, down); break;
        }
    }

    public void ReleaseAll()
    {
        Array.Clear(_state.Keys);
        Array.Clear(_state.PointerButtons);
        Array.Clear(_state.PadButtons);
        Array.Clear(_state.PadAxes);
        _state.Scroll = 0;
    }

    public void Poll(InputState state)
    {
        _state.CopyTo(state);
        // Scroll is a per-frame amount, not a held state.
        _state.Scroll = 0;
    }
}
