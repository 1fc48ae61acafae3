using System.Numerics;
using RlMesh = Raylib_cs.Mesh;

namespace Airside.Rendering;

public sealed partial class StaticBatcher
{
    /// <summary>Least distance, in metres, past a level's reach at which its trees are made ready.</summary>
    public const float NearMargin = 20f;

    // The current set's full and coarse trees, which most of the time are too far to be drawn at all.
    private List<NearBatch> _near = new();

    /// <summary>What to do with a cell's batch of trees at one level of detail, by its distance from the camera.</summary>
    public enum NearStep { Keep, Load, Prefetch, Drop }

    /// <summary>
    /// Loaded when drawn, or soon to be (a margin ahead, so they are ready before the camera gets there); let go
    /// only well past that, so a camera moving to and fro at the edge does not load the same cell every frame.
    /// </summary>
    /// <param name="distance">From the camera to the batch's cell.</param>
    /// <param name="reach">How far out the batch's level of detail is drawn.</param>
    /// <param name="loaded">The batch is on the GPU now.</param>
    public static NearStep StepFor(float distance, float reach, bool loaded)
    {
        var margin = MathF.Max(NearMargin, reach * 0.5f);
        if (loaded) return distance > reach + 2 * margin ? NearStep.Drop : NearStep.Keep;
        if (distance < reach) return NearStep.Load;
        return distance < reach + margin ? NearStep.Prefetch : NearStep.Keep;
    }

    /// <summary>
    /// Keeps the GPU copies of full and coarse trees only around the camera: they are most of the scenery's
    /// vertices and are drawn only in the cells within their level's distance. Everything drawn this frame is
    /// loaded before it returns; of those merely coming near, one a frame.
    /// </summary>
    public void KeepNear(Vector3 viewPos, float fullDistance, float coarseDistance)
    {
        var prefetched = false;
        for (var i = 0; i < _near.Count; i++)
        {
            var b = _near[i];
            var reach = b.Tier == 0 ? fullDistance : coarseDistance;
            var step = StepFor(SceneRenderer.CellDistance(b.CellMin, b.CellMax, viewPos), reach, b.Parts.Count > 0);
            if (step == NearStep.Drop) GpuCache.UnloadParts(b.Parts);
            else if (step == NearStep.Load || (step == NearStep.Prefetch && !prefetched))
            {
                prefetched |= step == NearStep.Prefetch;
                Load(b);
            }
        }
    }

    /// <summary>Every full-detail tree on the GPU, for a pass over the whole scene (the baked shadows).</summary>
    public void LoadAllNear()
    {
        // One at a time in place: quicker than baking them on the workers into arrays that are thrown away.
        foreach (var b in _near)
            if (b.Tier == 0 && b.Parts.Count == 0) Load(b);
    }

    private static bool IsNear(BatchKey key) => key.Tier is 0 or 1 && !key.BySize;

    private static void Load(NearBatch b)
    {
        if (b.Recipe.TryBakeInPlace(out var view)) b.Parts.Add(GpuMesh.Upload(view, b.Textured));
    }

    /// <summary>A cell's trees at one level: the batch's own parts list, filled while near, and how to bake it again.</summary>
    private sealed class NearBatch(List<RlMesh> parts, MeshMerger recipe, int tier, bool textured, Vector2 cellMin, Vector2 cellMax)
    {
        public List<RlMesh> Parts { get; } = parts;
        public int Tier { get; } = tier;
        public MeshMerger Recipe { get; } = recipe;
        public bool Textured { get; } = textured;
        public Vector2 CellMin { get; } = cellMin;
        public Vector2 CellMax { get; } = cellMax;
    }
}
