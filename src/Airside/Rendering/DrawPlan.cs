using System.Numerics;

namespace Airside.Rendering;

/// <summary>Per-draw choices of the lit passes: which shadow maps a draw can need, and the order of draws.</summary>
public static class DrawPlan
{
    /// <summary>Added to the order key of ground, markings and water, which then follow everything standing on them.</summary>
    public const float FlatLast = 1e6f;

    /// <summary>
    /// True when a sphere reaches into the square the live shadow map covers (its light transform in row-vector
    /// form, <paramref name="halfExtent"/> the square's half side in metres): only then can it show a moving shadow.
    /// </summary>
    public static bool ReachesLiveMap(Vector3 center, float radius, Matrix4x4 lightViewProj, float halfExtent)
    {
        var p = Vector4.Transform(new Vector4(center, 1f), lightViewProj);
        var reach = 1f + radius / halfExtent;
        return MathF.Abs(p.X) < reach && MathF.Abs(p.Y) < reach;
    }

    /// <summary>True when some of a sphere lies nearer than <paramref name="range"/> along the view (clip w).</summary>
    public static bool StartsWithin(Vector3 center, float radius, Vector3 viewPos, Vector3 viewForward, float range) =>
        Vector3.Dot(center - viewPos, viewForward) - radius < range;

    /// <summary>
    /// Sort key: distance to the sphere's nearest point, with flat ground pieces after all the rest. Flat pieces
    /// lie in layers (paint on asphalt on grass on the sea): the higher layer goes first and hides the lower
    /// one's pixels from shading, then near before far within a layer.
    /// </summary>
    public static float OrderKey(Vector3 center, float radius, bool flat, Vector3 viewPos)
    {
        var near = MathF.Max(0f, Vector3.Distance(center, viewPos) - radius);
        if (!flat) return near;
        // Centimetre steps of height outweigh any distance a flat piece is drawn at.
        return FlatLast + (10f - Math.Clamp(center.Y, -10f, 10f)) * 1e5f + MathF.Min(near, 999f);
    }
}
