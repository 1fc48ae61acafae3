using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Scenes.GamePlay;

namespace Airside.Game.Scenes;

/// <summary>
/// Builds the "GamePlay" scene: the island, every vehicle and aircraft the levels use (hidden until a level
/// picks one), the cameras, the HUD, the controller with its level loader, and the fourteen levels.
/// </summary>
public sealed class GamePlaySceneBuilder : ISceneBuilder
{
    public void Build(Scene scene)
    {
        scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        StandInAirport.Ground(scene);
        var gate = StandInAirport.DepotGate(scene);

        var controller = scene.CreateObject("GamePlayManager");
        var gpm = controller.AddComponent<GamePlayManager>();
        var lm = controller.AddComponent<LevelManager>();
        gpm.lm = lm;
        lm.gpm = gpm;
        gpm.BtnSound = controller.AddComponent<AudioSource>();
        gpm.applauseSound = controller.AddComponent<AudioSource>();
        gpm.listener = controller.AddComponent<AudioListener>();

        Cameras(scene, gpm);
        var hud = GamePlayHud.Build(scene, gpm);
        var ctx = new GamePlayContext(scene, gpm, lm, hud) { Chime = controller.AddComponent<AudioSource>() };

        Vehicles(scene, lm);
        gpm.plane = lm.airplane[0];
        gpm.helicopter = lm.helicopter[0];
        gpm.truck = lm.vehicle[1];
        VehicleKit.SetFollowTarget(gpm.heliCam!, lm.helicopter[0].Transform);

        lm.levels = new GameObject[14];
        lm.startingPoints = new GameObject[14];
        Level01.Build(ctx, gate.Left, gate.Right);
        Level02.Build(ctx);
        Level03.Build(ctx);
        LevelPlaceholders.Build(ctx);

        StandInAirport.Water(scene, gpm);
        GuidanceArrow.Build(scene, gpm);
        Life.WorldLife.Populate(scene, Life.StandInLayout.Paint(scene), gpm);
    }

    private static void Cameras(Scene scene, GamePlayManager gpm)
    {
        gpm.mainCam = Hidden(scene, "MainCamera");
        gpm.mainCam.AddComponent<Camera>();
        gpm.mainCam.AddComponent<ChaseCamera>();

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
            VehicleRig.Car(GamePlayModels.Tanker(scene), 9000f, new Vector3(2.5f, 2.6f, 8.6f), 2.3f, 5.2f, 0.5f, 13f),
            PushbackTruck(scene),
            VehicleRig.Car(GamePlayModels.PassengerBus(scene), 8000f, new Vector3(2.6f, 2.8f, 10f), 2.3f, 6f, 0.5f, 15f),
            VehicleRig.Car(GamePlayModels.Vehicle(scene, "ServiceVan", b => b.Add(Primitives.Box(2.2f, 2f, 5f),
                new Vector3(0, 1.5f, 0), Color.Hex(0xE8E8E8))), 2500f, new Vector3(2.2f, 2f, 5f), 2f, 3.2f),
            VehicleRig.Car(GamePlayModels.LadderCar(scene), 5000f, new Vector3(2.4f, 1.8f, 6.5f), 2.2f, 4f),
            VehicleRig.Car(GamePlayModels.LuggageTractor(scene), 1500f, new Vector3(1.6f, 1.4f, 2.8f), 1.4f, 1.8f, 0.35f, 11f),
        ];
        lm.airplane =
        [
            VehicleRig.Plane(GamePlayModels.TrainingPlane(scene), 900f, new Vector3(1.6f, 1.6f, 8f), 2.6f, -0.3f, 2.2f),
            VehicleRig.Plane(GamePlayModels.PassengerPlane(scene), 40000f, new Vector3(4f, 4f, 32f), 12f, -1.5f, 6.5f),
            VehicleRig.Plane(GamePlayModels.PrivateJet(scene), 8000f, new Vector3(2.4f, 2.4f, 16f), 6f, -1f, 3.5f),
            VehicleRig.Plane(GamePlayModels.PrivateJet(scene), 8000f, new Vector3(2.4f, 2.4f, 16f), 6f, -1f, 3.5f),
        ];
        lm.helicopter = [VehicleRig.Helicopter(GamePlayModels.Helicopter(scene), 2200f)];
    }

    /// <summary>The push-back truck with its hitch at the back, where the nose gear hooks on.</summary>
    private static GameObject PushbackTruck(Scene scene)
    {
        var truck = VehicleRig.Car(GamePlayModels.PushbackTruck(scene), 6000f, new Vector3(2.7f, 1.2f, 5.6f), 2.25f, 3.5f, 0.55f, 9f);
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
