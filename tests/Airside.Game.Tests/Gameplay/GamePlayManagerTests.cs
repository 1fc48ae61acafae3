/*
 * Checks the rules of GamePlayManager on the bare scene from GameplayRig: level progress, end
 * panels, pausing, steering choice, analytics and the vehicle controls. Each test starts a rig,
 * calls the manager's methods directly or sets a flag and runs a frame, then reads panels, saved
 * settings, time scale and the static GameConstants. Those statics are shared between tests, and
 * GameplayRig.Start resets them each time. Anything the level must find when it starts goes into
 * the before callback, which runs ahead of the first frame.
 */
using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Tests.Gameplay;

public sealed class GamePlayManagerTests
{
    // mode, level completed, saved frontier before, level after, saved frontier after
    [Theory]
    [InlineData(1, 5, 5, 6, 6)]
    [InlineData(1, 2, 6, 3, 6)]
    [InlineData(1, 1, 0, 2, 2)]
    [InlineData(1, 14, 14, 15, 15)]
    [InlineData(2, 4, 4, 5, 5)]
    [InlineData(2, 3, 9, 4, 9)]
    public void Next_level_saves_only_at_the_frontier(int mode, int level, int saved, int levelAfter, int savedAfter)
    {
        // Each mode keeps its own frontier: mode 1 under "unlockedLevels" and mode 2 under
        // "unlockedLevels1".
        var key = mode == 1 ? "unlockedLevels" : "unlockedLevels1";
        var rig = GameplayRig.Start(1);
        rig.World.Settings.SetInt(key, saved);
        GameConstants.activeMode = mode;
        GameConstants.activeLevel = level;

        // The level always moves on by one, but the saved value changes only when it is not
        // already ahead. Level 5 with 5 saved gives 6 and 6, level 2 with 6 saved gives 3 and
        // still 6, and level 1 with nothing unlocked (0) counts as the frontier and saves 2.
        rig.Gpm.nextLevel();

        Assert.Equal(levelAfter, GameConstants.activeLevel);
        Assert.Equal(savedAfter, rig.World.Settings.GetInt(key));
        // The second mode also stores the level to continue from, and this is checked only for
        // rows where the frontier moves.
        if (mode == 2 && saved <= level) Assert.Equal(levelAfter, rig.World.Settings.GetInt("continueLevel"));
    }

    [Fact]
    public void Completion_shows_the_panel_advances_and_freezes_once()
    {
        // The saved frontier equals the level being played, so this completion has to move it to
        // 6.
        var rig = GameplayRig.Start(5, before: r => r.World.Settings.SetInt("unlockedLevels", 5));
        var g = rig.Gpm;
        rig.Dialog.hideObjBox();

        g.LevelComplete();
        // The second call must change nothing. If it counted again, the active level and the saved
        // frontier would be 7 and not 6.
        g.LevelComplete();
        // A failure flagged after the completion must lose: the frame that follows may not open
        // the fail panel over the result.
        GameConstants.isLevelFail = true;
        rig.Test.Frame();

        Assert.True(g.levelCompletePanel!.ActiveSelf);
        Assert.False(g.levelFailPanel!.ActiveSelf);
        Assert.False(g.player!.ActiveSelf);
        Assert.Equal(6, GameConstants.activeLevel);
        Assert.Equal(6, rig.World.Settings.GetInt("unlockedLevels"));
        Assert.Equal(0f, rig.World.Time.TimeScale);
        Assert.True(GameConstants.isLevelComplete);
        Assert.True(g.listener!.Enabled);
        Assert.True(g.applauseSound!.IsPlaying);
    }

    [Fact]
    public void A_flagged_failure_shows_the_fail_panel_and_pauses_audio()
    {
        var rig = GameplayRig.Start(2);
        rig.Dialog.hideObjBox();
        // Here the failure arrives as a flag and not as a call, so it takes effect only when the
        // manager sees it in the next frame.
        GameConstants.isLevelFail = true;
        rig.Test.Frame();
        // A completion after the failure must be ignored, which is why the active level is still 2
        // at the end.
        rig.Gpm.LevelComplete();

        Assert.True(rig.Gpm.levelFailPanel!.ActiveSelf);
        Assert.False(rig.Gpm.levelCompletePanel!.ActiveSelf);
        Assert.True(rig.World.Audio.Paused);
        Assert.Equal(0f, rig.World.Time.TimeScale);
        Assert.Equal(2, GameConstants.activeLevel);
    }

    [Fact]
    public void Level_start_clears_the_per_level_flags_and_empties_the_ring()
    {
        // The callback runs after the rig has reset the statics, so these stale values are still
        // there when the level starts, and only the start itself can clear them.
        var rig = GameplayRig.Start(2, before: _ =>
        {
            GameConstants.isLevelFail = true;
            GameConstants.firstObjectiveCleared = true;
            GameConstants.hitCount = 3;
        });
        Assert.False(GameConstants.isLevelFail);
        Assert.False(GameConstants.firstObjectiveCleared);
        Assert.Equal(0, GameConstants.hitCount);
        Assert.Equal(0f, rig.Gpm.Fill);
        Assert.False(rig.Gpm.levelFailPanel!.ActiveSelf);
    }

    [Fact]
    public void Unlock_panel_comes_with_the_first_completion_of_level_three_only()
    {
        // The first completion of level 3 shows the panel and saves "modeUnlocked" as 1. The
        // second rig starts with that 1 in place, so the same completion must stay quiet.
        var first = GameplayRig.Start(3);
        first.Gpm.LevelComplete();
        Assert.True(first.Gpm.unlockPanel!.ActiveSelf);
        Assert.Equal(1, first.World.Settings.GetInt("modeUnlocked"));

        var again = GameplayRig.Start(3, before: r => r.World.Settings.SetInt("modeUnlocked", 1));
        again.Gpm.LevelComplete();
        Assert.False(again.Gpm.unlockPanel!.ActiveSelf);
    }

    [Fact]
    public void Rate_panel_is_offered_every_second_completion_until_rated()
    {
        var rig = GameplayRig.Start(1);
        var offers = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            // The panel is hidden by hand before each call, so its state afterwards tells about
            // that call alone.
            rig.Gpm.rateUsPanel!.SetActive(false);
            rig.Gpm.toggleRatePanel(true);
            offers.Add(rig.Gpm.rateUsPanel.ActiveSelf);
        }
        Assert.Equal([false, true, false, true], offers);

        rig.World.Settings.SetInt("rateUs", 1);
        rig.Gpm.rateUsPanel!.SetActive(false);
        rig.Gpm.toggleRatePanel(true);
        // Offers come on every second call, so two calls in a row would include one if the rating
        // were ignored.
        rig.Gpm.toggleRatePanel(true);
        Assert.False(rig.Gpm.rateUsPanel.ActiveSelf);
    }

    [Fact]
    public void Pause_holds_time_and_the_pause_flag_outlives_resume_by_running_time()
    {
        var rig = GameplayRig.Start(2);
        rig.Dialog.hideObjBox();
        rig.Gpm.pauseGame();
        Assert.True(rig.Gpm.pausePanel!.ActiveSelf);
        Assert.Equal(0f, rig.World.Time.TimeScale);
        // Two seconds pass with time scale at 0 and the flag stays set, so waiting in the pause
        // panel does not use up its delay.
        rig.Test.Run(2f);
        Assert.True(GameConstants.pauseCheck);

        rig.Gpm.resumeGame();
        Assert.False(rig.Gpm.pausePanel.ActiveSelf);
        Assert.True(rig.Gpm.listener!.Enabled);
        // After the resume the flag is still set at 0.35 seconds and gone at 0.45, so it ends
        // somewhere between the two.
        rig.Test.Run(0.35f);
        Assert.True(GameConstants.pauseCheck);
        rig.Test.Run(0.1f);
        Assert.False(GameConstants.pauseCheck);
    }

    [Fact]
    public void Restart_after_completion_replays_the_same_level()
    {
        var rig = GameplayRig.Start(4, before: r => r.World.Settings.SetInt("unlockedLevels", 9));
        rig.Gpm.LevelComplete();
        // Completion has already moved the active level from 4 to 5. Restart must step it back, or
        // the player would replay the wrong level.
        Assert.Equal(5, GameConstants.activeLevel);
        rig.Gpm.restartGame();
        Assert.Equal(4, GameConstants.activeLevel);
        Assert.Equal(1f, rig.World.Time.TimeScale);
        Assert.True(rig.Gpm.loadingPanel!.ActiveSelf);
    }

    /// <summary>
    /// Level 14 is the last one, so completing 13 still offers a next level and completing 14 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(13, true)]
    [InlineData(14, false)]
    public void Completing_the_last_level_offers_no_next_level(int level, bool next)
    {
        var rig = GameplayRig.Start(level);
        rig.Gpm.LevelComplete();
        Assert.Equal(next, rig.Gpm.nextBtn!.ActiveSelf);
    }

    [Fact]
    public void Last_level_of_the_second_mode_hides_next_and_saves_its_mode_progress()
    {
        // No completion is called: the hidden button and the saved progress must both follow from
        // starting the level.
        var rig = GameplayRig.Start(14, mode: 2, before: r => r.World.Settings.SetInt("continueLevel", 14));
        Assert.False(rig.Gpm.nextBtn!.ActiveSelf);
        Assert.Equal(1, rig.World.Settings.GetInt("unlockedLevels1"));
    }

    [Fact]
    public void Every_level_starts_in_button_steering_and_the_button_toggles_it()
    {
        // Whatever an earlier test left in the shared preferences, this player never asked for the wheel.
        Game.Preferences.PlayerPreferences.Current = new Game.Preferences.PlayerPreferences();
        // This is static and may carry over from another test. Setting it to true first proves
        // that the level start turns the wheel off.
        VehicleKit.UseSteeringWheel = true;
        var rig = GameplayRig.Start(2);
        var picture = rig.Gpm.changeControlsBtn!.GetComponent<Image>()!;
        Assert.False(VehicleKit.UseSteeringWheel);
        // The button pictures the mode a press would switch to: the wheel icon while steering with
        // buttons, and the buttons icon while steering with the wheel.
        Assert.Same(rig.Gpm.steeringBtn, picture.Sprite);

        rig.Gpm.changeControls();
        Assert.True(VehicleKit.UseSteeringWheel);
        Assert.Same(rig.Gpm.ButtonBtn, picture.Sprite);
    }

    [Fact]
    public void Confirm_panel_swaps_with_the_fail_panel()
    {
        var rig = GameplayRig.Start(2);
        rig.Gpm.GameOver();
        // The two panels trade places, so opening the confirmation hides the fail panel and
        // cancelling it brings the fail panel back.
        rig.Gpm.toggleConfirmPanel(true);
        Assert.True(rig.Gpm.confirmPanel!.ActiveSelf);
        Assert.False(rig.Gpm.levelFailPanel!.ActiveSelf);
        rig.Gpm.toggleConfirmPanel(false);
        Assert.False(rig.Gpm.confirmPanel.ActiveSelf);
        Assert.True(rig.Gpm.levelFailPanel.ActiveSelf);
    }
    [Theory]
    [InlineData(1, "CarrerMode")]
    [InlineData(2, "StoryMode")]
    public void Analytics_carry_the_started_completed_failed_and_skipped_levels(int mode, string path)
    {
        var done = GameplayRig.Start(6, mode, r => r.World.Settings.SetInt("continueLevel", 6));
        done.Gpm.LevelComplete();
        Assert.Contains("design screenName:GamePlay:6", done.Events());
        Assert.Contains("progression Start LevelStart LevelNO 6", done.Events());
        // The event must carry level 6, the one completed, although completion itself advances the
        // active level.
        Assert.Contains($"design {path}-LevelComplete:LevelNO:6", done.Events());

        var failed = GameplayRig.Start(6, mode, r => r.World.Settings.SetInt("continueLevel", 6));
        failed.Gpm.GameOver();
        failed.Gpm.testReward();
        Assert.Contains($"design {path}-LevelFail:LevelNO:6", failed.Events());
        // Skipping after a failure reports the level skipped to: from 6 this is 7.
        Assert.Contains("design RewardedVideo:skipLevel:7", failed.Events());
        Assert.Contains("ad RewardReceived RewardedVideo GamePlay 1", failed.Events());
        Assert.True(failed.Gpm.loadingPanel!.ActiveSelf);
    }
}

/// <summary>
/// Covers the steps that hand over from the start buttons to the driving or flying controls, and
/// which tutorial appears at which level.
/// </summary>
public sealed class VehicleControlTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Belt_then_engine_starts_the_car_and_shows_the_driving_controls(int level, bool tutorial)
    {
        var rig = GameplayRig.Start(level);
        var g = rig.Gpm;
        // The belt must come before the engine: fastening it hides the belt button and shows the
        // engine button, and the engine then swaps the start set for the car controls.
        g.belt();
        Assert.True(g.staringEngineBtn!.ActiveSelf);
        Assert.False(g.seatBeltBtn!.ActiveSelf);

        g.engine();
        Assert.True(g.carControls!.ActiveSelf);
        Assert.False(g.engineStartControls!.ActiveSelf);
        Assert.True(g.player!.GetComponent<CarController>()!.IsEngineRunning);
        Assert.Equal(tutorial, g.tutorial[0].ActiveSelf);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(8, false)]
    public void Plane_controls_replace_the_start_set(int level, bool tutorial)
    {
        var rig = GameplayRig.Start(level);
        rig.Gpm.planeControlsActive();
        Assert.True(rig.Gpm.planeControls!.ActiveSelf);
        Assert.False(rig.Gpm.onPanel!.ActiveSelf);
        // Index 1 is the tutorial of the plane controls and index 0 that of the car controls. It
        // appears at level 3 but not at level 8.
        Assert.Equal(tutorial, rig.Gpm.tutorial[1].ActiveSelf);
    }

    [Fact]
    public void Throttle_slider_sets_the_power_factor_and_tutorials_close_together()
    {
        var rig = GameplayRig.Start(3);
        rig.Gpm.throttleSlider!.Value = 0.7f;
        // The rig attaches no handler to the slider, so the test calls the method that copies its
        // value into GameConstants.throttle.
        rig.Gpm.changePlaneSpeed();
        Assert.Equal(0.7f, GameConstants.throttle);

        // All are switched on first, so closing only the current one would fail the check.
        foreach (var t in rig.Gpm.tutorial) t.SetActive(true);
        rig.Gpm.tutorialOFF();
        Assert.All(rig.Gpm.tutorial, t => Assert.False(t.ActiveSelf));
    }
}
