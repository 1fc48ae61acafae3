/*
 * Walks one figure along a short two-point path in an otherwise empty world and watches its left
 * thigh. The largest swing seen while walking must come close to the walk cycle's own amplitude,
 * and the leg must hang straight again soon after the walker stops.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Actors;
using Airside.Game.Scenes.Life;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Tests.Life;

public sealed class WalkCycleTests
{
    [Fact]
    public void Legs_swing_while_the_walker_walks_and_settle_once_it_stops_at_the_end_of_its_path()
    {
        var test = new TestWorld();
        MyWayPoint walker = null!;
        test.Load("walk", s =>
        {
            var root = s.CreateObject("Root");
            var path = LifeWalkers.Path(root, "Path", [new Vector3(0, 0, 0), new Vector3(0, 0, 4)]);
            walker = LifeWalkers.Walker(root, "Walker", PersonLook.Passenger(0), path, new Vector3(0, 0, -1), 1.5f);
        });
        var thigh = walker.Transform.FindDeep(PartNames.ThighLeft)!;
        var swing = 0f;
        test.RunUntil(() =>
        {
            // The angle from rest is unsigned, so forward and backward swings both count towards
            // the same maximum.
            swing = MathF.Max(swing, MathUtil.Angle(thigh.LocalRotation, Quaternion.Identity));
            return !walker.go;
        }, 10f);

        Assert.False(walker.go);
        // At least 80 percent of the full swing must be reached, with half a degree of slack above
        // it.
        Assert.InRange(swing, WalkCycle.Swing * 0.8f, WalkCycle.Swing + 0.5f);
        test.Run(1f);
        Assert.True(MathUtil.Angle(thigh.LocalRotation, Quaternion.Identity) < 0.5f);
    }
}
