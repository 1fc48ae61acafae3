using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Menus;

/// <summary>The vehicle screen's set: a lit platform on the apron with both cars on it, and its camera.</summary>
public static class Showroom
{
    public static (GameObject Large, GameObject Small) Build(Scene scene)
    {
        var env = scene.CreateObject("Environment").AddComponent<SceneEnvironment>();
        env.FogStart = 60f;
        env.FogEnd = 400f;

        var camObj = scene.CreateObject("Main Camera");
        camObj.AddComponent<Camera>().FieldOfView = 36f;
        camObj.Transform.Position = new Vector3(0f, 2.4f, -9.2f);
        camObj.Transform.LookAt(new Vector3(0f, 0.35f, 0f));

        var ground = Part(scene, "Apron", Primitives.Plane(400, 400), Color.Hex(0x6E7479), null);
        ground.Transform.Position = new Vector3(0, -0.01f, 0);

        var platform = scene.CreateObject("Turntable");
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

    private static GameObject Part(Scene scene, string name, Mesh mesh, Color color, Transform? parent)
    {
        var obj = scene.CreateObject(name, parent);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(color) { Gloss = 0.4f };
        return obj;
    }
}
