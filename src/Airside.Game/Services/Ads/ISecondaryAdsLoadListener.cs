namespace Airside.Game;

/// <summary>Hears placement loads of the secondary network; may be called from any thread.</summary>
public interface ISecondaryAdsLoadListener
{
    void OnSecondaryAdsAdLoaded(string placementId);
    void OnSecondaryAdsFailedToLoad(string placementId, SecondaryAdsLoadError error, string message);
}
