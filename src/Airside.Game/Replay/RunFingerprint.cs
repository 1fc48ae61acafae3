using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game;

/// <summary>
/// The state two runs must share to count as the same run: the controlled vehicle's pose, the level's state
/// and flags, the clocks and timers, and every saved value. A recording and its replay print it at exit.
/// </summary>
public static class RunFingerprint
{
    public static StateHash Compute(World world)
    {
        var h = new StateHash();
        h.Add(world.Time.FrameCount);
        h.Add(world.Time.TimeSinceStart);
        h.Add(world.Time.UnscaledTimeSinceStart);
        h.Add(world.Time.TimeScale);
        h.Add(world.Scenes.ActiveScene?.Name);

        h.Add(GameConstants.activeLevel);
        h.Add(GameConstants.activeMode);
        h.Add(GameConstants.activeCharacter);
        h.Add(GameConstants.hitCount);
        h.Add(GameConstants.isLevelComplete);
        h.Add(GameConstants.isLevelFail);
        h.Add(GameConstants.firstObjectiveCleared);
        h.Add(GameConstants.secondObjectiveCleared);
        h.Add(GameConstants.thirdObjectiveCleared);
        h.Add(GameConstants.throttle);

        var gpm = world.FindComponent<GamePlayManager>(includeInactive: true);
        if (gpm != null)
        {
            h.Add(gpm.passedInto);
            h.Add(gpm.taskNum);
            h.Add(gpm.oneTimeCheck);
            if (gpm.player is { } p)
            {
                h.Add(p.Name);
                h.Add(p.Transform.Position);
                h.Add(p.Transform.Rotation);
            }
            if (gpm.time is { } t)
            {
                h.Add(t.timeLeft);
                h.Add(t.stop);
            }
        }

        foreach (var key in world.Settings.Keys)
        {
            h.Add(key);
            h.Add(world.Settings.GetInt(key, int.MinValue));
            h.Add(world.Settings.GetFloat(key, float.NaN));
            h.Add(world.Settings.GetString(key, "\0"));
        }
        return h;
    }
}
