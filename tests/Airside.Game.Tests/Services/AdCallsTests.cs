/*
 * Checks how the ad manager takes in answers from the ad networks and controls its banners.
 * AdWorld holds network answers back until a test releases them, and they reach the manager when a
 * frame runs, so tests alternate releasing and stepping frames. Two tests turn the holding off to
 * exercise the delay: one with worker threads in real time, one in a headless world whose delay
 * passes in simulated time.
 */
namespace Airside.Game.Tests.Services;

public sealed class AdCallsTests
{
    [Fact]
    public void A_load_completed_on_another_thread_reaches_the_manager_only_on_the_main_loop()
    {
        var w = new AdWorld();
        OrviAdHandler.initializeSDK(true);
        // One round answers only the networks' start-up; the ad loads that follow it are still
        // held, so nothing is loaded yet.
        w.Settle(1);
        Assert.Null(w.Ads.interstitial1);

        var worker = new Thread(w.Networks.ReleaseHeld);
        worker.Start();
        // Joining makes sure the worker has handed over its answers, so the null below means they
        // wait for a frame and are not merely late.
        worker.Join();
        Assert.Null(w.Ads.interstitial1);
        Assert.False(w.Ads.isRewardedAdLoaded);

        w.Test.Frame();
        Assert.NotNull(w.Ads.interstitial1);
        Assert.True(w.Ads.isRewardedAdLoaded);
    }

    [Fact]
    public void Loads_answered_by_worker_threads_after_a_delay_arrive_while_frames_run()
    {
        var w = new AdWorld();
        w.Networks.HoldCompletions(false);
        w.Networks.SetDelay(0.01f);
        OrviAdHandler.initializeSDK(true);

        // Generous: worker threads on a loaded machine can take seconds to be scheduled; a pass ends the wait early.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (w.Ads.interstitial3 == null && DateTime.UtcNow < deadline)
        {
            w.Test.Frame();
            // The delay passes in real time on other threads, so the loop gives them a moment
            // between frames.
            Thread.Sleep(2);
        }
        Assert.NotNull(w.Ads.interstitial3);
    }

    [Fact]
    public void A_world_nothing_draws_hears_back_after_the_delay_in_its_own_frames()
    {
        var w = new AdWorld(headless: true);
        w.Networks.HoldCompletions(false);
        OrviAdHandler.initializeSDK(true);

        // Start-up and then the first loads, each a delay of play; no worker thread and no real time involved.
        w.Test.Run(0.3f);
        // After 0.3 s of play the first loads are still on their way; the run below allows up to 2
        // s more.
        Assert.Null(w.Ads.interstitial1);
        Assert.True(w.Test.RunUntil(() => w.Ads.interstitial1 != null && w.Ads.isRewardedAdLoaded, 2f));
    }

    [Fact]
    public void The_big_banner_waits_hidden_after_loading_until_it_is_asked_for()
    {
        var w = new AdWorld();
        // Asking before the networks have started leaves no request behind: the banner that loads
        // later stays hidden until it is asked for again.
        OrviAdHandler.showMREC();
        w.StartNetworks();
        var big = w.Ads.BigBannerView!;

        Assert.True(w.Ads.isBigBannerLoaded);
        Assert.False(big.IsVisible);
        OrviAdHandler.showMREC();
        Assert.True(big.IsVisible);
        OrviAdHandler.hideMREC();
        Assert.False(big.IsVisible);
        Assert.Equal(AdSize.MediumRectangle, big.Size);
        Assert.Equal(AdPosition.BottomLeft, big.Position);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Banners_show_when_loaded_and_hide_banner_destroys_them(bool two, int count)
    {
        var w = new AdWorld(configure: m =>
        {
            m.TwoBanners = two;
            m._bannerType = AdSizes.SmartBanner;
            m._bannerPosition1 = AdPosition.Top;
        });
        w.StartNetworks();
        // The views are collected before hideBanner, so the checks after it look at the very
        // objects that were on screen.
        var views = new[] { w.Ads.bannerView1, w.Ads.bannerView2 }.Where(v => v != null).ToList();

        Assert.Equal(count, views.Count);
        Assert.All(views, v => Assert.True(v!.IsVisible));
        Assert.True(w.Ads.bannerView1!.Size.IsFullWidth);
        OrviAdHandler.showBanner();
        Assert.All(views, v => Assert.True(v!.IsVisible));

        OrviAdHandler.hideBanner();
        Assert.All(views, v => Assert.True(v!.IsDestroyed));
        // Destroying the view does not clear the field, so a non-null bannerView1 does not mean
        // that a banner is usable.
        Assert.NotNull(w.Ads.bannerView1);
    }

    /// <summary>
    /// The settings are applied through the configure callback, before the first frame starts the
    /// manager. With two banners the primary network gets seven load requests but only three
    /// different ids, because several ads share a test id.
    /// </summary>
    [Fact]
    public void Test_mode_uses_test_ids_on_the_primary_network_and_test_mode_on_the_secondary()
    {
        var w = new AdWorld(configure: m =>
        {
            m.TestAds = true;
            m.TwoBanners = true;
        });
        w.StartNetworks();

        Assert.All(w.Primary.LoadRequests, id => Assert.True(PrimaryAdNetwork.IsTestId(id), id));
        Assert.Equal(7, w.Primary.LoadRequests.Count);
        Assert.Equal(3, w.Primary.LoadRequests.Distinct().Count());
        Assert.True(w.Secondary.TestMode);
    }

    [Fact]
    public void A_second_manager_in_a_later_scene_destroys_itself_and_the_first_keeps_its_ads()
    {
        var w = new AdWorld();
        w.StartNetworks();
        var held = w.Ads.interstitial1;

        // The second manager is added while the new scene loads and removes itself by the end of
        // the next frame. The instance from the first scene survives the change and keeps its
        // loaded interstitial.
        w.Test.Load("GamePlay", _ => w.World.CreateObject("Ad manager").AddComponent<AdCalls>());
        w.Test.Frame();

        Assert.Same(w.Ads, AdCalls.instance);
        Assert.Same(held, w.Ads.interstitial1);
        Assert.Single(w.World.FindComponents<AdCalls>());
    }
}
