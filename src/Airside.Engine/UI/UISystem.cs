using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// Lays out canvases and delivers pointer and key events to widgets. Each frame the world lays the UI out
/// for the input's window size and handles events; the host lays it out again after the frame and draws
/// <see cref="DrawList"/>.
/// </summary>
public sealed partial class UISystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _roots = new();
    private readonly List<UIDrawItem> _draw = new();

    // Where in the draw list the items that take the pointer sit, back to front: hit tests look at these only.
    private readonly List<int> _hits = new();
    private readonly List<UIWidget> _widgets = new();
    private long _sequence;

    internal UISystem(World world) => _world = world;

    /// <summary>Visible graphics of the last layout in draw order: back to front. A headless world (nothing
    /// draws it) lists only those that take the pointer.</summary>
    public IReadOnlyList<UIDrawItem> DrawList => _draw;

    /// <summary>Visible widgets of the last layout in draw order, with their rects.</summary>
    public IReadOnlyList<UIWidget> Widgets => _widgets;

    /// <summary>Visible canvases of the last layout, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases => _roots;

    /// <summary>The window size of the last layout.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>
    /// The player's size for everything on screen, multiplied into every canvas's scale (0.5 to 2); a canvas
    /// that fits its reference to the window fits a correspondingly smaller reference.
    /// </summary>
    public float UserScale
    {
        get => _userScale;
        set => _userScale = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 2f) : 1f;
    }

    private float _userScale = 1f;

    /// <summary>Used for best-fit text; the host replaces the estimate with its font.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        // A canvas shown again comes to the front of those with the same sort order.
        canvas.Sequence = _sequence++;
        _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The topmost raycast-target graphic under a point (window pixels) at the last layout.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Graphic? HitTest(Vector2 point)
    {
        var draw = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_draw);
        for (var i = _hits.Count - 1; i >= 0; i--)
        {
            ref readonly var item = ref draw[_hits[i]];
            if (item.Rect.Contains(point)) return item.Graphic;
        }
        return null;
    }

    /// <summary>The widget that owns a graphic: the nearest on its object or above it, within its canvas.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Selectable? OwnerOf(Graphic graphic)
    {
        for (var t = graphic.Transform; t != null; t = t.Parent)
        {
            var parts = t.GameObject.UIParts;
            foreach (var s in parts.Selectables)
                if (!s.IsDestroyed) return s;
            if (parts.Canvas != null) break;
        }
        return null;
    }

    /// <summary>Active, under a canvas, and every canvas above it enabled.</summary>
    public static bool IsShown(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return false;
        if (c is Behaviour { Enabled: false }) return false;
        var underCanvas = false;
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var canvas = t.GameObject.UIParts.Canvas;
            if (canvas == null) continue;
            if (!canvas.Enabled) return false;
            underCanvas = true;
        }
        return underCanvas;
    }
}
