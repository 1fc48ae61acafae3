/*
 * Pins down the order in which showInterstitial falls back: primary slots 1 to 3, then the
 * secondary network's placement, then log lines alone. Each test builds its own AdWorld and calls
 * StartNetworks first when it needs loaded slots; without that call the slots stay null. The test
 * then reads the slots, the recorded requests, the open screens and the log. Load results arrive
 * after the call that asked for them, so Settle has to run before they are checked.
 */
namespace Airside.Game.Tests.Services;

public sealed class InterstitialChainTests
{
    [Fact]
    public void Slot_2_is_shown_when_slot_1_is_empty_and_nothing_is_requested()
    {
        var w = new AdWorld();
        w.StartNetworks();
        w.Ads.interstitial1 = null;
        // Counted after the slots have loaded, so an equal count later proves that the show itself
        // asked for nothing.
        var requests = w.Primary.LoadRequests.Count;

        w.Ads.showInterstitial();

        Assert.True(w.Ads.interstitial2!.WasShown);
        Assert.False(w.Ads.interstitial3!.WasShown);
        Assert.Equal(requests, w.Primary.LoadRequests.Count);
        Assert.Single(w.Screens());
    }

    [Fact]
    public void A_closed_slot_ad_is_requested_again_and_the_next_show_uses_the_new_one()
    {
        var w = new AdWorld();
        w.StartNetworks();
        w.Ads.showInterstitial();
        var shown = w.Ads.interstitial1!;

        var screen = Assert.Single(w.Screens());
        // This press comes before InterstitialCloseDelay has run, so the ad must ignore it; the
        // same key closes it after the delay.
        w.Test.TapKey(Engine.Key.Escape);
        Assert.False(screen.IsClosed);
        w.Test.Run(w.Primary.InterstitialCloseDelay);
        w.Test.TapKey(Engine.Key.Escape);
        w.Settle();

        Assert.True(w.Logged("Interstitial ad1 full screen content closed."));
        Assert.NotSame(shown, w.Ads.interstitial1);
        Assert.True(w.Ads.interstitial1!.CanShowAd());
        Assert.Empty(w.Screens());
    }

    [Fact]
    public void No_slot_ready_shows_the_secondary_placement_and_requests_all_three_slots()
    {
        var w = new AdWorld();
        w.StartNetworks();
        w.Primary.Fill = AdFill.Fail;
        // These shows use up the three loaded slots, and with Fill set to Fail none is refilled,
        // so the next call is the first to find no slot ready.
        for (var i = 0; i < 3; i++) w.Ads.showInterstitial();
        var before = w.Primary.LoadRequests.Count;

        w.Ads.showInterstitial();

        Assert.Equal(["Interstitial_Android"], w.Secondary.ShowRequests);
        Assert.NotNull(w.Secondary.Showing);
        Assert.Equal(
            [w.Ads.Primary_Interstitial_Android, w.Ads.Primary_Interstitial2_Android, w.Ads.Primary_Interstitial3_Android],
            w.Primary.LoadRequests.Skip(before));
        Assert.True(w.Logged("Primary not Loaded"));
        // This line is kept for the case where the secondary network has nothing to show either.
        Assert.False(w.Logged("No Interstital was Loaded"));

        w.Settle();
        Assert.Contains(w.Test.Capture.Lines, l => l.Level == Engine.LogLevel.Error
            && l.Message == "interstitial ad2 failed to load an ad with error : No fill.");
    }

    [Fact]
    public void Nothing_ready_and_networks_not_started_shows_nothing()
    {
        var w = new AdWorld();

        w.Ads.showInterstitial();
        w.Settle();

        Assert.True(w.Logged("No Interstital was Loaded"));
        Assert.True(w.Logged("Primary not Loaded"));
        Assert.Empty(w.Screens());
        Assert.Equal(["Interstitial_Android"], w.Secondary.LoadRequests);
        Assert.Null(w.Ads.interstitial1);
    }
}
