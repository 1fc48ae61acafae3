/*
 * Checks the path from launch to main menu: splash, consent, ads and analytics, the quit dialog,
 * outgoing links, and the objects that outlive scene loads. A plain new MenuFlow starts at the
 * splash, and 3.05 s of running brings it to the menu; WithAdsAt goes straight to the menu with
 * consent saved. The ad networks hold their answers until Settle, so the tests read whether ads
 * have started only after that call.
 */
using Airside.Engine;
using Airside.Game.Menus;

namespace Airside.Game.Tests.Menus;

public class StartUpTests
{
    [Fact]
    public void First_launch_shows_splash_for_three_seconds_then_menu_with_consent_and_seeded_keys()
    {
        var flow = new MenuFlow();
        // 2.95 s is just short of the three-second splash; the next 0.1 s crosses it.
        flow.Run(2.95f);
        Assert.Equal("Splash", flow.Scene);
        flow.Run(0.1f);
        Assert.Equal("MainMenu", flow.Scene);
        Assert.True(flow.Shown("PrivacyPanel"));
        // The default of -1 tells a key that was written as 1 from one that is missing.
        foreach (var key in new[] { "unlockedLevels", "unlockedLevels1", "continueLevel" })
            Assert.Equal(1, flow.Settings.GetInt(key, -1));
        Assert.False(GameConstants.firstTimeCheck);
        Assert.False(flow.Shown("PromoFrame"));

        // Back must not open the quit dialog while consent is still unanswered.
        flow.TapBack();
        Assert.False(flow.Shown("ExitPanel"));
    }

    [Fact]
    public void A_fresh_install_reaches_level_one_through_consent_play_and_the_first_mode()
    {
        var flow = new MenuFlow();
        flow.Run(3.05f);
        flow.Click("Accept");
        flow.Settle();
        flow.Click("Play");
        Assert.True(flow.Test.RunUntil(() => flow.Scene == "ModeSelection", 3.5f));
        // An interstitial shown on the way may still cover the mode buttons.
        flow.CloseAds();
        flow.Click("Mode1");
        Assert.True(flow.Test.RunUntil(() => flow.Scene == "LevelSelection", 3.5f));
        flow.Click("Level1");
        Assert.True(flow.Test.RunUntil(() => flow.Scene == "GamePlay", 3.5f));
        Assert.Equal((1, 1, 1), (GameConstants.activeMode, GameConstants.activeLevel, GameConstants.activeCharacter));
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
        // This key was not saved beforehand, so it alone is seeded with 1.
        Assert.Equal(1, flow.Settings.GetInt("unlockedLevels1"));
    }

    [Fact]
    public void Accepting_saves_consent_and_a_relaunch_starts_ads_and_analytics_without_the_panel()
    {
        var flow = new MenuFlow();
        flow.Run(3.05f);
        flow.Click("Accept");
        flow.Settle();
        Assert.False(flow.Shown("PrivacyPanel"));
        Assert.Equal(1, flow.Settings.GetInt("privacy"));
        Assert.True(flow.AdsStarted);
        // ConsentSent is null until a consent record exists, and Assert.True fails on null too.
        Assert.True(flow.ConsentSent);
        Assert.True(flow.AnalyticsStarted);
        Assert.NotNull(AnalyticsKeeper.Instance);
        flow.TapBack();
        Assert.True(flow.Shown("ExitPanel"));

        // Shares the first run's settings but has a new world, so skipping the panel here rests on
        // the saved consent.
        var again = flow.Relaunch();
        again.Run(3.05f);
        Assert.Equal("MainMenu", again.Scene);
        Assert.False(again.Shown("PrivacyPanel"));
        again.Settle();
        Assert.True(again.AdsStarted);
        Assert.True(again.ConsentSent);
        Assert.True(again.AnalyticsStarted);
        again.TapBack();
        Assert.True(again.Shown("ExitPanel"));
    }

    [Fact]
    public void Declining_starts_ads_without_consent_and_keeps_the_back_key_inert_until_play()
    {
        var flow = new MenuFlow();
        flow.Run(3.05f);
        flow.Click("Decline");
        flow.Settle();
        Assert.False(flow.Shown("PrivacyPanel"));
        Assert.True(flow.AdsStarted);
        // Passes only if a record was sent with the value false; null, meaning none was sent,
        // would fail.
        Assert.False(flow.ConsentSent);
        Assert.Equal(0, flow.Settings.GetInt("privacy"));
        flow.TapBack();
        Assert.False(flow.Shown("ExitPanel"));

        // Declining is not final: leaving by Play and coming back shows the panel again. Accepting
        // then stores 1, and the back key works.
        flow.Click("Play");
        Assert.True(flow.Test.RunUntil(() => flow.Scene == "ModeSelection", 3.5f));
        flow.CloseAds();
        flow.Click("Back");
        Assert.True(flow.Shown("PrivacyPanel"));
        flow.Click("Accept");
        Assert.Equal(1, flow.Settings.GetInt("privacy"));
        // Accepting after a decline in the same run adds no second record.
        Assert.Single(flow.Networks.Secondary.MetaDataRecords);
        flow.TapBack();
        Assert.True(flow.Shown("ExitPanel"));
    }

    [Fact]
    public void Reopening_the_consent_panel_silences_the_back_key_until_it_is_closed()
    {
        var flow = MenuFlow.WithAdsAt("MainMenu");
        // Consent is already saved here, so it is the open panel that holds off the back key,
        // which works again once the panel closes.
        flow.Click("Privacy");
        Assert.True(flow.Shown("PrivacyPanel"));
        flow.TapBack();
        Assert.False(flow.Shown("ExitPanel"));
        flow.Click("ClosePrivacy");
        Assert.False(flow.Shown("PrivacyPanel"));
        flow.TapBack();
        Assert.True(flow.Shown("ExitPanel"));
    }

    [Fact]
    public void Exit_panel_quits_on_yes_and_quitting_logs_the_menu_exit_event()
    {
        var flow = MenuFlow.WithAdsAt("MainMenu");
        flow.TapBack();
        flow.Click("No");
        Assert.False(flow.Shown("ExitPanel"));
        flow.Click("Exit");
        flow.Click("Yes");
        Assert.True(flow.World.Application.QuitRequested);

        // The count below covers the whole run, so after Yes and this call there must be exactly
        // two events with that id.
        flow.World.NotifyQuit();
        var exits = AnalyticsService.For(flow.World).Sent.Count(e => e.Id == "GameExitted:MainMenu:1");
        Assert.Equal(2, exits);
    }

    [Theory]
    [InlineData("RateUs", "games.airside.groundcrew")]
    [InlineData("Marketing", "games.airside.harbourpilot")]
    [InlineData("MoreApps", "dev?id=")]
    [InlineData("PolicyLink", "/privacy")]
    public void Link_buttons_click_and_open_their_page(string button, string inAddress)
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Open("MainMenu");
        // The consent panel opens first and Decline clears it; PolicyLink is pressed while the
        // panel is still up.
        if (button != "PolicyLink") flow.Click("Decline");
        flow.Click(button);
        Assert.Contains(inAddress, Assert.Single(flow.Opener.Opened).ToString());
    }

    [Fact]
    public void Promo_tile_shows_once_its_picture_is_in_the_link_table_and_opens_its_link()
    {
        var flow = MenuFlow.WithAdsAt("MainMenu");
        Assert.False(flow.Shown("PromoFrame"));
        var entry = cpManager.instance!._links[0];
        // The entry is filled in after the menu has opened, so the scene is left and entered again
        // for the tile to pick it up.
        entry.CpTexture = new Texture(1, 1, [255, 255, 255, 255]);
        entry.Link = "https://store.example/app";

        flow.Open("ModeSelection");
        flow.Open("MainMenu");
        flow.Test.Frame();
        Assert.True(flow.Shown("PromoFrame"));
        flow.Click("PromoTile");
        Assert.Equal("https://store.example/app", Assert.Single(flow.Opener.Opened).ToString());
    }

    [Fact]
    public void Only_one_background_sound_keeper_survives_repeated_loads()
    {
        var flow = new MenuFlow();
        flow.Run(3.05f);
        // Kept to compare by reference after the reloads: a replacement keeper would fail
        // Assert.Same even if only one existed.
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
        Assert.True(flow.Audio.IsPlaying("Music"));
        // One start in total means the reloads neither restarted nor doubled the music.
        Assert.Equal(1, flow.Audio.Starts("Music"));
        Assert.Single(flow.World.FindComponents<AdCalls>());
    }
}
