using System.Numerics;

namespace Airside.Engine;

/// <summary>A sphere; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Vector3 LocalHalfExtents => new(Radius);

    internal override void BuildShape(Transform t, ref ColliderShape shape)
    {
        var s = Vector3.Abs(t.LossyScale);
        ColliderShape.SetSphere(ref shape, t.TransformPoint(Center), Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
