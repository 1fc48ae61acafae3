using System.Numerics;

namespace Airside.Rendering;

/// <summary>
/// Where the casters drawn into the live shadow map lie, seen from the sun: squares around their spheres in the
/// map's own coordinates. Elsewhere the map holds nothing but its clear depth, so a surface none of the squares
/// touches reads fully lit there and need not look the map up.
/// </summary>
public sealed class ShadowFootprints
{
    private Vector3[] _squares = new Vector3[64];

    /// <summary>Casters recorded since the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Records a caster's sphere under the map's light transform (row-vector form).</summary>
    public void Add(Vector3 center, float radius, in Matrix4x4 lightViewProj, float halfExtent)
    {
        if (Count == _squares.Length) Array.Resize(ref _squares, Count * 2);
        var p = Vector4.Transform(new Vector4(center, 1f), lightViewProj);
        _squares[Count++] = new Vector3(p.X, p.Y, radius / halfExtent);
    }

    /// <summary>
    /// True when a sphere could look up a texel some caster covered: its square overlaps a caster's, grown by
    /// <paramref name="margin"/> metres for the filter's reach and the lookup's lift off the surface.
    /// </summary>
    public bool Touches(Vector3 center, float radius, in Matrix4x4 lightViewProj, float halfExtent, float margin)
    {
        if (Count == 0) return false;
        var p = Vector4.Transform(new Vector4(center, 1f), lightViewProj);
        var reach = (radius + margin) / halfExtent;
        for (var i = 0; i < Count; i++)
        {
            var s = _squares[i];
            var r = reach + s.Z;
            if (MathF.Abs(p.X - s.X) < r && MathF.Abs(p.Y - s.Y) < r) return true;
        }
        return false;
    }
}
