namespace Airside.Engine;

public sealed partial class InputBindings
{
    /// <summary>
    /// The table as plain data for a preferences file: action name to its three controls in slot order
    /// (primary, alternate, pad), each in <see cref="InputBinding"/>'s text form, "" for an empty slot.
    /// </summary>
    public Dictionary<string, string[]> ToDictionary()
    {
        var data = new Dictionary<string, string[]>();
        foreach (var info in DefaultBindings.All)
        {
            var a = info.Action;
            data[a.ToString()] =
            [
                Get(a, BindingSlot.Primary).ToString(),
                Get(a, BindingSlot.Alternate).ToString(),
                Get(a, BindingSlot.Pad).ToString(),
            ];
        }
        return data;
    }

    /// <summary>
    /// Starts from the defaults and applies what the data says. Actions missing from it keep their defaults;
    /// an unreadable control or one in the wrong slot falls back to that slot's default; unknown names and clashes
    /// are skipped. Each is described in the returned list, so a hand-edited file never leaves two actions
    /// fighting over a key.
    /// </summary>
    public List<string> Load(IReadOnlyDictionary<string, string[]>? data)
    {
        var problems = new List<string>();
        ResetAllQuietly();
        if (data != null)
        {
            // Listed actions start empty, so a file that swaps two keys reads back as it was written.
            foreach (var (name, controls) in data)
                if (controls != null && TryAction(name, out var action))
                    for (var s = 0; s < Slots && s < controls.Length; s++) _table[Index(action, (BindingSlot)s)] = InputBinding.None;
            foreach (var (name, controls) in data)
                LoadAction(name, controls, problems);
        }
        Touch();
        return problems;
    }

    private void LoadAction(string name, string[]? controls, List<string> problems)
    {
        if (!TryAction(name, out var action))
        {
            problems.Add($"unknown action \"{name}\"");
            return;
        }
        if (controls == null) return;
        for (var s = 0; s < Slots && s < controls.Length; s++)
        {
            var slot = (BindingSlot)s;
            if (!InputBinding.TryParse(controls[s], out var binding))
            {
                problems.Add($"{name}: cannot read \"{controls[s]}\"");
                binding = DefaultBindings.Of(action)[slot];
            }
            else if (!binding.IsNone && binding.IsPad != (slot == BindingSlot.Pad))
            {
                problems.Add($"{name}: \"{controls[s]}\" does not fit the {slot} slot");
                binding = DefaultBindings.Of(action)[slot];
            }
            var other = ConflictOf(action, binding);
            if (other != InputAction.None)
            {
                // Who keeps the control is decided by which entry came first; the later one stays empty.
                problems.Add($"{name}: \"{controls[s]}\" is already used by {other}");
                continue;
            }
            _table[Index(action, slot)] = binding;
        }
    }

    private static bool TryAction(string name, out InputAction action) =>
        Enum.TryParse(name, ignoreCase: false, out action) && Enum.IsDefined(action)
        && action is not (InputAction.None or InputAction.Count) && !int.TryParse(name, out _);

    internal void ResetAllQuietly()
    {
        foreach (var info in DefaultBindings.All)
            for (var s = 0; s < Slots; s++) _table[Index(info.Action, (BindingSlot)s)] = info[(BindingSlot)s];
    }
}
