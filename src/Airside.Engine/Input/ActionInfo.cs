namespace Airside.Engine;

/// <summary>How an action is shown and where it is read, with its default controls.</summary>
public sealed record ActionInfo(InputAction Action, string Label, ActionContext Context,
    InputBinding Primary, InputBinding Alternate, InputBinding Pad)
{
    public InputBinding this[BindingSlot slot] => slot switch
    {
        BindingSlot.Primary => Primary,
        BindingSlot.Alternate => Alternate,
        _ => Pad,
    };
}
