using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>Gives the models their physics: bodies, colliders, wheels and the controllers that drive them.</summary>
public static class VehicleRig
{
    /// <summary>A drivable ground vehicle, tagged "Player"; starts hidden and frozen until a level uses it.</summary>
    public static GameObject Car(GameObject root, float mass, Vector3 size, float track, float wheelBase,
        float wheelRadius = 0.45f, float maxSpeed = 14f)
    {
        root.Tag = "Player";
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.CenterOfMass = new Vector3(0, 0.5f, 0);
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, wheelRadius + size.Y / 2f, 0);
        foreach (var z in new[] { wheelBase / 2f, -wheelBase / 2f })
        foreach (var x in new[] { -track / 2f, track / 2f })
        {
            var w = root.CreateChild(z > 0 ? x < 0 ? "Wheel_FL" : "Wheel_FR" : x < 0 ? "Wheel_RL" : "Wheel_RR");
            w.Transform.LocalPosition = new Vector3(x, wheelRadius + 0.3f, z);
            var wheel = w.AddComponent<Wheel>();
            wheel.Radius = wheelRadius;
        }
        var car = root.AddComponent<CarController>();
        car.MaxSpeed = maxSpeed;
        root.SetActive(false);
        return root;
    }

    /// <summary>An aircraft that rolls on passive wheels: parked, or towed behind a truck.</summary>
    public static Rigidbody RollingAircraft(GameObject root, float mass, Vector3 size, float noseZ, float mainZ, float mainTrack)
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.CenterOfMass = new Vector3(0, 1f, (noseZ + mainZ) / 2f);
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, 1.2f + size.Y / 2f, 0);
        AddWheel(root, "Wheel_Nose", new Vector3(0, 0.7f, noseZ));
        AddWheel(root, "Wheel_ML", new Vector3(-mainTrack / 2f, 0.7f, mainZ));
        AddWheel(root, "Wheel_MR", new Vector3(mainTrack / 2f, 0.7f, mainZ));
        return body;
    }

    private static void AddWheel(GameObject root, string name, Vector3 at)
    {
        var w = root.CreateChild(name);
        w.Transform.LocalPosition = at;
        w.AddComponent<Wheel>().Radius = 0.35f;
    }

    /// <summary>A flyable plane, tagged "Player": flight model on a body with landing gear.</summary>
    public static GameObject Plane(GameObject root, float mass, float enginePower, float rotationSpeed, float maxSpeed,
        Vector3 size, float noseZ, float mainZ, float mainTrack)
    {
        root.Tag = "Player";
        RollingAircraft(root, mass, size, noseZ, mainZ, mainTrack);
        var plane = root.AddComponent<PlaneController>();
        plane.MaxEnginePower = enginePower;
        plane.RotationSpeed = rotationSpeed;
        plane.MaxSpeed = maxSpeed;
        root.SetActive(false);
        return root;
    }

    public static GameObject Helicopter(GameObject root, float mass)
    {
        root.Tag = "Player";
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 3f, 8f);
        box.Center = new Vector3(0, 1.8f, -0.5f);
        root.AddComponent<HelicopterController>();
        root.SetActive(false);
        return root;
    }

    /// <summary>A trigger volume at a local point of a body, e.g. the tow hitch.</summary>
    public static GameObject Trigger(GameObject parent, string name, string tag, Vector3 at, Vector3 size)
    {
        var obj = parent.CreateChild(name);
        obj.Tag = tag;
        obj.Transform.LocalPosition = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return obj;
    }
}
