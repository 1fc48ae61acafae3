/*
 * Builds a world-space sphere from a local centre and radius; setting the radius marks the shape
 * changed.
 */
using System.Numerics;

namespace Airside.Engine;

/// <summary>A sphere; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeChanged(); }
    }

    internal override Vector3 LocalHalfExtents => new(Radius);

    internal override void BuildShape(Transform t, ref ColliderShape shape)
    {
        // Abs lets a mirrored axis count: scale (-3, 1, 2) turns radius 0.5 into 1.5, not 1.
        var s = Vector3.Abs(t.LossyScale);
        ColliderShape.SetSphere(ref shape, t.TransformPoint(Center), Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
