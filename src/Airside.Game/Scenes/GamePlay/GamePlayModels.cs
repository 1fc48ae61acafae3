using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>The models the gameplay scene places: one call per vehicle, aircraft or prop kind.</summary>
public static class GamePlayModels
{
    private static readonly Color Yellow = Color.Hex(0xF2B705);
    private static readonly Color White = Color.Hex(0xF2F4F7);
    private static readonly Color Dark = Color.Hex(0x2B2F36);
    private static readonly Color Glass = Color.Hex(0x5C8FB8);
    private static readonly Color Red = Color.Hex(0xD43A2F);
    private static readonly Color Blue = Color.Hex(0x2F6FD0);

    public static GameObject Tanker(Scene scene) => Vehicle(scene, "OilTanker", b =>
    {
        b.Add(Primitives.Box(2.5f, 1.2f, 8.6f), new Vector3(0, 0.9f, 0), Dark);
        b.Add(Primitives.Box(2.4f, 1.5f, 2.2f), new Vector3(0, 2.1f, 3.0f), Red);
        b.Add(Primitives.Box(2.3f, 0.7f, 0.1f), new Vector3(0, 2.4f, 4.1f), Glass);
        b.Add(Primitives.Cylinder(1.15f, 5.6f, 20), new Vector3(0, 2.5f, -1.2f), new Vector3(90, 0, 0), White);
    });

    public static GameObject PushbackTruck(Scene scene) => Vehicle(scene, "PushbackTruck", b =>
    {
        b.Add(Primitives.Box(2.7f, 0.8f, 5.6f), new Vector3(0, 0.85f, 0), Yellow);
        b.Add(Primitives.Box(1.4f, 0.7f, 1.4f), new Vector3(0.5f, 1.6f, 0.9f), Glass);
        b.Add(Primitives.Box(2.7f, 0.4f, 0.1f), new Vector3(0, 0.8f, -2.82f), Dark);
    });

    public static GameObject PassengerBus(Scene scene) => Vehicle(scene, "PassengerBus", b =>
    {
        b.Add(Primitives.Box(2.6f, 2.6f, 10f), new Vector3(0, 1.9f, 0), Blue);
        b.Add(Primitives.Box(2.62f, 0.9f, 8.6f), new Vector3(0, 2.4f, 0), Glass);
    });

    public static GameObject LuggageTractor(Scene scene) => Vehicle(scene, "LuggageTractor", b =>
    {
        b.Add(Primitives.Box(1.6f, 0.7f, 2.8f), new Vector3(0, 0.7f, 0), Red);
        b.Add(Primitives.Box(1.4f, 1.0f, 1.0f), new Vector3(0, 1.5f, -0.4f), Glass);
    });

    public static GameObject LadderCar(Scene scene) => Vehicle(scene, "LadderCar", b =>
    {
        b.Add(Primitives.Box(2.4f, 1.0f, 6.5f), new Vector3(0, 1f, 0), White);
        b.Add(Primitives.Box(1.2f, 0.2f, 6f), new Vector3(0, 2.6f, -0.5f), new Vector3(-18, 0, 0), Dark);
    });

    /// <summary>A high-wing trainer, about 8 m long; wheels on the ground at y = 0.</summary>
    public static GameObject TrainingPlane(Scene scene) => Aircraft(scene, "TrainingPlane", 8f, 10f, Red);

    public static GameObject PassengerPlane(Scene scene) => Aircraft(scene, "PassengerPlane", 34f, 32f, Blue);

    public static GameObject PrivateJet(Scene scene) => Aircraft(scene, "PrivateJet", 16f, 14f, Dark);

    public static GameObject Helicopter(Scene scene)
    {
        var root = scene.CreateObject("Helicopter");
        Draw(root, "heli", b =>
        {
            b.Add(Primitives.Sphere(1.5f, 16, 10), new Vector3(0, 1.8f, 0.6f), Red);
            b.Add(Primitives.Box(0.4f, 0.4f, 5f), new Vector3(0, 2.1f, -3f), Red);
            b.Add(Primitives.Box(10f, 0.08f, 0.3f), new Vector3(0, 3.5f, 0), Dark);
            b.Add(Primitives.Box(0.3f, 0.08f, 10f), new Vector3(0, 3.5f, 0), Dark);
            b.Add(Primitives.Box(0.12f, 0.12f, 3.4f), new Vector3(-1f, 0.1f, 0.4f), Dark);
            b.Add(Primitives.Box(0.12f, 0.12f, 3.4f), new Vector3(1f, 0.1f, 0.4f), Dark);
        });
        return root;
    }

    public static GameObject Vehicle(Scene scene, string name, Action<MeshBuilder> body)
    {
        var root = scene.CreateObject(name);
        Draw(root, name, b =>
        {
            body(b);
            foreach (var z in new[] { 1f, -1f })
            foreach (var x in new[] { -1f, 1f })
                b.Add(Primitives.Cylinder(0.45f, 0.4f, 14), new Vector3(x * 1.15f, 0.45f, z * 2.0f), new Vector3(0, 0, 90), Dark);
        });
        return root;
    }

    private static GameObject Aircraft(Scene scene, string name, float length, float span, Color accent)
    {
        var root = scene.CreateObject(name);
        var r = length / 14f;
        Draw(root, name, b =>
        {
            b.Add(Primitives.Capsule(r, length, 14, 8), new Vector3(0, 1.2f + r * 1.6f, 0), new Vector3(90, 0, 0), White);
            b.Add(Primitives.Box(span, 0.2f * r, length * 0.16f), new Vector3(0, 1.2f + r * 1.4f, length * 0.04f), White);
            b.Add(Primitives.Box(span * 0.35f, 0.15f * r, length * 0.1f), new Vector3(0, 1.2f + r * 2f, -length * 0.44f), accent);
            b.Add(Primitives.Box(0.15f * r, length * 0.16f, length * 0.12f), new Vector3(0, 1.2f + r * 2f + length * 0.08f, -length * 0.44f), accent);
            b.Add(Primitives.Box(r * 1.8f, 0.1f, length * 0.9f), new Vector3(0, 1.2f + r * 1.2f, 0), accent);
            b.Add(Primitives.Cylinder(0.35f, 0.25f, 12), new Vector3(0, 0.35f, length * 0.36f), new Vector3(0, 0, 90), Dark);
            b.Add(Primitives.Cylinder(0.35f, 0.25f, 12), new Vector3(-span * 0.1f, 0.35f, -length * 0.05f), new Vector3(0, 0, 90), Dark);
            b.Add(Primitives.Cylinder(0.35f, 0.25f, 12), new Vector3(span * 0.1f, 0.35f, -length * 0.05f), new Vector3(0, 0, 90), Dark);
        });
        return root;
    }

    /// <summary>A translucent glowing column that marks a destination volume.</summary>
    public static void Marker(GameObject volume, Vector3 size, Color color)
    {
        var mesh = Primitives.Cylinder(0.5f, 1f, 24, capped: false);
        var look = volume.CreateChild("Marker");
        look.Transform.LocalPosition = new Vector3(0, size.Y / 2f, 0);
        look.Transform.LocalScale = new Vector3(MathF.Min(size.X, size.Z), size.Y, MathF.Min(size.X, size.Z));
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material { Color = color with { A = 0.35f }, Emissive = color, Unlit = true };
        renderer.CastsShadow = false;
    }

    /// <summary>A ring the plane flies through.</summary>
    public static void FlagRing(GameObject volume, float radius)
    {
        var ring = volume.CreateChild("Ring");
        ring.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var renderer = ring.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Torus(radius, 0.6f, 32, 8);
        renderer.Material = new Material { Color = Color.Hex(0xFFC531), Emissive = Color.Hex(0x806000) };
    }

    public static MeshRenderer Draw(GameObject obj, string key, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        var renderer = obj.CreateChild("Body").AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh(key);
        renderer.Material = new Material { Gloss = 0.3f };
        return renderer;
    }
}
