using System.Numerics;

namespace Airside.Engine.Testing;

public sealed partial class TestWorld
{
    /// <summary>Lays the UI out for the scripted window size, as the next frame will.</summary>
    public void LayoutUI() => World.UI.Layout(Input.ScreenSize);

    /// <summary>Visible buttons that can be clicked now, topmost first.</summary>
    public List<Button> VisibleButtons()
    {
        LayoutUI();
        var list = new List<Button>();
        var widgets = World.UI.Widgets;
        for (var i = widgets.Count - 1; i >= 0; i--)
            if (widgets[i].Selectable is Button { CanInteract: true } b) list.Add(b);
        return list;
    }

    /// <summary>Visible buttons that a click on their centre reaches (nothing drawn over them), topmost first.</summary>
    public List<Button> ReachableButtons()
    {
        var list = VisibleButtons();
        list.RemoveAll(b => World.UI.HitTest(WidgetRect(b).Center) is not { } hit || UISystem.OwnerOf(hit) != b);
        return list;
    }

    /// <summary>
    /// Clicks the topmost visible, interactable button whose object name or label matches (ignoring case)
    /// by moving the pointer to its centre and pressing and releasing over two frames.
    /// </summary>
    public Button ClickButton(string nameOrLabel)
    {
        var button = FindButton(nameOrLabel);
        var centre = PointOn(button, WidgetRect(button).Center);
        Input.SetPointer(centre);
        Input.SetPointerButton(0, true);
        Frame();
        Input.SetPointerButton(0, false);
        Frame();
        return button;
    }

    /// <summary>Presses a visible button and holds it for this long, as a thumb on a pedal would.</summary>
    public Button HoldButton(string nameOrLabel, float seconds)
    {
        var button = FindButton(nameOrLabel);
        Input.SetPointer(PointOn(button, WidgetRect(button).Center));
        Input.SetPointerButton(0, true);
        Run(seconds);
        Input.SetPointerButton(0, false);
        Frame();
        return button;
    }

    /// <summary>Presses a visible slider at its value, drags to <paramref name="normalizedValue"/> and lets go.</summary>
    public Slider DragSlider(string name, float normalizedValue)
    {
        LayoutUI();
        var slider = FindWidget<Slider>(name) ?? throw new InvalidOperationException(
            $"No visible, interactable slider named \"{name}\". Visible widgets: {DescribeWidgets()}.");
        var rect = WidgetRect(slider);
        var from = PointOn(slider, PointFor(slider, rect, slider.NormalizedValue));
        var to = PointFor(slider, rect, Math.Clamp(normalizedValue, 0f, 1f));
        Input.SetPointer(from);
        Input.SetPointerButton(0, true);
        Frame();
        Input.SetPointer(VectorCalls.Lerp(from, to, 0.5f));
        Frame();
        Input.SetPointer(to);
        Frame();
        Input.SetPointerButton(0, false);
        Frame();
        return slider;
    }

    /// <summary>
    /// Whether an object of this name is shown: in a UI tree, active on an enabled canvas with its graphic
    /// (if any) enabled; elsewhere, active.
    /// </summary>
    public bool IsVisible(string name)
    {
        foreach (var o in World.AllObjects)
        {
            if (o.Name != name || o.IsDestroyed || !o.ActiveInHierarchy) continue;
            if (o.GetComponentInParent<Canvas>() == null) return true;
            var g = o.GetComponent<Graphic>();
            if (UISystem.IsShown(g ?? (Component)o.Transform)) return true;
        }
        return false;
    }

    /// <summary>The text on a shown object of this name, or on its first shown child text.</summary>
    public Text FindText(string name)
    {
        foreach (var o in World.AllObjects)
        {
            if (o.Name != name || o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var t = o.GetComponentInChildren<Text>();
            if (t != null && UISystem.IsShown(t)) return t;
        }
        throw new InvalidOperationException($"No shown text named \"{name}\".");
    }

    private Button FindButton(string nameOrLabel)
    {
        LayoutUI();
        return FindWidget<Button>(nameOrLabel) ?? throw new InvalidOperationException(
            $"No visible, interactable button \"{nameOrLabel}\". Visible buttons: {DescribeButtons()}.");
    }

    private T? FindWidget<T>(string nameOrLabel) where T : Selectable
    {
        var widgets = World.UI.Widgets;
        for (var i = widgets.Count - 1; i >= 0; i--)
            if (widgets[i].Selectable is T { CanInteract: true } s && Matches(s, nameOrLabel)) return s;
        return null;
    }

    private static bool Matches(Selectable s, string nameOrLabel)
    {
        if (string.Equals(s.GameObject.Name, nameOrLabel, StringComparison.OrdinalIgnoreCase)) return true;
        var label = LabelOf(s);
        return label != null && string.Equals(label.Trim(), nameOrLabel.Trim(), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The first shown text on the widget or below it.</summary>
    public static string? LabelOf(Selectable s)
    {
        foreach (var t in s.GameObject.GetComponentsInChildren<Text>())
            if (t.Enabled && t.Value.Length > 0) return t.Value;
        return null;
    }

    private Rect WidgetRect(Selectable s)
    {
        foreach (var w in World.UI.Widgets)
            if (w.Selectable == s) return w.Rect;
        throw new InvalidOperationException($"{s.GameObject.Name} is not laid out.");
    }

    /// <summary>Checks that the pointer at this point would reach the widget, not something drawn over it.</summary>
    private Vector2 PointOn(Selectable s, Vector2 point)
    {
        var hit = World.UI.HitTest(point);
        var owner = hit == null ? null : UISystem.OwnerOf(hit);
        if (owner == s) return point;
        var what = hit == null ? "nothing that takes the pointer" : $"\"{hit.GameObject.Name}\"";
        throw new InvalidOperationException(
            $"\"{s.GameObject.Name}\" cannot be reached at ({point.X:0}, {point.Y:0}): the pointer hits {what}.");
    }

    private static Vector2 PointFor(Slider s, Rect rect, float t) => s.Vertical
        ? new Vector2(rect.Center.X, rect.Bottom - t * rect.Height)
        : new Vector2(rect.X + t * rect.Width, rect.Center.Y);

    private string DescribeButtons()
    {
        var names = VisibleButtons().Select(Describe).ToList();
        return names.Count == 0 ? "none" : string.Join(", ", names);
    }

    private string DescribeWidgets()
    {
        var names = World.UI.Widgets.Select(w => Describe(w.Selectable)).ToList();
        return names.Count == 0 ? "none" : string.Join(", ", names);
    }

    private static string Describe(Selectable s)
    {
        var label = LabelOf(s);
        return label == null ? $"\"{s.GameObject.Name}\"" : $"\"{s.GameObject.Name}\" (\"{label}\")";
    }
}
