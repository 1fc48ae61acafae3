using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>
/// A key (and a gamepad button) that presses a menu button: Enter or the pad's south button for the screen's
/// main action, Escape or the pad's east button for back. It stays quiet while
/// any of <see cref="blockers"/> (a modal panel, the loading screen) is showing, so a key never reaches a
/// button the player cannot see. With several buttons it presses the last one that can be pressed (the
/// furthest unlocked level, say).
/// </summary>
public sealed class MenuShortcut : Behaviour
{
    public Key key = Key.Enter;

    /// <summary>Fire on release rather than press, so a back key released in the next scene is not seen twice.</summary>
    public bool onRelease;

    /// <summary>The gamepad button that does the same, on press; none when null.</summary>
    public PadButton? pad;

    public Button[] buttons = [];
    public GameObject[] blockers = [];

    private bool _armed;

    // One press presses one button: accepting consent with Enter must not also press Play beneath it.
    private static (World? World, long Frame, Key Key, PadButton? Pad) _lastPress;

    protected override void OnUpdate()
    {
        // A release counts only when its press was ours: a press that closed an ad, or one made in the
        // scene before, must not press a button here too.
        if (Input.GetKeyDown(key)) _armed = !Blocked();
        var keyFires = onRelease ? Input.GetKeyUp(key) : Input.GetKeyDown(key);
        if (keyFires)
        {
            keyFires = _armed;
            _armed = false;
        }
        var padFires = pad is { } p && Input.GetPadButtonDown(p);
        if (!(keyFires || padFires) || Blocked() || TakenThisFrame(keyFires, padFires)) return;
        // Confirming with a button in focus presses that button, not the screen's main one.
        if (key == Key.Enter && MenuFocus.FocusedIn(World) != null) return;
        for (var i = buttons.Length - 1; i >= 0; i--)
        {
            var b = buttons[i];
            if (!b.Interactable || !b.IsActiveAndEnabled) continue;
            _lastPress = (World, Time.FrameCount, keyFires ? key : Key.None, padFires ? pad : null);
            b.Click();
            return;
        }
    }

    /// <summary>Claims this frame's press of the key or pad button; false when a shortcut already took it.</summary>
    public static bool Take(World world, Key key, PadButton pad)
    {
        var (w, frame, takenKey, takenPad) = _lastPress;
        if (w == world && frame == world.Time.FrameCount && (takenKey == key || takenPad == pad)) return false;
        _lastPress = (world, world.Time.FrameCount, key, pad);
        return true;
    }

    private bool TakenThisFrame(bool keyFires, bool padFires)
    {
        var (world, frame, takenKey, takenPad) = _lastPress;
        if (world != World || frame != Time.FrameCount) return false;
        return (keyFires && takenKey == key) || (padFires && takenPad == pad);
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
