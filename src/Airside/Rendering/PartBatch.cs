using System.Numerics;
using Airside.Engine;
using Mesh = Airside.Engine.Mesh;

namespace Airside.Rendering;

/// <summary>
/// One moving object's parts gathered into one mesh per surface (<see cref="PartChunk"/>), in the object's own
/// space, so it is drawn with the root's placement in a draw per surface instead of one per part. A part that
/// swings or hides has its vertices rewritten; one that stays put relative to the root costs nothing a frame.
/// Parts it cannot take (see-through, static, over-large, or whose mesh keeps changing) stay out and are drawn
/// as before. Holds no GPU state of its own: the renderer uploads the chunks.
/// </summary>
public sealed partial class PartBatch
{
    private readonly List<Node> _nodes = new();
    private readonly List<Part> _parts = new();
    private Matrix4x4[] _rel = [];
    private bool[] _active = [];

    // Renderers whose mesh, surface or shadow changed while batched: they are drawn by themselves from then on.
    private readonly HashSet<MeshRenderer> _volatile = new(ReferenceEqualityComparer.Instance);

    /// <summary>No chunks: what a group too small to batch gets, its parts drawn by themselves.</summary>
    public static readonly PartBatch None = new();

    /// <summary>The chunks of the current layout, one or more per surface.</summary>
    public List<PartChunk> Chunks { get; private set; } = new();

    /// <summary>Chunks the last layout replaced; their GPU copies are for the renderer to free.</summary>
    public List<PartChunk> Retired { get; } = new();

    /// <summary>Renderers drawn through this batch, and those of the layout before.</summary>
    public List<MeshRenderer> Owned { get; private set; } = new();
    public List<MeshRenderer> PreviouslyOwned { get; private set; } = new();

    /// <summary>How often the parts were laid out again (a part added, removed, re-surfaced).</summary>
    public int Layouts { get; private set; }

    /// <summary>The renderer's frame counter when this batch was last brought up to date and drawn.</summary>
    public long SeenFrame { get; set; }

    /// <summary>Readied ahead for a hidden group its scene will show: kept while unseen.</summary>
    public bool Held { get; set; }

    /// <summary>Brings the chunks up to date with the parts under <paramref name="root"/>.</summary>
    public void Update(Transform root)
    {
        if (Layouts > 0 && Pose(root)) return;
        Layout(root);
        // A fresh layout matches its tree by construction, unless the tree changed under a part's own setter.
        if (!Pose(root)) Layout(root);
    }

    private struct Node
    {
        public Transform Transform;
        public int Parent;
        public int Children;
        public int Components;
        public int Renderers;

        /// <summary>Another group's root: its subtree is that group's, only its place in this tree is checked.</summary>
        public bool Boundary;
    }

    private struct Part
    {
        public MeshRenderer Renderer;
        public Mesh? Mesh;
        public int MeshVersion;
        public Surface Surface;
        public bool Casts;
        public int Node, Component;

        /// <summary>Index into <see cref="Chunks"/>, or -1 for a renderer drawn by itself.</summary>
        public int Chunk;
        public int First;
        public bool Mirrored, Shown, Posed, Pending;

        /// <summary>The part's coarse copy and its place in the chunk's coarse twin (the mesh itself when none).</summary>
        public Mesh? Coarse;
        public int CoarseFirst;
        public bool CoarsePending;
        public Matrix4x4 Rel;
        public Vector3 Min, Max;

        /// <summary>Half the part's box diagonal in the object's space, and its placement's largest scale, as laid out.</summary>
        public float Radius, Scale;
    }

    /// <summary>The part's placement in its object's space, built as its transform builds it.</summary>
    private static Matrix4x4 Local(Transform t)
    {
        var m = Matrix4x4.CreateFromQuaternion(t.LocalRotation);
        var s = t.LocalScale;
        if (s != Vector3.One) m = Matrix4x4.CreateScale(s) * m;
        m.Translation = t.LocalPosition;
        return m;
    }

    private bool Takes(MeshRenderer r, Surface s) =>
        !r.IsStatic && r.Mesh is { } m && !s.IsTransparent && !_volatile.Contains(r)
        && m.Positions.Length is > 0 and <= MeshMerger.MaxVertices && m.Indices.Length >= 3;
}
