namespace Airside.Engine;

/// <summary>What happened to a rebind request.</summary>
public enum RebindOutcome
{
    /// <summary>Bound; nothing else used the control.</summary>
    Bound,

    /// <summary>Bound; the action that had it took this action's old control.</summary>
    Swapped,

    /// <summary>Not bound: another action uses the control and the caller asked not to swap.</summary>
    Refused,

    /// <summary>Not bound: a pad control for a key slot, a key for the pad slot, or no control at all.</summary>
    WrongDevice,
}
