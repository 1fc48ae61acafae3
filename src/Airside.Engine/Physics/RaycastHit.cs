using System.Numerics;

namespace Airside.Engine;

/// <summary>Where a ray met a collider or the ground; <see cref="Collider"/> is null for the ground.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider? Collider;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
    public readonly Transform? Transform => Collider?.Transform;
    public readonly bool IsGround => Collider == null;
}
