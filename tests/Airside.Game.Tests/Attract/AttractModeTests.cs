/*
 * Checks that an idle main menu starts a self-playing demo, that a key ends it, and that nothing
 * the demo did is kept. IdleMenu opens the menu with its ads closed, and Demo asks the current
 * world whether a demo runs. The tests then let time pass relative to AttractIdle.IdleSeconds, so
 * they still hold if that wait is changed.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Attract;
using Airside.Game.Gameplay;
using Airside.Game.Records;
using Airside.Game.Tests.Menus;

namespace Airside.Game.Tests.Attract;

public sealed class AttractModeTests
{
    private static MenuFlow IdleMenu()
    {
        var flow = MenuFlow.WithAdsAt("MainMenu");
        flow.CloseAds();
        // Coarse steps get through the long idle wait in few frames. The first test goes back to
        // 1/60 s before the level plays.
        flow.Test.FrameStep = 0.1f;
        return flow;
    }

    private static bool Demo(MenuFlow flow) => AttractDemo.RunningIn(flow.World) != null;

    [Fact]
    public void Left_alone_the_menu_plays_a_demo_and_a_key_brings_it_back_with_nothing_saved()
    {
        var flow = IdleMenu();
        flow.Run(AttractIdle.IdleSeconds - 1f);
        Assert.False(Demo(flow));
        flow.Run(1.5f);
        flow.Test.FrameStep = 1f / 60f;
        flow.Run(1f);
        Assert.Equal("GamePlay", flow.Scene);
        Assert.True(Demo(flow));
        Assert.True(flow.Shown("AttractBand"));
        Assert.NotNull(flow.World.FindComponent<Autopilot>());

        // Whatever the demo does to progress and records stays in the demo.
        var progress = flow.Settings.Keys.ToDictionary(k => k, k => flow.Settings.GetInt(k));
        // Finishing a level inside the demo unlocks level 2. The snapshot was taken just before,
        // so comparing with it after the key press shows that this change was undone.
        flow.World.FindComponent<GamePlayManager>()!.LevelComplete();
        Assert.Equal(2, flow.Settings.GetInt("unlockedLevels"));
        flow.Settle();
        Assert.Equal(0, flow.Interstitials);
        flow.Test.TapKey(Key.Space);
        flow.Test.Frame();

        Assert.Equal("MainMenu", flow.Scene);
        Assert.False(Demo(flow));
        Assert.Equal(progress, flow.Settings.Keys.ToDictionary(k => k, k => flow.Settings.GetInt(k)));
        Assert.Null(RecordBook.For(flow.World).Best(1));
        Assert.Equal(1, GameConstants.activeLevel);
        Assert.Equal(1f, flow.World.Time.TimeScale);
    }

    [Fact]
    public void Any_input_starts_the_wait_again()
    {
        var flow = IdleMenu();
        flow.Run(AttractIdle.IdleSeconds - 5f);
        flow.Test.Input.SetPointer(new Vector2(300, 300));
        flow.Test.Frame();
        // Both waits together last twice the idle time less 10 s. For any idle time above 10 s
        // that is past the limit, unless the pointer move set the count back to zero.
        flow.Run(AttractIdle.IdleSeconds - 5f);
        Assert.False(Demo(flow));
        Assert.Equal("MainMenu", flow.Scene);
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("Exit")]
    public void No_demo_starts_over_an_open_dialog(string button)
    {
        var flow = IdleMenu();
        flow.Click(button);
        // Waits 5 s beyond the point where a bare menu would have started the demo.
        flow.Run(AttractIdle.IdleSeconds + 5f);
        Assert.False(Demo(flow));
        Assert.Equal("MainMenu", flow.Scene);
    }
}
