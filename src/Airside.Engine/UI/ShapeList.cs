using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// Lines, triangles and dots drawn in code: a map, a pointer, a gauge. Points are in the list's own
/// coordinates, which the view maps into canvas units about the rect's centre (y down): first the view
/// centre is taken off, then the points turn by <see cref="ViewRotation"/> (radians, clockwise on screen)
/// and scale by <see cref="ViewScale"/>. Sizes (line width, dot diameter) are canvas units and do not
/// scale with the view. The entries live in a fixed buffer, so refilling it each frame allocates nothing.
/// </summary>
public sealed class ShapeList : Graphic
{
    private ShapeItem[] _items;

    public ShapeList() : this(32) { }

    public ShapeList(int capacity)
    {
        _items = new ShapeItem[Math.Max(1, capacity)];
        RaycastTarget = false;
    }

    public Vector2 ViewCentre { get; set; }
    public float ViewRotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            (_sin, _cos) = MathF.SinCos(value);
        }
    }

    private float _rotation;
    private float _sin;
    private float _cos = 1f;
    public float ViewScale { get; set; } = 1f;

    /// <summary>Nothing is drawn outside the rect.</summary>
    public bool Clip { get; set; }

    public int Count { get; private set; }

    /// <summary>Entries past this are dropped until <see cref="Reserve"/> makes room; set it at build time.</summary>
    public int Capacity => _items.Length;

    public ReadOnlySpan<ShapeItem> Items => _items.AsSpan(0, Count);

    public void Reserve(int capacity)
    {
        if (capacity > _items.Length) Array.Resize(ref _items, capacity);
    }

    public void Clear() => Count = 0;

    /// <summary>Keeps the first <paramref name="count"/> entries: a picture laid out once, with what moves drawn over it.</summary>
    public void Truncate(int count) => Count = Math.Clamp(count, 0, Count);

    public void Line(Vector2 a, Vector2 b, float width, Color color) => Add(new ShapeItem(ShapeItemKind.Line, a, b, default, width, color));

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add(new ShapeItem(ShapeItemKind.Triangle, a, b, c, 0f, color));

    public void Dot(Vector2 at, float diameter, Color color) => Add(new ShapeItem(ShapeItemKind.Dot, at, default, default, diameter, color));

    /// <summary>A filled quad as two triangles, corners in order round it.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>Where a point of the list lands, in canvas units from the rect's centre; the painter draws it there.</summary>
    public Vector2 ToCanvas(Vector2 p)
    {
        var d = p - ViewCentre;
        return new Vector2(d.X * _cos - d.Y * _sin, d.X * _sin + d.Y * _cos) * ViewScale;
    }

    /// <summary>The point of the list that lands at <paramref name="canvas"/> (canvas units from the rect's centre).</summary>
    public Vector2 FromCanvas(Vector2 canvas)
    {
        var d = canvas / (ViewScale == 0f ? 1f : ViewScale);
        return new Vector2(d.X * _cos + d.Y * _sin, d.Y * _cos - d.X * _sin) + ViewCentre;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Add(in ShapeItem item)
    {
        if (Count == _items.Length) return;
        _items[Count++] = item;
    }
}
