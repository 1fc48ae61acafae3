using System.Numerics;
using Airside.Engine;
using Airside.Game.Audio;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>Gives the models their physics: bodies, colliders, wheels and the controllers that drive them.</summary>
public static class VehicleRig
{
    /// <summary>A drivable ground vehicle, tagged "Player"; starts hidden until a level uses it. The model's
    /// wheels (children named "Wheel_...") get a sprung physics wheel each and follow it.</summary>
    public static GameObject Car(GameObject root, float mass, Vector3 size, float maxSpeed = 14f)
    {
        root.Tag = "Player";
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        // Held until the player closes the opening dialog.
        body.IsKinematic = true;
        body.CenterOfMass = new Vector3(0, 0.5f, 0);
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, 0.5f + size.Y / 2f, 0);
        foreach (var visual in root.Transform.Children.ToArray())
        {
            if (!visual.Name.StartsWith("Wheel_", StringComparison.Ordinal)) continue;
            var radius = visual.LocalPosition.Y;
            var axle = root.CreateChild("Axle" + visual.Name[5..]);
            axle.Transform.LocalPosition = visual.LocalPosition + new Vector3(0, 0.3f, 0);
            var wheel = axle.AddComponent<Wheel>();
            wheel.Radius = radius;
            wheel.Visual = visual;
        }
        var car = root.AddComponent<CarController>();
        car.MaxSpeed = maxSpeed;
        car.EngineSound = EngineSound(root, 0.45f);
        root.SetActive(false);
        return root;
    }

    /// <summary>An aircraft that rolls on passive wheels under its gear legs: parked, or towed behind a truck.</summary>
    public static Rigidbody RollingAircraft(GameObject root, float mass, Vector3 size)
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        var nose = root.Transform.Find("NoseGear");
        var main = root.Transform.Find("MainGear_L");
        var noseZ = nose?.LocalPosition.Z ?? size.Z * 0.35f;
        var mainZ = main?.LocalPosition.Z ?? 0f;
        var track = MathF.Abs(main?.LocalPosition.X ?? 1.5f) * 2f;
        body.CenterOfMass = new Vector3(0, 1f, mainZ + (noseZ - mainZ) * 0.15f);
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, 1.2f + size.Y / 2f, 0);
        AddWheel(root, "Wheel_Nose", new Vector3(0, 0.7f, noseZ));
        AddWheel(root, "Wheel_ML", new Vector3(-track / 2f, 0.7f, mainZ));
        AddWheel(root, "Wheel_MR", new Vector3(track / 2f, 0.7f, mainZ));
        return body;
    }

    private static Wheel AddWheel(GameObject root, string name, Vector3 at)
    {
        var w = root.CreateChild(name);
        w.Transform.LocalPosition = at;
        var wheel = w.AddComponent<Wheel>();
        wheel.Radius = 0.35f;
        return wheel;
    }

    /// <summary>A flyable plane, tagged "Player": flight model on a body with landing gear.</summary>
    public static GameObject Plane(GameObject root, float mass, float enginePower, float rotationSpeed, float maxSpeed,
        Vector3 size)
    {
        root.Tag = "Player";
        RollingAircraft(root, mass, size);
        var plane = root.AddComponent<PlaneController>();
        plane.MaxEnginePower = enginePower;
        plane.RotationSpeed = rotationSpeed;
        plane.MaxSpeed = maxSpeed;
        plane.EngineSound = EngineSound(root, 0.5f);
        root.SetActive(false);
        return root;
    }

    public static GameObject Helicopter(GameObject root, float mass)
    {
        root.Tag = "Player";
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = true;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 3f, 8f);
        box.Center = new Vector3(0, 1.8f, -0.5f);
        root.AddComponent<HelicopterController>().EngineSound = EngineSound(root, 0.5f);
        root.SetActive(false);
        return root;
    }

    /// <summary>The engine's looping hum; the controller starts it and bends its pitch.</summary>
    private static AudioSource EngineSound(GameObject root, float volume)
    {
        var source = root.AddComponent<AudioSource>();
        source.Clip = SoundBank.EngineLoop;
        source.Loop = true;
        source.Volume = volume;
        return source;
    }

    /// <summary>A box along each wing, so wings meet buildings; the body turns as it did without them.</summary>
    public static void Wings(GameObject root, WingPlan wing)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var mirror = new Vector3(side, 1f, 1f);
            var from = wing.RootCentre * mirror;
            var to = wing.TipCentre * mirror;
            var along = to - from;
            var obj = root.CreateChild(side < 0 ? "WingLeft" : "WingRight");
            obj.Transform.LocalPosition = (from + to) * 0.5f;
            obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-along.Z, along.X));
            var box = obj.AddComponent<BoxCollider>();
            box.Size = new Vector3(new Vector2(along.X, along.Z).Length(), wing.Thickness + MathF.Abs(along.Y),
                (wing.RootChord + wing.TipChord) * 0.5f);
            box.AddsToInertia = false;
        }
    }

    /// <summary>The main rotor's sweep as two crossed flat boxes, so the blades meet what the cabin would miss.</summary>
    public static void RotorDisc(GameObject root, Vector3 hub, float radius)
    {
        var side = radius * 1.75f;
        foreach (var turn in new[] { 0f, 45f })
        {
            var obj = root.CreateChild("RotorDisc" + turn);
            obj.Transform.LocalPosition = hub;
            obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathUtil.Deg2Rad);
            var box = obj.AddComponent<BoxCollider>();
            box.Size = new Vector3(side, 0.3f, side);
            box.AddsToInertia = false;
        }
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
