#pragma warning disable IDE1006 // the scenes bind these names as they are
using System.Collections;
using Airside.Engine;

namespace Airside.Game;

/// <summary>Hides its object 0.95 s of game time after each time it is shown; a pause holds the wait.</summary>
public sealed class DisableAdUi : Behaviour
{
    public const float ShowSeconds = 0.95f;

    protected override void OnEnabled() => StartRoutine(disableui());

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator disableui()
    {
        yield return Wait.Seconds(ShowSeconds);
        GameObject.SetActive(false);
    }
}
