using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Airport;

/// <summary>Segment figures and letters for markings and signs (runway and stand numbers, gate and hotel signs).</summary>
internal static class Digits
{
    // Segments a..g of the usual seven, then h and i: the upper and lower halves of a centre stem, which T
    // needs (drawn without them it reads as a small t). As (centre u, centre v, horizontal?) on a glyph 1
    // wide and 2 high.
    private static readonly (float U, float V, bool Across)[] Segments =
    {
        (0.5f, 2f, true), (1f, 1.5f, false), (1f, 0.5f, false), (0.5f, 0f, true), (0f, 0.5f, false), (0f, 1.5f, false), (0.5f, 1f, true),
        (0.5f, 1.5f, false), (0.5f, 0.5f, false),
    };

    private static readonly string[] Lit = { "abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg" };

    // The few letters signs need.
    private static string? Segs(char ch) => ch switch
    {
        >= '0' and <= '9' => Lit[ch - '0'],
        'A' => "abcefg",
        'H' => "bcefg",
        'O' => "abcdef",
        'T' => "ahi",
        'E' => "adefg",
        'L' => "def",
        _ => null,
    };

    /// <summary>
    /// Paints <paramref name="text"/> centred at <paramref name="at"/>, readable by someone facing <paramref name="yaw"/>
    /// degrees (glyph tops point that way). Digits and the letters A, E, H, L, O, T are drawn; other characters leave a gap.
    /// </summary>
    public static void Paint(MeshBuilder b, string text, Vector3 at, float yaw, float height, Color color, float y) =>
        Paint(b, text, at + new Vector3(0, y, 0), MathUtil.FromEuler(0, yaw, 0), height, color);

    /// <summary>Paints on a surface turned by <paramref name="rot"/> from lying flat with glyph tops to +Z.</summary>
    public static void Paint(MeshBuilder b, string text, Vector3 at, Quaternion rot, float height, Color color)
    {
        foreach (var (centre, size) in Strokes(text, height))
        {
            var local = new Vector3(centre.X, 0, centre.Y);
            b.Add(Primitives.Plane(1, 1), at + Vector3.Transform(local, rot), rot, new Vector3(size.X, 1, size.Y), color);
        }
    }

    /// <summary>The strokes of <paramref name="text"/> as centre and size on its face (x across, y up), centred
    /// on the origin.</summary>
    public static IEnumerable<(Vector2 Centre, Vector2 Size)> Strokes(string text, float height)
    {
        // Ground figures are drawn tall and narrow, as they are read at a glancing angle.
        var scale = height / 2f;
        var wide = height * 0.36f;
        var stroke = height * 0.11f;
        var advance = 1.75f;
        var width = (text.Length - 1) * advance + 1f;
        for (var i = 0; i < text.Length; i++)
        {
            if (Segs(text[i]) is not { } segs) continue;
            var u0 = i * advance - width * 0.5f;
            foreach (var seg in segs)
            {
                var (u, v, across) = Segments[seg - 'a'];
                var centre = new Vector2((u0 + u) * wide, (v - 1f) * scale);
                yield return (centre, across ? new Vector2(wide + stroke, stroke) : new Vector2(stroke, scale + stroke));
            }
        }
    }
}
