using System.Numerics;
using Airside.Engine;
using Airside.Rendering;
using static Raylib_cs.Raylib;

namespace Airside.UI;

/// <summary>Draws a <see cref="ShapeList"/>: its view maps each point into the rect, the item's tint multiplies each colour.</summary>
public static class ShapePainter
{
    public static void Draw(ShapeList list, UIDrawItem item)
    {
        var items = list.Items;
        if (items.Length == 0 || item.Tint.A <= 0f) return;
        var rect = item.Rect;
        var centre = rect.Center;
        var (sin, cos) = MathF.SinCos(list.ViewRotation);
        var k = list.ViewScale * item.Scale;
        var view = list.ViewCentre;
        Vector2 Map(Vector2 p)
        {
            var d = p - view;
            return centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos) * k;
        }
        if (list.Clip) BeginScissorMode((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
        foreach (ref readonly var s in items)
        {
            var color = SceneRenderer.ToRl(s.Color * item.Tint);
            if (color.A == 0) continue;
            switch (s.Kind)
            {
                case ShapeItemKind.Line:
                    DrawLineEx(Map(s.A), Map(s.B), MathF.Max(1f, s.Size * item.Scale), color);
                    break;
                case ShapeItemKind.Triangle:
                    Shapes.Triangle(Map(s.A), Map(s.B), Map(s.C), color);
                    break;
                case ShapeItemKind.Dot:
                    DrawCircleV(Map(s.A), MathF.Max(1f, s.Size * 0.5f * item.Scale), color);
                    break;
            }
        }
        if (list.Clip) EndScissorMode();
    }
}
