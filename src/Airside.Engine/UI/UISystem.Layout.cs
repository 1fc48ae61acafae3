using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class UISystem
{
    private int _layoutStamp;

    /// <summary>
    /// Places every visible canvas tree for a window of this size (pixels): fills each UIRect's screen
    /// rect and scale, and rebuilds <see cref="DrawList"/> and <see cref="Widgets"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Layout(Vector2 screenSizePixels)
    {
        ScreenSize = screenSizePixels;
        _layoutStamp++;
        _draw.Clear();
        _hits.Clear();
        _widgets.Clear();
        CollectRoots();
        var screen = new Rect(0, 0, screenSizePixels.X, screenSizePixels.Y);
        for (var i = 0; i < _roots.Count; i++)
        {
            var canvas = _roots[i];
            var scale = canvas.ScaleFor(screenSizePixels) * _userScale;
            canvas.Scale = scale;
            var parts = canvas.GameObject.UIParts;
            var ui = parts.Rect;
            if (ui != null)
            {
                ui.ScreenRect = screen;
                ui.ScreenScale = scale;
            }
            LayoutContent(canvas.GameObject, parts, new Frame(screen, new Vector2(scale), 1f, true, true));
        }
    }

    /// <summary>Root canvases (none above them) sorted by order, then by when they were shown.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CollectRoots()
    {
        _roots.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.IsDestroyed || HasCanvasAbove(c)) continue;
            var at = _roots.Count;
            while (at > 0 && Before(c, _roots[at - 1])) at--;
            _roots.Insert(at, c);
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.Sequence < b.Sequence);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool HasCanvasAbove(Canvas c)
    {
        for (var t = c.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.UIParts.Canvas != null) return true;
        return false;
    }

    /// <summary>What a node hands down to its children.</summary>
    private readonly record struct Frame(Rect Rect, Vector2 Scale, float Alpha, bool TakesPointer, bool Interactable);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LayoutNode(GameObject obj, in Frame parent)
    {
        var parts = obj.UIParts;
        var ui = parts.Rect;
        if (ui == null)
        {
            if (!PlaceCanvas(parts.Canvas, parent.Scale.Y)) return;
            LayoutContent(obj, parts, parent);
            return;
        }
        var local = obj.Transform.LocalScale;
        var scale = new Vector2(parent.Scale.X * local.X, parent.Scale.Y * local.Y);
        var rect = Place(ui, parent.Rect, parent.Scale, new Vector2(local.X, local.Y));
        ui.ScreenRect = rect;
        ui.ScreenScale = scale.Y;
        if (!PlaceCanvas(parts.Canvas, scale.Y)) return;
        LayoutContent(obj, parts, new Frame(rect, scale, parent.Alpha, parent.TakesPointer, parent.Interactable));
    }

    // A nested canvas takes the scale it is laid out at; a disabled one hides its tree.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool PlaceCanvas(Canvas? nested, float scale)
    {
        if (nested == null) return true;
        if (!nested.Enabled) return false;
        nested.Scale = scale;
        return true;
    }

    /// <summary>The object's widgets and graphics, then its children on top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LayoutContent(GameObject obj, UIParts parts, in Frame frame)
    {
        var group = parts.Group;
        var here = group == null
            ? frame
            : new Frame(frame.Rect, frame.Scale, frame.Alpha * group.Alpha, frame.TakesPointer && group.BlocksRaycasts,
                frame.Interactable && group.Interactable);
        foreach (var s in parts.Selectables)
        {
            if (!s.Enabled || s.IsDestroyed) continue;
            if (s is Slider slider) slider.PlaceParts();
            var target = s.ResolveTargetGraphic();
            if (target != null)
            {
                target.TintSource = s;
                target.TintStamp = _layoutStamp;
            }
            _widgets.Add(new UIWidget(s, here.Rect));
        }
        // Nothing draws a headless world: only what the pointer can hit needs an item there.
        var drawn = !_world.Headless;
        foreach (var g in parts.Graphics)
            if (g.Enabled && !g.IsDestroyed && (drawn || (g.RaycastTarget && here.TakesPointer))) Emit(g, here);

        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf && !child.IsDestroyed) LayoutNode(child, here);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Emit(Graphic g, in Frame here)
    {
        var takesPointer = g.RaycastTarget && here.TakesPointer;
        var tint = g.Color;
        // Objects reached here are active, so the walk already knows whether the widget can react.
        if (g.TintStamp == _layoutStamp && g.TintSource is { } s)
            tint *= s.TintFor(s.Interactable && s.Enabled && here.Interactable);
        if (here.Alpha < 1f) tint = tint with { A = tint.A * here.Alpha };
        var font = g is Text t ? FontPixels(t, here.Rect, here.Scale.Y) : 0f;
        if (takesPointer) _hits.Add(_draw.Count);
        _draw.Add(new UIDrawItem(g, here.Rect, tint, here.Scale.Y, font, takesPointer, here.Alpha));
    }

    /// <summary>Anchors span a part of the parent; size adds to that span; the pivot sits at the anchor
    /// point (pivot-weighted between the anchors) plus the offset; the object's scale grows it about the pivot.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Rect Place(UIRect ui, Rect parent, Vector2 parentScale, Vector2 localScale)
    {
        var (x, w) = Axis(parent.X, parent.Width, ui.AnchorMin.X, ui.AnchorMax.X, ui.Pivot.X,
            ui.Position.X * parentScale.X, ui.Size.X * parentScale.X, localScale.X);
        var (y, h) = Axis(parent.Y, parent.Height, ui.AnchorMin.Y, ui.AnchorMax.Y, ui.Pivot.Y,
            ui.Position.Y * parentScale.Y, ui.Size.Y * parentScale.Y, localScale.Y);
        return new Rect(x, y, w, h);
    }

    private static (float Start, float Length) Axis(
        float start, float length, float anchorMin, float anchorMax, float pivot, float offset, float size, float scale)
    {
        var lo = start + anchorMin * length;
        var hi = start + anchorMax * length;
        var span = MathF.Max(0f, (hi - lo + size) * scale);
        var pivotAt = lo + (hi - lo) * pivot + offset;
        return (pivotAt - pivot * span, span);
    }
}
