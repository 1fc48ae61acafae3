using System.Numerics;

namespace Airside.Engine.Tests.Core;

public class MathUtilTests
{
    [Fact]
    public void Yaw_is_the_euler_yaw_bit_for_bit()
    {
        // Turns of every kind, the poles (straight up or down, where yaw takes the roll) and just off them included.
        var turns = new List<Quaternion> { Quaternion.Identity, new(0, 0, 0, -1) };
        foreach (var (x, y, z) in new[] { (90f, 30f, 10f), (-90f, 200f, 0f), (89.9f, 45f, 5f), (-89.99f, 300f, 20f), (0f, 180f, 0f), (0f, -0f, 0f) })
            turns.Add(MathUtil.FromEuler(x, y, z));
        var random = new Random(7);
        for (var i = 0; i < 500; i++)
            turns.Add(Quaternion.Normalize(new Quaternion(
                random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1)));

        foreach (var q in turns)
            Assert.True(BitConverter.SingleToInt32Bits(MathUtil.ToEuler(q).Y) == BitConverter.SingleToInt32Bits(MathUtil.Yaw(q)),
                $"{q}: {MathUtil.ToEuler(q).Y} against {MathUtil.Yaw(q)}");
    }
}
