using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>
/// A key that presses a menu button: Enter for the screen's main action, Escape for back. It stays quiet while
/// any of <see cref="blockers"/> (a modal panel, the loading screen) is showing, so a key never reaches a
/// button the player cannot see. With several buttons it presses the last one that can be pressed (the
/// furthest unlocked level, say).
/// </summary>
public sealed class MenuShortcut : Behaviour
{
    public Key key = Key.Enter;

    /// <summary>Fire on release rather than press, so a back key released in the next scene is not seen twice.</summary>
    public bool onRelease;

    public Button[] buttons = [];
    public GameObject[] blockers = [];

    protected override void OnUpdate()
    {
        if (!(onRelease ? Input.GetKeyUp(key) : Input.GetKeyDown(key))) return;
        foreach (var blocker in blockers)
            if (blocker.ActiveInHierarchy) return;
        for (var i = buttons.Length - 1; i >= 0; i--)
        {
            var b = buttons[i];
            if (!b.Interactable || !b.IsActiveAndEnabled) continue;
            b.Click();
            return;
        }
    }
}
