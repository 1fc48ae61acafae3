/*
 * Prepares the scene for the level number in GameConstants.activeLevel: loadLevel shows that
 * level's objects, picks the vehicle that becomes gpm.player, then shows its camera and first set
 * of controls and moves it to its starting point. The helpers below share these steps and read
 * gpm.player, so a case must assign it before calling them. Levels count from 1 and the arrays
 * from 0, so level n uses levels[n - 1] and startingPoints[n - 1]. Level 10 is the exception: it
 * chooses no vehicle here, and GamePlayManager.OnStart calls startGame for it.
 */
using Airside.Engine;

namespace Airside.Game.Gameplay;

#pragma warning disable IDE1006

public sealed partial class LevelManager
{
    /// <summary>Sets up the level in the game-wide active level; an unknown number sets nothing up.</summary>
    public void loadLevel()
    {
        var g = gpm!;
        switch (GameConstants.activeLevel)
        {
            case 1:
                levels[0].SetActive(true);
                g.player = vehicle[0];
                HideCanvas();
                g.player.SetActive(true);
                airplane[0].SetActive(true);
                g.mainCam!.SetActive(true);
                g.engineStartControls!.SetActive(true);
                VehicleKit.SetChaseTarget(g.mainCam, g.player.Transform);
                PlaceAt(g.player, startingPoints[0]);
                PlaceAt(airplane[0], Level1Objects[0]);
                // The car is the player here; the airplane is scenery, kinematic so that physics
                // forces do not move it from its spot.
                VehicleKit.SetKinematic(airplane[0], true);
                break;
            case 2:
            case 12:
                // Level 2 gives index 1 and level 12 gives 11; both drive vehicle[1].
                var index = GameConstants.activeLevel - 1;
                levels[index].SetActive(true);
                g.player = vehicle[1];
                HideCanvas();
                g.player.SetActive(true);
                HideIfBuilt(g.lm!.Level2Objects, 1);
                HideCanvas();
                // The car was activated above, so CarStart need not do it again.
                CarStart(index, showPlayer: false);
                break;
            case 3:
            case 8:
                var at = GameConstants.activeLevel - 1;
                levels[at].SetActive(true);
                g.sliderAnim[0].SetActive(true);
                SetCockpitView();
                HideCanvas();
                // Level 3 flies airplane[0], level 8 airplane[1]. The assignment must precede
                // PlaneFollow, which aims the camera at gpm.player.
                g.player = airplane[GameConstants.activeLevel == 3 ? 0 : 1];
                PlaneFollow();
                // Only the engine-start set is shown; the flight controls come later, through
                // planeControlsActive.
                g.planeengineStartControls!.SetActive(true);
                g.planeCam!.SetActive(true);
                g.player.SetActive(true);
                PlaceAt(g.player, startingPoints[at]);
                break;
            case 4:
                levels[3].SetActive(true);
                g.planeSlider!.Value = 1f;
                HideCanvas();
                SetCockpitView();
                g.player = airplane[0];
                // Comes before ShowPlane, so the plane is already kinematic when it is activated
                // and placed.
                HeldStart();
                PlaneFollow();
                ShowPlane(3);
                break;
            case 5:
                levels[4].SetActive(true);
                HideCanvas();
                g.player = helicopter[0];
                g.player.SetActive(true);
                g.heliCam!.SetActive(true);
                g.heliControls!.SetActive(true);
                PlaceAt(g.player, startingPoints[4]);
                break;
            case 6:
            case 7:
                var i67 = GameConstants.activeLevel - 1;
                levels[i67].SetActive(true);
                HideCanvas();
                // Level 6 drives vehicle[1] from startingPoints[5], level 7 vehicle[0] from
                // startingPoints[6].
                g.player = vehicle[GameConstants.activeLevel == 6 ? 1 : 0];
                HideCanvas();
                GameConstants.activeCharacter = 1;
                CarStart(i67, showPlayer: true);
                break;
            case 9:
                levels[8].SetActive(true);
                g.player = vehicle[5];
                HideCanvas();
                GameConstants.activeCharacter = 1;
                g.player.SetActive(true);
                g.lm!.Level9Objects[1].SetActive(false);
                CarStart(8, showPlayer: false);
                break;
            case 10:
                levels[9].SetActive(true);
                HideCanvas();
                // With the dialog hidden, Autopilot.Pending does not look for its close button on
                // this level.
                g.dialogScript!.GameObject.SetActive(false);
                Log.Info("1");
                Log.Info("2");
                Level10Objects[0].SetActive(true);
                Log.Info("3");
                break;
            case 11:
                levels[10].SetActive(true);
                g.player = vehicle[0];
                HideCanvas();
                GameConstants.activeCharacter = 1;
                // CarStart's steps are written out here so the helicopter can be parked,
                // kinematic, between showing the car and placing it.
                ShowCar();
                PlaceAt(helicopter[0], Level11Objects[0]);
                VehicleKit.SetKinematic(helicopter[0], true);
                PlaceAt(g.player, startingPoints[10]);
                break;
            case 13:
                levels[12].SetActive(true);
                // Game time stops during setup on this level, which otherwise follows the same
                // steps as level 4.
                Time.TimeScale = 0f;
                g.planeSlider!.Value = 1f;
                HideCanvas();
                g.player = airplane[3];
                HeldStart();
                PlaneFollow();
                ShowPlane(12);
                break;
            case 14:
                levels[13].SetActive(true);
                g.player = vehicle[2];
                HideCanvas();
                GameConstants.activeCharacter = 1;
                CarStart(13, showPlayer: true);
                break;
        }
    }

    private void HideCanvas() => gpm!.mainCanvas!.SetActive(false);

    /// <summary>Shows the car (optionally), its chase camera and the engine-start set, then places it.</summary>
    private void CarStart(int startIndex, bool showPlayer)
    {
        // False does not hide the car; it only skips activating it, for levels 2, 9 and 12, which
        // have done so themselves.
        if (showPlayer) ShowCar();
        else ShowCarCameraAndControls();
        PlaceAt(gpm!.player!, startingPoints[startIndex]);
    }

    private void ShowCar()
    {
        gpm!.player!.SetActive(true);
        ShowCarCameraAndControls();
    }

    private void ShowCarCameraAndControls()
    {
        var g = gpm!;
        g.mainCam!.SetActive(true);
        // The driving controls are not shown yet: engine() swaps this set for them when the player
        // starts the engine.
        g.engineStartControls!.SetActive(true);
        VehicleKit.SetChaseTarget(g.mainCam, g.player!.Transform);
    }

    private void SetCockpitView() => gpm!.planeCamInside!.Transform.LocalPosition = CockpitView;

    /// <summary>
    /// Autopilot.FlownPlane reads this target back to find the plane being flown when the player
    /// object has no PlaneController.
    /// </summary>
    private void PlaneFollow() => VehicleKit.SetFollowTarget(gpm!.planeCam!, gpm.player!.Transform);

    /// <summary>Frozen until the dialog closes; the throttle answers at once for the first 3 seconds.</summary>
    private void HeldStart()
    {
        VehicleKit.SetKinematic(gpm!.player!, true);
        VehicleKit.SetThrottleChangeSpeed(gpm.player!, 100f);
        // The hold set up above is followed by isKinematiceEnd after 3 seconds; levels 4 and 13
        // both start this way.
        Invoke(nameof(isKinematiceEnd), 3f);
    }

    private void ShowPlane(int startIndex)
    {
        var g = gpm!;
        // The flight controls appear at once, without the engine-start set that levels 3 and 8
        // show first.
        g.planeControls!.SetActive(true);
        g.planeCam!.SetActive(true);
        g.player!.SetActive(true);
        PlaceAt(g.player, startingPoints[startIndex]);
    }
}
