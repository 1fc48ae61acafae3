using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// Rigid bodies, colliders, triggers, wheels and joints, stepped at the fixed rate. Each step is cut into
/// sub-steps short enough that nothing moves further than <see cref="MaxTravelPerSubstep"/>, so fast
/// vehicles cannot pass through walls or trigger volumes. The ground is an endless plane.
/// Callbacks, after each step, to every running behaviour on the collider's object and on its body's
/// object, each with the other collider: trigger enter in the step an overlap begins, stay in every later
/// step it lasts, exit in the step it ends (a pair needs a body on one side); contact start when two
/// solids begin to touch; joint break on the joint's object. An object that goes inactive ends its
/// overlaps at once: the side still active hears one exit, the inactive side nothing; active again
/// inside a volume, it enters again.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The endless static ground plane that bodies rest on.</summary>
    public bool GroundEnabled { get; set; } = true;

    public float GroundHeight { get; set; }

    public float GroundFriction { get; set; } = 0.8f;

    public int SolverIterations { get; set; } = 8;

    public int MaxSubsteps { get; set; } = 8;

    public float MaxTravelPerSubstep { get; set; } = 0.25f;

    /// <summary>Sub-steps the last step was cut into.</summary>
    public int LastSubsteps { get; private set; }

    /// <summary>Solid contact points found in the last sub-step.</summary>
    public int ContactCount => _contacts.Count;

    public int BodyCount => _activeBodies.Count;
}
