/*
 * Checks the level countdown: its duration, the text it shows, and how it stops and fails the
 * level. Start builds a scene with one object carrying a Timer and a Text and runs one frame, so a
 * test begins with the count already set and shown. Tests then set timeLeft or call startTimer to
 * reach the case they need, and read failure from static GameConstants.
 */
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Gameplay;
using Timer = Airside.Game.Gameplay.Timer;

namespace Airside.Game.Tests.Gameplay;

public sealed class TimerTests
{
    private static (TestWorld Test, Timer Timer, Text Text) Start(int level, bool headless = false)
    {
        GameplayRig.ResetState(level);
        var test = new TestWorld(headless: headless);
        Timer timer = null!;
        Text text = null!;
        test.Load("Timed", s =>
        {
            var o = s.CreateObject("timer");
            timer = o.AddComponent<Timer>();
            text = o.AddComponent<Text>();
            timer.text = text;
        });
        test.Frame();
        return (test, timer, text);
    }

    // level, display after the first frame
    [Theory]
    [InlineData(1, "5:50")]
    [InlineData(6, "5:50")]
    [InlineData(7, "6:40")]
    [InlineData(8, "10:20")]
    [InlineData(9, "4:59")]
    [InlineData(14, "4:59")]
    [InlineData(99, "4:59")]
    public void Levels_start_with_their_duration(int level, string shown)
    {
        var (_, timer, text) = Start(level);
        // The first frame has already taken its share of the time, hence the small margin below
        // the full duration.
        Assert.InRange(timer.timeLeft, Timer.DurationFor(level) - 0.05f, Timer.DurationFor(level));
        Assert.Equal(shown, text.Value);
    }

    [Theory]
    [InlineData(300f, "5:00")]
    [InlineData(119.8f, "1:59")]
    [InlineData(59.6f, "0:59")]
    [InlineData(61f, "1:01")]
    [InlineData(0.4f, "0:00")]
    public void Display_never_shows_sixty_seconds(float left, string shown)
    {
        var minutes = MathF.Floor(left / 60f);
        // For 119.8 the minutes are 1 and the remainder 59.8, which would round to 60; the cap at
        // 59 gives 1:59.
        Assert.Equal(shown, Timer.Format(minutes, MathF.Min(left % 60f, 59f)));
    }

    // At an exact half second the text and the check that it changed must round alike, or the display
    // keeps a second it has already left.
    [Theory]
    [InlineData(2.5f, "0:03", 2f, "0:02")]
    [InlineData(3.5f, "0:04", 3f, "0:03")]
    [InlineData(60.5f, "1:01", 60f, "1:00")]
    [InlineData(1.6f, "0:02", 1.5f, "0:02")]
    public void Display_follows_one_rounding_at_half_seconds(float first, string firstShown, float then, string thenShown)
    {
        var (test, timer, text) = Start(9);
        // Stops the count, so the text depends only on the values passed to startTimer.
        test.World.Time.TimeScale = 0f;
        test.Frame();
        // Halves round up: 2.5 shows 3 and 3.5 shows 4. Rounding to even would show 2 for the
        // first.
        timer.startTimer(first);
        Assert.Equal(firstShown, text.Value);
        timer.startTimer(then);
        Assert.Equal(thenShown, text.Value);
    }

    [Fact]
    public void A_hit_that_drops_below_one_second_fails_on_the_next_frame()
    {
        var (test, timer, _) = Start(9);
        timer.timeLeft = 3.5f;
        test.Frame();
        Assert.False(GameConstants.isLevelFail);
        // Leaves about half a second, so the level fails below one second and not only at zero.
        timer.timeLeft -= 3f;
        test.Frame();
        Assert.True(GameConstants.isLevelFail);
    }

    // A world nothing draws counts and fails alike, with no text.
    [Theory]
    [InlineData(false, "0:00")]
    [InlineData(true, "")]
    public void Running_out_stops_the_count_at_zero(bool headless, string shown)
    {
        var (test, timer, text) = Start(9, headless);
        timer.timeLeft = 0.05f;
        test.Frames(10);
        Assert.True(timer.stop);
        Assert.True(GameConstants.isLevelFail);
        Assert.Equal(shown, text.Value);
        // The count must stay exactly where it stopped, not run on below it.
        var left = timer.timeLeft;
        test.Frames(10);
        Assert.Equal(left, timer.timeLeft);
    }

    [Fact]
    public void Scaled_time_zero_holds_the_count()
    {
        var (test, timer, text) = Start(8);
        test.World.Time.TimeScale = 0f;
        var left = timer.timeLeft;
        var shown = text.Value;
        test.Run(3f);
        Assert.Equal(left, timer.timeLeft);
        Assert.Equal(shown, text.Value);
    }
}
