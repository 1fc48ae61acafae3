/*
 * Builds the scenes that the physics tests share. World makes a TestWorld and loads a scene
 * through the callback, inside which Body and Box add objects.
 */
using System.Numerics;
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes: bodies, boxes and volumes in one call each.</summary>
internal static class PhysicsFixture
{
    public static TestWorld World(Action<Scene> build)
    {
        // Frames of 0.02 s match the 50 Hz physics step, so one Frame call advances one step.
        var t = new TestWorld { FrameStep = 0.02f };
        t.Load("physics", build);
        return t;
    }

    public static Rigidbody Body(Scene s, string name, Vector3 at, Vector3 size, float mass = 1f, bool kinematic = false)
    {
        var o = s.CreateObject(name);
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider { Size = size });
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.IsKinematic = kinematic;
        return rb;
    }

    /// <summary>
    /// Without a Rigidbody the box stays static. The collider is returned so that a test can resize
    /// it or reach its object.
    /// </summary>
    public static BoxCollider Box(Scene s, string name, Vector3 at, Vector3 size, bool trigger = false)
    {
        var o = s.CreateObject(name);
        o.Transform.Position = at;
        return (BoxCollider)o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
    }
}
