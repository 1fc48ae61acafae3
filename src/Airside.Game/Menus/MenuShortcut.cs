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

    private bool _armed;

    protected override void OnUpdate()
    {
        // A release counts only when its press was ours: a press that closed an ad, or one made in the
        // scene before, must not press a button here too.
        if (Input.GetKeyDown(key)) _armed = !Blocked();
        var fire = onRelease ? Input.GetKeyUp(key) : Input.GetKeyDown(key);
        if (!fire || !_armed || Blocked()) return;
        _armed = false;
        for (var i = buttons.Length - 1; i >= 0; i--)
        {
            var b = buttons[i];
            if (!b.Interactable || !b.IsActiveAndEnabled) continue;
            b.Click();
            return;
        }
    }

    private bool Blocked()
    {
        foreach (var blocker in blockers)
            if (blocker.ActiveInHierarchy) return true;
        return AdOnScreen(World);
    }

    /// <summary>A full-screen ad takes the keys while it is up (it closes on Escape itself).</summary>
    public static bool AdOnScreen(World world) => world.FindComponent<FullScreenAdScreen>() != null;
}
