namespace Airside.Engine;

/// <summary>What sort of control a binding names.</summary>
public enum BindingKind
{
    None,
    Key,
    Mouse,
    PadButton,

    /// <summary>A stick axis pushed its positive way, or a trigger pulled.</summary>
    PadAxisPlus,

    /// <summary>A stick axis pushed its negative way (left, or up for the Y axes).</summary>
    PadAxisMinus,
}
