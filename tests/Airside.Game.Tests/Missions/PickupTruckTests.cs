/*
 * Drives GarbageTruck through its garbage lift, its collisions and the send-off of a bystander,
 * and checks the effect on the level. Build wires a truck, can, next destination, player and
 * walking civilian into a GameplayRig and returns them in a Setup. The tests then call a truck
 * method or ram the truck, and advance simulated time to points just before and after a stage is
 * due. Level number and firstObjectiveCleared decide how a lift ends, so Build takes both.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Missions;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Missions;

public class PickupTruckTests
{
    private sealed class Setup
    {
        public GameplayRig Rig = null!;
        public GarbageTruck Truck = null!;
        public Animator TruckAnim = null!;
        public GameObject Can = null!, Load = null!, Next = null!, Civilian = null!;
    }

    private static Setup Build(int level, bool firstCleared)
    {
        var s = new Setup { Rig = GameplayRig.Start(level) };
        var w = s.Rig.World;
        // The lift runs on game time, so let it run as in play once the dialog is closed.
        w.Time.TimeScale = 1f;
        GameConstants.firstObjectiveCleared = firstCleared;
        var truck = w.CreateObject("pickup");
        s.TruckAnim = truck.AddComponent<Animator>();
        s.Truck = truck.AddComponent<GarbageTruck>();
        s.Truck.gpm = s.Rig.Gpm;
        s.Truck.hooks = truck.CreateChild("hooks");
        s.Can = w.CreateObject("can");
        s.Load = s.Can.CreateChild("load");
        s.Truck.trashCan = s.Can;
        s.Truck.garbage = s.Load;
        s.Next = w.CreateObject("next");
        s.Next.SetActive(false);
        s.Truck.nextDestination = s.Next;
        s.Rig.Gpm.player = w.CreateObject("player");
        // The body starts kinematic so that the lift test can see it released when the lift ends.
        s.Rig.Gpm.player.AddComponent<Rigidbody>().IsKinematic = true;
        s.Civilian = w.CreateObject("civilian");
        s.Civilian.AddComponent<Animator>();
        var path = w.CreateObject("path");
        path.CreateChild("a");
        path.CreateChild("b").Transform.Position = new Vector3(5, 0, 0);
        var walker = s.Civilian.AddComponent<MyWayPoint>();
        walker.path = path;
        walker.go = false;
        s.Truck.civilian = s.Civilian;
        return s;
    }

    [Fact]
    public void Lift_and_empty_runs_its_stages_on_game_time()
    {
        var s = Build(2, false);
        s.Truck.pickUpGarbage();
        Assert.Same(s.Truck.hooks!.Transform, s.Can.Transform.Parent);
        Assert.True(s.TruckAnim.GetBool("isPick"));
        s.Rig.Test.Run(6.9f);
        Assert.False(s.TruckAnim.GetBool("isDrop"));
        // The lift has run 6.9 s here. Five seconds with time stopped must not advance it, and 0.2
        // s more brings it to 7.1 s, past the point where isDrop is set.
        s.Rig.World.Time.TimeScale = 0f;
        s.Rig.Test.Run(5f);
        Assert.False(s.TruckAnim.GetBool("isDrop"));
        s.Rig.World.Time.TimeScale = 1f;
        s.Rig.Test.Run(0.2f);
        Assert.True(s.TruckAnim.GetBool("isDrop"));
        // Game time reaches 6.9 + 0.2 + 8.3 = 15.4 s, by which the can has moved from the hooks to
        // the truck itself and been hidden.
        s.Rig.Test.Run(8.3f);
        Assert.False(s.Can.ActiveSelf);
        Assert.False(s.Load.ActiveSelf);
        Assert.Same(s.Truck.Transform, s.Can.Transform.Parent);
        Assert.False(s.Rig.Gpm.player!.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(s.Rig.Gpm.mainCam!.ActiveSelf);
    }

    /// <summary>
    /// Level 1 completes either way. On level 4 a lift without the flag opens the next destination
    /// and sets firstObjectiveCleared, and a lift with the flag already set completes the level.
    /// Levels 2 and 3 do neither. Completion shows between 15.4 s and 17 s.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, false)]
    [InlineData(1, true, true, false)]
    [InlineData(2, false, false, false)]
    [InlineData(3, true, false, false)]
    [InlineData(4, false, false, true)]
    [InlineData(4, true, true, false)]
    public void Lift_outcome_by_level_and_first_objective(int level, bool firstCleared, bool completes, bool opensNext)
    {
        var s = Build(level, firstCleared);
        s.Truck.pickUpGarbage();
        s.Rig.Test.Run(15.4f);
        Assert.False(s.Rig.Gpm.levelCompletePanel!.ActiveSelf);
        Assert.Equal(opensNext, s.Next.ActiveSelf);
        if (opensNext) Assert.True(GameConstants.firstObjectiveCleared);
        s.Rig.Test.Run(1.6f);
        Assert.Equal(completes, s.Rig.Gpm.levelCompletePanel!.ActiveSelf);
    }

    [Fact]
    public void Enemy_contacts_cost_three_seconds_each_others_only_log_and_the_timer_fails_the_level()
    {
        var s = Build(4, false);
        var timer = s.Rig.World.CreateObject("timer").AddComponent<Airside.Game.Gameplay.Timer>();
        s.Rig.Gpm.time = timer;
        s.Rig.Test.Frame();
        // A stopped timer keeps elapsed time out of the sum and leaves the contact penalties
        // alone: 20 - 3 * 3 = 11.
        timer.stop = true;
        timer.timeLeft = 20f;
        var truck = s.Truck.GameObject;
        truck.Transform.Position = new Vector3(0, 1, 0);
        truck.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 4);
        truck.AddComponent<Rigidbody>().IsKinematic = true;

        void Ram(string tag, int i)
        {
            var car = s.Rig.World.CreateObject($"car{i}");
            car.Tag = tag;
            // Lanes are 0.5 apart and cars 0.4 wide, so a new car starts clear of the lanes used
            // before it. Its front goes from x = -3.25 to the truck's side at x = -1 in 2.25 / 8 =
            // 0.28 s, within the 0.6 s run.
            car.Transform.Position = new Vector3(-4, 1, i * 0.5f - 1f);
            car.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1.5f, 0.4f);
            var rb = car.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.Velocity = new Vector3(8, 0, 0);
            s.Rig.Test.Run(0.6f);
        }

        Ram("Enemy", 0);
        Ram("Untagged", 1);
        Ram("Enemy", 2);
        Ram("Enemy", 3);
        Assert.Equal(4, s.Rig.Test.Capture.Lines.Count(l => l.Message == "test"));
        Assert.Equal(11f, timer.timeLeft, 3);

        timer.stop = false;
        // Time alone would leave 2.9 s after this ram. The 3 s penalty takes the timer past zero,
        // so a failed level proves that the contact counted.
        timer.timeLeft = 3.5f;
        Ram("Enemy", 4);
        Assert.True(GameConstants.isLevelFail);
        Assert.True(s.Rig.Gpm.levelFailPanel!.ActiveSelf);
    }

    [Fact]
    public void Bystander_walks_away_then_is_hidden()
    {
        var s = Build(4, false);
        s.Truck.CivilianReturn();
        var walker = s.Civilian.GetComponent<MyWayPoint>()!;
        var anim = s.Civilian.GetComponent<Animator>()!;
        Assert.True(anim.GetBool("isIdle") && anim.GetBool("isWalking") && walker.reverse);
        Assert.False(walker.go);
        // The animator flags and reverse change at once, but go follows only after a delay that
        // ends within 0.55 s.
        s.Rig.Test.Run(0.55f);
        Assert.True(walker.go);
        s.Rig.Test.Run(4.5f);
        Assert.False(s.Civilian.ActiveSelf);
    }
}
