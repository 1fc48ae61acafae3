/*
 * Tests the static OrviAdHandler entry points against an AdWorld, and the DisableAdUi component
 * that hides an ad overlay after a wait. The handler passes requests on to the ad manager if the
 * world has one, and GameConstants.firstTimeCheck lets initializeSDK do its work once per run. The
 * overlay tests need no networks: they move the world's clock with Run and watch ActiveSelf.
 */
namespace Airside.Game.Tests.Services;

public sealed class OrviAdHandlerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void First_initialize_of_the_run_sends_consent_then_starts_both_networks_and_analytics(bool consent)
    {
        var w = new AdWorld();

        OrviAdHandler.initializeSDK(consent);
        // The second call passes the opposite consent, so a single record holding the first value
        // shows that the repeat was ignored.
        OrviAdHandler.initializeSDK(!consent);
        w.Settle();

        var record = Assert.Single(w.Secondary.MetaDataRecords);
        Assert.Equal("gdpr", record.Category);
        Assert.Equal(consent, Assert.Single(record.Entries, e => e.Key == "consent").Value);
        Assert.True(w.Primary.IsInitialized);
        Assert.True(w.Secondary.IsInitialized);
        Assert.True(AnalyticsService.For(w.World).IsStarted);
        Assert.Equal(1, w.Count("SecondaryAds OnInitializationComplete"));
        Assert.Equal(1, w.Count("Loading the rewarded ad."));
    }

    [Fact]
    public void Without_a_manager_the_flag_is_spent_and_ad_requests_do_nothing()
    {
        var w = new AdWorld(withManager: false);

        OrviAdHandler.initializeSDK(true);
        OrviAdHandler.showPauseInterstitial();
        OrviAdHandler.showMREC();
        w.Settle();

        // The flag is set even though no manager was there to start the networks, while analytics
        // starts without one.
        Assert.True(GameConstants.firstTimeCheck);
        Assert.False(w.Primary.IsInitialized);
        Assert.Empty(w.Primary.LoadRequests);
        Assert.True(AnalyticsService.For(w.World).IsStarted);
    }

    [Fact]
    public void Two_interstitial_requests_back_to_back_ask_the_manager_twice()
    {
        var w = new AdWorld();
        w.StartNetworks();

        OrviAdHandler.showSuccessInterstitial();
        // No frame passes between the two requests, so the second finds slot 1 already used and
        // moves on to slot 2.
        OrviAdHandler.showFailureInterstitial();

        Assert.True(w.Ads.interstitial1!.WasShown);
        Assert.True(w.Ads.interstitial2!.WasShown);
        Assert.Equal(2, w.Screens().Count);
    }

    [Fact]
    public void Ad_overlay_shown_while_paused_hides_only_after_095_s_of_running_time()
    {
        var w = new AdWorld();
        var overlay = w.World.CreateObject("Ad overlay");
        overlay.SetActive(false);
        overlay.AddComponent<DisableAdUi>();
        w.World.Time.TimeScale = 0;

        overlay.SetActive(true);
        // At time scale 0 these 3 seconds add nothing to the wait. Afterwards 0.9 s is still short
        // of 0.95, and 0.1 s more takes it past.
        w.Test.Run(3f);
        Assert.True(overlay.ActiveSelf);

        w.World.Time.TimeScale = 1;
        w.Test.Run(0.9f);
        Assert.True(overlay.ActiveSelf);
        w.Test.Run(0.1f);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void Hiding_the_overlay_early_cancels_its_wait_and_showing_it_again_starts_a_fresh_one()
    {
        var w = new AdWorld();
        var overlay = w.World.CreateObject("Ad overlay");
        overlay.AddComponent<DisableAdUi>();
        w.Test.Run(0.6f);
        overlay.SetActive(false);
        overlay.SetActive(true);
        // If the first wait had survived, 0.6 + 0.6 = 1.2 s would have hidden the overlay by now.
        // The fresh wait stands at 0.6 s and ends during the next 0.4 s.
        w.Test.Run(0.6f);
        Assert.True(overlay.ActiveSelf);
        w.Test.Run(0.4f);
        Assert.False(overlay.ActiveSelf);
    }
}
