using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// A widget's rectangle inside its parent's, in canvas units (a 1280 x 720 reference, origin top left, y down).
/// Anchors are fractions of the parent rectangle; the pivot is a fraction of this one;
/// <see cref="Position"/> moves the pivot from the anchor point; <see cref="Size"/> adds to the anchored span.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Where the last layout put it, in window pixels.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Scale from canvas units to window pixels at the last layout.</summary>
    public float ScreenScale { get; internal set; } = 1f;

    /// <summary>Fills the parent, inset by a margin on every side.</summary>
    public UIRect Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Position = Vector2.Zero;
        Size = new Vector2(-2 * margin, -2 * margin);
        return this;
    }

    /// <summary>Anchors a fixed-size box at a point of the parent (0..1 each way) with an offset.</summary>
    public UIRect Place(Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        Size = size;
        Position = offset;
        return this;
    }
}

/// <summary>An axis-aligned rectangle in pixels.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
}
