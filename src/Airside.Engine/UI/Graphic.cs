namespace Airside.Engine;

/// <summary>
/// Anything drawn in a canvas. It fills its object's <see cref="UIRect"/>, or the nearest one above it.
/// A disabled graphic is neither drawn nor hit.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether this graphic takes the pointer, blocking what lies beneath.</summary>
    public bool RaycastTarget { get; set; } = true;

    // The widget that tinted this graphic at the layout stamped here.
    internal Selectable? TintSource;
    internal int TintStamp;
}
