/*
 * Checks what destination triggers do to a level: water, the filling box, the plane dummy, flags,
 * doors and the reverse-hook prompt. Each test starts a GameplayRig on a level, fetches a trigger
 * by name and calls Enter, Stay or Leave on it directly, then reads panels, counters and the
 * static GameConstants flags. Where time matters, the test also steps the world itself, so the
 * outcome follows game time and not the speed of the machine.
 */
using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Missions;

namespace Airside.Game.Tests.Gameplay;

public sealed class DestinationPointTests
{
    [Fact]
    public void Water_fails_the_level_once_and_disappears()
    {
        var rig = GameplayRig.Start(2);
        var water = rig.Destination("Water");
        // The wrong body goes first, to show that entering alone isn't enough to set the water
        // off.
        water.Enter(rig.Body("Enemy"));
        Assert.True(water.GameObject.ActiveSelf);

        water.Enter(rig.Body("Player"));
        Assert.False(water.GameObject.ActiveSelf);
        Assert.True(rig.Gpm.levelFailPanel!.ActiveSelf);
    }

    [Fact]
    public void Water_after_completion_only_hides_itself()
    {
        var rig = GameplayRig.Start(2);
        // Completion has to come before the water, since the test is about an already finished
        // level not turning into a failed one.
        rig.Gpm.LevelComplete();
        rig.Destination("Water").Enter(rig.Body("Player"));
        Assert.False(rig.Gpm.levelFailPanel!.ActiveSelf);
    }

    [Fact]
    public void Box_ring_fills_while_inside_resets_on_leaving_and_hands_over_when_full()
    {
        var rig = GameplayRig.Start(1);
        rig.Dialog.hideObjBox();
        var box = rig.Destination("box");
        var player = rig.Gpm.player!;

        StayFor(rig, box, player, 0.5f);
        Assert.True(rig.Gpm.radialProgressBar!.ActiveSelf);
        // Half a second gives about 0.375, a rate of 0.75 a second, so the ring needs about 1.33
        // seconds to fill.
        Assert.InRange(rig.Gpm.Fill, 0.37f, 0.38f);
        box.Leave(player);
        Assert.False(rig.Gpm.radialProgressBar.ActiveSelf);
        Assert.Equal(0f, rig.Gpm.Fill);

        // Leaving reset the fill, so 1.3 seconds reach only about 0.975 and the box stays. The
        // next 0.06 seconds take it past 1.
        StayFor(rig, box, player, 1.3f);
        Assert.True(box.GameObject.ActiveSelf);
        StayFor(rig, box, player, 0.06f);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.True(box.oneTimeCheck);
        Assert.True(player.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(rig.Gpm.mainCanvas!.ActiveSelf);

        // Staying on after the handover must not run it again, so the message is still logged just
        // once.
        StayFor(rig, box, player, 1f);
        Assert.Equal(1, rig.Test.Capture.Lines.Count(l => l.Message == "onetimeInside"));
    }

    /// <summary>
    /// Steps the world and reports the stay with the same time step. The small tolerance keeps
    /// rounding in the running sum from adding an extra step.
    /// </summary>
    private static void StayFor(GameplayRig rig, DestinationPoint box, GameObject player, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Time.FixedStep)
        {
            rig.Test.World.Step(Time.FixedStep);
            box.Stay(player, Time.FixedStep);
        }
    }

    [Fact]
    public void Plane_dummy_hooked_first_stays_and_ignores_the_vehicle()
    {
        var rig = GameplayRig.Start(2);
        var dummy = rig.Destination("planeDum");
        // Order decides here: hooked first, the dummy opens its next destination and then ignores
        // the vehicle, whereas the next test sends the vehicle first and the dummy hides.
        dummy.Enter(rig.Body("attach"));
        Assert.True(dummy.GameObject.ActiveSelf);
        Assert.True(dummy.nextDestination!.ActiveSelf);
        Assert.True(GameConstants.firstObjectiveCleared);

        dummy.Enter(rig.Body("Player"));
        Assert.True(dummy.GameObject.ActiveSelf);
        Assert.False(GameConstants.secondObjectiveCleared);
    }

    [Fact]
    public void Plane_dummy_reached_by_the_vehicle_hides_itself()
    {
        var rig = GameplayRig.Start(2);
        var dummy = rig.Destination("planeDum");
        dummy.Enter(rig.Body("Player"));
        Assert.False(dummy.GameObject.ActiveSelf);
        Assert.True(dummy.planeCheck);
    }

    // level, flags passed in turn, then: first hint shown?, slow-down shown?
    [Theory]
    [InlineData(3, 1, false, false)]
    [InlineData(4, 1, false, false)]
    [InlineData(4, 2, false, false)]
    [InlineData(4, 3, false, true)]
    [InlineData(8, 9, false, false)]
    [InlineData(8, 10, false, true)]
    [InlineData(12, 6, true, false)]
    [InlineData(12, 7, false, false)]
    [InlineData(13, 3, true, true)]
    [InlineData(5, 3, true, false)]
    public void Flags_move_the_flight_hints(int level, int flags, bool firstHint, bool slowDown)
    {
        var rig = GameplayRig.Start(level);
        // Switched on by hand, so finding it off later means a flag turned it off.
        rig.Gpm.sliderAnim[0].SetActive(true);
        // Looked up afresh on each pass because a flag counts only once; reaching the expected
        // total takes a different flag each time.
        for (var i = 0; i < flags; i++) rig.Destination("Action").Enter(rig.Body("Player"));

        Assert.Equal(flags, rig.Gpm.passedInto);
        Assert.Equal(firstHint, rig.Gpm.sliderAnim[0].ActiveSelf);
        Assert.Equal(slowDown, rig.Gpm.speedSlow!.ActiveSelf);
        Assert.Equal(slowDown, rig.Gpm.sliderAnim[1].ActiveSelf);
        // Level 12 logs one line for each flag, so six flags give six lines; the other levels log
        // none.
        Assert.Equal(level == 12 ? flags : 0, rig.Test.Capture.Lines.Count(l => l.Message == "12Level"));
    }

    [Fact]
    public void A_flag_counts_once_and_hands_on_to_the_next()
    {
        var rig = GameplayRig.Start(3);
        var flag = rig.Destination("Action");
        flag.Enter(rig.Body("Player"));
        // Called directly on a flag that is already hidden, so the flag itself must refuse the
        // second count.
        flag.Enter(rig.Body("Player"));
        Assert.Equal(1, rig.Gpm.passedInto);
        Assert.True(flag.nextDestination!.ActiveSelf);
        Assert.False(flag.GameObject.ActiveSelf);
    }

    [Fact]
    public void Doors_open_at_once_and_close_nine_seconds_of_game_time_later()
    {
        var rig = GameplayRig.Start(1);
        rig.Dialog.hideObjBox();
        var gate = rig.Destination("openDoor");
        var door = rig.World.CreateObject("door").AddComponent<Animator>();
        gate.openDoor = [door.GameObject];

        gate.Enter(rig.Body("Player"));
        Assert.True(door.GetBool("isOpen"));
        Assert.False(gate.GameObject.ActiveSelf);
        // Twenty seconds at time scale 0 must not count towards the nine; a timer on real time
        // would close the door here.
        rig.World.Time.TimeScale = 0f;
        rig.Test.Run(20f);
        Assert.True(door.GetBool("isOpen"));
        rig.World.Time.TimeScale = 1f;
        // The extra 0.05 seconds gives the timer a little room past nine.
        rig.Test.Run(9.05f);
        Assert.False(door.GetBool("isOpen"));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(6, true)]
    [InlineData(10, true)]
    [InlineData(12, true)]
    [InlineData(1, false)]
    [InlineData(9, false)]
    public void Reverse_hook_dialog_pauses_on_towing_levels_only(int level, bool shows)
    {
        var rig = GameplayRig.Start(level);
        rig.Dialog.hideObjBox();
        var lm = rig.Lm;
        // The last arm serves level 12 and also levels 1 and 9, which only need some object whose
        // hook should stay disabled.
        var target = level switch { 2 => lm.Level2Objects[4], 6 => lm.Level6Objects[3], 10 => lm.Level10Objects[4], _ => lm.Level12Objects[5] };
        target.SetActive(true);
        var hook = target.AddComponent<DestinationPoint>();
        hook.gpm = rig.Gpm;
        // Disabled beforehand, so finding it enabled afterwards shows that the prompt did it.
        hook.Enabled = false;
        var prompt = rig.Destination("dialog");

        prompt.Enter(rig.Body("Player"));
        rig.Test.Frame();

        Assert.Equal(shows, prompt.oneTimeCheck);
        Assert.Equal(shows, hook.Enabled);
        Assert.Equal(shows ? 0f : 1f, rig.World.Time.TimeScale);
        // The remaining checks concern the open dialog and the arrow's new target, which only the
        // towing levels get.
        if (!shows) return;
        Assert.Equal(DestinationPoint.ReverseHookText, rig.Dialog.dialogText!.Value);
        Assert.True(rig.Dialog.GameObject.ActiveSelf);
        Assert.Same(target.Transform, rig.Gpm.arrows[0].GetComponent<MyLookAt>()!.target);
    }
}
