/*
 * Works the settings screen from the main menu and checks the effect on the static
 * PlayerPreferences.Current. MenuWithSettings opens the screen, and the constructor and Dispose
 * replace the preferences around each case so that no choice leaks into another. Besides the
 * controls themselves, the tests cover saving on close and which keys must not reach the menu
 * underneath.
 */
using Airside.Engine;
using Airside.Engine.Rendering;
using Airside.Game.Preferences;
using Airside.Game.Tests.Menus;

namespace Airside.Game.Tests.Preferences;

public sealed class SettingsScreenTests : IDisposable
{
    public SettingsScreenTests() => PlayerPreferences.Current = new PlayerPreferences();

    public void Dispose() => PlayerPreferences.Current = new PlayerPreferences();

    /// <summary>
    /// Looked up on each use, because a test may replace Current while it runs.
    /// </summary>
    private static PlayerPreferences P => PlayerPreferences.Current;

    private static MenuFlow MenuWithSettings()
    {
        var flow = MenuFlow.WithAdsAt("MainMenu");
        flow.Click("Settings");
        Assert.True(flow.Shown("SettingsPanel"));
        return flow;
    }

    [Fact]
    public void Each_tab_shows_its_own_page()
    {
        var flow = MenuWithSettings();
        Assert.True(flow.Shown("AudioPage"));
        // Audio comes last because it is already showing at the start; returning to it from
        // another page proves that its tab works too.
        foreach (var page in new[] { "Display", "Gameplay", "Controls", "Audio" })
        {
            flow.Click("Tab" + page);
            Assert.True(flow.Shown("SettingsPanel"), $"the screen closed on the {page} tab");
            Assert.True(flow.Shown(page + "Page"));
            // Single fails on several matches as well as on none, so the page left behind must be
            // hidden.
            Assert.Single(new[] { "Audio", "Display", "Gameplay", "Controls" }, p => flow.Shown(p + "Page"));
        }
    }

    /// <summary>
    /// Each expected value is what one click makes of a fresh setting. Quality starts at null, so
    /// Next gives Low, while Prev goes round the other way to High.
    /// </summary>
    [Theory]
    [InlineData("Audio", "MasterVolumeDown", nameof(PlayerPreferences.MasterVolume), 0.9f)]
    [InlineData("Audio", "Mute", nameof(PlayerPreferences.Mute), true)]
    [InlineData("Display", "Fullscreen", nameof(PlayerPreferences.Fullscreen), true)]
    [InlineData("Display", "VSync", nameof(PlayerPreferences.VSync), false)]
    [InlineData("Display", "WindowSizeNext", nameof(PlayerPreferences.WindowWidth), 1366)]
    [InlineData("Display", "UiScalePrev", nameof(PlayerPreferences.UiScale), UiScale.Small)]
    [InlineData("Display", "QualityNext", nameof(PlayerPreferences.Quality), QualityLevel.Low)]
    [InlineData("Display", "QualityPrev", nameof(PlayerPreferences.Quality), QualityLevel.High)]
    [InlineData("Display", "Shadows", nameof(PlayerPreferences.Shadows), false)]
    [InlineData("Gameplay", "SteeringNext", nameof(PlayerPreferences.UseSteeringWheel), true)]
    [InlineData("Gameplay", "CameraDistanceUp", nameof(PlayerPreferences.CameraDistance), 1.1f)]
    [InlineData("Gameplay", "InvertPitch", nameof(PlayerPreferences.InvertFlightPitch), true)]
    [InlineData("Gameplay", "Minimap", nameof(PlayerPreferences.ShowMinimap), false)]
    [InlineData("Gameplay", "EdgePointer", nameof(PlayerPreferences.ShowEdgePointer), false)]
    [InlineData("Gameplay", "Route", nameof(PlayerPreferences.ShowRoute), false)]
    [InlineData("Gameplay", "CouplingGuide", nameof(PlayerPreferences.ShowCouplingGuide), false)]
    public void Each_control_changes_its_setting(string page, string button, string setting, object expected)
    {
        var flow = MenuWithSettings();
        flow.Click("Tab" + page);
        flow.Click(button);
        // The property is found by name, so one test body serves all the rows; nameof keeps those
        // names in step when a property is renamed.
        var value = typeof(PlayerPreferences).GetProperty(setting)!.GetValue(P);
        // Stepped floats such as 1.1 need not be exact, so they are compared to three decimal
        // places.
        if (expected is float f) Assert.Equal(f, (float)value!, 3);
        else Assert.Equal(expected, value);
    }

    [Fact]
    public void Sliders_and_their_labels_follow_the_value()
    {
        var flow = MenuWithSettings();
        flow.Test.DragSlider("MusicVolume", 0.25f);
        Assert.Equal(0.25f, P.MusicVolume, 2);
        Assert.Equal("25 %", flow.Test.FindText("MusicVolumeText").Value);
        // At 0.1 a step, four steps down from 0.25 would overshoot, so the value has to stop at
        // exactly 0.
        for (var i = 0; i < 4; i++) flow.Click("MusicVolumeDown");
        Assert.Equal(0f, P.MusicVolume);
        P.MusicVolume = 0.5f;
        // The value was changed without the screen's controls; clicking the tab makes the page
        // show it.
        flow.Click("TabAudio");
        Assert.Equal("50 %", flow.Test.FindText("MusicVolumeText").Value);
    }

    [Fact]
    public void Escape_closes_the_settings_without_opening_the_quit_dialog_and_saves()
    {
        var flow = MenuWithSettings();
        var store = SettingsStore.InMemory(flow.World.Log);
        // Replacing Current with the screen already open puts an in-memory store behind it. The
        // check on audio.mute passes only if the click changes the preferences current at that
        // moment and they are written by the time the screen has closed.
        PlayerPreferences.Current = PlayerPreferences.Load(store);
        flow.Click("Mute");
        flow.TapBack();
        Assert.False(flow.Shown("SettingsPanel"));
        Assert.False(flow.Shown("ExitPanel"));
        Assert.Equal(1, store.GetInt("audio.mute"));
        // With the settings gone, the same key reaches the menu again and raises the quit dialog.
        flow.TapBack();
        Assert.True(flow.Shown("ExitPanel"));
    }

    [Fact]
    public void Enter_while_the_settings_are_open_does_not_press_play_beneath()
    {
        var flow = MenuWithSettings();
        // PLAY would bring up Loading, so its absence shows that Enter did not get through to the
        // menu.
        flow.Test.TapKey(Key.Enter);
        Assert.False(flow.Shown("Loading"));
    }

    [Fact]
    public void After_the_settings_close_the_keyboard_focus_of_the_menu_works_again()
    {
        var flow = MenuWithSettings();
        flow.TapBack();
        // If the Down presses were ignored after the settings close, Enter would press PLAY and
        // bring up Loading.
        flow.Test.TapKey(Key.Down);
        flow.Test.TapKey(Key.Down);
        flow.Test.TapKey(Key.Enter);
        // The focused button below PLAY was pressed, not PLAY itself.
        Assert.False(flow.Shown("Loading"));
    }
}
