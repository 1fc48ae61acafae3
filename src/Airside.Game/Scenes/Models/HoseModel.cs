using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// A refuelling hose: a rubber line that sags between its two ends and lies along the ground wherever the
/// sag reaches it, with a coupling where it meets the aircraft.
/// </summary>
public static class HoseModel
{
    public const float Radius = 0.07f;
    public const int Segments = 24;
    public const string MeshName = "hose";

    /// <summary>How far the middle hangs below the straight line, per metre between the ends.</summary>
    public const float SagPerMetre = 0.3f;

    /// <summary>Points from <paramref name="from"/> to <paramref name="to"/>: a parabola that drops
    /// <see cref="SagPerMetre"/> of the span at its middle, held above <paramref name="floor"/>.</summary>
    public static Vector3[] Curve(Vector3 from, Vector3 to, float floor)
    {
        var sag = Vector3.Distance(from, to) * SagPerMetre;
        var points = new Vector3[Segments + 1];
        for (var i = 0; i <= Segments; i++)
        {
            var t = (float)i / Segments;
            var p = VectorCalls.Lerp(from, to, t);
            p.Y = MathF.Max(p.Y - sag * 4f * t * (1f - t), MathF.Min(floor + Radius, p.Y));
            points[i] = p;
        }
        return points;
    }

    /// <summary>The hose along <paramref name="points"/>, in the space they are given in.</summary>
    public static Mesh Build(Vector3[] points)
    {
        var b = new MeshBuilder();
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var d = points[i + 1] - points[i];
            if (d.LengthSquared() < 1e-8f) continue;
            // Each length runs a little into the next, so the bends show no gaps.
            var reach = Vector3.Normalize(d) * Radius * 0.6f;
            b.Rod(points[i] - reach, points[i + 1] + reach, Radius, Palette.Tyre, 8);
        }
        if (points.Length > 1)
        {
            var end = points[^1];
            var back = Vector3.Normalize(points[^2] - end) * 0.25f;
            b.Rod(end + back, end, Radius * 1.8f, Palette.Chrome, 10);
        }
        return b.ToMesh(MeshName);
    }
}
