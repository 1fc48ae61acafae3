namespace Airside.Engine;

/// <summary>The outcome of a rebind and the other action involved (the one swapped with, or the one in the way).</summary>
public readonly record struct RebindResult(RebindOutcome Outcome, InputAction Other)
{
    public bool Changed => Outcome is RebindOutcome.Bound or RebindOutcome.Swapped;
}
