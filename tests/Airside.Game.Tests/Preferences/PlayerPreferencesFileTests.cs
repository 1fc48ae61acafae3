/*
 * Exercises the preferences file in a temporary folder: writing and reading back, recovering from
 * damaged content, correcting bad values and taking over an old fullscreen key. Calling
 * PlayerPreferences.Open again on the same folder plays the part of a restart. Snapshot makes two
 * sets of preferences comparable, and the captured log shows what was reported. xUnit creates the
 * class anew for each case, so cases do not share a folder or a log.
 */
using Airside.Engine;
using Airside.Engine.Rendering;
using Airside.Engine.Tests.Services;
using Airside.Game.Preferences;

namespace Airside.Game.Tests.Preferences;

public sealed class PlayerPreferencesFileTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly CaptureLogSink _capture = new();
    private readonly Log _log;

    public PlayerPreferencesFileTests() => _log = new Log(_capture);

    public void Dispose() => _dir.Dispose();

    private string FilePath => PlayerPreferences.PathIn(_dir.Path);

    [Fact]
    public void Every_setting_survives_a_restart()
    {
        var p = PlayerPreferences.Open(_dir.Path, _log);
        // A setting left at its default would compare equal even if it were not saved, so give any
        // setting added here a value other than its default.
        p.MasterVolume = 0.25f;
        p.MusicVolume = 0.5f;
        p.EffectsVolume = 0.75f;
        p.Mute = true;
        p.Fullscreen = true;
        p.WindowWidth = 1920;
        p.WindowHeight = 1080;
        p.VSync = false;
        p.UiScale = UiScale.Large;
        p.Shadows = false;
        p.Quality = QualityLevel.Low;
        p.UseSteeringWheel = true;
        p.CameraDistance = 1.25f;
        p.InvertFlightPitch = true;
        p.ShowMinimap = p.ShowEdgePointer = p.ShowRoute = p.ShowCouplingGuide = false;
        // An empty text holds the place of an unset slot, which keeps Pad.RightTrigger third in
        // the list. Brake covers a list shorter than that.
        p.SetBindings([KeyValuePair.Create("Drive", new[] { "Key.I", "", "Pad.RightTrigger" }), KeyValuePair.Create("Brake", new[] { "Key.K" })]);
        Assert.True(p.Save());
        Assert.True(File.Exists(FilePath));

        var back = PlayerPreferences.Open(_dir.Path, _log);
        Assert.Equivalent(Snapshot(p), Snapshot(back), strict: true);
        // The snapshot holds only the number of bindings, so their contents are compared
        // separately.
        Assert.Equal(p.Bindings, back.Bindings);

        // Dropping a binding and handing the quality back to the host are saved too.
        back.SetBindings([KeyValuePair.Create("Drive", new[] { "Key.I", "", "" })]);
        // Null means that no quality is chosen; saving it must not leave the earlier Low in the
        // file.
        back.Quality = null;
        back.Save();
        var again = PlayerPreferences.Open(_dir.Path, _log);
        Assert.Equal(["Drive"], again.Bindings.Keys);
        Assert.Null(again.Quality);
        Assert.DoesNotContain(_capture.Lines, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// The rows are JSON that breaks off, text that is not JSON, and valid JSON whose root is an
    /// array where an object is expected.
    /// </summary>
    [Theory]
    [InlineData("{ \"floats\": { \"audio.master\": 0.2 ")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("[]")]
    public void A_damaged_file_is_set_aside_with_a_log_line_and_defaults_are_used(string content)
    {
        File.WriteAllText(FilePath, content);

        var p = PlayerPreferences.Open(_dir.Path, _log);

        Assert.Equivalent(Snapshot(new PlayerPreferences()), Snapshot(p), strict: true);
        // The damaged content is kept under a new name, which frees the usual one for the save
        // below.
        Assert.Single(Directory.GetFiles(_dir.Path, PlayerPreferences.FileName + ".broken-*"));
        Assert.Contains(_capture.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(PlayerPreferences.FileName));
        p.MasterVolume = 0.4f;
        Assert.True(p.Save());
        Assert.Equal(0.4f, PlayerPreferences.Open(_dir.Path, _log).MasterVolume);
    }

    [Fact]
    public void Values_out_of_range_or_of_unknown_names_are_brought_back_to_sane_ones()
    {
        // Numbers out of range go to the nearest limit: 7.5 becomes 1, -1 becomes 0, and a width
        // of 10 becomes the minimum. A mute of 7 counts as true. A text that names no known value,
        // or stands where another type belongs, gives the default.
        File.WriteAllText(FilePath, """
            { "ints": { "display.width": 10, "display.height": 99999, "audio.mute": 7 },
              "floats": { "audio.master": 7.5, "audio.music": -1, "gameplay.cameraDistance": 40 },
              "strings": { "display.uiScale": "Huge", "display.quality": "Ultra", "display.shadows": "no" } }
            """);

        var p = PlayerPreferences.Open(_dir.Path, _log);

        Assert.Equal((PlayerPreferences.MinWindowWidth, PlayerPreferences.MaxWindowSide), (p.WindowWidth, p.WindowHeight));
        Assert.True(p.Mute);
        Assert.Equal((1f, 0f), (p.MasterVolume, p.MusicVolume));
        Assert.Equal(PlayerPreferences.MaxCameraDistance, p.CameraDistance);
        Assert.Equal(UiScale.Medium, p.UiScale);
        Assert.Null(p.Quality);
        Assert.True(p.Shadows);
    }

    [Theory]
    [InlineData(1, null, true)]
    [InlineData(0, null, false)]
    [InlineData(1, 0, false)] // the new file's own choice wins over the old key
    public void The_old_fullscreen_key_moves_out_of_the_progress_store_once(int legacy, int? own, bool expected)
    {
        var progress = SettingsStore.Open(_dir.File("settings.json"), _log);
        progress.SetInt("unlockedLevels", 4);
        progress.SetInt(PlayerPreferences.LegacyFullscreenKey, legacy);
        progress.Save();
        if (own is { } o) File.WriteAllText(FilePath, $$"""{ "ints": { "display.fullscreen": {{o}} } }""");

        // Nothing here calls Save afterwards, yet both files are opened afresh below, so
        // MigrateFrom has to write the two stores itself.
        PlayerPreferences.Open(_dir.Path, _log).MigrateFrom(progress);

        var reopened = SettingsStore.Open(_dir.File("settings.json"), _log);
        // The old key goes even when the file's own choice wins, while the player's progress
        // beside it must stay.
        Assert.Equal(["unlockedLevels"], reopened.Keys);
        Assert.Equal(4, reopened.GetInt("unlockedLevels"));
        Assert.Equal(expected, PlayerPreferences.Open(_dir.Path, _log).Fullscreen);
    }

    /// <summary>
    /// Lists the settings by hand in an anonymous object so that Equivalent can compare them by
    /// value. A new setting is not checked until it is added here.
    /// </summary>
    private static object Snapshot(PlayerPreferences p) => new
    {
        p.MasterVolume, p.MusicVolume, p.EffectsVolume, p.Mute, p.Fullscreen, p.WindowWidth, p.WindowHeight, p.VSync,
        p.UiScale, p.Shadows, p.Quality, p.UseSteeringWheel, p.CameraDistance, p.InvertFlightPitch,
        p.ShowMinimap, p.ShowEdgePointer, p.ShowRoute, p.ShowCouplingGuide, Bindings = p.Bindings.Count,
    };
}
