namespace Airside.Engine;

/// <summary>
/// What the UI looks for on one object (its rect, canvas, group, widgets and graphics), found once and kept
/// until its component list changes: layout runs every frame over the same few dozen objects.
/// </summary>
internal sealed class UIParts
{
    private static readonly Selectable[] NoSelectables = Array.Empty<Selectable>();
    private static readonly Graphic[] NoGraphics = Array.Empty<Graphic>();

    private readonly UIRect? _rect;
    private readonly Canvas? _canvas;
    private readonly UIGroup? _group;

    /// <summary>In component order, destroyed ones included: callers check.</summary>
    public readonly Selectable[] Selectables;

    /// <summary>In component order, destroyed ones included: callers check.</summary>
    public readonly Graphic[] Graphics;

    public UIParts(List<Component> components)
    {
        var selectables = 0;
        var graphics = 0;
        foreach (var c in components)
        {
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case UIRect r: _rect ??= r; break;
                case Canvas k: _canvas ??= k; break;
                case UIGroup g: _group ??= g; break;
                case Selectable: selectables++; break;
                case Graphic: graphics++; break;
            }
        }
        Selectables = selectables == 0 ? NoSelectables : new Selectable[selectables];
        Graphics = graphics == 0 ? NoGraphics : new Graphic[graphics];
        selectables = graphics = 0;
        foreach (var c in components)
        {
            if (c.IsDestroyed) continue;
            if (c is Selectable s) Selectables[selectables++] = s;
            else if (c is Graphic g) Graphics[graphics++] = g;
        }
    }

    // A destroyed object keeps its list but every component in it is marked destroyed.
    public UIRect? Rect => _rect is { IsDestroyed: false } ? _rect : null;
    public Canvas? Canvas => _canvas is { IsDestroyed: false } ? _canvas : null;
    public UIGroup? Group => _group is { IsDestroyed: false } ? _group : null;
}
