/*
 * Checks transform maths: Euler angles, parent and child composition, aiming and orbiting, and
 * whether values read earlier stay right after something above them changes. The simple tests
 * compare with positions worked out by hand. The chain test first reads everything with ReadAll,
 * makes one change, then compares with a result rebuilt from local values. The last test does the
 * same for the active state, as objects are hidden and moved.
 */
using System.Numerics;

namespace Airside.Engine.Tests.Core;

public class TransformTests
{
    private static Transform Make(Testing.TestWorld t, string name) => t.World.CreateObject(name).Transform;

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_rotation_turns_forward_like_an_editor(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new Testing.TestWorld();
        var tr = Make(t, "a");
        // Angles are degrees and an unturned transform faces +Z. A yaw of 90 therefore faces +X,
        // and a pitch of -90 faces straight up.
        tr.EulerAngles = new Vector3(x, y, z);
        var f = tr.Forward;
        Assert.Equal(fx, f.X, 3);
        Assert.Equal(fy, f.Y, 3);
        Assert.Equal(fz, f.Z, 3);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-10, -20, -30)]
    [InlineData(0, 350, 0)]
    [InlineData(80, 200, 5)]
    public void Euler_angles_round_trip_and_stay_in_0_to_360(float x, float y, float z)
    {
        var t = new Testing.TestWorld();
        var tr = Make(t, "a");
        tr.LocalEulerAngles = new Vector3(x, y, z);
        var e = tr.LocalEulerAngles;
        // The upper bound shuts out 360 itself, which has to come back as 0.
        foreach (var v in new[] { e.X, e.Y, e.Z }) Assert.InRange(v, 0f, 359.9999f);
        // Compared as rotations, because different angle triples can describe the same turn. Only
        // yaw is also checked as a number: -20 comes back as 340.
        Assert.True(MathUtil.Angle(MathUtil.FromEuler(e), tr.LocalRotation) < 0.05f);
        Assert.Equal(MathUtil.WrapAngle(y), e.Y, 2);
    }

    [Fact]
    public void World_position_follows_parent_rotation_and_scale()
    {
        var t = new Testing.TestWorld();
        var parent = Make(t, "p");
        var child = Make(t, "c");
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 1);
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var p = child.Position;
        // Local (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw of 90 to (2, 0, 0) and moved
        // by 10, which gives X 12.
        Assert.Equal(12f, p.X, 3);
        Assert.Equal(0f, p.Z, 3);
        // Setting a world position has to undo the parent: the offset (0, 0, 4) turns back to (-4,
        // 0, 0) and halves to a local (-2, 0, 0).
        child.Position = new Vector3(10, 0, 4);
        Assert.Equal(new Vector3(10, 0, 4).X, child.Position.X, 3);
        Assert.Equal(4f, child.Position.Z, 3);
    }

    [Fact]
    public void LookAt_and_RotateAround()
    {
        var t = new Testing.TestWorld();
        var a = Make(t, "a");
        a.LookAt(new Vector3(5, 0, 0));
        Assert.Equal(90f, a.EulerAngles.Y, 2);
        a.Position = new Vector3(0, 0, 10);
        // A quarter turn about the world's Y axis carries (0, 0, 10) to (10, 0, 0).
        a.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        Assert.Equal(10f, a.Position.X, 3);
        Assert.Equal(0f, a.Position.Z, 3);
    }

    [Theory]
    // Each change lands after every cached world value of the chain has been read once.
    [InlineData("move")]
    [InlineData("turn")]
    [InlineData("scale")]
    [InlineData("reparent")]
    [InlineData("turn mid")]
    [InlineData("scale mid")]
    [InlineData("place mid")]
    public void World_values_read_earlier_follow_a_change_anywhere_up_the_chain(string change)
    {
        var t = new Testing.TestWorld();
        var root = Make(t, "root");
        var mid = Make(t, "mid");
        var leaf = Make(t, "leaf");
        var other = Make(t, "other");
        // Raised by 5, so moving mid under it really changes the world positions below.
        other.Position = new Vector3(0, 5, 0);
        mid.SetParent(root, false);
        leaf.SetParent(mid, false);
        mid.LocalPosition = new Vector3(0, 0, 2);
        leaf.LocalPosition = new Vector3(1, 0, 0);
        leaf.LocalEulerAngles = new Vector3(0, 30, 0);
        // Reads every world value before the change; otherwise a stale one could not show up
        // afterwards.
        ReadAll(leaf);

        switch (change)
        {
            case "move": root.Position = new Vector3(3, 0, 0); break;
            case "turn": root.EulerAngles = new Vector3(0, 90, 0); break;
            case "scale": root.LocalScale = new Vector3(2, 2, 2); break;
            case "reparent": mid.SetParent(other, false); break;
            case "turn mid": mid.LocalEulerAngles = new Vector3(10, 45, 0); break;
            case "scale mid": mid.LocalScale = new Vector3(1, 3, 0.5f); break;
            case "place mid": mid.SetPositionAndRotation(new Vector3(4, 1, -2), MathUtil.FromEuler(0, 120, 10)); break;
        }

        // This case alone sets a world pose, so it is compared with the request directly. The loop
        // below trusts whatever local values the setter stored and would not notice a wrong pose.
        if (change == "place mid")
        {
            Assert.True(Vector3.Distance(new Vector3(4, 1, -2), mid.Position) < 1e-4f);
            Assert.True(MathUtil.Angle(MathUtil.FromEuler(0, 120, 10), mid.Rotation) < 0.01f);
        }
        // Built from local values alone, so no cached world value can leak into the expectation.
        foreach (var x in new[] { leaf, mid })
        {
            var expected = Matrix4x4.Identity;
            var turn = Quaternion.Identity;
            for (var p = x; p != null; p = p.Parent)
            {
                // System.Numerics multiplies row vectors, so scale, rotation and translation apply
                // from left to right and each parent joins on the right. Quaternions compose the
                // other way, with the parent on the left.
                expected *= Matrix4x4.CreateScale(p.LocalScale) * Matrix4x4.CreateFromQuaternion(p.LocalRotation) * Matrix4x4.CreateTranslation(p.LocalPosition);
                turn = p.LocalRotation * turn;
            }
            Assert.True(Vector3.Distance(expected.Translation, x.Position) < 1e-4f);
            Assert.True(MathUtil.Angle(turn, x.Rotation) < 0.01f);
        }
        // Taking the leaf's world position back into mid's space must give its local position,
        // which catches an inverse left over from before the change.
        Assert.True(Vector3.Distance(leaf.LocalPosition, mid.InverseTransformPoint(leaf.Position)) < 1e-4f);
    }

    [Fact]
    public void Active_in_hierarchy_read_earlier_follows_hides_and_moves_above()
    {
        var t = new Testing.TestWorld();
        var root = Make(t, "root");
        var mid = Make(t, "mid");
        var leaf = Make(t, "leaf");
        var elsewhere = Make(t, "elsewhere");
        mid.SetParent(root);
        leaf.SetParent(mid);
        Assert.True(leaf.GameObject.ActiveInHierarchy);

        root.GameObject.SetActive(false);
        Assert.False(leaf.GameObject.ActiveInHierarchy);
        // Leaves the hidden root for a visible parent, so the inactive state read just above must
        // not stick.
        leaf.SetParent(elsewhere);
        Assert.True(leaf.GameObject.ActiveInHierarchy);
        elsewhere.GameObject.SetActive(false);
        Assert.False(leaf.GameObject.ActiveInHierarchy);
        leaf.SetParent(null);
        Assert.True(leaf.GameObject.ActiveInHierarchy);
        // Mid never left root, so it stays hidden while the detached leaf is visible again.
        Assert.False(mid.GameObject.ActiveInHierarchy);
        root.GameObject.SetActive(true);
        Assert.True(mid.GameObject.ActiveInHierarchy);
    }

    private static void ReadAll(Transform leaf)
    {
        // Goes up to the root, since each ancestor may hold values of its own that a change must
        // refresh.
        for (var x = leaf; x != null; x = x.Parent)
        {
            _ = x.Position;
            _ = x.Rotation;
            // The point does not matter; the call makes the transform work out its world-to-local
            // mapping.
            _ = x.InverseTransformPoint(Vector3.Zero);
        }
    }
}
