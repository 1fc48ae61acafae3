using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Airport;

/// <summary>Seven-segment figures painted flat on the ground (runway numbers, stand numbers).</summary>
internal static class Digits
{
    // Segments a..g as (centre u, centre v, horizontal?) on a glyph 1 wide and 2 high.
    private static readonly (float U, float V, bool Across)[] Segments =
    {
        (0.5f, 2f, true), (1f, 1.5f, false), (1f, 0.5f, false), (0.5f, 0f, true), (0f, 0.5f, false), (0f, 1.5f, false), (0.5f, 1f, true),
    };

    private static readonly string[] Lit = { "abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg" };

    // The few letters signs need.
    private static string? Segs(char ch) => ch switch
    {
        >= '0' and <= '9' => Lit[ch - '0'],
        'A' => "abcefg",
        'H' => "bcefg",
        'O' => "abcdef",
        'T' => "defg",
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
                var local = new Vector3((u0 + u) * wide, 0, (v - 1f) * scale);
                var size = across ? new Vector3(wide + stroke, 1, stroke) : new Vector3(stroke, 1, scale + stroke);
                b.Add(Primitives.Plane(1, 1), at + Vector3.Transform(local, rot), rot, size, color);
            }
        }
    }
}
