using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Missions;

#pragma warning disable IDE1006

/// <summary>
/// The objective box. Opens with the level's mission; closing it frees the vehicle and lets time run.
/// Other parts write <see cref="dialogText"/> and show the object themselves.
/// </summary>
public sealed class DialogScript : Behaviour
{
    public Text? dialogText;
    public GamePlayManager? gpm;

    /// <summary>The mission text each level opens with; null where the scene's text stays.</summary>
    public static string? OpeningText(int level) => level switch
    {
        1 => "Drive and Refuel Training Plane !",
        2 => "Drive Push-Back Truck to Steer Airplane on Runway !!",
        3 => "Flight Lesson! Keep Your Airplane on Track and Collect Flags in the Air !!",
        4 => "Landing Aircraft! Follow the Flags and Get your Airplane Landed on Airport Runway Track !!",
        5 => "Helicopter Flight! Fly helicopter from one destination to next !!",
        6 => "Drive push back truck to tow airplane on runway track !!",
        7 => "Refuel airplane before takeoff with oil tanker!!",
        8 => "Take passenger to the greenland island airport show real pilot skills !!",
        9 => "Drive cargo kart and collect luggage trollies and take them to airplane before it takes off!!",
        10 => "Drive push back truck and tow passenger aircraft from runway to hanger!!",
        11 => "Drive oil tanker to refuel helicopter and drop passengers to the desination!",
        12 => "Tow private jet to runway from hanger and fly aiplane to drop miliiionaire family to the island",
        13 => "Land your jet to nearby airport and drive Ladder Car near to Plane!",
        14 => "Drive Airport Passenger to nearby hotel !",
        _ => null,
    };

    protected override void OnStart()
    {
        var text = OpeningText(GameConstants.activeLevel);
        if (text != null && dialogText != null) dialogText.Value = text;
    }

    /// <summary>The close button: back to play at full speed.</summary>
    public void hideObjBox()
    {
        var g = gpm!;
        if (GameConstants.activeLevel == 5 && g.tutorial.Length > 2) g.tutorial[2].SetActive(true);
        GameObject.SetActive(false);
        g.mainCanvas!.SetActive(true);
        if (g.player != null) VehicleKit.SetKinematic(g.player, false);
        Time.TimeScale = 1f;
    }

    public void showObjBox(string textToShow)
    {
        gpm!.mainCanvas!.SetActive(false);
        dialogText!.Value = textToShow;
        GameObject.SetActive(true);
    }

    /// <summary>Shows the text and closes again by itself 4.7 seconds of game time later.</summary>
    public void scaleUp(string textToDisplay)
    {
        gpm!.mainCanvas!.SetActive(false);
        GameObject.SetActive(true);
        dialogText!.Value = textToDisplay;
        Animator()?.SetBool("complete", false);
        Invoke(nameof(scaleDown), 3.5f);
    }

    public void scaleDown()
    {
        Animator()?.SetBool("complete", true);
        Invoke(nameof(hideDialog), 1.2f);
    }

    public void hideDialog()
    {
        GameObject.SetActive(false);
        gpm!.mainCanvas!.SetActive(true);
    }

    private Animator? Animator() => GameObject.GetComponentInChildren<Animator>(includeInactive: true);
}
