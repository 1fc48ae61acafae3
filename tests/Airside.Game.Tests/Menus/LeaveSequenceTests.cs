/*
 * Checks how the menus hand over from one scene to the next: the timed leave with its ads, the
 * values set on the way, the loading percentage and the immediate Back. A forward button shows the
 * MREC and the loading panel at once, an interstitial on some routes after 1.5 s, and starts the
 * load at 3 s. The timing test steps the world to just before and just after each of those
 * moments. Back skips the whole sequence.
 */
using Airside.Engine;

namespace Airside.Game.Tests.Menus;

public class LeaveSequenceTests
{
    /// <summary>
    /// Columns are the starting scene, the button, whether an interstitial is due and the scene
    /// reached. Mode1 is the only route here without one.
    /// </summary>
    public static TheoryData<string, string, bool, string> Routes => new()
    {
        { "MainMenu", "Play", true, "ModeSelection" },
        { "ModeSelection", "Mode1", false, "LevelSelection" },
        { "ModeSelection", "Mode2", true, "GamePlay" },
        { "LevelSelection", "Level3", true, "GamePlay" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Leaving_shows_mrec_and_loading_then_interstitial_at_1_5_s_and_the_load_at_3_s(
        string from, string button, bool interstitial, string to)
    {
        // Four unlocked levels are enough for both Mode2, which needs three, and Level3.
        var flow = MenuFlow.WithAdsAt(from, s => s.SetInt("unlockedLevels", 4));

        flow.Click(button);
        Assert.True(flow.MrecShown);
        Assert.True(flow.Shown("Loading"));
        // The clock reads 1.4 s after this run, then 1.55, 2.9 and 3.05 s after the later ones, so
        // each deadline is bracketed from both sides.
        flow.Run(1.4f);
        Assert.Equal(0, flow.Interstitials);
        flow.Run(0.15f);
        Assert.Equal(interstitial ? 1 : 0, flow.Interstitials);
        flow.Run(1.35f);
        Assert.Equal(from, flow.Scene);
        Assert.True(flow.MrecShown);
        flow.Run(0.15f);
        Assert.False(flow.MrecShown);
        Assert.True(flow.Test.RunUntil(() => flow.Scene == to, 0.2f));
    }

    [Fact]
    public void Modes_and_levels_set_the_game_state_on_the_way_out()
    {
        var flow = MenuFlow.WithAdsAt("ModeSelection", s =>
        {
            s.SetInt("unlockedLevels", 5);
            s.SetInt("continueLevel", 6);
        });
        flow.Click("Mode2");
        // Both values are set by the click itself, before the scene changes. The level comes from
        // continueLevel, 6, not from unlockedLevels, 5.
        Assert.Equal((2, 6), (GameConstants.activeMode, GameConstants.activeLevel));

        flow.Open("ModeSelection");
        flow.Click("Mode1");
        Assert.Equal(1, GameConstants.activeMode);
        flow.Run(3.05f);
        Assert.Equal("LevelSelection", flow.Scene);
        flow.CloseAds();
        flow.Click("Level4");
        Assert.Equal(4, GameConstants.activeLevel);
    }

    [Fact]
    public void Percentage_counts_up_and_the_scene_switches_when_the_load_holds_at_0_9()
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Open("MainMenu");
        var menu = flow.World.FindComponent<Game.Menus.MainMenu>()!;
        var shown = new List<string>();
        menu.LoadScreen();
        while (flow.Scene == "MainMenu" && shown.Count < 20)
        {
            // Read before the frame runs, so "0 %" is recorded and nothing is read after the scene
            // has switched. The cap of 20 ends the loop if the load hangs.
            shown.Add(menu.loadslider.Value);
            flow.Test.Frame();
        }
        Assert.Equal("ModeSelection", flow.Scene);
        Assert.Equal(["0 %", "10 %", "60 %", "90 %"], shown.Distinct());
        Assert.Equal("90 %", shown[^1]);
        Assert.True(GameConstants.policyPanelOn);
    }

    public static TheoryData<string, string, string> PausedEntries => new()
    {
        { "LevelSelection", "Level2", "GamePlay" },
        { "ModeSelection", "Mode1", "LevelSelection" },
        { "CharacterSelection", "Continue", "LevelSelection" },
    };

    // The pause and end panels stop time and leave for these screens without starting it again.
    [Theory]
    [MemberData(nameof(PausedEntries))]
    public void A_screen_entered_with_time_stopped_still_leaves(string from, string button, string to)
    {
        var flow = MenuFlow.WithAdsAt("MainMenu", s => s.SetInt("unlockedLevels", 4));
        // Time is stopped before the screen opens, so opening it must resume the audio, and the
        // leave must still finish.
        flow.World.Time.TimeScale = 0f;
        flow.World.Audio.Paused = true;
        flow.Open(from);

        Assert.False(flow.World.Audio.Paused);
        flow.Click(button);
        Assert.True(flow.Test.RunUntil(() => flow.Scene == to, 4f));
    }

    [Theory]
    [InlineData("MainMenu", "RateUs")]
    [InlineData("ModeSelection", "Mode1")]
    [InlineData("LevelSelection", "Level1")]
    [InlineData("CharacterSelection", null)]
    public void Menu_clicks_and_music_are_heard(string scene, string? button)
    {
        var flow = MenuFlow.WithAdsAt(scene);
        if (button != null) flow.Click(button);
        else flow.Test.Frame();

        var live = flow.Audio.Live.Values.Where(v => v.Clip.Name is "Click" || v.Settings.Loop).ToList();
        if (button != null) Assert.Contains(live, v => v.Clip.Name == "Click");
        Assert.Contains(live, v => v.Settings.Loop);
        // Assert.All passes on an empty list, so the looping-sound check before it also guarantees
        // that there is something to test.
        Assert.All(live, v => Assert.True(v.Settings.Volume > 0, $"{v.Clip.Name} plays silent"));
    }

    public static TheoryData<string, string> Backs => new()
    {
        { "ModeSelection", "MainMenu" },
        { "LevelSelection", "ModeSelection" },
        { "CharacterSelection", "MainMenu" },
    };

    [Theory]
    [MemberData(nameof(Backs))]
    public void Back_button_and_escape_leave_at_once(string from, string to)
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Open(from);
        flow.Click("Back");
        // No time is run after the click: the scene has to change within it.
        Assert.Equal(to, flow.Scene);

        flow.Open(from);
        flow.TapBack();
        Assert.Equal(to, flow.Scene);
        Assert.False(flow.Shown("ExitPanel"));
    }
}
