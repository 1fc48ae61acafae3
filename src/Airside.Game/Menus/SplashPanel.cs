using System.Collections;
using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>The first scene's controller: after 3 seconds it opens the main menu.</summary>
public sealed class SplashPanel : Behaviour
{
    public const float Delay = 3f;

    protected override void OnCreated() => StartRoutine(ToMainMenu());

    private IEnumerator ToMainMenu()
    {
        yield return Wait.Seconds(Delay);
        World.Scenes.LoadScene(1);
    }
}
