using Airside.Engine;
using Airside.Game.Menus;

namespace Airside.Game.Attract;

/// <summary>
/// On the main menu: after <see cref="IdleSeconds"/> of real time with no input, nothing open over the menu and
/// no ad on screen, the game starts playing itself (<see cref="AttractDemo"/>).
/// </summary>
public sealed class AttractIdle : Behaviour
{
    public const float IdleSeconds = 45f;

    /// <summary>While any of these shows (a dialog, the settings, the loading screen) the menu is in use.</summary>
    public GameObject[] blockers = [];

    public float Idle { get; private set; }

    protected override void OnUpdate()
    {
        if (AttractDemo.AnyInput(Input) || Blocked() || AttractDemo.RunningIn(World) != null)
        {
            Idle = 0f;
            return;
        }
        Idle += Time.UnscaledDeltaTime;
        if (Idle < IdleSeconds) return;
        Idle = 0f;
        // Looked for only now, as the search is not free: an ad on screen puts the demo off for another wait.
        if (!MenuShortcut.AdOnScreen(World)) AttractDemo.Begin(World);
    }

    private bool Blocked()
    {
        foreach (var b in blockers)
            if (b.ActiveInHierarchy) return true;
        return false;
    }
}
