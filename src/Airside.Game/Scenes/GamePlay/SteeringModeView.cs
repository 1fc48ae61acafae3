/*
 * Checks VehicleKit.UseSteeringWheel when enabled and again on each update, so a changed mode
 * shows without a notification; Bind supplies the two sets it switches between.
 */
using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>Shows the steering buttons or the on-screen wheel, as the global steering mode says.</summary>
public sealed class SteeringModeView : Behaviour
{
    public GameObject? buttons;
    public GameObject? wheel;

    public void Bind(GameObject buttonSet, GameObject wheelSet)
    {
        buttons = buttonSet;
        wheel = wheelSet;
    }

    protected override void OnEnabled() => Apply();

    protected override void OnUpdate() => Apply();

    private void Apply()
    {
        var useWheel = VehicleKit.UseSteeringWheel;
        // SetActive runs only on a mismatch, and a set not yet bound is skipped.
        if (wheel != null && wheel.ActiveSelf != useWheel) wheel.SetActive(useWheel);
        if (buttons != null && buttons.ActiveSelf == useWheel) buttons.SetActive(!useWheel);
    }
}
