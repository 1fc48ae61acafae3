namespace Airside.Game;

/// <summary>What happened to an ad, as the analytics service records it.</summary>
public enum AdAction
{
    FailedShow,
    RewardReceived,
}
