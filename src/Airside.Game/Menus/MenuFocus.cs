using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Menus;

/// <summary>
/// Keyboard and gamepad focus for a menu screen: Tab (and the arrow keys or d-pad, where the screen does not use
/// them itself) moves a highlight between the buttons the pointer could reach now; Enter or the pad's south
/// button presses the highlighted one. Moving the mouse drops the highlight, so hover and focus never disagree.
/// </summary>
public sealed class MenuFocus : Behaviour
{
    public bool useArrows = true;

    /// <summary>Where the focus lands first: the first of these that can be pressed, else the first in reading order.</summary>
    public Button[] start = [];

    private static MenuFocus? _active;
    private readonly List<(Button Button, Rect Rect)> _candidates = new();
    private Button? _focused;
    private Color? _savedOutline;
    private Color _savedColor;

    /// <summary>The button focused on this world's screen, if it can still be pressed.</summary>
    public static Button? FocusedIn(World world) =>
        _active is { IsDestroyed: false } f && f.World == world && f.IsActiveAndEnabled ? f.Reachable(f._focused) : null;

    protected override void OnEnabled() => _active = this;

    protected override void OnDisabled() => Drop();

    protected override void OnUpdate()
    {
        if (Input.PointerDelta != Vector2.Zero) Drop();
        if (Reachable(_focused) == null) Drop();

        var dir = Direction();
        if (dir != null) Move(dir.Value);
        // Shift is read as a modifier of the step, not as an action of its own.
        else if (Input.GetActionDown(InputAction.MenuNext)) Cycle(Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) ? -1 : 1);

        if (_focused != null && Input.GetActionDown(InputAction.Confirm) && MenuShortcut.Take(World, InputAction.Confirm))
            _focused.Click();
    }

    private Vector2? Direction()
    {
        if (!useArrows) return null;
        if (Input.GetActionDown(InputAction.MenuLeft)) return new Vector2(-1, 0);
        if (Input.GetActionDown(InputAction.MenuRight)) return new Vector2(1, 0);
        if (Input.GetActionDown(InputAction.MenuUp)) return new Vector2(0, -1);
        if (Input.GetActionDown(InputAction.MenuDown)) return new Vector2(0, 1);
        return null;
    }

    // The nearest button that lies mostly in the pressed direction.
    private void Move(Vector2 dir)
    {
        Gather();
        if (_candidates.Count == 0) return;
        if (_focused == null)
        {
            Focus(Start());
            return;
        }
        var from = RectOf(_focused).Center;
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var (b, r) in _candidates)
        {
            var d = r.Center - from;
            var along = Vector2.Dot(d, dir);
            if (b == _focused || along <= 1f) continue;
            var across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            var score = along + 2f * across;
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        if (best != null) Focus(best);
    }

    private void Cycle(int step)
    {
        Gather();
        if (_candidates.Count == 0) return;
        var at = _candidates.FindIndex(c => c.Button == _focused);
        if (at < 0)
        {
            Focus(Start());
            return;
        }
        Focus(_candidates[(at + step + _candidates.Count) % _candidates.Count].Button);
    }

    private Button Start()
    {
        foreach (var b in start)
            if (Reachable(b) != null) return b;
        return _candidates[0].Button;
    }

    // Reachable buttons in reading order: rows top to bottom, left to right within a row.
    private void Gather()
    {
        _candidates.Clear();
        foreach (var w in World.UI.Widgets)
            if (w.Selectable is Button b && Reachable(b) != null) _candidates.Add((b, w.Rect));
        _candidates.Sort((a, b) =>
        {
            var rowA = MathF.Round(a.Rect.Center.Y / 40f);
            var rowB = MathF.Round(b.Rect.Center.Y / 40f);
            return rowA != rowB ? rowA.CompareTo(rowB) : a.Rect.X.CompareTo(b.Rect.X);
        });
    }

    private Button? Reachable(Button? b)
    {
        if (b == null || b.IsDestroyed || !b.CanInteract) return null;
        foreach (var w in World.UI.Widgets)
        {
            if (w.Selectable != b) continue;
            var hit = World.UI.HitTest(w.Rect.Center);
            return hit != null && UISystem.OwnerOf(hit) == b ? b : null;
        }
        return null;
    }

    private Rect RectOf(Button b)
    {
        foreach (var w in World.UI.Widgets)
            if (w.Selectable == b) return w.Rect;
        return default;
    }

    private void Focus(Button b)
    {
        Drop();
        var image = b.GetComponent<Image>();
        if (image != null)
        {
            // A brighter face and a runway-yellow edge: plain enough to see from the sofa.
            _savedOutline = image.Outline;
            _savedColor = image.Color;
            image.Outline = UiPalette.Accent;
            image.Color = Color.Lerp(image.Color, Color.White, 0.25f);
        }
        _focused = b;
    }

    private void Drop()
    {
        if (_focused is { IsDestroyed: false } && _focused.GetComponent<Image>() is { } image)
        {
            image.Outline = _savedOutline;
            image.Color = _savedColor;
        }
        _focused = null;
        _savedOutline = null;
    }
}
