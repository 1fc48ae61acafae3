/*
 * Paints small symbols from filled shapes, rings and thick strokes, picked by name and sized to
 * the rectangle the caller gives. Draw turns the rectangle into a centre and a side length, and
 * each case places its shapes as fractions of that side, so an icon keeps its proportions at any
 * size. Later shapes cover earlier ones, so the order of calls within a case is part of the
 * picture. Only the star hands its geometry to a second method, which works in pixels. Nothing is
 * kept between calls, and the calls draw at once, so they belong inside an open Raylib drawing
 * pass.
 */
using System.Numerics;
using Airside.Engine;
using static Raylib_cs.Raylib;
using static Airside.UI.Shapes;
using Color = Raylib_cs.Color;

namespace Airside.UI;

/// <summary>
/// Icons drawn in code, each in the largest square that fits its rect. Names (after "icon:"):
/// pause, play, back, close, next, prev, left, right, up, down, lock, wheel, pedal-gas, pedal-brake,
/// seatbelt, key, star, heart, plane, home, restart, minus, plus, check, sound, music, settings.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// Returns true once a name has matched and its shapes are drawn. Matching is exact, case
    /// included, and the name must come without its prefix.
    /// </summary>
    public static bool Draw(ReadOnlySpan<char> name, Rect rect, Color c)
    {
        var s = MathF.Min(rect.Width, rect.Height);
        var o = rect.Center;
        // Maps fractions of the side, measured from the centre with y downwards, to pixels; the
        // square spans -0.5 to 0.5. With s = 40 and the centre at (100, 50), P(-0.3f, 0f) is (88,
        // 50).
        Vector2 P(float x, float y) => new(o.X + x * s, o.Y + y * s);
        // Stroke width is a tenth of the side but at least 1.5 pixels, so small icons keep visible
        // lines: s = 40 gives 4, while s = 12 would give 1.2 and is raised to 1.5.
        var t = MathF.Max(1.5f, s * 0.1f);
        switch (name)
        {
            case "pause":
                RoundedRect(new Rect(o.X - s * 0.28f, o.Y - s * 0.32f, s * 0.2f, s * 0.64f), s * 0.05f, c);
                RoundedRect(new Rect(o.X + s * 0.08f, o.Y - s * 0.32f, s * 0.2f, s * 0.64f), s * 0.05f, c);
                return true;
            case "play":
                Triangle(P(-0.24f, -0.34f), P(-0.24f, 0.34f), P(0.34f, 0f), c);
                return true;
            case "back":
                Line(P(0.32f, 0f), P(-0.3f, 0f), t * 1.1f, c);
                Line(P(-0.3f, 0f), P(-0.06f, -0.24f), t * 1.1f, c);
                Line(P(-0.3f, 0f), P(-0.06f, 0.24f), t * 1.1f, c);
                return true;
            case "close":
                Line(P(-0.25f, -0.25f), P(0.25f, 0.25f), t * 1.2f, c);
                Line(P(-0.25f, 0.25f), P(0.25f, -0.25f), t * 1.2f, c);
                return true;
            case "next" or "prev":
                // Both names share one chevron; d mirrors its x values, putting the tip at 0.16
                // for next and -0.16 for prev.
                var d = name.SequenceEqual("next") ? 1f : -1f;
                Line(P(-0.1f * d, -0.28f), P(0.16f * d, 0f), t * 1.3f, c);
                Line(P(0.16f * d, 0f), P(-0.1f * d, 0.28f), t * 1.3f, c);
                return true;
            // Corners run clockwise on screen here but counter-clockwise in "right" and "play", so
            // these icons rely on Triangle filling either winding.
            case "left": Triangle(P(-0.34f, 0), P(0.24f, -0.32f), P(0.24f, 0.32f), c); return true;
            case "right": Triangle(P(0.34f, 0), P(-0.24f, -0.32f), P(-0.24f, 0.32f), c); return true;
            case "up": Triangle(P(0, -0.34f), P(-0.32f, 0.24f), P(0.32f, 0.24f), c); return true;
            case "down": Triangle(P(0, 0.34f), P(-0.32f, -0.24f), P(0.32f, -0.24f), c); return true;
            case "lock":
                // Ring angles are in degrees and turn clockwise on screen, so 180 to 360 is the
                // upper half: the shackle's arch.
                DrawRing(P(0, -0.1f), s * 0.13f, s * 0.21f, 180, 360, 16, c);
                // The legs are as wide as the ring is thick (0.13 to 0.21 from the centre) and run
                // down to -0.02, just inside the body that starts at -0.04, so no gap shows.
                DrawRectangleRec(Rl(new Rect(o.X - s * 0.21f, o.Y - s * 0.12f, s * 0.08f, s * 0.1f)), c);
                DrawRectangleRec(Rl(new Rect(o.X + s * 0.13f, o.Y - s * 0.12f, s * 0.08f, s * 0.1f)), c);
                RoundedRect(new Rect(o.X - s * 0.3f, o.Y - s * 0.04f, s * 0.6f, s * 0.42f), s * 0.07f, c);
                DrawCircleV(P(0, 0.14f), s * 0.06f, Shade(c, 0.35f));
                return true;
            case "wheel":
                DrawRing(o, s * 0.34f, s * 0.46f, 0, 360, 40, c);
                DrawCircleV(o, s * 0.12f, c);
                Line(P(-0.4f, -0.02f), P(0.4f, -0.02f), t * 1.2f, c);
                Line(o, P(0, 0.4f), t * 1.2f, c);
                return true;
            case "pedal-gas":
                RoundedRect(new Rect(o.X - s * 0.18f, o.Y - s * 0.42f, s * 0.36f, s * 0.84f), s * 0.08f, c);
                // Five bars 0.15 apart run from -0.32 to 0.33, inside the pedal's -0.42 to 0.42;
                // changing the count or step means checking that fit.
                for (var i = 0; i < 5; i++)
                    DrawRectangleRec(Rl(new Rect(o.X - s * 0.11f, o.Y - s * 0.32f + i * s * 0.15f, s * 0.22f, s * 0.05f)), Shade(c, 0.55f));
                return true;
            case "pedal-brake":
                RoundedRect(new Rect(o.X - s * 0.36f, o.Y - s * 0.26f, s * 0.72f, s * 0.52f), s * 0.08f, c);
                for (var i = 0; i < 4; i++)
                    DrawRectangleRec(Rl(new Rect(o.X - s * 0.27f, o.Y - s * 0.17f + i * s * 0.11f, s * 0.54f, s * 0.045f)), Shade(c, 0.55f));
                return true;
            case "seatbelt":
                DrawCircleV(P(0, -0.3f), s * 0.12f, c);
                RoundedRect(new Rect(o.X - s * 0.22f, o.Y - s * 0.14f, s * 0.44f, s * 0.52f), s * 0.12f, c);
                Line(P(-0.2f, -0.14f), P(0.2f, 0.3f), t * 1.1f, Shade(c, 0.3f));
                DrawCircleV(P(0.2f, 0.3f), s * 0.07f, Shade(c, 0.3f));
                return true;
            case "key":
                DrawRing(P(-0.2f, 0), s * 0.08f, s * 0.18f, 0, 360, 24, c);
                // The shaft starts at -0.02, the ring's right edge (-0.2 + 0.18).
                Line(P(-0.02f, 0), P(0.4f, 0), t * 1.2f, c);
                Line(P(0.28f, 0), P(0.28f, 0.14f), t, c);
                Line(P(0.4f, 0), P(0.4f, 0.12f), t, c);
                return true;
            case "star":
                Star(o, s * 0.46f, s * 0.2f, c);
                return true;
            case "heart":
                DrawCircleV(P(-0.19f, -0.12f), s * 0.21f, c);
                DrawCircleV(P(0.19f, -0.12f), s * 0.21f, c);
                Triangle(P(-0.39f, -0.04f), P(0, 0.4f), P(0.39f, -0.04f), c);
                return true;
            case "plane":
                Line(P(0, -0.42f), P(0, 0.36f), t * 1.5f, c);
                Triangle(P(0, -0.12f), P(-0.44f, 0.1f), P(0.44f, 0.1f), c);
                Triangle(P(0, 0.22f), P(-0.18f, 0.36f), P(0.18f, 0.36f), c);
                return true;
            case "home":
                Triangle(P(0, -0.38f), P(-0.4f, 0), P(0.4f, 0), c);
                DrawRectangleRec(Rl(new Rect(o.X - s * 0.28f, o.Y - s * 0.02f, s * 0.56f, s * 0.38f)), c);
                DrawRectangleRec(Rl(new Rect(o.X - s * 0.08f, o.Y + s * 0.12f, s * 0.16f, s * 0.24f)), Shade(c, 0.35f));
                return true;
            case "restart":
                // The arc sweeps 290 degrees and leaves a 70 degree gap at the top; the arrowhead
                // below sits on the end at -60 degrees, up and to the right.
                DrawRing(o, s * 0.24f, s * 0.24f + t, -60, 230, 28, c);
                Triangle(P(0.08f, -0.38f), P(0.08f, -0.08f), P(0.3f, -0.24f), c);
                return true;
            case "minus":
                Line(P(-0.26f, 0f), P(0.26f, 0f), t * 1.3f, c);
                return true;
            case "plus":
                Line(P(-0.26f, 0f), P(0.26f, 0f), t * 1.3f, c);
                Line(P(0f, -0.26f), P(0f, 0.26f), t * 1.3f, c);
                return true;
            case "check":
                Line(P(-0.3f, 0.02f), P(-0.08f, 0.24f), t * 1.3f, c);
                Line(P(-0.08f, 0.24f), P(0.32f, -0.22f), t * 1.3f, c);
                return true;
            case "sound":
                DrawRectangleRec(Rl(new Rect(o.X - s * 0.36f, o.Y - s * 0.1f, s * 0.16f, s * 0.2f)), c);
                // The cone has four corners, so it is split into two triangles sharing a diagonal.
                Triangle(P(-0.22f, -0.1f), P(0.04f, -0.32f), P(0.04f, 0.32f), c);
                Triangle(P(-0.22f, -0.1f), P(0.04f, 0.32f), P(-0.22f, 0.1f), c);
                DrawRing(P(0.04f, 0), s * 0.16f, s * 0.16f + t * 0.8f, -50, 50, 12, c);
                DrawRing(P(0.04f, 0), s * 0.3f, s * 0.3f + t * 0.8f, -50, 50, 12, c);
                return true;
            case "music":
                DrawCircleV(P(-0.18f, 0.24f), s * 0.12f, c);
                DrawCircleV(P(0.22f, 0.16f), s * 0.12f, c);
                Line(P(-0.08f, 0.22f), P(-0.08f, -0.3f), t, c);
                Line(P(0.32f, 0.14f), P(0.32f, -0.38f), t, c);
                Line(P(-0.08f, -0.3f), P(0.32f, -0.38f), t * 1.4f, c);
                return true;
            case "settings":
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    Line(o, new Vector2(o.X + MathF.Cos(a) * s * 0.38f, o.Y + MathF.Sin(a) * s * 0.38f), t * 1.6f, c);
                }
                // Covers the inner part of the spokes, leaving only their ends beyond 0.28 as
                // teeth; the hub has to follow it to stay visible.
                DrawCircleV(o, s * 0.28f, c);
                DrawCircleV(o, s * 0.11f, Shade(c, 0.3f));
                return true;
            default:
                // An unknown name draws nothing, and the caller learns of it only from this
                // result.
                return false;
        }
    }

    /// <summary>
    /// Fills a five-pointed star around o, with both radii in pixels rather than fractions of a
    /// side.
    /// </summary>
    public static void Star(Vector2 o, float outer, float inner, Color c)
    {
        for (var i = 0; i < 5; i++)
        {
            // Starts at -90 degrees, which is straight up because y grows downwards, then steps 72
            // degrees a point: -90, -18, 54 and so on.
            var a0 = -MathF.PI / 2 + i * MathF.PI * 2 / 5;
            var tip = o + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * outer;
            // Inner corners lie 36 degrees either side of the tip, so one point's r is the next
            // one's l and the points meet without gaps.
            var l = o + new Vector2(MathF.Cos(a0 - MathF.PI / 5), MathF.Sin(a0 - MathF.PI / 5)) * inner;
            var r = o + new Vector2(MathF.Cos(a0 + MathF.PI / 5), MathF.Sin(a0 + MathF.PI / 5)) * inner;
            Triangle(tip, l, r, c);
            // Fills from the centre out to the base of this point; without it the star would have
            // a five-sided hole.
            Triangle(o, l, r, c);
        }
    }
}
