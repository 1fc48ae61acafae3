/*
 * Opens the settings from the pause panel of a running level and checks that Escape steps back one
 * layer at a time, from settings to pause panel to play. PlayerPreferences.Current is static, so
 * both tests install fresh preferences before loading the level, and Dispose detaches the link and
 * resets them for whatever runs next.
 */
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Preferences;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Preferences;

public sealed class PauseSettingsTests : IDisposable
{
    public void Dispose()
    {
        PreferencesLink.Detach();
        PlayerPreferences.Current = new PlayerPreferences();
    }

    [Fact]
    public void Settings_from_the_pause_panel_cover_it_and_escape_goes_back_to_it_with_time_still_stopped()
    {
        PlayerPreferences.Current = new PlayerPreferences();
        var (test, gpm) = GamePlaySceneTests.Load(1);
        PreferencesLink.Attach(test.World, PlayerPreferences.Current);
        test.ClickButton("DialogClose");
        test.TapKey(Key.Escape);
        Assert.True(gpm.pausePanel!.ActiveSelf);

        test.ClickButton("PauseSettings");
        Assert.True(test.IsVisible("SettingsPanel"));
        Assert.False(gpm.pausePanel.ActiveSelf);
        test.ClickButton("TabGameplay");
        test.ClickButton("SteeringNext");
        // Chosen mid-level, the wheel takes over the car at once.
        Assert.True(VehicleKit.UseSteeringWheel);

        test.TapKey(Key.Escape);
        Assert.False(test.IsVisible("SettingsPanel"));
        Assert.True(gpm.pausePanel.ActiveSelf);
        // Closing the settings leads back to a paused game, so time stays at 0 until the second
        // Escape closes the pause panel.
        Assert.Equal(0f, test.World.Time.TimeScale);

        test.TapKey(Key.Escape);
        Assert.False(gpm.pausePanel.ActiveSelf);
        Assert.Equal(1f, test.World.Time.TimeScale);
    }

    [Fact]
    public void The_settings_screen_is_built_on_its_first_opening_and_the_same_one_opens_again()
    {
        PlayerPreferences.Current = new PlayerPreferences();
        var (test, gpm) = GamePlaySceneTests.Load(1);
        test.ClickButton("DialogClose");
        // Inactive objects are searched too, so a screen built in advance but kept hidden would be
        // found here.
        Assert.Empty(test.World.FindComponents<SettingsScreen>(includeInactive: true));

        // Two full rounds are needed: if each opening built its own screen, the second would leave
        // two behind and the Single check below would fail.
        for (var i = 0; i < 2; i++)
        {
            test.TapKey(Key.Escape);
            test.ClickButton("PauseSettings");
            Assert.True(test.IsVisible("SettingsPanel"));
            test.TapKey(Key.Escape);
            Assert.True(gpm.pausePanel!.ActiveSelf);
            test.TapKey(Key.Escape);
        }
        Assert.Single(test.World.FindComponents<SettingsScreen>(includeInactive: true));
        Assert.Equal(1f, test.World.Time.TimeScale);
    }
}
