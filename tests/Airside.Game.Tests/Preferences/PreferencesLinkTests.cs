/*
 * Checks the link between preferences and a running world: bindings applied at launch, rebindings
 * carried back for saving, clashes in the file logged, and volumes applied to sounds. Launch opens
 * the preferences in the temp folder and attaches them to a new TestWorld, so a second call on the
 * same folder acts as a restart. The link and PlayerPreferences.Current are static, so Dispose
 * resets both.
 */
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Engine.Tests.Services;
using Airside.Game.Preferences;
using Airside.Game.Tests.Menus;

namespace Airside.Game.Tests.Preferences;

public sealed class PreferencesLinkTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose()
    {
        PreferencesLink.Detach();
        PlayerPreferences.Current = new PlayerPreferences();
        _dir.Dispose();
    }

    /// <summary>One launch of the game on the preferences in the temp folder.</summary>
    private (TestWorld Test, PlayerPreferences Prefs) Launch()
    {
        var test = new TestWorld();
        var prefs = PlayerPreferences.Open(_dir.Path, test.World.Log);
        PreferencesLink.Attach(test.World, prefs);
        return (test, prefs);
    }

    /// <summary>
    /// Holds the key for one frame and reports whether Drive was on. The second frame, with the key
    /// up, keeps the press from carrying over into the next call.
    /// </summary>
    private static bool Drives(TestWorld test, Key key)
    {
        test.Input.SetKey(key, true);
        test.Frame();
        var on = test.World.Input.GetAction(InputAction.Drive);
        test.Input.SetKey(key, false);
        test.Frame();
        return on;
    }

    [Fact]
    public void A_rebinding_and_the_swap_it_caused_survive_a_restart()
    {
        var (first, prefs) = Launch();
        // S belongs to Brake by default, so Brake receives the W that Drive gives up. The link
        // carries both changes into prefs, which is why a plain Save is enough afterwards.
        var result = first.World.Input.Bindings.Rebind(InputAction.Drive, BindingSlot.Primary, InputBinding.Of(Key.S));
        Assert.Equal(new RebindResult(RebindOutcome.Swapped, InputAction.Brake), result);
        Assert.True(prefs.Save());

        var (second, _) = Launch();
        var keys = second.World.Input.Bindings;
        Assert.Equal(InputBinding.Of(Key.S), keys.Get(InputAction.Drive, BindingSlot.Primary));
        Assert.Equal(InputBinding.Of(Key.W), keys.Get(InputAction.Brake, BindingSlot.Primary));
        // The checks above read the binding table; these two prove that input follows it.
        Assert.True(Drives(second, Key.S));
        Assert.False(Drives(second, Key.W));
        // Only what the player changed is written down.
        Assert.Equal(["Brake", "Drive"], PlayerPreferences.Open(_dir.Path, second.World.Log).Bindings.Keys);
    }

    [Fact]
    public void Resetting_to_defaults_empties_the_saved_bindings()
    {
        var (test, prefs) = Launch();
        test.World.Input.Bindings.Rebind(InputAction.Drive, BindingSlot.Primary, InputBinding.Of(Key.I));
        // No Save has run at this point: the link updates prefs as soon as a binding changes, and
        // does the same on the reset below.
        Assert.NotEmpty(prefs.Bindings);
        test.World.Input.Bindings.ResetAll();
        Assert.Empty(prefs.Bindings);
    }

    [Fact]
    public void A_hand_edited_clash_is_logged_and_leaves_one_owner()
    {
        // The file gives S to Drive while Brake still has it by default, and Brake keeps it. The
        // commas separate the slots, so only the primary one is filled. The action name that does
        // not exist is reported as a warning.
        File.WriteAllText(PlayerPreferences.PathIn(_dir.Path),
            """{ "strings": { "bindings.Drive": "Key.S,,", "bindings.Nonsense": "Key.Q" } }""");
        var (test, _) = Launch();
        Assert.Equal(InputBinding.Of(Key.S), test.World.Input.Bindings.Get(InputAction.Brake, BindingSlot.Primary));
        Assert.NotEqual(InputBinding.Of(Key.S), test.World.Input.Bindings.Get(InputAction.Drive, BindingSlot.Primary));
        Assert.Contains(test.Capture.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Nonsense"));
    }

    [Fact]
    public void Music_and_effects_follow_their_own_volume_and_mute_silences_both()
    {
        var flow = MenuFlow.WithAdsAt("MainMenu");
        var prefs = PlayerPreferences.Current;
        prefs.MusicVolume = 0f;
        flow.Click("Settings");
        flow.Test.Frame();
        var music = flow.Audio.Live.Values.Single(v => v.Clip.Name == "Music");
        Assert.Equal(0f, music.Settings.Volume);
        // The click on Settings played this effect while the music volume was 0, so the two
        // volumes are independent.
        Assert.True(flow.Audio.Events.Last(e => e.Clip == "Click").Settings.Volume > 0f);

        prefs.MusicVolume = 1f;
        prefs.Mute = true;
        flow.Click("SettingsDone");
        flow.Test.Frame();
        // The music volume is back at 1 here, so only Mute can account for the silence.
        Assert.Equal(0f, flow.Audio.Live.Values.Single(v => v.Clip.Name == "Music").Settings.Volume);
        Assert.Equal(0f, flow.Audio.Events.Last(e => e.Clip == "Click").Settings.Volume);
    }
}
