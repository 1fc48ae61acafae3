/*
 * Checks how controls are bound to actions, written as text, saved, loaded and read. The first
 * group of tests works on a bare InputBindings, where each action has a primary, an alternate and
 * a pad slot, and goes through Rebind, Reset, ToDictionary and Load. The last two run a TestWorld:
 * they set raw keys, axes or scroll on t.Input, advance a frame, then ask World.Input about
 * actions. The frame call is what turns a raw change into an action state, so each check comes
 * after one.
 */
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.Input;

public class BindingsTests
{
    [Fact]
    public void Defaults_give_every_action_a_label_and_no_two_actions_read_together_share_a_control()
    {
        // Fresh bindings hold the defaults, so asking whether each default control conflicts tests
        // the default table against itself.
        var bindings = new InputBindings();
        foreach (var info in DefaultBindings.All)
        {
            Assert.NotEmpty(info.Label);
            Assert.False(info.Primary.IsNone && info.Pad.IsNone, $"{info.Action} cannot be made at all");
            // The lookup runs for unfilled slots too, so an unbound slot must not count as
            // clashing with another unbound slot.
            foreach (var slot in new[] { BindingSlot.Primary, BindingSlot.Alternate, BindingSlot.Pad })
                Assert.Equal(InputAction.None, bindings.ConflictOf(info.Action, bindings.Get(info.Action, slot)));
        }
        // Distinct keeps an action listed twice from hiding one that is left out. One is taken off
        // Count because InputAction.None has a value but is no action to bind.
        Assert.Equal((int)InputAction.Count - 1, DefaultBindings.All.Select(i => i.Action).Distinct().Count());
    }

    /// <summary>
    /// The sign after a stick axis is part of the text, since each direction is a control of its
    /// own; a trigger is written without one.
    /// </summary>
    [Theory]
    [InlineData("Key.W")]
    [InlineData("Key.F12")]
    [InlineData("Mouse.Right")]
    [InlineData("Mouse.WheelDown")]
    [InlineData("Pad.South")]
    [InlineData("Pad.LeftX-")]
    [InlineData("Pad.RightY+")]
    [InlineData("Pad.RightTrigger")]
    [InlineData("")]
    public void Text_form_reads_back_as_written(string text)
    {
        Assert.True(InputBinding.TryParse(text, out var b));
        Assert.Equal(text, b.ToString());
    }

    /// <summary>
    /// These guard against a loose parser. Enum.TryParse alone would take a number such as "7", so
    /// member names have to be checked more strictly, and the device prefix is needed and
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("W")]
    [InlineData("Key.Count")]
    [InlineData("Key.None")]
    [InlineData("Key.7")]
    [InlineData("key.W")]
    [InlineData("Pad.LeftTrigger-")]
    [InlineData("Pad.Stick")]
    [InlineData("Joystick.A")]
    [InlineData(null)]
    public void Unreadable_text_binds_nothing(string? text)
    {
        Assert.False(InputBinding.TryParse(text, out var b));
        // The out value must be unbound on failure, so a caller that ignores the result does not
        // pick up a stray control.
        Assert.True(b.IsNone);
    }

    [Fact]
    public void Rebinding_to_a_taken_control_swaps_or_is_refused_and_other_places_may_share_it()
    {
        var b = new InputBindings();
        var s = InputBinding.Of(Key.S);

        // S is Brake's default primary key. With swap off the result names the action that holds
        // it, and Drive stays on W.
        var refused = b.Rebind(InputAction.Drive, BindingSlot.Primary, s, swap: false);
        Assert.Equal(new RebindResult(RebindOutcome.Refused, InputAction.Brake), refused);
        Assert.Equal(InputBinding.Of(Key.W), b.Get(InputAction.Drive, BindingSlot.Primary));

        // Swapping happens when the argument is left out. Drive takes S and Brake receives W, the
        // key Drive gave up, so neither action loses its control.
        var swapped = b.Rebind(InputAction.Drive, BindingSlot.Primary, s);
        Assert.Equal(new RebindResult(RebindOutcome.Swapped, InputAction.Brake), swapped);
        Assert.Equal(s, b.Get(InputAction.Drive, BindingSlot.Primary));
        Assert.Equal(InputBinding.Of(Key.W), b.Get(InputAction.Brake, BindingSlot.Primary));

        // Flying controls are never read while driving, so the rudder may keep a driving key.
        Assert.Equal(RebindOutcome.Bound, b.Rebind(InputAction.YawLeft, BindingSlot.Primary, InputBinding.Of(Key.C)).Outcome);
        // A pad control does not go in a key slot, nor a key in the pad slot.
        Assert.Equal(RebindOutcome.WrongDevice, b.Rebind(InputAction.Drive, BindingSlot.Primary, InputBinding.Of(PadButton.North)).Outcome);
        Assert.Equal(RebindOutcome.WrongDevice, b.Rebind(InputAction.Drive, BindingSlot.Pad, InputBinding.Of(Key.G)).Outcome);

        b.Reset(InputAction.Drive);
        Assert.Equal(InputBinding.Of(Key.W), b.Get(InputAction.Drive, BindingSlot.Primary));
        // IsDefault looks at the whole set, so this must also bring back actions that Reset(Drive)
        // was not asked about, such as YawLeft.
        b.ResetAll();
        Assert.True(b.IsDefault());
    }

    [Fact]
    public void Moving_a_control_between_an_actions_own_slots_leaves_no_duplicate()
    {
        var b = new InputBindings();
        // Up starts as Drive's alternate. Moving it to primary empties the alternate slot; W is
        // dropped and not swapped across, because the clash is within one action.
        b.Rebind(InputAction.Drive, BindingSlot.Primary, InputBinding.Of(Key.Up));
        Assert.Equal(InputBinding.Of(Key.Up), b.Get(InputAction.Drive, BindingSlot.Primary));
        Assert.True(b.Get(InputAction.Drive, BindingSlot.Alternate).IsNone);
    }

    [Fact]
    public void Dictionary_round_trip_keeps_swaps_and_a_damaged_entry_keeps_its_default()
    {
        var b = new InputBindings();
        // This swaps Drive and Brake, so the saved data holds a change to two actions from a
        // single call.
        b.Rebind(InputAction.Drive, BindingSlot.Primary, InputBinding.Of(Key.S));
        b.Rebind(InputAction.Handbrake, BindingSlot.Pad, InputBinding.Of(PadAxis.RightY));
        var data = b.ToDictionary();

        var back = new InputBindings();
        // Load returns the list of problems it met, so an empty list means that every entry was
        // taken.
        Assert.Empty(back.Load(data));
        Assert.Equal(data, back.ToDictionary());

        // Only the first of the three texts is unreadable. A bad text costs its own slot, not the
        // whole action.
        data["Drive"] = ["Key.Nope", "Key.Up", "Pad.RightTrigger"];
        // Two texts for three slots is allowed: the missing pad text leaves that slot on its
        // default and is not counted as a problem.
        data["Brake"] = ["Key.S", "Key.Down"];
        data["Warp"] = ["Key.J"];
        data["Belt"] = ["Pad.West", "", ""];
        var problems = back.Load(data);
        // The three are the unknown key for Drive, the unknown action Warp, and a pad button in
        // Belt's primary key slot.
        Assert.Equal(3, problems.Count);
        // The first load had put S here, so W shows that a bad entry falls back to the default and
        // not to whatever was bound before.
        Assert.Equal(InputBinding.Of(Key.W), back.Get(InputAction.Drive, BindingSlot.Primary));
        Assert.Equal(InputBinding.Of(Key.S), back.Get(InputAction.Brake, BindingSlot.Primary));
        Assert.Equal(InputBinding.Of(PadAxis.LeftTrigger), back.Get(InputAction.Brake, BindingSlot.Pad));
        Assert.Equal(InputBinding.Of(Key.B), back.Get(InputAction.Belt, BindingSlot.Primary));
        Assert.True(back.Get(InputAction.Belt, BindingSlot.Pad).IsNone);
    }

    [Fact]
    public void A_file_that_gives_one_key_to_two_actions_read_together_keeps_the_first()
    {
        var b = new InputBindings();
        // Both texts are readable, so the trouble shows only when the two actions are compared.
        // Drive keeps G, and Brake's primary is left unbound; it does not return to S, unlike a
        // damaged entry.
        var problems = b.Load(new Dictionary<string, string[]> { ["Drive"] = ["Key.G", "", ""], ["Brake"] = ["Key.G", "", ""] });
        Assert.Single(problems);
        Assert.Equal(InputBinding.Of(Key.G), b.Get(InputAction.Drive, BindingSlot.Primary));
        Assert.True(b.Get(InputAction.Brake, BindingSlot.Primary).IsNone);
        // Having no saved data at all is not a problem to report.
        Assert.Empty(new InputBindings().Load(null));
    }

    [Fact]
    public void Actions_follow_their_bindings_edges_axes_and_wheel()
    {
        var t = new TestWorld();
        var input = t.World.Input;
        // Up is Drive's alternate key, so this also shows that the action listens to more than its
        // primary slot.
        t.Input.SetKey(Key.Up, true);
        t.Frame();
        Assert.True(input.GetActionDown(InputAction.Drive));
        t.Frame();
        Assert.True(input.GetAction(InputAction.Drive));
        // GetActionDown is true only for the frame in which the action starts, while GetAction
        // stays true as long as it is held.
        Assert.False(input.GetActionDown(InputAction.Drive));
        // The second control of an action that is already held does not start it again.
        t.Input.SetKey(Key.W, true);
        t.Frame();
        Assert.False(input.GetActionDown(InputAction.Drive));
        // Up and W are let go together; the action ends when none of its controls is held.
        t.Input.ReleaseAll();
        t.Frame();
        Assert.True(input.GetActionUp(InputAction.Drive));

        // A light push gives an analogue value but is too small to count as held or to change
        // LastDevice. The point where it does count lies somewhere between 0.3 and 0.9.
        t.Input.SetPadAxis(PadAxis.LeftX, -0.3f);
        t.Frame();
        Assert.False(input.GetAction(InputAction.SteerLeft));
        Assert.Equal(0.3f, input.GetActionValue(InputAction.SteerLeft), 3);
        // Each half of the axis feeds its own action, and the opposite one reads zero, not a
        // negative value.
        Assert.Equal(0f, input.GetActionValue(InputAction.SteerRight));
        Assert.Equal(InputDevice.KeyboardMouse, input.LastDevice);
        t.Input.SetPadAxis(PadAxis.LeftX, -0.9f);
        t.Frame();
        Assert.True(input.GetActionDown(InputAction.SteerLeft));
        Assert.Equal(InputDevice.Pad, input.LastDevice);

        // The wheel has no held state: a scroll starts the action, gives its amount as the value,
        // and is gone by the next frame unless set again.
        t.Input.SetScroll(2f);
        t.Frame();
        Assert.True(input.GetActionDown(InputAction.CameraZoomIn));
        Assert.Equal(2f, input.GetActionValue(InputAction.CameraZoomIn));
        Assert.Equal(InputDevice.KeyboardMouse, input.LastDevice);
        t.Frame();
        Assert.False(input.GetAction(InputAction.CameraZoomIn));
    }

    [Fact]
    public void The_first_control_pressed_is_reported_for_rebinding_even_while_actions_are_held_off()
    {
        var t = new TestWorld();
        t.Frame();
        // With nothing pressed there is nothing to offer, so a rebinding screen can simply ask
        // again each frame.
        Assert.False(t.World.Input.TryGetPressed(out _));
        t.Input.SetPadAxis(PadAxis.RightTrigger, 0.8f);
        t.Frame();
        Assert.True(t.World.Input.TryGetPressed(out var pressed));
        Assert.Equal("Pad.RightTrigger", pressed.ToString());
        // Waiting for the new key, the press is seen but makes no action.
        t.World.Input.ActionsSuspended = true;
        t.Input.SetKey(Key.W, true);
        t.Frame();
        // The trigger is still at 0.8 here, yet W is reported: the call gives the newly pressed
        // control and not one that was already down.
        Assert.True(t.World.Input.TryGetPressed(out pressed));
        Assert.Equal(InputBinding.Of(Key.W), pressed);
        Assert.False(t.World.Input.GetActionDown(InputAction.Drive));
        // Both W and the held trigger belong to Drive, so zero shows that suspension silences
        // analogue values as well as edges.
        Assert.Equal(0f, t.World.Input.GetActionValue(InputAction.Drive));
    }
}
