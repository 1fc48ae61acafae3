using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Menus;

/// <summary>
/// The vehicle screen's set: a lit turntable on the apron between two parked airliners, the terminal behind,
/// both cars on it and the camera in front.
/// </summary>
public static class Showroom
{
    // Out on the apron, facing the gates, so the airliners and the terminal stand behind the car.
    private static readonly Vector3 Spot = new(-75f, 0.02f, -100f);

    public static (GameObject Large, GameObject Small) Build(Scene scene)
    {
        scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        var layout = AirportWorld.Build(scene);
        layout.GateStands[1].Apply(AirlinerModel.Create(scene, "ParkedAirliner").Transform);
        layout.GateStands[2].Apply(AirlinerModel.Create(scene, "ParkedAirliner2").Transform);

        var camObj = scene.CreateObject("Main Camera");
        camObj.AddComponent<AudioListener>();
        camObj.AddComponent<Camera>().FieldOfView = 38f;
        camObj.Transform.Position = Spot + new Vector3(0f, 1.9f, -9.5f);
        // Aimed below the car so it sits above the name bar rather than behind it.
        camObj.Transform.LookAt(Spot + new Vector3(0f, 0.35f, 0f));

        var platform = scene.CreateObject("Turntable");
        platform.Transform.Position = Spot;
        platform.AddComponent<Turntable>();
        Part(scene, "Plinth", Primitives.Cylinder(3.6f, 0.3f, 48), Color.Hex(0x2A3440), platform.Transform)
            .Transform.LocalPosition = new Vector3(0, 0.15f, 0);
        var ring = Part(scene, "Lights", Primitives.Ring(3.45f, 3.6f, 48), Color.Hex(0xFFC531), platform.Transform);
        ring.Transform.LocalPosition = new Vector3(0, 0.31f, 0);
        ring.GetComponent<MeshRenderer>()!.Material.Emissive = Color.Hex(0xFFC531);

        var large = LuxurySaloonModel.Create(scene, "LuxurySaloon");
        var small = HunchbackCoupeModel.Create(scene, "HunchBackCoupe");
        foreach (var car in new[] { large, small })
        {
            car.Transform.SetParent(platform.Transform, false);
            car.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        }
        small.SetActive(false);
        return (large, small);
    }

    private static GameObject Part(Scene scene, string name, Mesh mesh, Color color, Transform parent)
    {
        var obj = scene.CreateObject(name, parent);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(color) { Gloss = 0.4f };
        return obj;
    }
}
