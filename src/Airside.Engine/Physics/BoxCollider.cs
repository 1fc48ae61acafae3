using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>A box, <see cref="Size"/> across in the object's local axes, scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkShapeChanged(); }
    }

    internal override Vector3 LocalHalfExtents => Size * 0.5f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void BuildShape(Transform t, ref ColliderShape shape)
    {
        var scale = Vector3.Abs(t.LossyScale);
        ColliderShape.SetBox(ref shape, t.TransformPoint(Center), t.Rotation, Size * 0.5f * scale);
    }
}
