#pragma warning disable IDE1006 // the scenes bind these names as they are
using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Game;

/// <summary>
/// The one entry point through which scene controllers ask for ads, and through which the ad networks and
/// analytics start once per run. With no ad manager in place, or while ads are held, every ad request does nothing.
/// </summary>
public static class OrviAdHandler
{
    // Worlds whose quit notification already has Quit on it.
    private static readonly ConditionalWeakTable<World, object> Subscribed = new();

    /// <summary>
    /// While true (the demo the main menu falls into plays to nobody), no full-screen ad or big banner is shown.
    /// </summary>
    public static bool AdsHeld { get; set; }

    /// <summary>Once per run: consent record to the secondary network, then both networks, then analytics.</summary>
    public static void initializeSDK(bool consent)
    {
        if (GameConstants.firstTimeCheck) return;
        GameConstants.firstTimeCheck = true;
        var world = World.CurrentOrNull;
        if (world != null)
        {
            var record = new MetaData("gdpr");
            record.Set("consent", consent);
            AdNetworks.For(world).Secondary.SetMetaData(record);
        }
        AdCalls.instance?.initializeSDK();
        Analytics.initialize(true);
    }

    /// <summary>Called once when the first scene has loaded: the quit notification will send the exit event.</summary>
    public static void RunOnStart()
    {
        var world = World.CurrentOrNull;
        if (world == null || Subscribed.TryGetValue(world, out _)) return;
        Subscribed.Add(world, new object());
        world.Application.Quitting += Quit;
    }

    /// <summary>The application is quitting: the exit event for the active scene, then every event to disk.</summary>
    public static void Quit()
    {
        var scene = World.CurrentOrNull?.Scenes.ActiveScene?.Name ?? "";
        Analytics.LogEvent("GameExitted", scene, 1);
        Analytics.Flush();
    }

    /// <summary>The banners stay on screen from the moment they load, so there is nothing to do.</summary>
    public static void showBanner() { }

    public static void hideBanner() => AdCalls.instance?.RemoveBanner();

    public static void showMREC()
    {
        if (!AdsHeld) AdCalls.instance?.showBigBanner();
    }

    public static void hideMREC() => AdCalls.instance?.hideBigBanner();

    public static void showPlayButtonInterstitial() => Interstitial();

    public static void showExitInterstitial() => Interstitial();

    public static void showSuccessInterstitial() => Interstitial();

    public static void showFailureInterstitial() => Interstitial();

    public static void showPauseInterstitial() => Interstitial();

    private static void Interstitial()
    {
        if (!AdsHeld) AdCalls.instance?.showInterstitial();
    }

    /// <summary>Rewarded ads load by themselves; the gameplay controller shows them through the ad manager.</summary>
    public static void loadRewaredVideo() { }

    public static void showRewardedVideo() { }
}
