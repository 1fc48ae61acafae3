using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>
/// An action that presses a menu button: Confirm for the screen's main action, a menu direction for paging.
/// It stays quiet while any of <see cref="blockers"/> (a modal panel, the loading screen) is showing and
/// presses only a button nothing covers, so a key never reaches a button the player cannot see. With several
/// buttons it presses the last one that can be pressed (the furthest unlocked level, say).
/// </summary>
public sealed class MenuShortcut : Behaviour
{
    public InputAction action = InputAction.Confirm;

    public Button[] buttons = [];
    public GameObject[] blockers = [];

    /// <summary>One prompt per button, or none; only the one on the button the action would press shows.</summary>
    public GameObject[] prompts = [];

    // One press presses one button: accepting consent with Enter must not also press Play beneath it.
    private static (World? World, long Frame, InputAction Action) _lastPress;

    protected override void OnUpdate()
    {
        ShowPrompt();
        if (!Input.GetActionDown(action) || Blocked() || !Take(World, action)) return;
        // Confirming with a button in focus presses that button, not the screen's main one.
        if (action == InputAction.Confirm && MenuFocus.FocusedIn(World) != null)
        {
            Release();
            return;
        }
        for (var i = buttons.Length - 1; i >= 0; i--)
        {
            var b = buttons[i];
            if (!b.Interactable || !b.IsActiveAndEnabled || !World.UI.IsReachable(b)) continue;
            b.Click();
            return;
        }
        Release();
    }

    private void ShowPrompt()
    {
        if (prompts.Length != buttons.Length) return;
        var target = -1;
        for (var i = buttons.Length - 1; i >= 0 && target < 0; i--)
            if (buttons[i].Interactable && buttons[i].IsActiveAndEnabled) target = i;
        for (var i = 0; i < prompts.Length; i++)
            if (prompts[i].ActiveSelf != (i == target)) prompts[i].SetActive(i == target);
    }

    /// <summary>
    /// Claims this frame's start of the action; false when a button of the UI or another shortcut already took it.
    /// </summary>
    public static bool Take(World world, InputAction action)
    {
        var (w, frame, taken) = _lastPress;
        if (world.UI.TookAction(action) || (w == world && frame == world.Time.FrameCount && taken == action)) return false;
        _lastPress = (world, world.Time.FrameCount, action);
        return true;
    }

    private void Release() => _lastPress = default;

    private bool Blocked()
    {
        foreach (var blocker in blockers)
            if (blocker.ActiveInHierarchy) return true;
        return AdOnScreen(World);
    }

    /// <summary>A full-screen ad takes the keys while it is up (it closes on Back itself).</summary>
    public static bool AdOnScreen(World world) => world.FindComponent<FullScreenAdScreen>() != null;
}
