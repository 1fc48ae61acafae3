/*
 * Makes level 2 fail in several ways and checks the recorded reason, the fail panel and the log.
 * Fail picks a recipe by its text; Sea, Yank and Bumps build small physics scenes, two of them
 * from Box, and run them until the contact or break has happened. GameplayRig.Start must come
 * first, since it supplies the world and the managers. LevelFailure.Reason is static and keeps its
 * value until another level starts.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Records;
using Airside.Game.Scenes.Life;
using Airside.Game.Tests.Gameplay;
using Timer = Airside.Game.Gameplay.Timer;

namespace Airside.Game.Tests.Records;

public sealed class FailReasonTests
{
    // how the level is made to fail, the reason the player is told (null: the level goes on)
    [Theory]
    [InlineData("timer runs out", FailReason.TimeUp)]
    [InlineData("car into a water volume", FailReason.Water)]
    [InlineData("plane into a water volume", FailReason.Ditched)]
    [InlineData("car onto the sea surface", FailReason.Water)]
    [InlineData("tow bar yanked", FailReason.TowBarBroke)]
    [InlineData("five traffic bumps", FailReason.TooManyBumps)]
    [InlineData("four traffic bumps", null)]
    [InlineData("scene binding fails it", FailReason.None)]
    public void Every_way_of_failing_names_its_reason_on_the_log(string how, FailReason? expected)
    {
        var rig = GameplayRig.Start(2);
        rig.Dialog.hideObjBox();
        Fail(rig, how);
        rig.Test.Frames(3);

        // Null means that the level goes on, while FailReason.None means that it failed without a
        // reason being named, so the two must stay apart.
        Assert.Equal(expected != null, rig.Gpm.levelFailPanel!.ActiveSelf);
        if (expected is not { } reason) return;
        Assert.Equal(reason, LevelFailure.Reason);
        Assert.True(rig.Test.Capture.Contains("Level failed: " + LevelFailure.Summary(reason)));
        // The fail flow itself is untouched: its own log line and analytics event still come.
        Assert.True(rig.Test.Capture.Contains("Game Over"));
        Assert.Contains(rig.Events(), e => e.Contains("Fail", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reason_belongs_to_its_level_and_the_first_one_named_is_kept()
    {
        var rig = GameplayRig.Start(2);
        Fail(rig, "tow bar yanked");
        // The level has already failed by now, so this later cause must not replace the first.
        Fail(rig, "car into a water volume");
        rig.Test.Frames(3);
        Assert.Equal(FailReason.TowBarBroke, LevelFailure.Reason);

        // Starting another level clears the reason left by the last one.
        GameplayRig.Start(2);
        Assert.Equal(FailReason.None, LevelFailure.Reason);
    }

    /// <summary>
    /// A text that matches no case falls to the default branch, which calls GameOver without naming
    /// a reason. A mistyped row would therefore end the level with FailReason.None and raise no
    /// error of its own.
    /// </summary>
    private static void Fail(GameplayRig rig, string how)
    {
        var world = rig.World;
        switch (how)
        {
            case "timer runs out":
                var timer = world.CreateObject("timer").AddComponent<Timer>();
                // This frame runs before timeLeft is set, so nothing the timer does on its first
                // frame can overwrite the value.
                rig.Test.Frame();
                timer.timeLeft = 1.2f;
                rig.Test.Run(0.5f);
                break;
            case "car into a water volume":
                // The volume's Enter is called directly, so this case does not depend on physics
                // or on where the car stands.
                rig.Destination("Water").Enter(rig.Lm.vehicle[0]);
                break;
            case "plane into a water volume":
                rig.Destination("Water").Enter(rig.Lm.airplane[1]);
                break;
            case "car onto the sea surface":
                Sea(rig);
                break;
            case "tow bar yanked":
                Yank(rig);
                break;
            case "five traffic bumps":
            case "four traffic bumps":
                Bumps(rig, how.StartsWith("five", StringComparison.Ordinal) ? 5 : 4);
                break;
            default:
                rig.Gpm.GameOver();
                break;
        }
    }

    private static void Sea(GameplayRig rig)
    {
        var sea = rig.World.CreateObject("sea");
        sea.Tag = "Water";
        sea.AddComponent<BoxCollider>().Size = new Vector3(20, 2, 20);
        sea.AddComponent<Obstacles>().gpm = rig.Gpm;
        var car = rig.Lm.vehicle[0];
        car.SetActive(true);
        car.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 4);
        // The car's added box reaches down to y = 3 and the sea's top is at y = 1, so it has 2
        // units to fall. Under ordinary gravity that takes about 0.64 s, well within the 1.5 s
        // run.
        car.Transform.Position = new Vector3(0, 4, 0);
        rig.Test.Run(1.5f);
    }

    /// <summary>
    /// Gravity is off, so a box moves only by the velocity a test gives it or by contacts and
    /// joints.
    /// </summary>
    private static GameObject Box(World world, string name, string tag, Vector3 at, bool kinematic = false)
    {
        var o = world.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1.5f);
        var body = o.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        body.Mass = 200;
        return o;
    }

    private static void Yank(GameplayRig rig)
    {
        var truck = Box(rig.World, "truck", "Player", new Vector3(0, 0.5f, 0));
        var cart = Box(rig.World, "cart", "Untagged", new Vector3(0, 0.5f, -2.5f));
        var joint = truck.AddComponent<BallJoint>();
        joint.ConnectedBody = cart.GetComponent<Rigidbody>();
        // The anchor lies midway between the truck at z = 0 and the cart at z = -2.5.
        joint.Anchor = new Vector3(0, 0, -1.25f);
        joint.BreakForce = 20000f;
        truck.AddComponent<ChainBreak>();
        rig.Test.Frame();
        // The cart is still at rest, so a jump to 60 in one step loads the joint far beyond its
        // BreakForce.
        truck.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 60);
        rig.Test.Frames(10);
    }

    private static void Bumps(GameplayRig rig, int count)
    {
        var row = rig.World.CreateObject("hearts");
        var health = row.AddComponent<UserHealth>();
        // All five hearts share one object because the test looks at the hit count, not at the
        // display.
        health.health1 = health.health2 = health.health3 = health.health4 = health.health5 = row;
        // A kinematic body is not pushed away by the hits, so each round meets the traffic in the
        // same place.
        var traffic = Box(rig.World, "traffic", "Enemy", new Vector3(0, 0.5f, 0), kinematic: true);
        traffic.AddComponent<TrafficBump>().health = health;
        var player = Box(rig.World, "bumper", "Player", new Vector3(0, 0.5f, -3f));
        var body = player.GetComponent<Rigidbody>()!;
        for (var i = 0; i < count; i++)
        {
            // The boxes are 1.5 long, so from here the gap is 1.5 units, which a speed of 6 covers
            // in about 0.25 s.
            player.Transform.Position = new Vector3(0, 0.5f, -3f);
            body.Velocity = new Vector3(0, 0, 6f);
            // Running past the cooldown lets the next round's hit count as a new bump.
            rig.Test.Run(TrafficBump.Cooldown + 0.2f);
        }
        // Proves that the hits were really counted; without it the case of four bumps, where the
        // level goes on, would pass even if nothing had touched.
        Assert.Equal(count, GameConstants.hitCount);
    }
}
