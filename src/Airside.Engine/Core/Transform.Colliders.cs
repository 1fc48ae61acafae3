using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class Transform
{
    // The registered colliders on this object: they hear when this matrix goes stale.
    private List<Collider>? _colliders;

    internal void AddCollider(Collider c) => (_colliders ??= new List<Collider>(1)).Add(c);

    internal void RemoveCollider(Collider c)
    {
        if (_colliders == null) return;
        _colliders.Remove(c);
        if (_colliders.Count == 0) _colliders = null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void TellColliders()
    {
        foreach (var c in _colliders!) c.MayHaveMoved();
    }
}
