/*
 * Checks the mission steps of the levels and the dialog that announces them. A test starts a
 * level, closes the opening dialog and calls startNext on the destination point directly instead
 * of driving there; a step can show a text, swap the controlled object or start the wait for
 * completion. Delays are checked by running game time to just short of them and then just past.
 * The second class covers the dialog's opening text, what closing it restores and its timed
 * showings.
 */
using Airside.Engine;
using Airside.Game.Missions;

namespace Airside.Game.Tests.Gameplay;

public sealed class StepSequencerTests
{
    /// <summary>
    /// Compared exactly with what the dialog shows. Level 6 has the same sentence with two
    /// exclamation marks added, so its row appends them.
    /// </summary>
    private const string Tow = "Drive Push-Back Truck to Take Airplane to Runway Track";
    private const string Cart = "Attach Luggage Cart to your Car!!";

    // level, calls, objective texts in order, seconds to completion after the last step, canvas kept meanwhile
    [Theory]
    [InlineData(1, 1, "", 5f, false)]
    [InlineData(2, 2, Tow, 3f, false)]
    [InlineData(3, 1, "", 0.6f, false)]
    [InlineData(4, 1, "", 12f, false)]
    [InlineData(5, 1, "", 0.6f, false)]
    [InlineData(6, 2, Tow + " !!", 1f, false)]
    [InlineData(7, 1, "", 5f, false)]
    [InlineData(8, 1, "", 12f, true)]
    [InlineData(9, 4, Cart + "|" + Cart + "|Leave beside plane on Runway !!", 2f, false)]
    [InlineData(10, 2, "Take Passenger Plane to Terminal !!", 0.6f, false)]
    [InlineData(11, 3, "Fly the Helicopter to the destination !!|Fly Back the Helicopter to the destination !!", 0.5f, false)]
    [InlineData(12, 3, "Take Private Jet to Runway !!|Fly Privat Jet to Another Island!!", 12f, false)]
    [InlineData(13, 2, "Get this Ladder Car to Private Jet !!", 5f, false)]
    [InlineData(14, 1, "", 1f, false)]
    public void Each_level_runs_its_steps_then_completes(int level, int calls, string texts, float finish, bool canvas)
    {
        var rig = GameplayRig.Start(level);
        // Closes the mission text first, so that it is not collected below as the text of a step.
        rig.Dialog.hideObjBox();
        var point = rig.Destination("sno");
        var shown = new List<string>();

        for (var i = 0; i < calls; i++)
        {
            point.startNext();
            // Level 11 refuels for five seconds, then the helicopter takes over by itself.
            if (level == 11 && i == 0) rig.Test.Run(5.05f);
            // A step without a text leaves the dialog hidden and adds nothing. Level 9 makes four
            // calls but expects three texts, so one of its steps is silent.
            if (!rig.Dialog.GameObject.ActiveSelf) continue;
            shown.Add(rig.Dialog.dialogText!.Value);
            rig.Dialog.hideObjBox();
        }

        Assert.Equal(texts, string.Join("|", shown));
        Assert.Equal(canvas, rig.Gpm.mainCanvas!.ActiveSelf);
        // Brackets the delay: for level 2 the panel must be off at 2.95 s and on at 3.05 s.
        rig.Test.Run(finish - 0.05f);
        Assert.False(rig.Gpm.levelCompletePanel!.ActiveSelf);
        rig.Test.Run(0.1f);
        Assert.True(rig.Gpm.levelCompletePanel.ActiveSelf);
        // Completing moves on to the next number even from level 14, which leaves 15.
        Assert.Equal(level + 1, GameConstants.activeLevel);
    }

    [Fact]
    public void Level_eleven_hands_the_helicopter_over_without_a_trigger()
    {
        var rig = GameplayRig.Start(11);
        rig.Dialog.hideObjBox();
        var tanker = rig.Gpm.player!;
        rig.Destination("sno").startNext();
        Assert.False(tanker.ActiveSelf);
        Assert.False(rig.Gpm.mainCam!.ActiveSelf);
        Assert.False(rig.Gpm.mainCanvas!.ActiveSelf);
        Assert.True(rig.Lm.Level11Objects[1].ActiveSelf);

        // The handover comes five seconds after the step: at 4.9 s the tanker is still the player,
        // at 5.05 s the helicopter is.
        rig.Test.Run(4.9f);
        Assert.Same(tanker, rig.Gpm.player);
        rig.Test.Run(0.15f);
        Assert.Same(rig.Lm.helicopter[0], rig.Gpm.player);
        Assert.True(rig.Gpm.heliCam!.ActiveSelf);
        Assert.True(rig.Gpm.heliControls!.ActiveSelf);
        Assert.False(rig.Lm.Level11Objects[1].ActiveSelf);
        // Time is held after the handover until closing the dialog sets it back to 1.
        Assert.Equal(0f, rig.World.Time.TimeScale);
    }

    [Fact]
    public void Level_twelve_flies_the_jet_without_pausing()
    {
        var rig = GameplayRig.Start(12);
        rig.Dialog.hideObjBox();
        var point = rig.Destination("sno");
        point.startNext();
        rig.Dialog.hideObjBox();
        point.startNext();

        var jet = rig.Lm.airplane[2];
        Assert.Equal(1f, rig.World.Time.TimeScale);
        Assert.True(jet.ActiveSelf);
        Assert.Same(jet.Transform, rig.Gpm.planeCam!.GetComponent<FollowRig>()!.Target);
        Assert.Equal(rig.Lm.Level12Objects[2].Transform.Position, jet.Transform.Position);
        // The camera follows the jet, but the player is still the towing vehicle. Code that reads
        // the player at this point of level 12 does not get the jet.
        Assert.Equal("vehicle1", rig.Gpm.player!.Name);
    }

    [Fact]
    public void Leaving_the_jet_for_the_ladder_car_takes_the_landing_hints_down()
    {
        var rig = GameplayRig.Start(13);
        rig.Dialog.hideObjBox();
        // Puts the hints up without flying there. The check that follows proves one is on, so
        // finding it off later means something.
        FlightHints.Apply(rig.Gpm, 13, 3);
        Assert.True(rig.Gpm.sliderAnim[1].ActiveSelf);

        rig.Destination("sno").startNext();

        Assert.True(rig.Gpm.mainCanvas!.ActiveSelf);
        Assert.False(rig.Gpm.speedSlow!.ActiveSelf);
        Assert.False(rig.Gpm.sliderAnim[1].ActiveSelf);
    }

    [Fact]
    public void A_call_after_the_last_step_repeats_it_and_the_level_completes_once()
    {
        var rig = GameplayRig.Start(14, before: r => r.World.Settings.SetInt("unlockedLevels", 20));
        rig.Dialog.hideObjBox();
        var point = rig.Destination("sno");
        point.startNext();
        // Level 14 completes one second after its step, and 1.1 s covers the waits of both calls.
        // Completing twice would leave 16 instead of 15.
        point.startNext();
        rig.Test.Run(1.1f);
        Assert.Equal(15, GameConstants.activeLevel);
    }

    [Fact]
    public void An_unknown_level_has_no_steps()
    {
        var rig = GameplayRig.Start(15);
        rig.Destination("sno").startNext();
        // Fifteen seconds outlasts the longest completion delay in the table above, 12 s.
        rig.Test.Run(15f);
        Assert.False(GameConstants.firstObjectiveCleared);
        Assert.False(rig.Gpm.levelCompletePanel!.ActiveSelf);
    }
}

public sealed class DialogScriptTests
{
    [Theory]
    [InlineData(1, "Drive and Refuel Training Plane !")]
    [InlineData(9, "Drive cargo kart and collect luggage trollies and take them to airplane before it takes off!!")]
    [InlineData(12, "Tow private jet to runway from hanger and fly aiplane to drop miliiionaire family to the island")]
    [InlineData(15, "(scene text)")]
    public void The_dialog_opens_with_the_level_mission(int level, string text)
    {
        var rig = GameplayRig.Start(level);
        // Level 15 has no mission of its own, so the text placed in the scene stays.
        Assert.Equal(text, rig.Dialog.dialogText!.Value);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Closing_frees_the_vehicle_restores_time_and_shows_the_level_five_hint(int level, bool hint)
    {
        var rig = GameplayRig.Start(level);
        // Time is stopped and the vehicle frozen by hand, so that closing the dialog has something
        // to undo on both levels.
        rig.World.Time.TimeScale = 0f;
        Airside.Game.Gameplay.VehicleKit.SetKinematic(rig.Gpm.player!, true);

        rig.Dialog.hideObjBox();

        Assert.False(rig.Dialog.GameObject.ActiveSelf);
        Assert.True(rig.Gpm.mainCanvas!.ActiveSelf);
        Assert.False(rig.Gpm.player!.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(1f, rig.World.Time.TimeScale);
        Assert.Equal(hint, rig.Gpm.tutorial[2].ActiveSelf);
        Assert.False(rig.Gpm.tutorial[0].ActiveSelf);
    }

    [Fact]
    public void A_second_timed_showing_is_closed_by_the_first_schedule()
    {
        var rig = GameplayRig.Start(2);
        rig.Dialog.hideObjBox();
        rig.Dialog.scaleUp("first");
        rig.Test.Run(2f);
        rig.Dialog.scaleUp("second");
        Assert.False(rig.Gpm.mainCanvas!.ActiveSelf);
        // This is 4.75 s after the first showing but only 2.75 s after the second. The dialog is
        // already closed, so showing it again does not put off the closing scheduled by the first.
        rig.Test.Run(2.75f);
        Assert.False(rig.Dialog.GameObject.ActiveSelf);
        Assert.True(rig.Gpm.mainCanvas.ActiveSelf);
        // Closing hides the dialog but leaves its last text in place.
        Assert.Equal("second", rig.Dialog.dialogText!.Value);
    }
}
