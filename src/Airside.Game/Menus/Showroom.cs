using System.Numerics;
using Airside.Engine;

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
        camObj.AddComponent<Camera>().FieldOfView = 40f;
        camObj.Transform.Position = new Vector3(0f, 2.6f, -9.5f);
        camObj.Transform.LookAt(new Vector3(0f, 0.7f, 0f));

        var ground = Part(scene, "Apron", Primitives.Plane(400, 400), Color.Hex(0x6E7479), null);
        ground.Transform.Position = new Vector3(0, -0.01f, 0);

        var platform = scene.CreateObject("Turntable");
        platform.AddComponent<Turntable>();
        Part(scene, "Plinth", Primitives.Cylinder(3.6f, 0.3f, 48), Color.Hex(0x2A3440), platform.Transform)
            .Transform.LocalPosition = new Vector3(0, 0.15f, 0);
        var ring = Part(scene, "Lights", Primitives.Ring(3.45f, 3.6f, 48), Color.Hex(0xFFC531), platform.Transform);
        ring.Transform.LocalPosition = new Vector3(0, 0.31f, 0);
        ring.GetComponent<MeshRenderer>()!.Material.Emissive = Color.Hex(0xFFC531);

        var large = PlaceholderCar(scene, "LuxurySaloon", new Vector3(2.0f, 1.3f, 4.9f), Color.Hex(0x1D2F4F));
        var small = PlaceholderCar(scene, "HunchBackCoupe", new Vector3(1.8f, 1.25f, 3.9f), Color.Hex(0xC8372D));
        foreach (var car in new[] { large, small })
        {
            car.Transform.SetParent(platform.Transform, false);
            car.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        }
        small.SetActive(false);
        return (large, small);
    }

    private static GameObject PlaceholderCar(Scene scene, string name, Vector3 size, Color paint)
    {
        var car = scene.CreateObject(name);
        Part(scene, "Body", Primitives.BeveledBox(new Vector3(size.X, size.Y * 0.5f, size.Z), 0.15f), paint,
            car.Transform).Transform.LocalPosition = new Vector3(0, size.Y * 0.45f, 0);
        Part(scene, "Cabin", Primitives.BeveledBox(new Vector3(size.X * 0.85f, size.Y * 0.45f, size.Z * 0.5f), 0.15f),
            Color.Hex(0x9FC3E0), car.Transform).Transform.LocalPosition = new Vector3(0, size.Y * 0.9f, -size.Z * 0.05f);
        return car;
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
