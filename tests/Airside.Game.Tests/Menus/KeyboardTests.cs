using Airside.Engine;

namespace Airside.Game.Tests.Menus;

public class KeyboardTests
{
    [Fact]
    public void Enter_plays_only_once_the_consent_panel_is_answered()
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Open("MainMenu");
        flow.Test.TapKey(Key.Enter);
        Assert.False(flow.Shown("Loading"));
        flow.Click("Decline");
        flow.Test.TapKey(Key.Enter);
        Assert.True(flow.Shown("Loading"));
    }

    [Fact]
    public void Enter_in_level_selection_plays_the_furthest_open_level()
    {
        var flow = MenuFlow.WithAdsAt("LevelSelection", s => s.SetInt("unlockedLevels", 5));
        flow.Test.TapKey(Key.Enter);
        Assert.Equal(5, GameConstants.activeLevel);
        Assert.True(flow.Shown("Loading"));
    }

    [Fact]
    public void Escape_that_closes_an_ad_does_not_also_go_back()
    {
        var flow = MenuFlow.WithAdsAt("MainMenu");
        flow.Click("Play");
        Assert.True(flow.Test.RunUntil(() => flow.Scene == "ModeSelection", 3.5f));
        Assert.Equal(1, flow.Interstitials);

        flow.TapBack();
        Assert.Equal(0, flow.Interstitials);
        Assert.Equal("ModeSelection", flow.Scene);
        flow.TapBack();
        Assert.Equal("MainMenu", flow.Scene);
        Assert.False(flow.Shown("ExitPanel"));
    }
}
