/*
 * Sets the level clock close to its end and checks the alarm's colour, the beat of its badge and
 * the ticking sound. The clock is written directly, so the test need not play through the whole
 * level.
 */
using Airside.Engine;
using Airside.Game.Scenes.GamePlay;
using Airside.Game.Scenes.UiKit;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Records;

public sealed class TimerAlarmTests
{
    [Fact]
    public void The_last_thirty_seconds_turn_red_and_beat_and_the_last_ten_tick()
    {
        var (test, gpm) = GamePlaySceneTests.Load(9);
        test.ClickButton("DialogClose");
        var alarm = test.World.FindComponent<TimerAlarm>()!;
        var text = test.FindText("TimerText");
        var badge = text.Transform.Parent!.GameObject.GetComponent<UIRect>()!;
        var size = badge.Size;
        var audio = (RecordingAudioBackend)test.World.Audio.Backend;
        test.Run(1f);
        test.LayoutUI();
        // The centre is taken while the badge is at rest, to compare with the centre during a
        // beat.
        var middle = badge.ScreenRect.Center;
        Assert.False(alarm.Warning);
        Assert.Equal(UiPalette.Text, text.Color);

        gpm.time!.timeLeft = 30.5f;
        // From 30.5 this leaves 29.9 seconds, just inside the warning and just after a new second
        // began, when the badge is enlarged.
        test.Run(0.6f);
        Assert.True(alarm.Warning);
        Assert.Equal(UiPalette.Danger, text.Color);
        Assert.True(badge.Size.X > size.X, "the badge beats as a second begins");
        test.LayoutUI();
        // It beats about its middle, so it never grows over the compass below it.
        Assert.Equal(middle.Y, badge.ScreenRect.Center.Y, 0.5f);
        Assert.Equal(0, audio.Starts("Tick"));

        gpm.time.timeLeft = 12.3f;
        Assert.True(test.RunUntil(() => gpm.time.timeLeft <= 1.5f, 12f));
        // Going from 12.3 down to 1.5 passes the whole seconds 10 to 2, which makes nine ticks;
        // the one at 1 is not reached.
        Assert.Equal(9, audio.Starts("Tick"));
    }
}
