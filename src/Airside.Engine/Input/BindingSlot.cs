namespace Airside.Engine;

/// <summary>The places an action has for its controls: two for keyboard or mouse, one for the gamepad.</summary>
public enum BindingSlot
{
    Primary,
    Alternate,
    Pad,
}
