using System.Numerics;
using Airside.Engine;

namespace Airside.Rendering;

/// <summary>
/// Which way a mesh's triangles turn. Meshes may be wound either way; the renderer uploads them all with
/// cross(b - a, c - a) along the stored normal, so one cull setting serves every mesh.
/// </summary>
public static class Winding
{
    /// <summary>True when most triangles turn against their normals and should be flipped.</summary>
    public static bool NeedsFlip(Mesh mesh) => NeedsFlip(MeshView.Of(mesh));

    public static bool NeedsFlip(in MeshView mesh)
    {
        var p = mesh.Positions;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        if (n.Length < p.Length) return false;
        var score = 0f;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            if ((uint)a >= (uint)p.Length || (uint)b >= (uint)p.Length || (uint)c >= (uint)p.Length) continue;
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            var len = face.Length();
            if (len < 1e-12f) continue;
            score += MathF.Sign(Vector3.Dot(face, n[a] + n[b] + n[c]));
        }
        return score < 0;
    }
}
