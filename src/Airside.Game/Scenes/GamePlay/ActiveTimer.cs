using Airside.Engine;
using Airside.Game.Gameplay;
using Timer = Airside.Game.Gameplay.Timer;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Each timed level has its own timer under its root; when that root comes up, this points the controller's
/// timer at it, so penalties land on the clock the player sees.
/// </summary>
public sealed class ActiveTimer : Behaviour
{
    public GamePlayManager? gpm;

    protected override void OnEnabled() => gpm!.time = GetComponent<Timer>();
}
