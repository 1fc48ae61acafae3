using System.Numerics;
using Airside.Engine;
using Airside.Rendering;
using static Raylib_cs.Raylib;

namespace Airside.UI;

/// <summary>
/// Draws a <see cref="ShapeList"/>: its view maps each point into the rect, the item's tint multiplies each colour.
/// A clipped list skips what lies wholly outside its rect, so a map larger than its window costs what shows.
/// </summary>
public static class ShapePainter
{
    public static void Draw(ShapeList list, UIDrawItem item)
    {
        var items = list.Items;
        if (items.Length == 0 || item.Tint.A <= 0f) return;
        var rect = item.Rect;
        var centre = rect.Center;
        var k = item.Scale;
        // The list's own mapping, so what the game reads back is where it is drawn.
        Vector2 Map(Vector2 p) => centre + list.ToCanvas(p) * k;
        if (list.Clip) BeginScissorMode((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
        foreach (ref readonly var s in items)
        {
            var color = SceneRenderer.ToRl(s.Color * item.Tint);
            if (color.A == 0) continue;
            var a = Map(s.A);
            var pad = s.Size * item.Scale;
            switch (s.Kind)
            {
                case ShapeItemKind.Line:
                    var b = Map(s.B);
                    if (list.Clip && Outside(rect, a, b, b, pad)) break;
                    DrawLineEx(a, b, MathF.Max(1f, s.Size * item.Scale), color);
                    break;
                case ShapeItemKind.Triangle:
                    var b2 = Map(s.B);
                    var c = Map(s.C);
                    if (list.Clip && Outside(rect, a, b2, c, 0f)) break;
                    Shapes.Triangle(a, b2, c, color);
                    break;
                case ShapeItemKind.Dot:
                    if (list.Clip && Outside(rect, a, a, a, pad)) break;
                    DrawCircleSector(a, MathF.Max(1f, s.Size * 0.5f * item.Scale), 0f, 360f, DotSegments, color);
                    break;
            }
        }
        if (list.Clip) EndScissorMode();
    }

    /// <summary>Enough sides for a dot a few pixels across to read round.</summary>
    private const int DotSegments = 12;

    /// <summary>True when the points, grown by <paramref name="pad"/>, all lie beyond one side of the rect.</summary>
    private static bool Outside(Rect r, Vector2 a, Vector2 b, Vector2 c, float pad) =>
        MathF.Max(a.X, MathF.Max(b.X, c.X)) < r.X - pad || MathF.Min(a.X, MathF.Min(b.X, c.X)) > r.Right + pad
        || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < r.Y - pad || MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) > r.Bottom + pad;
}
