using Airside.Engine;
using Airside.Game.Menus;

namespace Airside.Game.Tests.Menus;

public class StartUpTests
{
    [Fact]
    public void First_launch_shows_splash_for_three_seconds_then_menu_with_consent_and_seeded_keys()
    {
        var flow = new MenuFlow();
        flow.Run(2.9f);
        Assert.Equal("Splash", flow.Scene);
        flow.Run(0.2f);
        Assert.Equal("MainMenu", flow.Scene);
        Assert.True(flow.Shown("PrivacyPanel"));
        foreach (var key in new[] { "unlockedLevels", "unlockedLevels1", "continueLevel" })
            Assert.Equal(1, flow.Settings.GetInt(key, -1));
        Assert.Empty(OrviAdHandler.Calls);

        flow.TapBack();
        Assert.False(flow.Shown("ExitPanel"));
    }

    [Fact]
    public void Seeding_keeps_saved_progress()
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Settings.SetInt("unlockedLevels", 7);
        flow.Settings.SetInt("continueLevel", 4);
        flow.Open("MainMenu");
        Assert.Equal(7, flow.Settings.GetInt("unlockedLevels"));
        Assert.Equal(4, flow.Settings.GetInt("continueLevel"));
        Assert.Equal(1, flow.Settings.GetInt("unlockedLevels1"));
    }

    [Fact]
    public void Accepting_saves_consent_and_a_relaunch_starts_ads_and_analytics_without_the_panel()
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Open("MainMenu");
        flow.Click("Accept");
        Assert.False(flow.Shown("PrivacyPanel"));
        Assert.Equal(1, flow.Settings.GetInt("privacy"));
        Assert.Equal(["initializeSDK(True)"], OrviAdHandler.Calls);
        flow.Run(0.35f);
        Assert.Contains("initialize", Analytics.Calls);
        flow.TapBack();
        Assert.True(flow.Shown("ExitPanel"));

        var again = flow.Relaunch();
        again.Run(3.1f);
        Assert.Equal("MainMenu", again.Scene);
        Assert.False(again.Shown("PrivacyPanel"));
        Assert.Equal(["initializeSDK(True)"], OrviAdHandler.Calls);
        Assert.True(GameConstants.policyPanelOn);
    }

    [Fact]
    public void Declining_starts_ads_without_consent_and_keeps_the_back_key_inert_until_play()
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Open("MainMenu");
        flow.Click("Decline");
        Assert.False(flow.Shown("PrivacyPanel"));
        Assert.Equal(["initializeSDK(False)"], OrviAdHandler.Calls);
        Assert.NotEqual(1, flow.Settings.GetInt("privacy"));
        flow.TapBack();
        Assert.False(flow.Shown("ExitPanel"));

        flow.Click("Play");
        Assert.True(flow.Test.RunUntil(() => flow.Scene == "ModeSelection", 4f));
        flow.Open("MainMenu");
        Assert.True(flow.Shown("PrivacyPanel"));
        flow.TapBack();
        Assert.True(flow.Shown("ExitPanel"));
    }

    [Fact]
    public void Only_one_background_sound_keeper_survives_repeated_loads()
    {
        var flow = new MenuFlow();
        flow.Run(3.1f);
        var first = BgSoundController.Instance;
        Assert.NotNull(first);
        for (var i = 0; i < 3; i++)
        {
            flow.Open("ModeSelection");
            flow.Open("MainMenu");
            flow.Test.Frame();
        }
        Assert.Same(first, BgSoundController.Instance);
        Assert.Single(flow.World.FindAllWithTag("Music"));
    }
}
