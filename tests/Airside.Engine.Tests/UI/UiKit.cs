/*
 * Builds the canvases, rects, buttons and sliders that UI tests assemble into scenes. Rect is the
 * base for Button and Slider, which add an Image and their control to the object it creates.
 * Nothing is laid out here, so screen rects are valid only after the caller has run a layout.
 */
using System.Numerics;

namespace Airside.Engine.Tests.UI;

/// <summary>Small builders for UI fixtures.</summary>
internal static class UiKit
{
    public static Canvas Canvas(Scene s, string name = "canvas", int order = 0)
    {
        var o = s.CreateObject(name);
        o.AddComponent<UIRect>();
        var c = o.AddComponent<Canvas>();
        c.SortOrder = order;
        return c;
    }

    public static UIRect Rect(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var o = parent.CreateChild(name);
        return o.AddComponent<UIRect>().Place(anchor, size, offset);
    }

    public static Button Button(GameObject parent, string name, Vector2 at, Vector2 size, string? label = null)
    {
        // With a zero anchor, the position is an offset from the parent's top-left corner.
        var rect = Rect(parent, name, Vector2.Zero, size, at);
        rect.GameObject.AddComponent<Image>();
        var b = rect.GameObject.AddComponent<Button>();
        // A null label creates no child at all, while an empty string still creates a text object.
        if (label != null)
        {
            var t = rect.GameObject.CreateChild("label");
            t.AddComponent<UIRect>().Stretch();
            t.AddComponent<Text>().Value = label;
        }
        return b;
    }

    public static Slider Slider(GameObject parent, string name, Vector2 at, Vector2 size, bool vertical = false)
    {
        var rect = Rect(parent, name, Vector2.Zero, size, at);
        rect.GameObject.AddComponent<Image>();
        var s = rect.GameObject.AddComponent<Slider>();
        s.Vertical = vertical;
        return s;
    }
}
