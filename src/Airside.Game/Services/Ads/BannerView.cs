using Airside.Engine;

namespace Airside.Game;

/// <summary>A banner of the primary network at a fixed place; it shows itself each time an ad loads.</summary>
public sealed class BannerView
{
    private readonly PrimaryAdNetwork _network;
    private readonly GameObject _screen;

    internal BannerView(PrimaryAdNetwork network, string unitId, AdSize size, AdPosition position)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
        _screen = HouseAds.Banner(network.World, size, position, PrimaryAdNetwork.IsTestId(unitId));
    }

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool IsVisible => !IsDestroyed && _screen.ActiveSelf;

    /// <summary>The canvas object the banner is drawn on.</summary>
    public GameObject ScreenObject => _screen;

    /// <summary>Raised from a worker thread when an ad has loaded into the view.</summary>
    public event Action? OnBannerAdLoaded;

    public event Action<LoadAdError>? OnBannerAdLoadFailed;

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) throw new InvalidOperationException("This banner view has been destroyed.");
        _network.Record(UnitId);
        _network.Completions.Schedule(() =>
        {
            var error = _network.Answer();
            if (error != null)
            {
                OnBannerAdLoadFailed?.Invoke(error);
                return;
            }
            // The view's own drawing happens on the main loop, ahead of whatever the listener hands over.
            _network.Executor.ExecuteInUpdate(() =>
            {
                if (IsDestroyed) return;
                IsLoaded = true;
                _screen.SetActive(true);
            });
            OnBannerAdLoaded?.Invoke();
        });
    }

    public void Show()
    {
        if (!IsDestroyed && IsLoaded) _screen.SetActive(true);
    }

    public void Hide()
    {
        if (!IsDestroyed) _screen.SetActive(false);
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _network.World.Destroy(_screen);
    }
}
