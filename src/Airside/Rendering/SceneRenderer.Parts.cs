using System.Numerics;

namespace Airside.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>A group this many times the smallest drawn size across, or less, is drawn from its coarse copy.</summary>
    private const float CoarseBelow = 24f;

    /// <summary>
    /// Brings a moving group's chunk up to date before it is drawn: its coarse copy once the model is small on
    /// screen, and without its parts too small to cover a pixel or two from here, as each would be left off if
    /// drawn by itself (they are last in the chunk).
    /// </summary>
    private void PrepareChunk(in RenderItem item)
    {
        var c = item.Chunk!;
        var reach = _smallestRatio * Vector3.Distance(item.Center, _viewPos);
        var drawn = c.Coarse != null && item.Radius < reach * CoarseBelow ? c.Coarse : c;
        PartBatcher.Prepare(drawn);
        var scale = MaxScale(item.World);
        var m = drawn.Mesh;
        m.TriangleCount = drawn.TrianglesOfPartsAbove(scale > 0 ? reach / scale : 0f);
        if (c.Drawn.Count == 0) c.Drawn.Add(m);
        else c.Drawn[0] = m;
    }
}
