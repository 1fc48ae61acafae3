namespace Airside.Game;

/// <summary>What the primary network reports once it has started.</summary>
public sealed class InitializationStatus
{
    public InitializationStatus(bool ready) => IsReady = ready;

    public bool IsReady { get; }
}
