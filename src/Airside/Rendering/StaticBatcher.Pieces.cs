using System.Numerics;
using Airside.Engine;

namespace Airside.Rendering;

public sealed partial class StaticBatcher
{
    /// <summary>
    /// Smallest piece, in metres across, that each level of detail of merged scenery keeps: the farther levels
    /// leave out bolts, bollards and lamp heads, which there cover less than a pixel or two.
    /// </summary>
    public static readonly float[] PieceTierSizes = [0f, 0.5f, 1f];

    /// <summary>
    /// How wide, in world metres, the connected piece that each triangle belongs to is (one value per
    /// triangle). Pieces are joined by shared vertices, so a merged mesh falls apart into the parts it was
    /// built from: a box, a cylinder's side, a sphere.
    /// </summary>
    public static float[] PieceSizes(Mesh mesh, Matrix4x4 world)
    {
        var idx = GpuMesh.ValidIndices(mesh);
        var pos = mesh.Positions;
        var parent = new int[pos.Length];
        for (var i = 0; i < parent.Length; i++) parent[i] = i;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            Join(parent, idx[t], idx[t + 1]);
            Join(parent, idx[t], idx[t + 2]);
        }
        var min = new Vector3[pos.Length];
        var max = new Vector3[pos.Length];
        Array.Fill(min, new Vector3(float.MaxValue));
        Array.Fill(max, new Vector3(float.MinValue));
        for (var i = 0; i < pos.Length; i++)
        {
            var root = Root(parent, i);
            min[root] = Vector3.Min(min[root], pos[i]);
            max[root] = Vector3.Max(max[root], pos[i]);
        }
        var across = new float[pos.Length];
        var sizes = new float[idx.Length / 3];
        for (var t = 0; t < sizes.Length; t++)
        {
            var root = Root(parent, idx[t * 3]);
            if (across[root] == 0)
            {
                var (a, b) = WorldBounds((min[root], max[root]), world);
                across[root] = MathF.Max((b - a).Length(), float.Epsilon);
            }
            sizes[t] = across[root];
        }
        return sizes;
    }

    /// <summary>The triangles (by first index) whose pieces are at least <paramref name="size"/> across.</summary>
    private static List<int> Keeping(List<int> triangles, float[] sizes, float size)
    {
        var kept = new List<int>(triangles.Count);
        foreach (var t in triangles)
            if (sizes[t / 3] >= size) kept.Add(t);
        return kept;
    }

    private static int Root(int[] parent, int i)
    {
        while (parent[i] != i)
        {
            parent[i] = parent[parent[i]];
            i = parent[i];
        }
        return i;
    }

    private static void Join(int[] parent, int a, int b)
    {
        a = Root(parent, a);
        b = Root(parent, b);
        if (a != b) parent[a] = b;
    }
}
