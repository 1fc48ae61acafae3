/*
 * Checks two-bone reaching at two levels: the solver called directly on a shoulder, elbow and hand
 * chain, and the animator driving the same kind of chain from a behaviour's callback. The direct
 * tests build the chain with Arm, solve once and read the hand's world position. The animator test
 * loads a scene, steps frames and moves the goal between them.
 */
using System.Numerics;
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.Animation;

public class TwoBoneIKTests
{
    private static (Transform upper, Transform lower, Transform hand) Arm()
    {
        var t = new TestWorld();
        var shoulder = t.World.CreateObject("shoulder");
        var elbow = shoulder.CreateChild("elbow");
        // The small Z offset keeps the chain from being perfectly straight at rest. It makes the
        // upper bone about 0.304 long; with the 0.3 forearm the reach is about 0.604.
        elbow.Transform.LocalPosition = new Vector3(0, -0.3f, 0.05f);
        var hand = elbow.CreateChild("hand");
        hand.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        // Placed last, the shoulder carries its children along, so the hand rests at (0, 0.9,
        // 0.05).
        shoulder.Transform.Position = new Vector3(0, 1.5f, 0);
        return (shoulder.Transform, elbow.Transform, hand.Transform);
    }

    [Theory]
    [InlineData(0.3f, 1.6f, 0.2f)]
    [InlineData(0f, 1.2f, 0.4f)]
    [InlineData(-0.2f, 1.0f, 0.1f)]
    public void Hand_reaches_a_target_within_reach(float x, float y, float z)
    {
        // The three targets lie about 0.37, 0.5 and 0.55 from the shoulder, all inside the reach
        // of 0.604, so the hand can land on each.
        var (upper, lower, hand) = Arm();
        var target = new Vector3(x, y, z);
        TwoBoneIK.Solve(upper, lower, hand, target, 1f);
        Assert.True(Vector3.Distance(hand.Position, target) < 0.01f, $"{hand.Position}");
    }

    [Fact]
    public void Target_out_of_reach_straightens_the_arm_toward_it_and_weight_zero_changes_nothing()
    {
        var (upper, lower, hand) = Arm();
        var before = hand.Position;
        // Weight zero goes first, while the hand is still in the rest pose that was saved above.
        TwoBoneIK.Solve(upper, lower, hand, new Vector3(0, 1.5f, 5), 0f);
        Assert.Equal(before, hand.Position);
        TwoBoneIK.Solve(upper, lower, hand, new Vector3(0, 1.5f, 5), 1f);
        var dir = Vector3.Normalize(hand.Position - upper.Position);
        // The target is 5 away, far past the reach, so only direction is compared; a cosine of
        // 0.99 allows about 8 degrees.
        Assert.True(Vector3.Dot(dir, Vector3.UnitZ) > 0.99f);
    }
}

public class AnimatorReachTests
{
    private sealed class Reacher : Behaviour
    {
        /// <summary>
        /// Read afresh in each callback, so a test can move the goal between frames by assigning
        /// it.
        /// </summary>
        public Vector3 Goal;
        protected override void OnInverseKinematics()
        {
            var anim = GetComponent<Animator>()!;
            anim.SetIKPositionWeight(IKGoal.RightHand, 1f);
            anim.SetIKPosition(IKGoal.RightHand, Goal);
        }
    }

    [Fact]
    public void Arm_with_forearm_and_hand_bends_so_the_hand_reaches_the_goal_every_frame()
    {
        var t = new TestWorld();
        Transform? hand = null;
        Reacher? reacher = null;
        t.Load("arm", s =>
        {
            var body = s.CreateObject("person");
            var shoulder = body.CreateChild("shoulder");
            // From this shoulder the two goals are about 0.37 and 0.47 away, within the arm's
            // reach of about 0.58.
            shoulder.Transform.LocalPosition = new Vector3(0.2f, 1.4f, 0);
            var elbow = shoulder.CreateChild("elbow");
            elbow.Transform.LocalPosition = new Vector3(0, -0.3f, 0.03f);
            var h = elbow.CreateChild("hand");
            h.Transform.LocalPosition = new Vector3(0, -0.28f, 0);
            hand = h.Transform;
            var anim = body.AddComponent<Animator>();
            anim.RightArm = shoulder.Transform;
            anim.RightForearm = elbow.Transform;
            anim.RightHand = h.Transform;
            reacher = body.AddComponent<Reacher>();
            reacher.Goal = new Vector3(0.4f, 1.3f, 0.3f);
        });
        t.Frames(3);
        Assert.True(Vector3.Distance(hand!.Position, reacher!.Goal) < 0.01f, $"{hand.Position}");
        reacher.Goal = new Vector3(0.1f, 1.1f, 0.35f);
        // One frame must be enough after the goal moves, so the pose may not ease in over several.
        t.Frame();
        Assert.True(Vector3.Distance(hand.Position, reacher.Goal) < 0.01f, $"{hand.Position}");
    }
}
