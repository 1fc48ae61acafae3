/*
 * Advances the running level by one step per call. startNext is reached from HandOver after a
 * delay, directly from a "planeDum" trigger, or from the refuelling step of level 11. It reads the
 * level and the objective flags, then runs a case here or one of the longer level methods. Steps
 * are put together from the small helpers at the end; many stop time until the dialog is closed,
 * and the last one schedules Complete.
 */
using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Missions;

#pragma warning disable IDE1006

/// <summary>
/// The step sequencer: each call performs the next step of the running level, chosen by the objective flags
/// (the step after the highest flag set). The last step of every level schedules <see cref="Complete"/>.
/// </summary>
public sealed partial class DestinationPoint
{
    public const string TowText = "Drive Push-Back Truck to Take Airplane to Runway Track";
    public const string CartText = "Attach Luggage Cart to your Car!!";

    public void startNext()
    {
        // The flags are copied before the switch, so a flag set by a step affects the next call
        // and not this one.
        var first = GameConstants.firstObjectiveCleared;
        var second = GameConstants.secondObjectiveCleared;
        var third = GameConstants.thirdObjectiveCleared;
        var g = gpm!;
        var lm = g.lm!;
        // A level outside 1 to 14 matches no case, and the call does nothing.
        switch (GameConstants.activeLevel)
        {
            case 1:
                lm.Level1Objects[1].SetActive(true);
                g.mainCam!.SetActive(false);
                lm.airplane[0].SetActive(false);
                Finish(5f);
                EmptyRing();
                g.mainCanvas!.SetActive(false);
                break;
            // The guarded case must stand before the plain one. In level 2 the first call finds
            // the flag unset and runs this step, which sets it; the second call falls through to
            // the plain case and finishes.
            case 2 when !first:
                Show(TowText);
                Camera(11f, 4.2f);
                lm.Level2Objects[1].SetActive(true);
                lm.Level2Objects[3].SetActive(false);
                // Resume releases the vehicle but leaves the clock alone; Pause then holds play
                // until hideObjBox sets the time scale back to 1.
                Resume();
                Pause();
                GameConstants.firstObjectiveCleared = true;
                break;
            case 2:
                lm.Level2Objects[2].SetActive(true);
                g.mainCam!.SetActive(false);
                Finish(3f);
                EmptyRing();
                g.mainCanvas!.SetActive(false);
                break;
            case 3:
            case 5:
                Log.Info("3Step");
                g.plane?.SetActive(false);
                Finish(0.6f);
                g.mainCanvas!.SetActive(false);
                break;
            case 4:
                Log.Info("3Step");
                g.player!.SetActive(false);
                g.speedSlow!.SetActive(false);
                lm.Level4Objects[0].SetActive(true);
                g.planeCam!.SetActive(false);
                g.plane?.SetActive(false);
                Finish(12f);
                g.mainCanvas!.SetActive(false);
                break;
            case 6 when !first:
                Show(TowText + " !!");
                Camera(12.15f, 5.47f);
                lm.Level6Objects[1].SetActive(true);
                lm.Level6Objects[2].SetActive(false);
                Resume();
                GameConstants.firstObjectiveCleared = true;
                Pause();
                break;
            case 6:
                Finish(1f);
                EmptyRing();
                g.mainCanvas!.SetActive(false);
                break;
            case 7:
                lm.Level7Objects[1].SetActive(true);
                lm.Level7Objects[0].SetActive(false);
                HidePlayerCameraCanvas();
                Finish(5f);
                EmptyRing();
                break;
            case 8:
                g.speedSlow!.SetActive(false);
                lm.Level8Objects[0].SetActive(true);
                g.planeCam!.SetActive(false);
                HidePlayerCameraCanvas();
                Finish(12f);
                EmptyRing();
                // Must come after HidePlayerCameraCanvas, which switches the canvas off; here it
                // stays up during the 12-second wait.
                g.mainCanvas!.SetActive(true);
                break;
            case 9:
                LevelNine(first, second, third);
                break;
            case 10 when !first:
                Camera(20f, 10f);
                lm.Level10Objects[1].SetActive(false);
                lm.Level10Objects[2].SetActive(true);
                Show("Take Passenger Plane to Terminal !!");
                Resume();
                GameConstants.firstObjectiveCleared = true;
                Pause();
                break;
            case 10:
                Finish(0.6f);
                EmptyRing();
                g.mainCanvas!.SetActive(false);
                break;
            case 11:
                LevelEleven(first, second, third);
                break;
            case 12:
                LevelTwelve(first, second);
                break;
            case 13:
                LevelThirteen(first);
                break;
            case 14:
                Finish(1f);
                EmptyRing();
                g.mainCanvas!.SetActive(false);
                break;
        }
    }

    // Building blocks of the steps.

    private void Show(string text)
    {
        var dialog = gpm!.dialogScript!;
        dialog.GameObject.SetActive(true);
        dialog.dialogText!.Value = text;
    }

    private void Camera(float distance, float height) => VehicleKit.SetChaseOffset(gpm!.mainCam!, distance, height);

    /// <summary>
    /// Undoes the freeze and the hidden canvas left by HandOver and opens the next destination. It
    /// acts on the current gpm.player, so a step that changes vehicles must assign the new one
    /// first.
    /// </summary>
    private void Resume()
    {
        nextDestination!.SetActive(true);
        VehicleKit.SetKinematic(gpm!.player!, false);
        gpm.mainCanvas!.SetActive(true);
    }

    /// <summary>
    /// Scheduled calls count game time and would wait as well, so no step combines this with
    /// Finish.
    /// </summary>
    private void Pause() => Time.TimeScale = 0f;

    /// <summary>
    /// Complete switches the main camera and canvas back on, which lets a last step hide them for
    /// the closing scene.
    /// </summary>
    private void Finish(float seconds) => Invoke(nameof(Complete), seconds);

    /// <summary>
    /// A "box" volume adds to whatever fill is present: from 0 it takes about 1.33 s at 0.75 per
    /// second, while a ring left at 1 would hand over on the first contact.
    /// </summary>
    private void EmptyRing() => gpm!.SetFill(0f);

    private void HidePlayerCameraCanvas()
    {
        gpm!.player!.SetActive(false);
        gpm.mainCam!.SetActive(false);
        gpm.mainCanvas!.SetActive(false);
    }
}
