using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class Rigidbody
{
    /// <summary>
    /// Drawn between its last two physics poses, so motion looks smooth at any frame rate; the physics
    /// itself always works from the true pose. A pose the game sets by hand is taken as it is.
    /// </summary>
    public bool Interpolate { get; set; } = true;

    private Vector3 _stepPosition, _lastStepPosition, _shownPosition;
    private Quaternion _stepRotation = Quaternion.Identity, _lastStepRotation = Quaternion.Identity, _shownRotation;
    private bool _shown;
    private int _stepsSeen;

    /// <summary>Puts the true pose back before the next step. A small change the game made to the drawn
    /// pose (keeping a car upright, nudging it) is carried over to the true pose; a jump is a new place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void RestorePose()
    {
        if (!_shown) return;
        _shown = false;
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        if (pos == _shownPosition && rot == _shownRotation)
        {
            Transform.SetPositionAndRotation(_stepPosition, _stepRotation);
            return;
        }
        if (Vector3.DistanceSquared(pos, _shownPosition) > JumpDistance * JumpDistance)
        {
            _stepsSeen = 0;
            return;
        }
        Transform.SetPositionAndRotation(_stepPosition + (pos - _shownPosition),
            Quaternion.Normalize(rot * Quaternion.Inverse(_shownRotation) * _stepRotation));
    }

    private const float JumpDistance = 2f;

    /// <summary>Remembers the pose a step ended at.</summary>
    internal void RecordStepPose()
    {
        _lastStepPosition = _stepPosition;
        _lastStepRotation = _stepRotation;
        _stepPosition = Transform.Position;
        _stepRotation = Transform.Rotation;
        _stepsSeen++;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void ShowBetweenSteps(float alpha)
    {
        if (!Interpolate || _isKinematic || _stepsSeen < 2) return;
        // Without a step this frame it still shows last frame's blend.
        var expectPos = _shown ? _shownPosition : _stepPosition;
        var expectRot = _shown ? _shownRotation : _stepRotation;
        if (Transform.Position != expectPos || Transform.Rotation != expectRot)
        {
            // Moved by the game after the step: nothing to blend.
            _stepsSeen = 0;
            return;
        }
        var a = Math.Clamp(alpha, 0f, 1f);
        // Shown one step behind, blending toward the newest pose.
        Transform.SetPositionAndRotation(
            VectorCalls.Lerp(_lastStepPosition, _stepPosition, a),
            Quaternion.Slerp(_lastStepRotation, _stepRotation, a));
        _shownPosition = Transform.Position;
        _shownRotation = Transform.Rotation;
        _shown = true;
    }
}
