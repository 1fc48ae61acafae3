/*
 * Follows a rewarded ad from ShowRewardedAd to the success or failure action its caller passed in.
 * The primary network is tried first and the secondary one after a failed primary load, so tests
 * choose the path by setting Fill or FailInitialization before StartNetworks. Show records which
 * action ran in _outcomes, and Watch plays and closes the screen. An empty _outcomes is a result
 * too: on some paths neither action runs.
 */
namespace Airside.Game.Tests.Services;

public sealed class RewardedAdTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the list starts empty and holds one
    /// test's outcomes in the order they ran.
    /// </summary>
    private readonly List<string> _outcomes = new();

    private void Show(AdWorld w, string caller) =>
        w.Ads.ShowRewardedAd(() => _outcomes.Add(caller + " success"), () => _outcomes.Add(caller + " fail"));

    /// <summary>
    /// The reward depends on how long the screen has run before Close, so a full watch goes 0.1 s
    /// past RewardedDuration. Settle then lets the close callbacks and the next load finish.
    /// </summary>
    private static void Watch(AdWorld w, FullScreenAdScreen screen, bool toTheEnd)
    {
        if (toTheEnd) w.Test.Run(w.Primary.RewardedDuration + 0.1f);
        screen.Close();
        w.Settle();
    }

    [Fact]
    public void A_primary_ad_watched_to_the_end_reports_success_to_the_latest_caller_only()
    {
        var w = new AdWorld();
        w.StartNetworks();

        Show(w, "first");
        // Asking again while the first ad is still up opens no second screen but replaces the
        // stored actions, so the first caller hears nothing.
        Show(w, "second");
        var screen = Assert.Single(w.Screens());
        Watch(w, screen, toTheEnd: true);

        Assert.Equal(["second success"], _outcomes);
        Assert.True(w.Logged("Rewarded Ad Reward Given"));
        Assert.True(w.Ads.rewardedAd!.CanShowAd());
    }

    [Fact]
    public void Closing_a_primary_ad_early_grants_nothing_and_loads_a_new_one()
    {
        var w = new AdWorld();
        w.StartNetworks();
        Show(w, "caller");
        var shown = w.Ads.rewardedAd;

        Watch(w, Assert.Single(w.Screens()), toTheEnd: false);

        Assert.Empty(_outcomes);
        Assert.True(w.Logged("Rewarded ad full screen content closed."));
        Assert.NotSame(shown, w.Ads.rewardedAd);
    }

    [Fact]
    public void Right_after_a_close_the_flag_is_set_but_nothing_is_held_so_neither_action_runs()
    {
        var w = new AdWorld();
        w.StartNetworks();
        Show(w, "first");
        w.Ads.rewardedAd!.Screen!.Close();
        // One frame, not Settle: the close has cleared rewardedAd, but its replacement has not
        // arrived. In that gap isRewardedAdLoaded is still true, so the call neither shows an ad
        // nor turns to the failure action.
        w.Test.Frame();
        Assert.Null(w.Ads.rewardedAd);

        Show(w, "second");

        Assert.True(w.Ads.isRewardedAdLoaded);
        Assert.Empty(_outcomes);
        Assert.Empty(w.Screens());
    }

    [Fact]
    public void After_a_failed_load_with_no_secondary_the_failure_runs_inside_the_call_and_a_load_starts()
    {
        var w = new AdWorld();
        w.Primary.Fill = AdFill.Fail;
        w.Secondary.FailInitialization = true;
        w.StartNetworks();
        Assert.False(w.Ads.isRewardedAdLoaded);
        var loads = w.Primary.LoadRequests.Count(id => id == w.Ads.Primary_Rewarded_Android);

        Show(w, "caller");

        // Checked with no frame in between, which proves that the failure action ran before
        // ShowRewardedAd returned.
        Assert.Equal(["caller fail"], _outcomes);
        Assert.Equal(loads + 1, w.Primary.LoadRequests.Count(id => id == w.Ads.Primary_Rewarded_Android));
        Assert.True(w.Logged("Inside Secondary Rewarded Failed"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_secondary_rewarded_video_grants_the_reward_whether_watched_or_skipped(bool toTheEnd)
    {
        var w = new AdWorld();
        w.Primary.Fill = AdFill.Fail;
        w.StartNetworks();

        Show(w, "caller");
        Assert.True(w.Logged("Secondary Rewarded Show"));
        Watch(w, w.Secondary.Showing!, toTheEnd);

        Assert.Equal(["caller success"], _outcomes);
        Assert.True(w.Logged("Secondary Rew completed"));
        Assert.True(w.Secondary.IsLoaded("Rewarded_Android"));
    }

    [Fact]
    public void A_secondary_show_failure_runs_no_action_and_loads_nothing()
    {
        var w = new AdWorld();
        w.Primary.Fill = AdFill.Fail;
        // The secondary network does initialize here, unlike in the test with FailInitialization,
        // so a show is attempted and its failure comes back through the network's callback.
        w.Secondary.Fill = AdFill.Fail;
        w.StartNetworks();
        var loads = w.Secondary.LoadRequests.Count;

        Show(w, "caller");
        w.Settle();

        Assert.Empty(_outcomes);
        Assert.True(w.Logged("SecondaryAds OnSecondaryAdsShowFailure"));
        Assert.Equal(loads, w.Secondary.LoadRequests.Count);
    }
}
