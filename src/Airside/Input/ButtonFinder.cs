using Airside.Engine;

namespace Airside.Input;

/// <summary>Finds a visible, interactable button by its text or its object's name, as a person would read it.</summary>
public static class ButtonFinder
{
    /// <summary>The topmost match's rect at the last layout, or an error naming the buttons that are visible.</summary>
    public static (Rect? Rect, string Error) Find(UISystem ui, string label)
    {
        var widgets = ui.Widgets;
        var covered = false;
        for (var i = widgets.Count - 1; i >= 0; i--)
        {
            var w = widgets[i];
            if (w.Selectable is not Button b || !b.CanInteract || !Matches(b, label) || w.Rect.Width <= 0 || w.Rect.Height <= 0)
                continue;
            // Under a panel or a dimmer a person could not press it either.
            var hit = ui.HitTest(w.Rect.Center);
            if (hit != null && UISystem.OwnerOf(hit) == b) return (w.Rect, "");
            covered = true;
        }
        if (covered) return (null, $"the button '{label}' is covered by something drawn over it.");
        var seen = new List<string>();
        foreach (var w in widgets)
            if (w.Selectable is Button { CanInteract: true } b && ui.HitTest(w.Rect.Center) is { } g && UISystem.OwnerOf(g) == b)
                seen.Add(LabelOf(b));
        var list = seen.Count == 0 ? "none" : string.Join(", ", seen.Distinct());
        return (null, $"no visible, interactable button with text or name '{label}' (visible buttons: {list}).");
    }

    private static bool Matches(Button b, string label)
    {
        if (string.Equals(b.GameObject.Name, label, StringComparison.OrdinalIgnoreCase)) return true;
        foreach (var t in b.GameObject.GetComponentsInChildren<Text>())
            if (string.Equals(t.Value.Trim(), label, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static string LabelOf(Button b)
    {
        var t = b.GameObject.GetComponentInChildren<Text>();
        return t != null && t.Value.Trim().Length > 0 ? $"'{t.Value.Trim()}'" : $"'{b.GameObject.Name}'";
    }
}
