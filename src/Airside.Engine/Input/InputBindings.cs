using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// Which controls make each action: two keyboard-or-mouse slots and one pad slot per action, starting from
/// <see cref="DefaultBindings"/>. A control may serve two actions only when they are never read in the same
/// place (<see cref="ActionContext"/>); a rebind that would break that swaps or is refused.
/// </summary>
public sealed partial class InputBindings
{
    private const int Slots = 3;
    private readonly InputBinding[] _table = new InputBinding[(int)InputAction.Count * Slots];

    public InputBindings() => ResetAll();

    /// <summary>Raised after any change, so prompts and the controls card can redraw.</summary>
    public event Action? Changed;

    /// <summary>Bumped on every change; a cheap way for a per-frame reader to notice one.</summary>
    public int Version { get; private set; }

    public InputBinding Get(InputAction action, BindingSlot slot) => _table[Index(action, slot)];

    /// <summary>The first keyboard-or-mouse control of the action, else none.</summary>
    public InputBinding KeyOf(InputAction action)
    {
        var primary = Get(action, BindingSlot.Primary);
        return primary.IsNone ? Get(action, BindingSlot.Alternate) : primary;
    }

    public InputBinding PadOf(InputAction action) => Get(action, BindingSlot.Pad);

    /// <summary>The action, other than <paramref name="action"/>, that the control would clash with; None when free.</summary>
    public InputAction ConflictOf(InputAction action, InputBinding binding)
    {
        if (binding.IsNone) return InputAction.None;
        var context = DefaultBindings.Of(action).Context;
        for (var a = 1; a < (int)InputAction.Count; a++)
        {
            var other = (InputAction)a;
            if (other == action || (DefaultBindings.Of(other).Context & context) == 0) continue;
            for (var s = 0; s < Slots; s++)
                if (_table[a * Slots + s] == binding) return other;
        }
        return InputAction.None;
    }

    /// <summary>Whether one control, held now, makes both actions (Escape makes both Back and Pause).</summary>
    public bool ShareHeldControl(Input input, InputAction a, InputAction b)
    {
        for (var i = 0; i < Slots; i++)
        {
            var control = Get(a, (BindingSlot)i);
            if (control.IsNone || !input.IsHeld(control)) continue;
            for (var j = 0; j < Slots; j++)
                if (Get(b, (BindingSlot)j) == control) return true;
        }
        return false;
    }

    /// <summary>
    /// Binds a control to a slot. When another action that is read in the same place has it, that action gets
    /// this slot's old control (<paramref name="swap"/>) or nothing changes.
    /// </summary>
    public RebindResult Rebind(InputAction action, BindingSlot slot, InputBinding binding, bool swap = true)
    {
        if (action is InputAction.None or InputAction.Count || binding.IsNone || binding.IsPad != (slot == BindingSlot.Pad))
            return new RebindResult(RebindOutcome.WrongDevice, InputAction.None);
        var index = Index(action, slot);
        var old = _table[index];
        if (old == binding) return new RebindResult(RebindOutcome.Bound, InputAction.None);
        var other = ConflictOf(action, binding);
        if (other != InputAction.None && !swap) return new RebindResult(RebindOutcome.Refused, other);
        // The same control in this action's other key slot just moves here.
        for (var s = 0; s < Slots; s++)
            if (_table[Index(action, (BindingSlot)s)] == binding) _table[Index(action, (BindingSlot)s)] = InputBinding.None;
        if (other != InputAction.None) ReplaceEverywhere(other, binding, old);
        _table[index] = binding;
        Touch();
        return new RebindResult(other == InputAction.None ? RebindOutcome.Bound : RebindOutcome.Swapped, other);
    }

    /// <summary>Leaves the slot empty.</summary>
    public void Clear(InputAction action, BindingSlot slot)
    {
        _table[Index(action, slot)] = InputBinding.None;
        Touch();
    }

    public void Reset(InputAction action)
    {
        var info = DefaultBindings.Of(action);
        for (var s = 0; s < Slots; s++) _table[Index(action, (BindingSlot)s)] = info[(BindingSlot)s];
        Touch();
    }

    public void ResetAll()
    {
        ResetAllQuietly();
        Touch();
    }

    public bool IsDefault()
    {
        foreach (var info in DefaultBindings.All)
            for (var s = 0; s < Slots; s++)
                if (_table[Index(info.Action, (BindingSlot)s)] != info[(BindingSlot)s]) return false;
        return true;
    }

    public void CopyFrom(InputBindings other)
    {
        Array.Copy(other._table, _table, _table.Length);
        Touch();
    }

    private void ReplaceEverywhere(InputAction action, InputBinding binding, InputBinding replacement)
    {
        for (var s = 0; s < Slots; s++)
        {
            var i = Index(action, (BindingSlot)s);
            // The displaced control only fits a slot of its own device.
            if (_table[i] == binding) _table[i] = replacement.IsPad == ((BindingSlot)s == BindingSlot.Pad) ? replacement : InputBinding.None;
        }
    }

    private void Touch()
    {
        Version++;
        Changed?.Invoke();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Index(InputAction action, BindingSlot slot) =>
        action is > InputAction.None and < InputAction.Count
            ? (int)action * Slots + (int)slot
            : throw new ArgumentOutOfRangeException(nameof(action), action, "Not a bindable action.");
}
