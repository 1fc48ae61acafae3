/*
 * Loads and shows the secondary network's two placements and receives its notifications. This
 * object is passed as the listener to each initialise, load and show call, so the answers come
 * back to the On... methods here. Completed initialisation loads both placements, and a completed
 * show loads the same placement again. Failures, starts and clicks are only logged.
 */
#pragma warning disable IDE1006 // the scenes bind these names as they are
namespace Airside.Game;

/// <summary>The secondary network's listener calls; each reaction runs on the main loop.</summary>
public sealed partial class AdCalls : ISecondaryAdsInitializationListener, ISecondaryAdsLoadListener, ISecondaryAdsShowListener
{
    public void loadSecondaryInterstitial() => Secondary.Load(myIntPlacementId, this);

    public void loadSecondaryRewarded() => Secondary.Load(myRewPlacementId, this);

    public void showSecondaryInterstitial()
    {
        // Before initialisation has completed the call does nothing, and it starts no load either.
        if (!Secondary.IsInitialized) return;
        Log.Info("Showing Secondary Ad: " + SecondaryIdAndroid);
        try { Secondary.Show(myIntPlacementId, this); }
        catch (Exception e) { Log.Info(e.Message); }
    }

    /// <summary>
    /// Both loads wait for this notification, so initializeSDK has to run first. If the manager is
    /// destroyed before the main loop gets to it, OnMainLoop drops the reaction.
    /// </summary>
    public void OnInitializationComplete() => OnMainLoop(() =>
    {
        loadSecondaryInterstitial();
        loadSecondaryRewarded();
        Log.Info("SecondaryAds OnInitializationComplete");
    });

    public void OnInitializationFailed(SecondaryAdsInitializationError error, string message) =>
        OnMainLoop(() => Log.Info("SecondaryAds OnInitializationFailed"));

    public void OnSecondaryAdsAdLoaded(string placementId) =>
        OnMainLoop(() => Log.Info("SecondaryAds OnSecondaryAdsAdLoaded"));

    public void OnSecondaryAdsFailedToLoad(string placementId, SecondaryAdsLoadError error, string message) =>
        OnMainLoop(() => Log.Info("SecondaryAds OnSecondaryAdsFailedToLoad"));

    public void OnSecondaryAdsShowFailure(string placementId, SecondaryAdsShowError error, string message) =>
        OnMainLoop(() => Log.Info("SecondaryAds OnSecondaryAdsShowFailure"));

    public void OnSecondaryAdsShowStart(string placementId) =>
        OnMainLoop(() => Log.Info("SecondaryAds OnSecondaryAdsShowStart"));

    public void OnSecondaryAdsShowClick(string placementId) =>
        OnMainLoop(() => Log.Info("SecondaryAds OnSecondaryAdsShowClick"));

    /// <summary>The completion state is not examined: a skipped rewarded video grants the reward too.</summary>
    public void OnSecondaryAdsShowComplete(string placementId, SecondaryAdsShowCompletionState state) =>
        OnMainLoop(() =>
        {
            // The two placements share one listener, so the id decides the reaction; an id
            // matching neither is only logged.
            if (placementId == myIntPlacementId)
            {
                loadSecondaryInterstitial();
                Log.Info("Secondary Int completed");
            }
            else if (placementId == myRewPlacementId)
            {
                // This is the action stored by the latest ShowRewardedAd, and null is allowed. It
                // runs before the reload, so an exception from it would skip the load.
                successAction?.Invoke();
                loadSecondaryRewarded();
                Log.Info("Secondary Rew completed");
            }
            Log.Info("SecondaryAds OnSecondaryAdsShowComplete");
        });
}
