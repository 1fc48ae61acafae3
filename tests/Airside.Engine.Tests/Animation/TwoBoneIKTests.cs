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
        elbow.Transform.LocalPosition = new Vector3(0, -0.3f, 0.05f);
        var hand = elbow.CreateChild("hand");
        hand.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        shoulder.Transform.Position = new Vector3(0, 1.5f, 0);
        return (shoulder.Transform, elbow.Transform, hand.Transform);
    }

    [Theory]
    [InlineData(0.3f, 1.6f, 0.2f)]
    [InlineData(0f, 1.2f, 0.4f)]
    [InlineData(-0.2f, 1.0f, 0.1f)]
    public void Hand_reaches_a_target_within_reach(float x, float y, float z)
    {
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
        TwoBoneIK.Solve(upper, lower, hand, new Vector3(0, 1.5f, 5), 0f);
        Assert.Equal(before, hand.Position);
        TwoBoneIK.Solve(upper, lower, hand, new Vector3(0, 1.5f, 5), 1f);
        var dir = Vector3.Normalize(hand.Position - upper.Position);
        Assert.True(Vector3.Dot(dir, Vector3.UnitZ) > 0.99f);
    }
}
