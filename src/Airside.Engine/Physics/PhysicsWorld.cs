namespace Airside.Engine;

/// <summary>Rigid bodies, colliders, triggers and joints, stepped at the fixed rate.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal void Step(float dt) { }

    internal void ComponentAdded(Component c) { }
    internal void ComponentRemoved(Component c) { }
    internal void ObjectDeactivated(GameObject obj) { }
    internal void ObjectDestroyed(GameObject obj) { }
}
