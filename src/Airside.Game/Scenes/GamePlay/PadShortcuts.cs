using Airside.Engine;
using Airside.Game.Preferences;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Gamepad access to the HUD's one-shot buttons: A presses the first of them that is on screen (close the
/// dialog, seat belt, engine, next level...), Start presses pause or resume.
/// </summary>
public sealed class PadShortcuts : Behaviour
{
    public Button[] confirm = [];
    public Button[] menu = [];

    protected override void OnUpdate()
    {
        // The settings overlay hides the pause panel; its own buttons answer the pad meanwhile.
        if (SettingsScreen.Covers(World)) return;
        if (Input.GetPadButtonDown(PadButton.South)) PressFirst(confirm);
        if (Input.GetPadButtonDown(PadButton.Start)) PressFirst(menu);
    }

    private static void PressFirst(Button[] buttons)
    {
        foreach (var b in buttons)
        {
            if (!b.CanInteract) continue;
            b.Click();
            return;
        }
    }
}
