using System.Numerics;
using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Rendering;

/// <summary>
/// Coarse copies of moving parts for when their model is only a few dozen pixels across: vertices are snapped
/// to a grid of the given cell size and merged per cell, and triangles that fold to a line or a point are
/// dropped. Each vertex keeps its own normal, colour and texture coordinates, so flat faces stay flat-lit.
/// </summary>
public static class PartLod
{
    // Shared models share meshes: each is simplified once, for the cell its model asked for first.
    private static readonly ConditionalWeakTable<Mesh, Coarse> Cache = new();

    private sealed record Coarse(float Cell, Mesh Mesh);

    /// <summary>A coarse copy worth its keep (a fifth fewer triangles or better), or the mesh itself.</summary>
    public static Mesh CoarseOf(Mesh mesh, float cell)
    {
        if (Cache.TryGetValue(mesh, out var c) && c.Cell <= cell * 1.5f && c.Cell >= cell / 1.5f) return c.Mesh;
        var coarse = Simplify(mesh, cell);
        if (coarse.TriangleCount > mesh.TriangleCount * 4 / 5) coarse = mesh;
        Cache.AddOrUpdate(mesh, new Coarse(cell, coarse));
        return coarse;
    }

    public static Mesh Simplify(Mesh mesh, float cell)
    {
        var p = mesh.Positions;
        var idx = GpuMesh.ValidIndices(mesh);
        if (cell <= 0 || p.Length == 0) return mesh;
        var inv = 1f / cell;
        var cellOf = new int[p.Length];
        var cells = new Dictionary<(int, int, int), int>();
        var sums = new List<Vector3>();
        var counts = new List<int>();
        for (var i = 0; i < p.Length; i++)
        {
            var key = ((int)MathF.Floor(p[i].X * inv), (int)MathF.Floor(p[i].Y * inv), (int)MathF.Floor(p[i].Z * inv));
            if (!cells.TryGetValue(key, out var c))
            {
                c = sums.Count;
                cells[key] = c;
                sums.Add(Vector3.Zero);
                counts.Add(0);
            }
            cellOf[i] = c;
            sums[c] += p[i];
            counts[c]++;
        }

        var kept = new int[p.Length];
        Array.Fill(kept, -1);
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var uv = new List<Vector2>();
        var col = new List<Color>();
        var tris = new List<int>();
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            if (cellOf[a] == cellOf[b] || cellOf[b] == cellOf[c] || cellOf[a] == cellOf[c]) continue;
            tris.Add(Keep(a));
            tris.Add(Keep(b));
            tris.Add(Keep(c));
        }
        return new Mesh(mesh.Name + "~", [.. pos], [.. nrm], [.. uv], [.. col], [.. tris]);

        int Keep(int v)
        {
            if (kept[v] >= 0) return kept[v];
            kept[v] = pos.Count;
            pos.Add(sums[cellOf[v]] / counts[cellOf[v]]);
            nrm.Add(v < mesh.Normals.Length ? mesh.Normals[v] : Vector3.UnitY);
            uv.Add(v < mesh.Uvs.Length ? mesh.Uvs[v] : Vector2.Zero);
            col.Add(v < mesh.Colors.Length ? mesh.Colors[v] : Color.White);
            return kept[v];
        }
    }
}
