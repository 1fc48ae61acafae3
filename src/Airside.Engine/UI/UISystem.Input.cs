using System.Numerics;

namespace Airside.Engine;

public sealed partial class UISystem
{
    private readonly List<Button> _pending = new();
    private Selectable? _hovered;
    private Selectable? _pressed;

    /// <summary>The widget the pointer went down on and is still held, if any.</summary>
    public Selectable? PressedWidget => _pressed;

    /// <summary>
    /// Frame step 1: layout for the window, then pointer (hover, press, slider drag, click on release over the
    /// widget pressed), shortcut keys, and Enter for the topmost canvas's default button. Clicks run last and
    /// each is checked again just before it runs, since an earlier handler may hide it or load a scene.
    /// </summary>
    internal void ProcessInput()
    {
        var input = _world.Input;
        Layout(input.ScreenSize);
        var point = input.PointerPosition;
        var hitGraphic = HitTest(point);
        var hit = hitGraphic == null ? null : OwnerOf(hitGraphic);

        UpdateHover(hit);
        _pending.Clear();
        UpdatePointer(input, point, hit);
        input.PointerOverUI = hitGraphic != null || _pressed != null;
        CollectShortcuts(input);
        CollectDefaultButton(input);

        for (var i = 0; i < _pending.Count; i++)
        {
            var b = _pending[i];
            if (b.CanInteract && IsShown(b)) b.Click();
        }
        _pending.Clear();
    }

    private void UpdateHover(Selectable? hit)
    {
        if (_hovered != null && _hovered != hit) _hovered.IsHovered = false;
        _hovered = hit;
        if (hit != null) hit.IsHovered = hit.CanInteract;
    }

    private void UpdatePointer(Input input, Vector2 point, Selectable? hit)
    {
        if (input.GetPointerButtonDown(0))
        {
            Release();
            if (hit != null && hit.CanInteract) _pressed = hit;
        }
        else if (_pressed != null && (!input.GetPointerButton(0) && !input.GetPointerButtonUp(0)))
        {
            // The release happened while no frame saw it (e.g. focus lost): drop the press without a click.
            Release();
        }
        if (_pressed == null) return;
        if (!_pressed.CanInteract || !IsShown(_pressed))
        {
            Release();
            return;
        }
        if (_pressed is Slider slider)
        {
            slider.IsPressed = true;
            if (TryGetRect(slider, out var rect)) slider.Value = slider.ValueAt(rect, point);
        }
        else
        {
            // Held widgets (pedals, steering) count as pressed only while the pointer stays on them.
            _pressed.IsPressed = hit == _pressed;
        }
        if (input.GetPointerButtonUp(0))
        {
            if (_pressed is Button button && hit == button) _pending.Add(button);
            Release();
        }
    }

    private void Release()
    {
        if (_pressed != null) _pressed.IsPressed = false;
        _pressed = null;
    }

    private bool TryGetRect(Selectable s, out Rect rect)
    {
        for (var i = 0; i < _widgets.Count; i++)
        {
            if (_widgets[i].Selectable != s) continue;
            rect = _widgets[i].Rect;
            return true;
        }
        rect = default;
        return false;
    }

    /// <summary>Each shortcut key that went down clicks one button: the topmost visible one bound to it.</summary>
    private void CollectShortcuts(Input input)
    {
        for (var i = _widgets.Count - 1; i >= 0; i--)
        {
            if (_widgets[i].Selectable is not Button { Shortcut: not Key.None } b) continue;
            if (!input.GetKeyDown(b.Shortcut) || HasPendingKey(b.Shortcut) || !b.CanInteract) continue;
            _pending.Add(b);
        }
    }

    private bool HasPendingKey(Key key)
    {
        for (var i = 0; i < _pending.Count; i++)
            if (_pending[i].Shortcut == key) return true;
        return false;
    }

    private void CollectDefaultButton(Input input)
    {
        if (!input.GetKeyDown(Key.Enter) && !input.GetPadButtonDown(PadButton.South)) return;
        if (input.GetKeyDown(Key.Enter) && HasPendingKey(Key.Enter)) return;
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            var b = _roots[i].DefaultButton;
            if (b == null || !b.CanInteract || !IsShown(b)) continue;
            if (!_pending.Contains(b)) _pending.Add(b);
            return;
        }
    }
}
