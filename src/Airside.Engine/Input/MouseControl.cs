namespace Airside.Engine;

/// <summary>Mouse buttons (by their pointer-button number) and the two ways of the wheel.</summary>
public enum MouseControl
{
    Left,
    Right,
    Middle,
    WheelUp,
    WheelDown,
}
