/*
 * Works the controls page of the settings with button clicks and simulated input, then checks the
 * live bindings, the labels and the saved preferences. Each test starts from ControlsPage, which
 * reaches the page from the main menu. Choosing a cell opens a prompt that takes the next input,
 * so the click has to come before the tap.
 */
using Airside.Engine;
using Airside.Game.Preferences;
using Airside.Game.Tests.Menus;

namespace Airside.Game.Tests.Preferences;

public sealed class ControlsPageTests
{
    private static MenuFlow ControlsPage()
    {
        var flow = MenuFlow.WithAdsAt("MainMenu");
        flow.Click("Settings");
        flow.Click("TabControls");
        return flow;
    }

    /// <summary>
    /// Reads the world's live bindings, not the saved preferences, so a test sees what the game
    /// would act on.
    /// </summary>
    private static InputBinding Bound(MenuFlow flow, InputAction action, BindingSlot slot = BindingSlot.Primary) =>
        flow.World.Input.Bindings.Get(action, slot);

    /// <summary>
    /// Needs a child named Label that holds a Text; without one the lookup ends in a null
    /// reference, not in a failed assertion.
    /// </summary>
    private static string Cell(MenuFlow flow, string button) =>
        flow.Find(button)!.Transform.Find("Label")!.GetComponent<Text>()!.Value;

    [Fact]
    public void Pressing_a_key_after_choosing_an_action_binds_it_shows_it_and_keeps_it_for_saving()
    {
        var flow = ControlsPage();
        flow.Click("BindDrivePrimary");
        Assert.True(flow.Shown("BindingPrompt"));
        flow.Test.TapKey(Key.I);

        Assert.False(flow.Shown("BindingPrompt"));
        Assert.Equal(InputBinding.Of(Key.I), Bound(flow, InputAction.Drive));
        Assert.Equal("I", Cell(flow, "BindDrivePrimary"));
        // Saved bindings are keyed by the action's name and listed by slot, with the primary one
        // at index 0.
        Assert.Equal("Key.I", PlayerPreferences.Current.Bindings["Drive"][0]);
    }

    [Theory]
    [InlineData("BindKeep", false)]
    [InlineData("BindSwap", true)]
    public void A_key_another_action_uses_is_swapped_only_when_the_player_says_so(string answer, bool swapped)
    {
        var flow = ControlsPage();
        flow.Click("BindDrivePrimary");
        flow.Test.TapKey(Key.S);
        Assert.True(flow.Shown("ConflictButtons"));
        Assert.Contains("Brake", flow.Test.FindText("Message").Value);
        // Drive still holds W because the clash has only been reported so far; nothing changes
        // until the player answers.
        Assert.Equal(InputBinding.Of(Key.W), Bound(flow, InputAction.Drive));

        flow.Click(answer);
        Assert.False(flow.Shown("BindingPrompt"));
        // BindSwap makes the two actions trade keys (Drive gets S, Brake gets W), so neither is
        // left unbound; BindKeep leaves both as they were.
        Assert.Equal(InputBinding.Of(swapped ? Key.S : Key.W), Bound(flow, InputAction.Drive));
        Assert.Equal(InputBinding.Of(swapped ? Key.W : Key.S), Bound(flow, InputAction.Brake));
    }

    [Fact]
    public void The_key_offered_does_not_also_do_its_own_job()
    {
        var flow = ControlsPage();
        flow.Click("BindDrivePrimary");
        flow.Test.TapKey(Key.F1);
        // The prompt has to consume the press, or F1 would open the controls card as well. The
        // conflict appears because F1 already belongs to another action.
        Assert.False(flow.Shown("ControlsCard"));
        Assert.True(flow.Shown("ConflictButtons"));
    }

    [Fact]
    public void Escape_while_waiting_cancels_the_prompt_only()
    {
        var flow = ControlsPage();
        flow.Click("BindDrivePrimary");
        flow.TapBack();
        Assert.False(flow.Shown("BindingPrompt"));
        Assert.True(flow.Shown("SettingsPanel"));
        // The press must stop at the prompt: passed on, it could close the settings or raise the
        // quit dialog beneath.
        Assert.False(flow.Shown("ExitPanel"));
        Assert.Equal(InputBinding.Of(Key.W), Bound(flow, InputAction.Drive));
    }

    [Fact]
    public void The_pad_slot_takes_only_pad_controls_even_the_pads_back_button()
    {
        var flow = ControlsPage();
        flow.Click("BindHandbrakePad");
        flow.Test.TapKey(Key.K);
        // A refused key leaves the prompt waiting, so the pad press below needs no second click on
        // the cell.
        Assert.True(flow.Shown("BindingPrompt"));
        Assert.Contains("gamepad", flow.Test.FindText("Message").Value);
        flow.Test.Tap(InputBinding.Of(PadButton.West));
        Assert.Equal(InputBinding.Of(PadButton.West), Bound(flow, InputAction.Handbrake, BindingSlot.Pad));
        // The press was taken as a binding only; had it also acted as back, the panel would be
        // gone.
        Assert.True(flow.Shown("SettingsPanel"));
    }

    [Fact]
    public void Clear_empties_a_slot_and_reset_all_brings_every_default_back()
    {
        var flow = ControlsPage();
        flow.Click("BindDriveAlternate");
        flow.Click("BindClear");
        Assert.True(Bound(flow, InputAction.Drive, BindingSlot.Alternate).IsNone);
        Assert.Equal("-", Cell(flow, "BindDriveAlternate"));
        flow.Click("ControlsReset");
        Assert.True(flow.World.Input.Bindings.IsDefault());
        // A player on the defaults has no saved bindings, since only changes are stored.
        Assert.Empty(PlayerPreferences.Current.Bindings);
        Assert.Equal("Up", Cell(flow, "BindDriveAlternate"));
    }

    [Fact]
    public void The_arrows_page_through_every_group()
    {
        var flow = ControlsPage();
        var seen = new List<string>();
        for (var i = 0; i < ControlsTable.Groups.Count; i++)
        {
            seen.Add(flow.Test.FindText("ControlsGroupName").Value);
            flow.Click("ControlsGroupNext");
        }
        Assert.Equal(ControlsTable.Groups.Select(g => g.ToUpperInvariant()), seen);
        // One click per group wraps the pager round, so the first group is showing again.
        Assert.Equal("DRIVING", flow.Test.FindText("ControlsGroupName").Value);
        Assert.True(flow.Test.IsVisible("BindDrivePrimary"));
    }
}
