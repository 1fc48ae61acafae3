/*
 * Carries out the steps of levels 9, 11, 12 and 13 for startNext, which passes in copies of the
 * objective flags. Each method tests the latest flag first, since nothing here clears the earlier
 * ones. A step that is not the last prepares the next stretch and sets its own flag, so that the
 * next call moves on. A last step hides the main canvas and schedules Complete through Finish.
 */
using Airside.Game.Gameplay;

namespace Airside.Game.Missions;

#pragma warning disable IDE1006

public sealed partial class DestinationPoint
{
    /// <summary>
    /// With first and second both true and third false, the second branch runs. Each of the three
    /// earlier steps reveals one more entry of Level9Objects, 0 to 2, and sets the flag that
    /// selects the branch above it next time.
    /// </summary>
    private void LevelNine(bool first, bool second, bool third)
    {
        var lm = gpm!.lm!;
        if (third)
        {
            Finish(2f);
            gpm.mainCanvas!.SetActive(false);
            EmptyRing();
        }
        else if (second)
        {
            Camera(15f, 5f);
            Show("Leave beside plane on Runway !!");
            lm.Level9Objects[2].SetActive(true);
            Resume();
            GameConstants.thirdObjectiveCleared = true;
            Pause();
        }
        else if (first)
        {
            Camera(11f, 4f);
            Show(CartText);
            lm.Level9Objects[1].SetActive(true);
            Resume();
            GameConstants.secondObjectiveCleared = true;
            Pause();
        }
        else
        {
            Camera(6f, 3.33f);
            Show(CartText);
            lm.Level9Objects[0].SetActive(true);
            Resume();
            GameConstants.firstObjectiveCleared = true;
            Pause();
        }
    }

    private void LevelEleven(bool first, bool second, bool third)
    {
        var g = gpm!;
        var lm = g.lm!;
        if (third)
        {
            g.mainCam!.SetActive(false);
            Finish(0.5f);
            EmptyRing();
            g.mainCanvas!.SetActive(false);
        }
        else if (second)
        {
            Show("Fly Back the Helicopter to the destination !!");
            Resume();
            GameConstants.thirdObjectiveCleared = true;
            Pause();
        }
        else if (first)
        {
            lm.Level11Objects[1].SetActive(false);
            g.mainCanvas!.SetActive(true);
            Show("Fly the Helicopter to the destination !!");
            // The helicopter must become the player before Resume, which releases whatever
            // gpm.player holds; otherwise the vehicle hidden by the opening step would be released
            // instead.
            g.player = lm.helicopter[0];
            g.player.SetActive(true);
            g.mainCam!.SetActive(false);
            g.heliCam!.SetActive(true);
            g.carControls!.SetActive(false);
            g.heliControls!.SetActive(true);
            Resume();
            GameConstants.secondObjectiveCleared = true;
            Pause();
        }
        else
        {
            // A five-second refuelling interlude; the helicopter takes over without a trigger.
            lm.Level11Objects[1].SetActive(true);
            lm.Level11Objects[2].SetActive(false);
            HidePlayerCameraCanvas();
            // This step does not pause, because the delay counts game time and would not run out
            // at a time scale of 0. The flag set next is already true when the call arrives, so it
            // lands in the helicopter step.
            Invoke(nameof(startNext), 5f);
            GameConstants.firstObjectiveCleared = true;
        }
    }

    private void LevelTwelve(bool first, bool second)
    {
        var g = gpm!;
        var lm = g.lm!;
        var jet = lm.airplane[2];
        if (second)
        {
            jet.SetActive(false);
            g.mainCam!.SetActive(false);
            g.planeCam!.SetActive(false);
            g.plane?.SetActive(false);
            // Stays in view for the 12 seconds until Complete runs, with the jet and both cameras
            // switched off.
            lm.Level12Objects[3].SetActive(true);
            Finish(12f);
            EmptyRing();
            g.mainCanvas!.SetActive(false);
        }
        else if (first)
        {
            // The jet flies while the tow truck stays the controller's player.
            Show("Fly Privat Jet to Another Island!!");
            jet.SetActive(true);
            g.player!.SetActive(false);
            g.carControls!.SetActive(false);
            g.planeControls!.SetActive(true);
            g.mainCam!.SetActive(false);
            g.planeCam!.SetActive(true);
            VehicleKit.SetFollowTarget(g.planeCam, jet.Transform);
            g.sliderAnim[0].SetActive(true);
            // The jet is placed before SnapCameras is called, so the camera is handled with its
            // target already at the new spot.
            VehicleKit.Place(jet, lm.Level12Objects[2].Transform);
            VehicleKit.SnapCameras(g.planeCam);
            lm.Level12Objects[1].SetActive(true);
            // No Pause follows, so time is left running and the flight begins with the message
            // still up.
            Resume();
            GameConstants.secondObjectiveCleared = true;
        }
        else
        {
            Camera(20f, 10f);
            jet.SetActive(false);
            lm.Level12Objects[1].SetActive(true);
            lm.Level12Objects[4].SetActive(false);
            Show("Take Private Jet to Runway !!");
            nextDestination!.SetActive(true);
            // Does the work of Resume and also activates the player.
            g.player!.SetActive(true);
            VehicleKit.SetKinematic(g.player, false);
            g.mainCanvas!.SetActive(true);
            GameConstants.firstObjectiveCleared = true;
            Pause();
        }
    }

    private void LevelThirteen(bool first)
    {
        var g = gpm!;
        var lm = g.lm!;
        if (first)
        {
            g.mainCam!.SetActive(false);
            g.planeCam!.SetActive(false);
            g.player!.SetActive(false);
            lm.Level13Objects[1].SetActive(false);
            lm.Level13Objects[2].SetActive(true);
            Finish(5f);
            EmptyRing();
            g.mainCanvas!.SetActive(false);
            return;
        }
        var ladder = lm.vehicle[4];
        g.speedSlow!.SetActive(false);
        // The landing's throttle hint would stay up over the ladder car's driving controls.
        if (g.sliderAnim.Length > 1) g.sliderAnim[1].SetActive(false);
        Show("Get this Ladder Car to Private Jet !!");
        // From here on the ladder car is the controller's player: closing the dialog releases it
        // through hideObjBox, and the last step hides it through g.player.
        g.player = ladder;
        g.planeCam!.SetActive(false);
        g.mainCam!.SetActive(true);
        g.engineStartControls!.SetActive(true);
        VehicleKit.SetChaseTarget(g.mainCam, ladder.Transform);
        lm.airplane[3].SetActive(false);
        g.planeControls!.SetActive(false);
        g.carControls!.SetActive(true);
        ladder.SetActive(true);
        lm.Level13Objects[1].SetActive(true);
        VehicleKit.Place(ladder, lm.Level13Objects[0].Transform);
        EmptyRing();
        g.mainCanvas!.SetActive(true);
        GameConstants.firstObjectiveCleared = true;
    }
}
