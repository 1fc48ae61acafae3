using Airside.Engine;

namespace Airside.Game.Gameplay;

#pragma warning disable IDE1006

public sealed partial class GamePlayManager
{
    /// <summary>Seat belt on: the engine-start button replaces it.</summary>
    public void belt()
    {
        staringEngineBtn?.SetActive(true);
        seatBeltBtn?.SetActive(false);
    }

    /// <summary>Starts the ground vehicle's engine and hands over to the driving controls.</summary>
    public void engine()
    {
        if (GameConstants.activeLevel == 1) Tutorial(0)?.SetActive(true);
        carControls?.SetActive(true);
        engineStartControls?.SetActive(false);
        if (player != null) VehicleKit.StartEngine(player);
    }

    /// <summary>From the plane's engine-start set to its flight controls.</summary>
    public void planeControlsActive()
    {
        if (GameConstants.activeLevel == 3) Tutorial(1)?.SetActive(true);
        planeControls?.SetActive(true);
        onPanel?.SetActive(false);
    }

    /// <summary>The throttle slider scales the plane's engine power.</summary>
    public void changePlaneSpeed()
    {
        if (throttleSlider != null) GameConstants.throttle = throttleSlider.Value;
    }

    public void tutorialOFF()
    {
        foreach (var t in tutorial) t?.SetActive(false);
    }

    public void levelTen() => lm!.startGame();

    /// <summary>Toggles wheel and button steering; the button shows the mode one can switch to.</summary>
    public void changeControls()
    {
        var image = changeControlsBtn?.GetComponent<Image>();
        if (steeringCheck)
        {
            VehicleKit.UseSteeringWheel = true;
            steeringCheck = false;
            if (image != null) image.Sprite = ButtonBtn;
        }
        else
        {
            VehicleKit.UseSteeringWheel = false;
            steeringCheck = true;
            if (image != null) image.Sprite = steeringBtn;
        }
    }

    private GameObject? Tutorial(int index) => index < tutorial.Length ? tutorial[index] : null;
}
