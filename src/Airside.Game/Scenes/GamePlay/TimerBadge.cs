/*
 * Polls the timers each frame: one enabled, unstopped timer shows the badge, and an empty array
 * hides it.
 */
using Airside.Engine;
using Airside.Game.Gameplay;
using Timer = Airside.Game.Gameplay.Timer;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>Shows the countdown badge only while a level's timer runs.</summary>
public sealed class TimerBadge : Behaviour
{
    public GameObject? badge;
    public Timer[] timers = [];

    protected override void OnUpdate()
    {
        var running = false;
        foreach (var t in timers)
            if (t.IsActiveAndEnabled && !t.stop) running = true;
        // Calls SetActive only when the state changes.
        if (badge != null && badge.ActiveSelf != running) badge.SetActive(running);
    }
}
