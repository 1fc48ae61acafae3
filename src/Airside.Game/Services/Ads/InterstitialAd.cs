namespace Airside.Game;

/// <summary>A loaded interstitial of the primary network: shown once, then closed by the viewer.</summary>
public sealed class InterstitialAd
{
    private readonly PrimaryAdNetwork _network;
    private FullScreenAdScreen? _screen;

    internal InterstitialAd(PrimaryAdNetwork network, string unitId)
    {
        _network = network;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public bool WasShown { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Raised when the viewer closes the ad.</summary>
    public event Action? OnAdFullScreenContentClosed;

    public bool CanShowAd() => !WasShown && !IsDestroyed;

    /// <summary>Main loop only.</summary>
    public void Show()
    {
        if (!CanShowAd()) throw new InvalidOperationException("This interstitial has been shown or destroyed.");
        WasShown = true;
        _screen = HouseAds.Interstitial(_network.World, PrimaryAdNetwork.IsTestId(UnitId), _network.InterstitialCloseDelay);
        _screen.Closed = () => OnAdFullScreenContentClosed?.Invoke();
    }

    public void Destroy()
    {
        IsDestroyed = true;
        _screen?.Dismiss();
    }
}
