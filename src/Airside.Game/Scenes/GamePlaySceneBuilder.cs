using System.Numerics;
using Airside.Engine;
using Airside.Game.Audio;
using Airside.Game.Cameras;
using Airside.Game.Gameplay;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.GamePlay;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes;

/// <summary>
/// Builds the "GamePlay" scene: the island, every vehicle and aircraft the levels use (hidden until a level
/// picks one), the cameras, the HUD, the controller with its level loader, and the level about to be played (all
/// fourteen when that is not known yet).
/// </summary>
public sealed class GamePlaySceneBuilder : ISceneBuilder
{
    /// <summary>
    /// Leaves out the vehicles and the levels, for a second rehearsal of the load (<see cref="LoadRehearsal"/>): it
    /// gets to the parts built after them while the first is still on those.
    /// </summary>
    public bool WithoutVehiclesAndLevels { get; init; }

    public void Build(Scene scene)
    {
        scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        var airport = AirportWorld.Build(scene);
        AirportGround.Buildings(scene, airport);

        var controller = scene.CreateObject("GamePlayManager");
        var gpm = controller.AddComponent<GamePlayManager>();
        var lm = controller.AddComponent<LevelManager>();
        gpm.lm = lm;
        lm.gpm = gpm;
        gpm.BtnSound = controller.AddComponent<AudioSource>();
        gpm.BtnSound.Clip = SoundBank.Click;
        gpm.applauseSound = controller.AddComponent<AudioSource>();
        gpm.applauseSound.Clip = SoundBank.Applause;
        gpm.listener = controller.AddComponent<AudioListener>();

        Cameras(scene, gpm);
        var hud = GamePlayHud.Build(scene, gpm);
        var ctx = new GamePlayContext(scene, airport, gpm, lm, hud) { Chime = controller.AddComponent<AudioSource>() };
        ctx.Chime.Clip = SoundBank.Chime;

        if (!WithoutVehiclesAndLevels) VehiclesAndLevels(ctx, controller);
        GuidanceArrow.Build(scene, gpm);
        Guidance.GuidanceSetup.Install(scene, gpm, airport);
        Life.WorldLife.Populate(scene, airport, gpm);
    }

    private static void VehiclesAndLevels(GamePlayContext ctx, GameObject controller)
    {
        var (scene, airport, gpm, lm) = (ctx.Scene, ctx.Airport, ctx.Gpm, ctx.Lm);
        Vehicles(scene, lm);
        gpm.plane = lm.airplane[0];
        gpm.helicopter = lm.helicopter[0];
        gpm.truck = lm.vehicle[1];
        VehicleKit.SetFollowTarget(gpm.heliCam!, lm.helicopter[0].Transform);

        lm.levels = new GameObject[14];
        lm.startingPoints = new GameObject[14];
        // The other levels would only wait hidden for the whole run: a next level loads the scene again.
        var only = LevelManager.LevelKnownBeforeLoad();
        bool Builds(int level) => only == null || only == level;
        if (Builds(1)) Level01.Build(ctx, airport.DepotBarrier);
        if (Builds(2)) Level02.Build(ctx);
        if (Builds(3)) Level03.Build(ctx);
        if (Builds(4)) Level04.Build(ctx);
        if (Builds(5)) Level05.Build(ctx);
        if (Builds(6)) Level06.Build(ctx);
        if (Builds(7)) Level07.Build(ctx, airport.DepotBarrier);
        if (Builds(8)) Level08.Build(ctx);
        if (Builds(9)) Level09.Build(ctx);
        if (Builds(10)) Level10.Build(ctx);
        if (Builds(11)) Level11.Build(ctx);
        if (Builds(12)) Level12.Build(ctx);
        if (Builds(13)) Level13.Build(ctx);
        // The hotel stands in every level; the last level only builds it.
        if (Builds(14)) Level14.Build(ctx);
        else Level14.Hotel(ctx);

        OwnCarBay.Build(scene, controller, lm);
    }

    private static void Cameras(Scene scene, GamePlayManager gpm)
    {
        gpm.mainCam = Hidden(scene, "MainCamera");
        // Until a level gives it a car to follow it looks over the apron, as the end panels of the
        // flying levels show it.
        gpm.mainCam.Transform.Position = new Vector3(-60f, 70f, -260f);
        gpm.mainCam.Transform.LookAt(new Vector3(-60f, 0f, -20f));
        gpm.mainCam.AddComponent<Camera>();
        gpm.mainCam.AddComponent<ChaseCamera>();
        gpm.mainCam.AddComponent<ChaseCameraControl>();

        gpm.planeCam = Hidden(scene, "PlaneCamera");
        gpm.planeCam.AddComponent<Camera>().FarPlane = 4000f;
        gpm.planeCam.AddComponent<FollowRig>();
        gpm.planeCamInside = gpm.planeCam.CreateChild("CockpitCamera");
        gpm.planeCamInside.AddComponent<Camera>().Depth = -1;
        gpm.planeCamInside.SetActive(false);

        gpm.heliCam = Hidden(scene, "HeliCamera");
        gpm.heliCam.AddComponent<Camera>();
        gpm.heliCam.AddComponent<FollowRig>();
    }

    private static void Vehicles(Scene scene, LevelManager lm)
    {
        lm.vehicle =
        [
            VehicleRig.Car(GamePlayModels.Tanker(scene), 9000f, new Vector3(2.5f, 2.6f, 8.4f), 13f),
            PushbackTruck(scene),
            VehicleRig.Car(GamePlayModels.PassengerBus(scene), 8000f, new Vector3(2.8f, 2.8f, 12f), 15f),
            VehicleRig.Car(GamePlayModels.ServiceVan(scene), 2500f, new Vector3(2f, 1.8f, 5f)),
            VehicleRig.Car(GamePlayModels.LadderCar(scene), 5000f, new Vector3(2.4f, 2f, 7.2f)),
            VehicleRig.Car(GamePlayModels.LuggageTractor(scene), 1500f, new Vector3(1.5f, 1.2f, 2.9f), 11f),
        ];
        lm.airplane =
        [
            VehicleRig.Plane(GamePlayModels.TrainingPlane(scene), 900f, 5000f, 30f, 60f, new Vector3(1.6f, 1.6f, 8f)),
            VehicleRig.Plane(GamePlayModels.PassengerPlane(scene), 40000f, 260000f, 60f, 110f, new Vector3(4f, 4f, 36f)),
            VehicleRig.Plane(GamePlayModels.PrivateJet(scene), 8000f, 60000f, 50f, 100f, new Vector3(2.4f, 2.4f, 16f)),
            VehicleRig.Plane(GamePlayModels.PrivateJet(scene), 8000f, 60000f, 50f, 100f, new Vector3(2.4f, 2.4f, 16f)),
        ];
        lm.helicopter = [VehicleRig.Helicopter(GamePlayModels.Helicopter(scene), 2200f)];
        VehicleRig.Wings(lm.airplane[0], TrainingPlaneModel.Wing);
        VehicleRig.Wings(lm.airplane[1], AirlinerModel.Wing);
        foreach (var jet in lm.airplane[2..]) VehicleRig.Wings(jet, PrivateJetModel.Wing);
        VehicleRig.RotorDisc(lm.helicopter[0], HelicopterModel.RotorHub, HelicopterModel.RotorRadius);
        // Tall fins: the follow camera rides above them and looks ahead, past the tail.
        CameraFraming.Add(lm.airplane[1], new Vector3(0f, 15f, -34f), new Vector3(0f, 6f, 10f));
        foreach (var jet in lm.airplane[2..]) CameraFraming.Add(jet, new Vector3(0f, 8f, -22f), new Vector3(0f, 3f, 8f));
    }

    /// <summary>The push-back truck with its hitch at the back, where the nose gear hooks on.</summary>
    private static GameObject PushbackTruck(Scene scene)
    {
        var truck = VehicleRig.Car(GamePlayModels.PushbackTruck(scene), 6000f, new Vector3(2.7f, 1.2f, 5.6f), 9f);
        var hitch = truck.CreateChild("RearHitch");
        hitch.Tag = "attach";
        hitch.Transform.LocalPosition = new Vector3(0, 0.9f, -3.05f);
        hitch.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.4f, 0.5f);
        return truck;
    }

    private static GameObject Hidden(Scene scene, string name)
    {
        var obj = scene.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }
}
