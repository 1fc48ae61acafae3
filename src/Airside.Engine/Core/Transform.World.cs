using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class Transform
{
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Matrix4x4 _worldInverse = Matrix4x4.Identity;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;

    // Each world value is worked out on its first read after a change. A clean value always has a clean
    // parent matrix (and a clean rotation a clean parent rotation), so one flag per value is enough.
    private bool _matrixDirty = true;
    private bool _inverseDirty = true;
    private bool _positionDirty = true;
    private bool _rotationDirty = true;
    private int _matrixStamp;

    /// <summary>Changes whenever the world matrix is worked out again, so a reader can skip comparing it.</summary>
    internal int MatrixStamp { get { RefreshMatrix(); return _matrixStamp; } }

    private Matrix4x4 WorldInverse
    {
        get
        {
            if (_inverseDirty)
            {
                Matrix4x4.Invert(LocalToWorld, out _worldInverse);
                _inverseDirty = false;
            }
            return _worldInverse;
        }
    }

    /// <summary>
    /// After a local change: this matrix is stale, and everything below is stale but for rotations when
    /// nothing turned. The world position depends only on the local position and the parent's matrix (the
    /// translation row does not take in the rotation or scale), so turning or scaling keeps it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Invalidate(bool ownPosition, bool rotation)
    {
        if (_matrixDirty && (_positionDirty || !ownPosition) && (_rotationDirty || !rotation)) return;
        if (_colliders != null) TellColliders();
        _matrixDirty = _inverseDirty = true;
        if (ownPosition) _positionDirty = true;
        if (rotation) _rotationDirty = true;
        foreach (var c in _children) c.Invalidate(ownPosition: true, rotation);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RefreshMatrix()
    {
        if (!_matrixDirty) return;
        var local = VectorCalls.Compose(_localScale, _localRotation, _localPosition);
        _world = _parent == null ? local : local * _parent.LocalToWorld;
        _worldPosition = _world.Translation;
        _matrixDirty = _positionDirty = false;
        _matrixStamp++;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RefreshRotation()
    {
        if (!_rotationDirty) return;
        _worldRotation = _parent == null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        _rotationDirty = false;
    }
}
