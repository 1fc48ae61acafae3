/*
 * Adapts Raylib's 2D calls so that corner radii can be given in pixels and triangles in either
 * winding. Both rounded shapes convert their radius to Raylib's roundness and take their corner
 * detail from Segments, while SoftShadow stacks RoundedRect copies. No state is kept between
 * calls.
 */
using System.Numerics;
using Airside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Airside.UI;

/// <summary>Small drawing helpers over Raylib's 2D shapes, in window pixels.</summary>
public static class Shapes
{
    public static Rectangle Rl(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    public static Color WithAlpha(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0, 255));

    public static Color Shade(Color c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0, 255), (byte)Math.Clamp(c.G * k, 0, 255), (byte)Math.Clamp(c.B * k, 0, 255), c.A);

    public static void RoundedRect(Rect r, float radius, Color c)
    {
        if (r.Width <= 0 || r.Height <= 0 || c.A == 0) return;
        var half = MathF.Min(r.Width, r.Height) * 0.5f;
        // Raylib's roundness is a share of half the shorter side: radius 10 on a 100 by 40 rect
        // gives 10 / 20 = 0.5, and 20 or more clamps to 1.
        if (radius <= 0.5f) DrawRectangleRec(Rl(r), c);
        else DrawRectangleRounded(Rl(r), Math.Clamp(radius / half, 0f, 1f), Segments(radius), c);
    }

    public static void RoundedOutline(Rect r, float radius, float thickness, Color c)
    {
        if (r.Width <= 0 || r.Height <= 0 || c.A == 0) return;
        var half = MathF.Min(r.Width, r.Height) * 0.5f;
        DrawRectangleRoundedLinesEx(Rl(r), Math.Clamp(radius / half, 0f, 1f), Segments(radius), thickness, c);
    }

    /// <summary>A soft shadow: a few widening, fading copies below the shape.</summary>
    public static void SoftShadow(Rect r, float radius, float size, float alpha)
    {
        // Goes from widest and faintest to tightest: with size 10 the copies grow by 10, 6.7 and
        // 3.3.
        for (var i = 3; i >= 1; i--)
        {
            var grow = size * i / 3f;
            var s = new Rect(r.X - grow * 0.5f, r.Y - grow * 0.2f + size * 0.55f, r.Width + grow, r.Height + grow);
            RoundedRect(s, radius + grow * 0.5f, new Color((byte)4, (byte)12, (byte)24, (byte)(alpha * 255 / (i + 1.5f))));
        }
    }

    public static int Segments(float radius) => Math.Clamp((int)(radius * 0.6f) + 4, 4, 24);

    /// <summary>A filled triangle in any winding.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Raylib fills counter-clockwise triangles. With y pointing down, a positive cross product
        // means clockwise: (0,0), (10,0), (0,10) gives 100, so b and c are swapped.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) DrawTriangle(a, c, b, color);
        else DrawTriangle(a, b, c, color);
    }

    public static void Line(Vector2 a, Vector2 b, float thick, Color c)
    {
        DrawLineEx(a, b, thick, c);
        DrawCircleV(a, thick * 0.5f, c);
        DrawCircleV(b, thick * 0.5f, c);
    }
}
