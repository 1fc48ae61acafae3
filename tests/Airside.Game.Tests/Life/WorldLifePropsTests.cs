/*
 * Tests the moving props of the gameplay scene by finding them in a loaded level and watching what
 * they do over simulated time. Play loads the level, sets the chosen character and closes the
 * opening dialog. The tests then either let frames pass, as for the rigs, or place the player
 * directly on a trigger, as for the truck and the gates, and read joints, animator flags, sounds
 * and active states afterwards.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Scenes.Life;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Life;

/// <summary>The construction rigs, the refuse truck, the chime gates and the hitches as the gameplay scene builds them.</summary>
public sealed class WorldLifePropsTests
{
    private static (TestWorld Test, GamePlayManager Gpm) Play(int level, int character = 1)
    {
        var (test, gpm) = GamePlaySceneTests.Load(level);
        // The character is set after the load and before the dialog closes, so the choice is in
        // place when play begins.
        GameConstants.activeCharacter = character;
        test.ClickButton("DialogClose");
        return (test, gpm);
    }

    /// <summary>
    /// Reads one local Euler angle: axis 0 is X, 1 is Y and anything else is Z.
    /// </summary>
    private static float Angle(GameObject joint, int axis) => axis switch
    {
        0 => joint.Transform.LocalEulerAngles.X,
        1 => joint.Transform.LocalEulerAngles.Y,
        _ => joint.Transform.LocalEulerAngles.Z,
    };

    // vehicle number picks the rig; each joint with its axis and range
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_selected_rig_sweeps_every_joint_inside_its_range_while_the_others_hold_still(int character)
    {
        var (test, _) = Play(1, character);
        var crane = test.World.FindComponent<CraneAnimations>()!;
        GameObject[] all =
        [
            crane.cutterMainBody!, crane.cutterHand!, crane.cutterTool!, crane.hammerMainBody!, crane.hammerHand!, crane.hammerTool!,
            crane.excavatorMainBody!, crane.excavatorHand!, crane.excavatorTool!, crane.excavatorScoop!, crane.truckBasket!, crane.drill!,
        ];
        Assert.All(all, Assert.NotNull);
        // Each entry is a joint, its axis, and the least and greatest angle allowed. For character
        // 1, the cutter's hand must stay between 50 and 120 about X.
        var joints = character == 1
            ? new[] { (crane.cutterMainBody!, 2, 2f, 100f), (crane.cutterHand!, 0, 50f, 120f), (crane.cutterTool!, 0, 60f, 160f) }
            : new[] { (crane.hammerMainBody!, 2, 2f, 100f), (crane.hammerHand!, 1, 5f, 45f), (crane.hammerTool!, 1, 2f, 45f) };
        // The joint expected to stay still is taken from a rig that neither case selects or, for
        // the breaker, from the cutter.
        var idle = character == 1 ? crane.excavatorHand! : crane.cutterHand!;
        var idleAt = idle.Transform.LocalRotation;
        // Starting from the opposite extremes lets the first sample set both the low and the high
        // mark.
        var low = joints.Select(_ => float.MaxValue).ToArray();
        var high = joints.Select(_ => float.MinValue).ToArray();
        for (var f = 0; f < 600; f++)
        {
            test.Frame();
            for (var j = 0; j < joints.Length; j++)
            {
                var (joint, axis, min, max) = joints[j];
                var a = Angle(joint, axis);
                Assert.InRange(a, min - 0.01f, max + 0.01f);
                low[j] = MathF.Min(low[j], a);
                high[j] = MathF.Max(high[j], a);
            }
        }
        // Staying in range is not enough, since a frozen joint would do that too; each one must
        // also cover more than 10 degrees.
        for (var j = 0; j < joints.Length; j++) Assert.True(high[j] - low[j] > 10f, $"{joints[j].Item1.Name} barely moved");
        Assert.Equal(idleAt, idle.Transform.LocalRotation);
    }

    [Fact]
    public void The_breaker_strikes_in_bursts()
    {
        var (test, _) = Play(1, 2);
        var crane = test.World.FindComponent<CraneAnimations>()!;
        var seen = new HashSet<bool>();
        for (var f = 0; f < 400; f++)
        {
            test.Frame();
            seen.Add(crane.drill!.GetComponent<Animator>()!.GetBool("isTrue"));
        }
        // Both values of the flag must turn up within 400 frames, so the drill neither runs
        // without a break nor stays idle.
        Assert.Equal(2, seen.Count);
    }

    // level, whether driving up to the truck starts its lift
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Driving_up_to_the_refuse_truck_starts_the_lift_only_where_its_finish_hands_control_back(int level, bool starts)
    {
        var (test, gpm) = Play(level);
        var truck = test.World.FindComponent<GarbageTruck>()!;
        var zone = test.World.FindComponent<PickupStarter>()!;
        // The player is put straight into the pickup zone, half a unit up, instead of being driven
        // there.
        gpm.player!.Transform.Position = zone.Transform.Position + new Vector3(0, 0.5f, 0);
        test.Run(0.5f);
        Assert.Equal(starts, truck.GetComponent<Animator>()!.GetBool("isPick"));
        // The container hangs from the hooks only once the lift has started; in level 1 it must
        // keep another parent.
        Assert.Equal(starts, truck.trashCan!.Transform.Parent == truck.hooks!.Transform);

        // By the time it drops, the arm has carried the container up over the cab.
        test.Run(6.5f);
        // This is 7 seconds after the arrival. A container left on the ground stays below 3.4, so
        // height tells the two cases apart.
        var lifted = truck.trashCan.Transform.Position.Y > 3.4f;
        Assert.Equal(starts, lifted);
        test.Run(10.5f);
        // At 17.5 seconds a started lift has cleared away the container, the garbage and the
        // civilian; without a lift all three are still there.
        Assert.Equal(!starts, truck.trashCan.ActiveSelf);
        Assert.Equal(!starts, truck.garbage!.ActiveInHierarchy);
        Assert.Equal(!starts, truck.civilian!.ActiveSelf);
        Assert.False(gpm.levelCompletePanel!.ActiveSelf);
        Assert.False(gpm.levelFailPanel!.ActiveSelf);
        // With neither end panel up and the main camera on, the player is back in an ordinary
        // running level in both cases.
        Assert.True(gpm.mainCam!.ActiveSelf);
    }

    [Fact]
    public void A_chime_gate_sounds_each_time_the_player_drives_through()
    {
        var (test, gpm) = Play(1);
        var gate = test.World.FindComponents<CheckPoints>().First();
        Assert.Equal("Action", gate.Tag);
        Assert.NotNull(gate.CheckPtnSound!.Clip);
        var player = gpm.player!;
        // The second pass shows that the gate works again after being used once.
        for (var pass = 0; pass < 2; pass++)
        {
            player.Transform.Position = gate.Transform.Position + new Vector3(0, 0.5f, 0);
            test.Run(0.2f);
            Assert.True(gate.CheckPtnSound.IsPlaying, $"pass {pass + 1}");
            player.Transform.Position += new Vector3(0, 0, 40f);
            // The pause lets the chime run out, so the next pass cannot mistake the old sound for
            // a new one.
            test.Run(3f);
            Assert.False(gate.CheckPtnSound.IsPlaying);
        }
    }

    [Fact]
    public void Every_towing_hitch_carries_a_hitch_watcher()
    {
        var (test, _) = Play(2);
        var hitches = test.World.FindComponents<TowHitch>(includeInactive: true);
        Assert.NotEmpty(hitches);
        Assert.All(hitches, h => Assert.NotNull(h.GetComponent<ChainBreak>()));
    }
}
