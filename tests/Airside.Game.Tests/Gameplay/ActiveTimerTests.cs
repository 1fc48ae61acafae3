/*
 * Checks on three levels that the manager's timer is active and sits under that level's own
 * object, found at level - 1.
 */
namespace Airside.Game.Tests.Gameplay;

public sealed class ActiveTimerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void Controller_timer_is_the_running_level_s_own(int level)
    {
        var (_, gpm) = GamePlaySceneTests.Load(level);
        var timer = gpm.time!;
        Assert.True(timer.GameObject.ActiveInHierarchy);
        Assert.True(timer.Transform.IsChildOf(gpm.lm!.levels[level - 1].Transform));
    }
}
