using System.Text;

namespace Airside.Engine;

/// <summary>
/// The controls as the player reads them, grouped by where they work: the rows of the in-game controls card
/// and the README's table, both made from the same bindings.
/// </summary>
public static class ControlsTable
{
    /// <summary>The groups in the order they are shown.</summary>
    public static readonly IReadOnlyList<string> Groups = ["Driving", "Flying", "Helicopter", "In a level", "Menus", "Anywhere"];

    public static string GroupOf(ActionContext context) => context switch
    {
        ActionContext.Start or ActionContext.Ground => "Driving",
        ActionContext.Air => "Flying",
        ActionContext.Heli => "Helicopter",
        ActionContext.Level => "In a level",
        ActionContext.Menu => "Menus",
        _ => "Anywhere",
    };

    /// <summary>The actions of one group, in table order.</summary>
    public static IEnumerable<ActionInfo> InGroup(string group) =>
        DefaultBindings.All.Where(i => GroupOf(i.Context) == group);

    /// <summary>The keyboard-and-mouse controls of an action, "W / Up"; "-" when it has none.</summary>
    public static string Keys(InputBindings bindings, InputAction action, Func<InputBinding, string> name)
    {
        var a = bindings.Get(action, BindingSlot.Primary);
        var b = bindings.Get(action, BindingSlot.Alternate);
        if (a.IsNone && b.IsNone) return "-";
        if (a.IsNone || b.IsNone) return name(a.IsNone ? b : a);
        return name(a) + " / " + name(b);
    }

    public static string Pad(InputBindings bindings, InputAction action, Func<InputBinding, string> name)
    {
        var p = bindings.PadOf(action);
        return p.IsNone ? "-" : name(p);
    }

    /// <summary>A markdown table of every action with its keys and pad control.</summary>
    public static string Markdown(InputBindings bindings)
    {
        var sb = new StringBuilder();
        sb.Append("| where | action | keyboard and mouse | gamepad |\n|---|---|---|---|\n");
        foreach (var group in Groups)
            foreach (var info in InGroup(group))
                sb.Append("| ").Append(group).Append(" | ").Append(info.Label).Append(" | ")
                    .Append(Keys(bindings, info.Action, BindingNames.Long)).Append(" | ")
                    .Append(Pad(bindings, info.Action, BindingNames.Long)).Append(" |\n");
        return sb.ToString();
    }
}
