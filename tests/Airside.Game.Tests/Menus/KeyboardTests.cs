/*
 * Drives the menus by key and gamepad instead of by clicks, and checks which panel, scene or
 * chosen value each press leads to. Each test builds a fresh MenuFlow, whose constructor resets
 * the static GameConstants, so activeLevel, activeMode and activeCharacter start from their reset
 * values. WithAdsAt saves consent first, so the privacy panel does not take the presses; only the
 * first test starts without it. Leaving through Play, a mode or a level takes about three seconds,
 * which is why those checks run the world until the scene changes.
 */
using Airside.Engine;

namespace Airside.Game.Tests.Menus;

public class KeyboardTests
{
    [Fact]
    public void Enter_accepts_consent_first_and_plays_after()
    {
        // No consent is saved here, so the privacy panel is open and takes the first Enter. That
        // press must only store 1 under "privacy"; playing needs the second.
        var flow = new MenuFlow(fromSplash: false);
        flow.Open("MainMenu");
        flow.Test.TapKey(Key.Enter);
        Assert.False(flow.Shown("PrivacyPanel"));
        Assert.False(flow.Shown("Loading"));
        Assert.Equal(1, flow.Settings.GetInt("privacy"));
        flow.Test.TapKey(Key.Enter);
        Assert.True(flow.Shown("Loading"));
    }

    [Fact]
    public void Enter_in_level_selection_plays_the_furthest_open_level()
    {
        var flow = MenuFlow.WithAdsAt("LevelSelection", s => s.SetInt("unlockedLevels", 5));
        flow.Test.Frame();
        // The Enter prompt sits on the tile that Enter plays, and on no other.
        var prompted = Enumerable.Range(1, 14).Where(l => flow.Find($"Level{l}")!.Transform.Find("Prompt")!.GameObject.ActiveSelf);
        Assert.Equal([5], prompted);
        flow.Test.TapKey(Key.Enter);
        Assert.Equal(5, GameConstants.activeLevel);
        Assert.True(flow.Shown("Loading"));
    }

    [Theory]
    [InlineData("ModeSelection", "Right,Right", "GamePlay")]
    [InlineData("LevelSelection", "Right,Right,Right,Down", "GamePlay")]
    [InlineData("ModeSelection", "Tab,Tab,Tab", "MainMenu")]
    public void Arrows_and_tab_move_the_focus_and_enter_presses_it(string scene, string keys, string reached)
    {
        var flow = MenuFlow.WithAdsAt(scene, s =>
        {
            s.SetInt("unlockedLevels", 14);
            s.SetInt("continueLevel", 5);
        });
        // Keys are comma-separated names of the Key enum, tapped one at a time; a misspelt name
        // throws in Enum.Parse.
        foreach (var k in keys.Split(',')) flow.Test.TapKey(Enum.Parse<Key>(k));
        flow.Test.TapKey(Key.Enter);
        Assert.True(flow.Test.RunUntil(() => flow.Scene == reached, 3.5f));
        if (scene == "LevelSelection") Assert.Equal(10, GameConstants.activeLevel);
        if (reached == "GamePlay" && scene == "ModeSelection") Assert.Equal(2, GameConstants.activeMode);
    }

    [Fact]
    public void Gamepad_south_confirms_and_east_goes_back()
    {
        var flow = MenuFlow.WithAdsAt("CharacterSelection");
        TapPad(flow, PadButton.DpadRight);
        TapPad(flow, PadButton.South);
        Assert.Equal("LevelSelection", flow.Scene);
        Assert.Equal(2, GameConstants.activeCharacter);
        TapPad(flow, PadButton.East);
        Assert.Equal("ModeSelection", flow.Scene);
    }

    /// <summary>
    /// Holds the button for one frame and releases it for another, so a later tap of the same
    /// button counts as a new press.
    /// </summary>
    private static void TapPad(MenuFlow flow, PadButton button)
    {
        flow.Test.Input.SetPadButton(button, true);
        flow.Test.Frame();
        flow.Test.Input.SetPadButton(button, false);
        flow.Test.Frame();
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void Back_opens_the_quit_dialog_on_the_main_menu_and_closes_it_again(Key back)
    {
        var flow = MenuFlow.WithAdsAt("MainMenu");
        flow.Test.TapKey(back);
        Assert.True(flow.Shown("ExitPanel"));
        flow.Test.TapKey(back);
        Assert.False(flow.Shown("ExitPanel"));
        Assert.False(flow.World.Application.QuitRequested);
        TapPad(flow, PadButton.East);
        Assert.True(flow.Shown("ExitPanel"));
        TapPad(flow, PadButton.East);
        Assert.False(flow.Shown("ExitPanel"));
    }

    [Fact]
    public void Escape_that_closes_an_ad_does_not_also_go_back()
    {
        var flow = MenuFlow.WithAdsAt("MainMenu");
        flow.Click("Play");
        Assert.True(flow.Test.RunUntil(() => flow.Scene == "ModeSelection", 3.5f));
        Assert.Equal(1, flow.Interstitials);

        // The first Escape only closes the interstitial. The second leaves for the main menu at
        // once, and must not also open the quit dialog there.
        flow.TapBack();
        Assert.Equal(0, flow.Interstitials);
        Assert.Equal("ModeSelection", flow.Scene);
        flow.TapBack();
        Assert.Equal("MainMenu", flow.Scene);
        Assert.False(flow.Shown("ExitPanel"));
    }
}
