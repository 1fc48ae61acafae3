/*
 * Plays a rewarded video from the primary network, or from the secondary one when no primary ad is
 * marked as loaded. ShowRewardedAd stores the caller's actions in fields, and both the primary's
 * reward callback and OnSecondaryAdsShowComplete read successAction from there.
 * CreateAndLoadRewardedAd keeps one primary ad in stock: its answer sets isRewardedAdLoaded, which
 * picks the network at the next show, and closing the ad loads another.
 */
#pragma warning disable IDE1006 // the scenes bind these names as they are
namespace Airside.Game;

public sealed partial class AdCalls
{
    /// <summary>
    /// Shows a rewarded ad. <paramref name="Success"/> runs when the reward is earned; <paramref name="Fail"/> runs
    /// at once when neither network has anything to show. A later call replaces both pending actions.
    /// </summary>
    public void ShowRewardedAd(Action? Success, Action? Fail)
    {
        successAction = Success;
        failAction = Fail;
        Log.Info("Adcall Show Rewarded Video Called");
        try
        {
            if (isRewardedAdLoaded)
            {
                if (rewardedAd == null || !rewardedAd.CanShowAd()) return;
                // The reward's own data is ignored. The action is looked up when the reward
                // arrives, not when the show starts, and runs on the main loop.
                rewardedAd.Show(_ => OnMainLoop(() =>
                {
                    successAction?.Invoke();
                    Log.Info("Rewarded Ad Reward Given");
                }));
                Log.Info("Primary Can Show Rewarded true");
                return;
            }
            Log.Info("Inside Secondary Rewarded Show");
            if (Secondary.IsInitialized)
            {
                Secondary.Show(myRewPlacementId, this);
                Log.Info("Secondary Rewarded Show");
                return;
            }
            // The caller hears of the failure first; the load then gives a later call a chance of
            // a primary ad.
            failAction?.Invoke();
            CreateAndLoadRewardedAd();
            Log.Info("Inside Secondary Rewarded Failed");
        }
        catch (Exception e)
        {
            Log.Info(e.Message);
            Log.Info("Inside Show Rewarded Exception");
        }
    }

    public void CreateAndLoadRewardedAd()
    {
        if (rewardedAd != null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        Log.Info("Loading the rewarded ad.");
        Primary.LoadRewarded(Primary_Rewarded_Android, new AdRequest(), (ad, error) => OnMainLoop(() =>
        {
            if (ad == null || error != null)
            {
                Log.Error($"Rewarded ad failed to load an ad with error : {error}");
                // Clearing the flag sends the next show to the secondary network.
                isRewardedAdLoaded = false;
                return;
            }
            Log.Info("Rewarded ad loaded with response : ");
            // Another load may have filled the field meanwhile. Its ad is destroyed unless it was
            // shown, because a shown one may still be on screen.
            if (rewardedAd != null && rewardedAd != ad && !rewardedAd.WasShown) rewardedAd.Destroy();
            rewardedAd = ad;
            isRewardedAdLoaded = true;
            // Closing reloads whether or not the reward was earned.
            ad.OnAdFullScreenContentClosed += () => OnMainLoop(() =>
            {
                CreateAndLoadRewardedAd();
                Log.Info("Rewarded ad full screen content closed.");
            });
        }));
    }

    /// <summary>
    /// Repeats the whole choice with the actions stored last, so a loaded primary ad still goes
    /// before the secondary network.
    /// </summary>
    public void showSecondaryRewarded() => ShowRewardedAd(successAction, failAction);
}
