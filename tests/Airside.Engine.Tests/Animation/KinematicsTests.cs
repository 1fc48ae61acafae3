/*
 * Turns a lone right-arm transform, with no forearm or hand assigned, toward a goal and checks the
 * rotation it ends up with. Build assembles the walker, its arm, a target and a Reacher, which
 * passes its weight and the target's position to the animator in the inverse-kinematics callback.
 * The tests set the weight, step frames so that the callback runs, and only then read the arm.
 */
using System.Numerics;
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.Animation;

public class KinematicsTests
{
    public sealed class Reacher : Behaviour
    {
        public Animator Animator = null!;
        public Transform Target = null!;
        public float Weight = 1f;

        protected override void OnInverseKinematics()
        {
            Animator.SetIKPositionWeight(IKGoal.RightHand, Weight);
            Animator.SetIKPosition(IKGoal.RightHand, Target.Position);
        }
    }

    private static (TestWorld, Transform arm, Reacher) Build()
    {
        var t = new TestWorld();
        Transform arm = null!;
        Reacher reacher = null!;
        t.Load("s", s =>
        {
            var body = s.CreateObject("walker");
            // Body and target share height 1 and the arm sits at the body's origin, so the goal
            // lies straight along +X, 90 degrees from hanging down.
            body.Transform.Position = new Vector3(0, 1, 0);
            var animator = body.AddComponent<Animator>();
            arm = body.CreateChild("right arm").Transform;
            animator.RightArm = arm;
            var target = s.CreateObject("target");
            target.Transform.Position = new Vector3(2, 1, 0);
            reacher = body.AddComponent<Reacher>();
            reacher.Animator = animator;
            reacher.Target = target.Transform;
        });
        return (t, arm, reacher);
    }

    /// <summary>
    /// Down is the arm's rest direction; turning it by the world rotation gives where the arm
    /// points now.
    /// </summary>
    private static Vector3 Pointing(Transform arm) => Vector3.Transform(-Vector3.UnitY, arm.Rotation);

    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0f, 0f)]
    public void The_arm_turns_toward_the_goal_by_its_weight_without_piling_up(float weight, float degreesFromDown)
    {
        var (t, arm, reacher) = Build();
        reacher.Weight = weight;
        // Several frames, because a turn added onto the last frame's result would carry weight 0.5
        // past its 45 degrees.
        t.Frames(5);
        var angle = MathF.Acos(Vector3.Dot(Pointing(arm), -Vector3.UnitY)) * MathUtil.Rad2Deg;
        Assert.Equal(degreesFromDown, angle, 1);
    }

    [Fact]
    public void Dropping_the_weight_puts_the_arm_back_at_rest()
    {
        var (t, arm, reacher) = Build();
        t.Frames(2);
        reacher.Weight = 0f;
        // The new weight reaches the animator only through the callback, so a frame must run
        // before the rest pose can be read.
        t.Frame();
        Assert.Equal(Quaternion.Identity, arm.LocalRotation);
    }
}
