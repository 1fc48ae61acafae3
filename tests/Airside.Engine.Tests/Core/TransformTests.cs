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
        foreach (var v in new[] { e.X, e.Y, e.Z }) Assert.InRange(v, 0f, 359.9999f);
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
        Assert.Equal(12f, p.X, 3);
        Assert.Equal(0f, p.Z, 3);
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
        a.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        Assert.Equal(10f, a.Position.X, 3);
        Assert.Equal(0f, a.Position.Z, 3);
    }
}
