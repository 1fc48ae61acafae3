using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// Position goals for the hands. Behaviours set them in their inverse-kinematics callback; after that pass
/// the animator turns each arm (a pivot at the shoulder) so its hand points at the goal, blended by weight.
/// An arm with its forearm and hand set bends at the elbow too, so the hand reaches the goal.
/// </summary>
public sealed partial class Animator
{
    /// <summary>Shoulder pivots that the hand goals turn; an arm left null is not moved.</summary>
    public Transform? LeftArm;
    public Transform? RightArm;
    public Transform? LeftForearm;
    public Transform? RightForearm;
    public Transform? LeftHand;
    public Transform? RightHand;

    /// <summary>The arm's own direction from shoulder to hand, in its local space (hanging down by default).</summary>
    public Vector3 ArmAxis = -Vector3.UnitY;

    private Limb[] _limbs = [new(), new()];

    public void SetIKPosition(IKGoal goal, Vector3 position) => _limbs[(int)goal].Goal = position;

    public Vector3 GetIKPosition(IKGoal goal) => _limbs[(int)goal].Goal;

    /// <summary>0 leaves the arm as animated, 1 points it fully at the goal.</summary>
    public void SetIKPositionWeight(IKGoal goal, float weight) => _limbs[(int)goal].Weight = Math.Clamp(weight, 0f, 1f);

    public float GetIKPositionWeight(IKGoal goal) => _limbs[(int)goal].Weight;

    internal void ApplyKinematics()
    {
        Aim(LeftArm, LeftForearm, LeftHand, _limbs[(int)IKGoal.LeftHand]);
        Aim(RightArm, RightForearm, RightHand, _limbs[(int)IKGoal.RightHand]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Aim(Transform? arm, Transform? forearm, Transform? hand, Limb limb)
    {
        if (arm == null) return;
        if (forearm != null && hand != null)
        {
            Reach(arm, forearm, hand, limb);
            return;
        }
        // Start from the arm as the game last left it: if something else turned it since we did, that is the
        // new rest pose; otherwise undo our own turn, so the weight blends from rest and does not pile up.
        if (limb.Written is { } written && arm.LocalRotation != written) limb.Rest = arm.LocalRotation;
        var rest = limb.Rest ?? arm.LocalRotation;
        limb.Rest = rest;
        arm.LocalRotation = rest;
        if (limb.Weight <= 0f)
        {
            limb.Written = rest;
            return;
        }
        var current = Vector3.Normalize(Vector3.Transform(ArmAxis, arm.Rotation));
        var wanted = limb.Goal - arm.Position;
        if (wanted.LengthSquared() < 1e-8f) { limb.Written = rest; return; }
        var turn = FromTo(current, Vector3.Normalize(wanted));
        arm.Rotation = Quaternion.Slerp(arm.Rotation, turn * arm.Rotation, limb.Weight);
        limb.Written = arm.LocalRotation;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Reach(Transform arm, Transform forearm, Transform hand, Limb limb)
    {
        var rest = RestOf(arm, ref limb.Rest, limb.Written);
        var lowerRest = RestOf(forearm, ref limb.LowerRest, limb.LowerWritten);
        arm.LocalRotation = rest;
        forearm.LocalRotation = lowerRest;
        TwoBoneIK.Solve(arm, forearm, hand, limb.Goal, limb.Weight);
        limb.Written = arm.LocalRotation;
        limb.LowerWritten = forearm.LocalRotation;
    }

    private static Quaternion RestOf(Transform bone, ref Quaternion? rest, Quaternion? written)
    {
        if (written is { } w && bone.LocalRotation != w) rest = bone.LocalRotation;
        rest ??= bone.LocalRotation;
        return rest.Value;
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f)
        {
            if (dot > 0f) return Quaternion.Identity;
            // Opposite: any axis square to the arm will do.
            axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private void ResetKinematicsForClone() => _limbs = [_limbs[0].Copy(), _limbs[1].Copy()];

    private sealed class Limb
    {
        public Vector3 Goal;
        public float Weight;
        public Quaternion? Rest;
        public Quaternion? Written;
        public Quaternion? LowerRest;
        public Quaternion? LowerWritten;

        public Limb Copy() => new() { Goal = Goal, Weight = Weight };
    }
}
