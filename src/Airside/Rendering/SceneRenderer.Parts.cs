using System.Numerics;

namespace Airside.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>
    /// Brings a moving group's chunk up to date before it is drawn, and leaves off its parts too small to cover a
    /// pixel or two from here, as each would be left off if drawn by itself (they are last in the chunk).
    /// </summary>
    private void PrepareChunk(in RenderItem item)
    {
        var c = item.Chunk!;
        PartBatcher.Prepare(c);
        var scale = MaxScale(item.World);
        var smallest = scale > 0 ? _smallestRatio * Vector3.Distance(item.Center, _viewPos) / scale : 0f;
        var triangles = c.TrianglesOfPartsAbove(smallest);
        var m = c.Gpu[0];
        if (m.TriangleCount == triangles) return;
        m.TriangleCount = triangles;
        c.Gpu[0] = m;
    }
}
