/*
 * Builds the worlds and vehicles that the vehicle tests share. World loads a scene through a
 * callback, and the tests call Chassis, Car or Plane inside it to place vehicles. Car is Chassis
 * with fixed measurements and a controller on top, while Plane is put together separately because
 * it stands on three wheels.
 */
using System.Numerics;
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.Vehicles;

/// <summary>Minimal vehicles built the way a scene would build them: a body, a box and wheels.</summary>
internal static class VehicleFixture
{
    public static TestWorld World(Action<Scene> build)
    {
        // Fifty frames make one second, which is what the tests' frame counts are based on.
        var t = new TestWorld { FrameStep = 0.02f };
        t.Load("vehicles", build);
        return t;
    }

    public static GameObject Chassis(Scene s, string name, Vector3 at, float mass, Vector3 size, float wheelBase, float track, float wheelRadius = 0.4f)
    {
        var o = s.CreateObject(name);
        o.Transform.Position = at;
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = mass;
        // A centre of mass 0.3 m below the origin makes the vehicle harder to tip over in a turn.
        rb.CenterOfMass = new Vector3(0, -0.3f, 0);
        // The box's underside stays 0.1 m below the origin whatever its height: a height of 1
        // gives a centre at 0.4 and a span from -0.1 to 0.9.
        o.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, size.Y * 0.5f - 0.1f, 0) });
        foreach (var z in new[] { wheelBase / 2, -wheelBase / 2 })
        foreach (var x in new[] { -track / 2, track / 2 })
        {
            var w = o.CreateChild($"wheel {x:0.0} {z:0.0}");
            // Local to the body, so the wheels come along when Car turns the finished chassis to
            // its heading.
            w.Transform.LocalPosition = new Vector3(x, 0, z);
            w.AddComponent(new Wheel { Radius = wheelRadius });
        }
        return o;
    }

    public static CarController Car(Scene s, Vector3 at, float headingDegrees = 0f)
    {
        var o = Chassis(s, "car", at, 1200f, new Vector3(1.8f, 1f, 4f), 2.8f, 1.6f);
        o.Transform.Rotation = MathUtil.FromEuler(0, headingDegrees, 0);
        o.Tag = "Player";
        return o.AddComponent<CarController>();
    }

    /// <summary>A light aircraft: fuselage box, a nose wheel and two main wheels.</summary>
    public static PlaneController Plane(Scene s, Vector3 at)
    {
        var o = s.CreateObject("plane");
        o.Transform.Position = at;
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = 3000f;
        o.AddComponent(new BoxCollider { Size = new Vector3(2f, 1.6f, 10f), Center = new Vector3(0, 0.9f, 0) });
        o.AddComponent(new BoxCollider { Size = new Vector3(12f, 0.2f, 1.6f), Center = new Vector3(0, 1.2f, 0.5f) });
        // One nose wheel well ahead and two main wheels just behind the origin, where the weight
        // rests mostly on the main pair.
        foreach (var (x, z) in new[] { (0f, 3.5f), (-1.4f, -0.6f), (1.4f, -0.6f) })
        {
            var w = o.CreateChild("gear");
            w.Transform.LocalPosition = new Vector3(x, 0, z);
            w.AddComponent(new Wheel { Radius = 0.35f, SuspensionDistance = 0.3f });
        }
        return o.AddComponent<PlaneController>();
    }
}
