namespace Airside.Engine;

/// <summary>The kind of device the player used last, which decides how prompts are drawn.</summary>
public enum InputDevice
{
    KeyboardMouse,
    Pad,
}
