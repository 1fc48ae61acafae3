namespace Airside.Game;

/// <summary>A loaded rewarded ad of the primary network: the reward comes only when it runs to the end.</summary>
public sealed class RewardedAd
{
    private readonly PrimaryAdNetwork _network;
    private FullScreenAdScreen? _screen;

    internal RewardedAd(PrimaryAdNetwork network, string unitId)
    {
        _network = network;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public bool WasShown { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The screen while it is up; tests close it through this.</summary>
    public FullScreenAdScreen? Screen => _screen;

    public event Action? OnAdFullScreenContentClosed;

    public bool CanShowAd() => !WasShown && !IsDestroyed;

    /// <summary>Main loop only. <paramref name="onReward"/> runs once the ad has been watched to the end.</summary>
    public void Show(Action<Reward> onReward)
    {
        if (!CanShowAd()) throw new InvalidOperationException("This rewarded ad has been shown or destroyed.");
        WasShown = true;
        _screen = HouseAds.Rewarded(_network.World, PrimaryAdNetwork.IsTestId(UnitId), _network.RewardedDuration);
        _screen.Earned = () => onReward(new Reward("skip", 1));
        _screen.Closed = () => OnAdFullScreenContentClosed?.Invoke();
    }

    public void Destroy()
    {
        IsDestroyed = true;
        _screen?.Dismiss();
    }
}
