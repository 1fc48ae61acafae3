using System.Numerics;
using Airside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Airside.Input;

/// <summary>
/// Keyboard, mouse, scroll and the first gamepad through Raylib, with an input script's presses laid over
/// them, so a script drives the game along the same path as a person.
/// </summary>
public sealed class RaylibInput : IInputBackend
{
    private static readonly (PadButton, GamepadButton)[] Pad =
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, GamepadButton.LeftTrigger1), (PadButton.RightBumper, GamepadButton.RightTrigger1),
        (PadButton.Back, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb), (PadButton.RightStick, GamepadButton.RightThumb),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    ];

    private static readonly (PadAxis, GamepadAxis)[] Axes =
    [
        (PadAxis.LeftX, GamepadAxis.LeftX), (PadAxis.LeftY, GamepadAxis.LeftY),
        (PadAxis.RightX, GamepadAxis.RightX), (PadAxis.RightY, GamepadAxis.RightY),
        (PadAxis.LeftTrigger, GamepadAxis.LeftTrigger), (PadAxis.RightTrigger, GamepadAxis.RightTrigger),
    ];

    /// <summary>What an input script holds down and where it put the pointer.</summary>
    public ScriptOverlay Script { get; } = new();

    /// <summary>When set (screenshots, scripts), the physical devices are ignored so runs replay exactly.</summary>
    public bool IgnoreDevices { get; set; }

    public void Poll(InputState state)
    {
        var devices = !IgnoreDevices;
        var map = KeyMap.ToRaylib;
        for (var k = 1; k < (int)Key.Count; k++)
            state.Keys[k] = Script.State.Keys[k] || (devices && map[k] != KeyboardKey.Null && IsKeyDown(map[k]));
        for (var b = 0; b < state.PointerButtons.Length; b++)
            state.PointerButtons[b] = Script.State.PointerButtons[b] || (devices && IsMouseButtonDown((MouseButton)b));
        state.Pointer = Script.Pointer ?? (devices ? GetMousePosition() : state.Pointer);
        state.Scroll = (devices ? GetMouseWheelMove() : 0f) + Script.State.Scroll;
        Script.State.Scroll = 0;
        state.ScreenSize = new Vector2(GetScreenWidth(), GetScreenHeight());

        state.PadConnected = devices && IsGamepadAvailable(0);
        foreach (var (ours, theirs) in Pad)
            state.PadButtons[(int)ours] = Script.State.PadButtons[(int)ours] || (state.PadConnected && IsGamepadButtonDown(0, theirs));
        foreach (var (ours, theirs) in Axes)
        {
            var v = state.PadConnected ? GetGamepadAxisMovement(0, theirs) : 0f;
            // Raylib reports a released trigger as -1; the engine wants 0 (released) to 1 (pulled).
            if (ours is PadAxis.LeftTrigger or PadAxis.RightTrigger) v = state.PadConnected ? (v + 1f) * 0.5f : 0f;
            state.PadAxes[(int)ours] = v;
        }
    }
}
