/*
 * Shows a full-screen ad from three slots that are loaded in advance, and refills those slots. A
 * show tries slots 1, 2 and 3 in turn; if none is ready, it turns to the secondary network and
 * requests all three again. Load answers and close events are handed to the main loop before they
 * touch the slot fields. Closing a shown ad requests the next one for the same slot, so the cycle
 * runs on by itself while loads succeed.
 */
#pragma warning disable IDE1006 // the scenes bind these names as they are
namespace Airside.Game;

public sealed partial class AdCalls
{
    /// <summary>Slot 1, 2 or 3, whichever can show first; else the secondary network, and every slot again.</summary>
    public void showInterstitial()
    {
        try
        {
            if (interstitial1 != null && interstitial1.CanShowAd())
            {
                interstitial1.Show();
                return;
            }
            if (interstitial2 != null && interstitial2.CanShowAd())
            {
                interstitial2.Show();
                return;
            }
            if (interstitial3 != null && interstitial3.CanShowAd())
            {
                interstitial3.Show();
                return;
            }
            // Passing this object as listener brings the outcome to OnSecondaryAdsShowComplete,
            // which loads the next ad for the placement.
            if (Secondary.IsInitialized) Secondary.Show(myIntPlacementId, this);
            else
            {
                Log.Info("No Interstital was Loaded");
                loadSecondaryInterstitial();
            }
            RequestInterstitial1();
            RequestInterstitial2();
            RequestInterstitial3();
            Log.Info("Primary not Loaded");
        }
        catch (Exception e)
        {
            Log.Info(e.Message);
        }
    }

    private void RequestInterstitial1() => RequestInterstitial(1);
    private void RequestInterstitial2() => RequestInterstitial(2);
    private void RequestInterstitial3() => RequestInterstitial(3);

    private void RequestInterstitial(int slot)
    {
        // The slot is emptied before the load starts, so showInterstitial passes over it until an
        // ad arrives. A failed load leaves it null.
        var held = Slot(slot);
        if (held != null)
        {
            held.Destroy();
            SetSlot(slot, null);
        }
        Log.Info($"Loading the interstitial ad{slot}.");
        Primary.LoadInterstitial(UnitIdOf(slot), new AdRequest(), (ad, error) => OnMainLoop(() =>
        {
            if (ad == null || error != null)
            {
                Log.Error($"interstitial ad{slot} failed to load an ad with error : {error}");
                return;
            }
            Log.Info($"Interstitial ad{slot} loaded with response : ");
            // Two loads of one slot may overlap (a close and a fallback); the later ad takes the slot.
            var replaced = Slot(slot);
            // An ad that was already shown is spared, since it may still be on screen and its
            // close event starts the next load.
            if (replaced != null && replaced != ad && !replaced.WasShown) replaced.Destroy();
            SetSlot(slot, ad);
            // The handler keeps the slot number it was made with, so closing the ad from slot 2
            // reloads slot 2 only.
            ad.OnAdFullScreenContentClosed += () => OnMainLoop(() =>
            {
                Log.Info($"Interstitial ad{slot} full screen content closed.");
                RequestInterstitial(slot);
            });
        }));
    }

    /// <summary>
    /// Any number other than 1 or 2 means slot 3, here and in SetSlot and UnitIdOf; the three must
    /// agree.
    /// </summary>
    private InterstitialAd? Slot(int slot) => slot switch
    {
        1 => interstitial1,
        2 => interstitial2,
        _ => interstitial3,
    };

    private void SetSlot(int slot, InterstitialAd? ad)
    {
        if (slot == 1) interstitial1 = ad;
        else if (slot == 2) interstitial2 = ad;
        else interstitial3 = ad;
    }

    /// <summary>
    /// Ids are read at each load, so the swap in ApplyTestIds affects only requests made after it.
    /// </summary>
    private string UnitIdOf(int slot) => slot switch
    {
        1 => Primary_Interstitial_Android,
        2 => Primary_Interstitial2_Android,
        _ => Primary_Interstitial3_Android,
    };
}
