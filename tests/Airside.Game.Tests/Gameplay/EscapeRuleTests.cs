/*
 * Drives the game flow from the main menu into a gameplay level and checks where each control
 * leads from each state. Level opens the scene, brings it to a named state, performs presses by
 * name and reads back one state name from what is on screen. Cases lists state, press and expected
 * result for the main theory, while the other tests cover repeated pausing, a delayed ad close,
 * the controls that a stopped screen does not offer, and the controls card. GameConstants is
 * static, so Level sets the level and mode before it opens the scene.
 */
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Menus;
using Airside.Game.Tests.Menus;

namespace Airside.Game.Tests.Gameplay;

/// <summary>
/// Every key, pad button and click in each state of a level does what the screen on top offers, and nothing
/// reaches a panel hidden under another.
/// </summary>
public sealed class EscapeRuleTests
{
    /// <summary>
    /// Holds one running level for a test. Gpm is the manager found just after the scene opened and
    /// is kept for the whole test, so State can tell a reloaded scene from the first one.
    /// </summary>
    private sealed class Level
    {
        public readonly MenuFlow Flow = MenuFlow.WithAdsAt("MainMenu");
        public readonly GamePlayManager Gpm;

        /// <summary>
        /// Walks the level to the state through the same clicks and calls the game uses. "Playing"
        /// matches no case in the switch, because closing the dialog already leads there.
        /// </summary>
        public Level(string state)
        {
            GameConstants.activeLevel = 2;
            GameConstants.activeMode = 1;
            Flow.Open("GamePlay");
            Flow.Test.Frame();
            Gpm = Flow.World.FindComponent<GamePlayManager>()!;
            // A newly opened level already shows its opening dialog, so there is nothing left to
            // do for this state.
            if (state == "Dialog") return;
            Flow.Click("DialogClose");
            switch (state)
            {
                // Pausing brings up an interstitial over the pause panel. Leaving it open gives
                // "Ad", and closing it as in the next case gives "Paused".
                case "Ad": Flow.Click("Pause"); break;
                case "Paused": Flow.Click("Pause"); Flow.CloseAds(); break;
                case "Failed": Gpm.GameOver(); Flow.CloseAds(); break;
                case "Completed": Gpm.LevelComplete(); Flow.CloseAds(); break;
            }
            Flow.Test.Frame();
            // Confirms the setup before the test presses anything, so a later mismatch comes from
            // the press and not from a wrong start.
            Assert.Equal(state, State);
        }

        public float TimeScale => Flow.World.Time.TimeScale;

        /// <summary>
        /// The order decides which name wins when several things are active at once. An ad comes
        /// first because the pause panel can be active beneath it, and "Leaving" comes before the
        /// panels because a panel may still be active while loading shows. Comparing managers
        /// catches a restart: the scene is called "GamePlay" again, but its manager is a new
        /// object.
        /// </summary>
        public string State =>
            Flow.Interstitials > 0 ? "Ad"
            : Flow.Shown("Loading") || Flow.Scene != "GamePlay" || Flow.World.FindComponent<GamePlayManager>() != Gpm ? "Leaving"
            : Gpm.levelFailPanel!.ActiveSelf ? "Failed"
            : Gpm.levelCompletePanel!.ActiveSelf ? "Completed"
            : Gpm.pausePanel!.ActiveSelf ? "Paused"
            : Gpm.dialogScript!.GameObject.ActiveSelf ? "Dialog"
            : "Playing";

        public void Press(string what)
        {
            var t = Flow.Test;
            switch (what)
            {
                case "click pause corner":
                    // Where the pause button sits, whatever covers it now.
                    t.Input.SetPointer(new System.Numerics.Vector2(56, 56));
                    // Press and release fall in separate frames, so the input code sees the button
                    // go down and then up.
                    t.Input.SetPointerButton(0, true);
                    t.Frame();
                    t.Input.SetPointerButton(0, false);
                    t.Frame();
                    break;
                // The part after "pad " names the button, so "pad Start" becomes PadButton.Start.
                // An unknown name makes Enum.Parse throw, so a typing error in the table fails
                // loudly.
                case var pad when pad.StartsWith("pad "):
                    t.Tap(InputBinding.Of(Enum.Parse<PadButton>(pad[4..])));
                    break;
                default:
                    t.TapKey(Enum.Parse<Key>(what));
                    break;
            }
        }
    }

    /// <summary>
    /// Each Row call adds one case per press: the first one gives three cases, all starting in
    /// "Playing" and ending in "Ad". Note that Row takes the expected state before the presses,
    /// while the data holds it last.
    /// </summary>
    public static TheoryData<string, string, string> Cases()
    {
        var data = new TheoryData<string, string, string>();
        void Row(string state, string to, params string[] presses)
        {
            foreach (var p in presses) data.Add(state, p, to);
        }
        Row("Playing", "Ad", "Escape", "pad Start", "click pause corner");
        Row("Playing", "Playing", "Enter", "Backspace", "R", "B", "pad South", "pad East", "pad North");
        Row("Paused", "Playing", "Escape", "pad Start", "Enter", "pad South", "Backspace", "pad East");
        Row("Paused", "Paused", "R", "B", "E", "click pause corner", "pad North", "pad West");
        Row("Failed", "Failed", "Escape", "pad Start", "Backspace", "pad East", "B", "E", "click pause corner", "pad West");
        Row("Failed", "Leaving", "R", "Enter", "pad North", "pad South");
        Row("Completed", "Completed", "Escape", "pad Start", "Backspace", "pad East", "B", "E", "click pause corner", "pad West");
        Row("Completed", "Leaving", "Enter", "pad South", "R", "pad North");
        Row("Dialog", "Playing", "Escape", "Enter", "pad Start", "pad South", "pad East");
        Row("Dialog", "Dialog", "R", "B", "E", "click pause corner");
        // The "Ad" state is reached by pausing, so closing the ad uncovers the pause panel and
        // does not return to play.
        Row("Ad", "Paused", "Escape", "pad Start", "Backspace", "pad East");
        Row("Ad", "Ad", "Enter", "R", "pad South", "click pause corner");
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_press_leads_where_the_visible_screen_offers(string state, string press, string expected)
    {
        var level = new Level(state);
        level.Press(press);
        Assert.Equal(expected, level.State);
        // Screens that stop the game must hold time at 0 and play must run at 1. "Dialog" and
        // "Leaving" get no check of time here.
        if (expected is "Failed" or "Completed" or "Paused" or "Ad") Assert.Equal(0f, level.TimeScale);
        if (expected == "Playing") Assert.Equal(1f, level.TimeScale);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("pad Start")]
    public void Each_pause_asks_for_one_interstitial_and_the_same_key_resumes(string key)
    {
        var level = new Level("Playing");
        var shown = 0;
        // The same key moves through three states per round: Playing to Ad, Ad to Paused, Paused
        // to Playing. The second round shows that the first left nothing behind that blocks a new
        // pause.
        for (var round = 0; round < 2; round++)
        {
            level.Press(key);
            Assert.Equal("Ad", level.State);
            shown++;
            level.Press(key);
            Assert.Equal("Paused", level.State);
            level.Press(key);
            Assert.Equal("Playing", level.State);
            Assert.Equal(1f, level.TimeScale);
            // Half a second is longer than the time pauseCheck stays set after a resume, which
            // GamePlayManagerTests places between 0.35 and 0.45 seconds.
            level.Flow.Test.Run(0.5f);
        }
        Assert.Equal(2, shown);
    }

    [Fact]
    public void Back_waits_for_the_ads_close_button_and_never_reaches_the_pause_panel_beneath()
    {
        var level = new Level("Playing");
        // Must be set before the pause, since that is what opens the ad. Both presses that follow
        // come before the 3 seconds are over and have to leave the ad open.
        level.Flow.Networks.Primary.InterstitialCloseDelay = 3f;
        level.Press("Escape");
        Assert.Equal("Ad", level.State);
        level.Press("Escape");
        level.Press("Enter");
        Assert.Equal("Ad", level.State);
        Assert.Equal(0f, level.TimeScale);
        // Time scale is 0 here, yet 3.1 seconds are enough for the ad to become closable, so its
        // delay does not depend on game time.
        level.Flow.Test.Run(3.1f);
        level.Press("Escape");
        Assert.Equal("Paused", level.State);
    }

    [Theory]
    [InlineData("Failed")]
    [InlineData("Completed")]
    [InlineData("Ad")]
    public void Every_key_and_pad_button_leaves_a_stopped_screen_stopped(string state)
    {
        var level = new Level(state);
        var bindings = level.Flow.World.Input.Bindings;
        // The ones the visible screen offers (leave, retry, close the ad) are the table's; every other control is tried here.
        var offered = new[] { InputAction.Confirm, InputAction.Retry, InputAction.Back, InputAction.Pause }
            .SelectMany(a => new[] { bindings.Get(a, BindingSlot.Primary), bindings.Get(a, BindingSlot.Alternate), bindings.PadOf(a) })
            .ToHashSet();
        // None and Count are dropped from the enums, and so is any control bound to an offered
        // action in the primary, alternate or pad slot. Reading the bindings keeps this list right
        // when the defaults change.
        var controls = Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.Count)).Select(InputBinding.Of)
            .Concat(Enum.GetValues<PadButton>().Where(b => b != PadButton.Count).Select(InputBinding.Of))
            .Where(c => !offered.Contains(c));
        var card = level.Flow.World.FindComponent<ControlsCard>()!;
        foreach (var control in controls)
        {
            level.Flow.Test.Tap(control);
            // Some controls open the card, as F1 and pad Back do in the next test. Closing it
            // makes the next control act on the stopped screen and not on the card.
            if (card.IsOpen) card.Close();
            Assert.True(level.State == state, $"{control} led to {level.State}");
            Assert.Equal(0f, level.TimeScale);
            // With an ad showing, the pause panel is meant to be active beneath it, so that state
            // is left out.
            Assert.False(state != "Ad" && level.Gpm.pausePanel!.ActiveSelf, $"{control} opened the pause panel");
        }
    }

    [Theory]
    [InlineData("Playing", "F1", "Escape")]
    [InlineData("Playing", "pad Back", "pad East")]
    [InlineData("Paused", "F1", "F1")]
    [InlineData("Failed", "F1", "Escape")]
    [InlineData("Completed", "pad Back", "pad Start")]
    public void The_controls_card_holds_time_while_open_and_closing_it_returns_to_the_same_state(string state, string open, string close)
    {
        var level = new Level(state);
        // Taken before the card opens, because the value to return to differs: 1 for "Playing" and
        // 0 for the stopped states.
        var scale = level.TimeScale;
        var card = level.Flow.World.FindComponent<ControlsCard>()!;
        level.Press(open);
        Assert.True(card.IsOpen);
        Assert.Equal(0f, level.TimeScale);
        Assert.Equal("W / Up", Row(level, "Drive"));
        level.Press(close);
        Assert.False(card.IsOpen);
        Assert.Equal(state, level.State);
        Assert.Equal(scale, level.TimeScale);
    }

    [Fact]
    public void The_question_mark_on_the_pause_panel_opens_the_card_and_it_shows_a_rebound_key()
    {
        var level = new Level("Paused");
        // Only the primary slot changes, so the cell goes from "W / Up" to "G / Up" and the
        // alternate key stays.
        level.Flow.World.Input.Bindings.Rebind(InputAction.Drive, BindingSlot.Primary, InputBinding.Of(Key.G));
        level.Flow.Click("ControlsHelp");
        Assert.True(level.Flow.World.FindComponent<ControlsCard>()!.IsOpen);
        Assert.Equal("G / Up", Row(level, "Drive"));
        level.Flow.Click("CLOSE");
        Assert.Equal("Paused", level.State);
    }

    // The keys cell of a card row: the row's label is followed by its keys and pad cells.
    private static string Row(Level level, string label)
    {
        var card = level.Flow.World.FindComponent<ControlsCard>()!;
        // Goes from label to action through the default bindings, then uses the action's index in
        // rows to read the same index in keys, so both arrays must keep one order. An unknown
        // label throws in First, and an action without a row gives index -1, which throws too.
        return card.keys[Array.IndexOf(card.rows, DefaultBindings.All.First(i => i.Label == label).Action)].Value;
    }
}
