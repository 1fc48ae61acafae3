/*
 * Plays levels in the real gameplay scene and checks what the end panels, the ending and the saved
 * progress show afterwards. The timed tests close the opening dialog, run simulated seconds and
 * then end the level through its manager. Reload starts another level in the same world, so
 * records and settings carry over from one run to the next, which the best time and story tests
 * depend on. The active level is static state and has to be set before the scene loads.
 */
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Gameplay;
using Airside.Game.Records;
using Airside.Game.Tests.Gameplay;
using Timer = Airside.Game.Gameplay.Timer;

namespace Airside.Game.Tests.Records;

/// <summary>The records as the player meets them in the real gameplay scene: the end panels and the ending.</summary>
public sealed class LevelRecordsTests
{
    /// <summary>
    /// The level is set before the load because the scene picks it up as it starts, and one frame
    /// is run so that its components are ready. The manager returned belongs to the new scene, so
    /// callers must replace the one they held.
    /// </summary>
    private static GamePlayManager Reload(TestWorld test, int level)
    {
        GameConstants.activeLevel = level;
        test.World.Scenes.LoadImmediately(GamePlayManager.SceneName);
        test.Frame();
        return test.World.FindComponent<GamePlayManager>()!;
    }

    [Fact]
    public void Idle_on_level_one_the_clock_runs_out_and_the_fail_panel_says_so()
    {
        var (test, gpm) = GamePlaySceneTests.Load(1);
        // The two extra seconds leave room for the frame in which the clock reaches zero; RunUntil
        // gives false if the panel has not come up by then.
        Assert.True(test.RunUntil(() => gpm.levelFailPanel!.ActiveSelf, Timer.DurationFor(1) + 2f));

        Assert.Equal(LevelFailure.Summary(FailReason.TimeUp), test.FindText("FailReason").Value);
        Assert.Equal(LevelFailure.Hint(FailReason.TimeUp), test.FindText("FailHint").Value);
        Assert.True(test.Capture.Contains("Level failed: Time ran out."));
    }

    [Fact]
    public void Every_reason_and_hint_fits_on_one_line_of_the_fail_panel()
    {
        var (test, gpm) = GamePlaySceneTests.Load(2);
        gpm.GameOver();
        test.LayoutUI();
        var ui = test.World.UI;
        foreach (var (name, text) in new[] { ("FailReason", (Func<FailReason, string>)LevelFailure.Summary), ("FailHint", LevelFailure.Hint) })
        {
            var widget = test.FindText(name);
            var item = ui.DrawList.Single(d => d.Graphic == widget);
            foreach (var reason in Enum.GetValues<FailReason>())
            {
                // Measured without a width limit, so the text cannot wrap and its full length is
                // held against the line. GameOver brings up a single reason, so the others are
                // measured with the font size and weight of the widget on screen.
                var size = ui.MeasureText(text(reason), item.FontSize, widget.Bold, float.PositiveInfinity);
                Assert.True(size.X <= item.Rect.Width, $"\"{text(reason)}\" is wider than its line ({size.X} > {item.Rect.Width})");
            }
        }
    }

    [Fact]
    public void The_complete_panel_shows_the_time_taken_and_the_best_kept()
    {
        var (test, gpm) = GamePlaySceneTests.Load(9);
        // Reading the objective and pausing are not part of the time.
        test.Run(3f);
        test.ClickButton("DialogClose");
        test.Run(5f);
        gpm.pauseGame();
        test.Run(2f);
        gpm.resumeGame();
        gpm.LevelComplete();
        // Ten seconds have run in all: 3 with the dialog open, 5 of play and 2 paused. Only the 5
        // count.
        Assert.Equal("TIME  0:05.0", test.FindText("RunTime").Value);
        Assert.Equal("FIRST FINISH: THE TIME TO BEAT", test.FindText("BestTime").Value);

        gpm = Reload(test, 9);
        test.ClickButton("DialogClose");
        test.Run(7f);
        gpm.LevelComplete();
        Assert.Equal("TIME  0:07.0", test.FindText("RunTime").Value);
        // Seven seconds is slower than the stored five, so the panel shows the old best and the
        // book keeps it.
        Assert.Equal("BEST  0:05.0", test.FindText("BestTime").Value);
        Assert.False(test.IsVisible("EndingPanel"));

        gpm = Reload(test, 9);
        test.ClickButton("DialogClose");
        test.Run(4f);
        gpm.LevelComplete();
        Assert.Equal("NEW BEST TIME!", test.FindText("BestTime").Value);
        // The clock advances in frames, so the time kept may differ slightly from the 4 seconds
        // asked for.
        Assert.Equal(4f, RecordBook.For(test.World).Best(9)!.Value, 0.05f);
    }

    [Fact]
    public void Finishing_the_story_shows_the_ending_and_the_story_starts_again_from_level_one()
    {
        var settings = SettingsStore.InMemory(new Log());
        settings.SetInt(GameConstants.continueLevel, 14);
        settings.SetInt(GameConstants.unlockedLevels1, 14);
        // Mode 2 is the story mode. Static state is reset before the world is built, and the scene
        // has to be registered by hand because this world does not come from
        // GamePlaySceneTests.Load.
        GameplayRig.ResetState(14, mode: 2);
        var test = new TestWorld(settings: settings);
        test.World.Scenes.Register(GamePlayManager.SceneName, new Scenes.GamePlaySceneBuilder());
        var gpm = Reload(test, 14);
        test.ClickButton("DialogClose");
        test.Run(2f);
        gpm.LevelComplete();

        // Level 14 is the last one, so the saved level now points one past the end. The reload
        // further down starts from that value.
        Assert.Equal(15, settings.GetInt(GameConstants.continueLevel));
        Assert.True(test.IsVisible("EndingPanel"));
        Assert.Equal("Story mode starts again from level 1. Your records stay.", test.FindText("EndingNext").Value);
        Assert.Equal(1, RecordBook.For(test.World).StoryFinishes);
        test.ClickButton("EndingBack");
        Assert.False(test.IsVisible("EndingPanel"));
        Assert.False(test.IsVisible("Next"));
        test.ClickButton("TheEnd");
        Assert.True(test.IsVisible("EndingPanel"));

        // The story mode's next start: level 1, and from there it goes on saving as before.
        gpm = Reload(test, 15);
        // Reload asked for 15, but the start of the level replaced it with 1.
        Assert.Equal(1, GameConstants.activeLevel);
        Assert.NotNull(gpm.player);
        gpm.LevelComplete();
        Assert.Equal(2, settings.GetInt(GameConstants.continueLevel));
        Assert.False(test.IsVisible("EndingPanel"));
        Assert.False(test.IsVisible("TheEnd"));
    }

    // saved continue level, level the story mode plays
    [Theory]
    [InlineData(15, 1)]
    [InlineData(99, 1)]
    [InlineData(0, 1)]
    [InlineData(-1, 1)]
    [InlineData(int.MaxValue, 1)]
    [InlineData(7, 7)]
    [InlineData(14, 14)]
    public void The_story_mode_only_ever_plays_a_level_that_exists(int saved, int played)
    {
        // The saved level is written before the rig starts and differs from the 3 passed in, so
        // the level played can only come from the setting.
        var rig = GameplayRig.Start(3, mode: 2, before: r => r.World.Settings.SetInt(GameConstants.continueLevel, saved));
        Assert.Equal(played, GameConstants.activeLevel);
        Assert.True(rig.Lm.levels[played - 1].ActiveSelf);
        // The corrected level is also written back: a saved 99 becomes 1, while 7 stays 7. The
        // levels array counts from zero, so level 7 is at index 6.
        Assert.Equal(played, rig.World.Settings.GetInt(GameConstants.continueLevel));
    }
}
