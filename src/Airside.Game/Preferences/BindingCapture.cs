using Airside.Engine;

namespace Airside.Game.Preferences;

/// <summary>
/// "Press the new key": waits for one control for an action's slot and binds it. A control another action
/// needs in the same place is not taken silently: the player chooses to swap the two or keep both as they
/// were. Escape cancels; the left mouse button is left to the pointer, and a key offered for the pad slot (or
/// a pad control for a key slot) is turned down with a word.
/// </summary>
public sealed class BindingCapture : Behaviour
{
    /// <summary>The prompt card, shown while waiting or asking.</summary>
    public GameObject? dialog;

    public Text? heading;
    public Text? message;

    /// <summary>The swap and keep buttons, shown only while asking about a conflict.</summary>
    public GameObject? conflictButtons;

    /// <summary>The clear and cancel buttons, shown while waiting for the control.</summary>
    public GameObject? waitingButtons;

    /// <summary>
    /// Covers the screen while waiting and takes every action, so the key being offered (F1, say) does not also
    /// do its usual job; off while the swap question waits for keys and pads to answer it.
    /// </summary>
    public Button? catcher;

    /// <summary>Told after every change, so the page redraws.</summary>
    public Action? changed;

    private long _armedFrame = -1;
    private InputBinding _offered;

    public InputAction Action { get; private set; }
    public BindingSlot Slot { get; private set; }
    public bool IsWaiting { get; private set; }

    /// <summary>The action the offered control belongs to, while the player decides.</summary>
    public InputAction ConflictWith { get; private set; }

    public bool IsOpen => dialog != null && dialog.ActiveSelf;

    public void Begin(InputAction action, BindingSlot slot)
    {
        Action = action;
        Slot = slot;
        IsWaiting = true;
        ConflictWith = InputAction.None;
        // The click that asked for the capture must not become the binding.
        _armedFrame = Time.FrameCount;
        dialog?.SetActive(true);
        conflictButtons?.SetActive(false);
        waitingButtons?.SetActive(true);
        if (catcher != null) catcher.Interactable = true;
        Say($"NEW {(slot == BindingSlot.Pad ? "PAD BUTTON" : "KEY")} FOR {Label(action).ToUpperInvariant()}",
            slot == BindingSlot.Pad ? "Press a gamepad button, stick or trigger. Esc cancels." : "Press a key or mouse button. Esc cancels.");
    }

    protected override void OnUpdate()
    {
        if (!IsWaiting || Time.FrameCount == _armedFrame) return;
        if (Input.GetKeyDown(Key.Escape))
        {
            Cancel();
            return;
        }
        if (!Input.TryGetPressed(out var binding) || binding == InputBinding.Of(MouseControl.Left)) return;
        if (binding.IsPad != (Slot == BindingSlot.Pad))
        {
            Say(null, Slot == BindingSlot.Pad ? "That is a key: press a gamepad control. Esc cancels." : "That is a gamepad control: press a key. Esc cancels.");
            return;
        }
        var result = Input.Bindings.Rebind(Action, Slot, binding, swap: false);
        if (result.Outcome == RebindOutcome.Refused)
        {
            IsWaiting = false;
            _offered = binding;
            ConflictWith = result.Other;
            conflictButtons?.SetActive(true);
            waitingButtons?.SetActive(false);
            if (catcher != null) catcher.Interactable = false;
            Say($"{BindingNames.Short(binding).ToUpperInvariant()} IS TAKEN",
                $"{BindingNames.Long(binding)} already does \"{Label(result.Other)}\". Swap the two?");
            return;
        }
        Cancel();
    }

    /// <summary>Gives the offered control to this action and this action's old one to the other.</summary>
    public void Swap()
    {
        if (ConflictWith == InputAction.None) return;
        Input.Bindings.Rebind(Action, Slot, _offered, swap: true);
        Cancel();
    }

    /// <summary>Leaves the slot empty (an alternate key the player does not want).</summary>
    public void ClearSlot()
    {
        Input.Bindings.Clear(Action, Slot);
        Cancel();
    }

    /// <summary>Closes the prompt; whatever was bound by then stays.</summary>
    public void Cancel()
    {
        IsWaiting = false;
        ConflictWith = InputAction.None;
        dialog?.SetActive(false);
        changed?.Invoke();
    }

    private void Say(string? head, string body)
    {
        if (head != null && heading != null) heading.Value = head;
        if (message != null) message.Value = body;
    }

    private static string Label(InputAction action) => DefaultBindings.Of(action).Label;
}
