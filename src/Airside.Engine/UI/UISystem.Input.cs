using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

public sealed partial class UISystem
{
    private readonly List<Button> _pending = new();
    private readonly bool[] _taken = new bool[(int)InputAction.Count];
    private Selectable? _hovered;
    private Selectable? _pressed;

    /// <summary>The widget the pointer went down on and is still held, if any.</summary>
    public Selectable? PressedWidget => _pressed;

    /// <summary>
    /// Frame step 1: layout for the window, then pointer (hover, press, slider drag, click on release over the
    /// widget pressed), the buttons bound to actions that started, and Confirm for the topmost canvas's default
    /// button. Clicks run last and each is checked again just before it runs, since an earlier handler may hide
    /// it or load a scene.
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
        CollectActions(input);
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    /// <summary>
    /// Each action that started clicks one button: the topmost one bound to it that the pointer could reach now,
    /// so a key never presses a button hidden under a panel. One press presses one button, even when the key
    /// makes several actions (Escape is both back and pause).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CollectActions(Input input)
    {
        Array.Clear(_taken);
        for (var i = _widgets.Count - 1; i >= 0; i--)
        {
            if (_widgets[i].Selectable is not Button { Actions.Length: > 0 } b || !b.CanInteract) continue;
            var fires = false;
            foreach (var a in b.Actions)
                fires |= !IsTaken(a) && input.GetActionDown(a);
            if (!fires || !IsReachable(b)) continue;
            foreach (var a in b.Actions)
                if (input.GetActionDown(a)) Take(input, a);
            _pending.Add(b);
        }
    }

    // The press is used up for every action it made, not just the one the button listens to.
    private void Take(Input input, InputAction fired)
    {
        for (var a = 1; a < (int)InputAction.Count; a++)
        {
            var other = (InputAction)a;
            if (other == fired || (!_taken[a] && input.GetActionDown(other) && input.Bindings.ShareHeldControl(input, fired, other)))
                _taken[a] = true;
        }
    }

    /// <summary>Whether a button took the action this frame; screens use it to fall back only when none did.</summary>
    public bool TookAction(InputAction action) => IsTaken(action);

    private bool IsTaken(InputAction a) => a is > InputAction.None and < InputAction.Count && _taken[(int)a];

    /// <summary>Shown, interactable, and the topmost thing at its centre at the last layout (nothing covers it).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsReachable(Selectable s)
    {
        if (!CanReactWhereShown(s) || !TryGetRect(s, out var rect)) return false;
        var hit = HitTest(rect.Center);
        return hit != null && OwnerOf(hit) == s;
    }

    private void CollectDefaultButton(Input input)
    {
        if (!input.GetActionDown(InputAction.Confirm) || IsTaken(InputAction.Confirm)) return;
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            var b = _roots[i].DefaultButton;
            if (b == null || !IsReachable(b)) continue;
            if (!_pending.Contains(b)) _pending.Add(b);
            Take(input, InputAction.Confirm);
            return;
        }
    }

    /// <summary>
    /// <see cref="Selectable.CanInteract"/> and <see cref="IsShown"/> together in one walk up the tree: prompts ask
    /// this of their buttons every frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool CanReactWhereShown(Selectable s)
    {
        if (!s.Interactable || !s.Enabled || s.IsDestroyed) return false;
        var underCanvas = false;
        for (var t = s.Transform; t != null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf) return false;
            var parts = t.GameObject.UIParts;
            if (parts.Group is { Interactable: false }) return false;
            var canvas = parts.Canvas;
            if (canvas == null) continue;
            if (!canvas.Enabled) return false;
            underCanvas = true;
        }
        return underCanvas;
    }
}
