using System.Numerics;
using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Game.Guidance;

/// <summary>
/// Where a vehicle can drive, as a graph on the ground plane (x, z): nodes joined by edges whose cost is
/// their length times a surface factor (1 on roads, more across open ground). Build it once, then
/// <see cref="Seal"/> it; searches after that allocate nothing.
/// </summary>
public sealed partial class RoadGraph
{
    /// <summary>Nodes closer than this are one node, so roads that meet share their junction.</summary>
    public const float MergeDistance = 1f;

    private readonly List<Vector2> _nodes = new();
    private readonly List<(int A, int B, float Factor)> _edges = new();
    private readonly List<(Vector2 Min, Vector2 Max)> _blocked = new();
    // Both ends of every edge, lower node first: joining two nodes twice is a no-op without a walk of every edge.
    private readonly HashSet<long> _joined = new();
    private int[] _start = [];
    private int[] _to = [];
    private float[] _cost = [];

    public int NodeCount => _nodes.Count;
    public Vector2 Node(int i) => _nodes[i];
    public bool Sealed { get; private set; }

    /// <summary>Every edge once, for drawing the network.</summary>
    public IReadOnlyList<(int A, int B, float Factor)> Edges => _edges;

    public int AddNode(Vector2 at)
    {
        for (var i = 0; i < _nodes.Count; i++)
            if (Vector2.DistanceSquared(_nodes[i], at) < MergeDistance * MergeDistance) return i;
        if (Sealed) throw new InvalidOperationException("The graph is sealed.");
        _nodes.Add(at);
        return _nodes.Count - 1;
    }

    /// <summary>A road through the points in order, split into stretches of at most <paramref name="spacing"/> metres.</summary>
    public void AddRoad(float spacing, float factor, params Vector2[] points)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var pieces = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / spacing));
            var prev = AddNode(a);
            for (var k = 1; k <= pieces; k++)
            {
                var next = AddNode(VectorCalls.Lerp(a, b, k / (float)pieces));
                Connect(prev, next, factor);
                prev = next;
            }
        }
    }

    public void Connect(int a, int b, float factor = 1f)
    {
        if (Sealed) throw new InvalidOperationException("The graph is sealed.");
        if (a == b) return;
        if (!_joined.Add(((long)Math.Min(a, b) << 32) | (uint)Math.Max(a, b))) return;
        _edges.Add((a, b, factor));
    }

    /// <summary>A solid box (a building) that no straight leg off the network may cross.</summary>
    public void Block(Vector2 min, Vector2 max)
    {
        _blocked.Add((Vector2.Min(min, max), Vector2.Max(min, max)));
        _goalJoined = false;
    }

    /// <summary>True when the straight segment touches no blocked box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Clear(Vector2 a, Vector2 b)
    {
        // A building standing clear of the leg's own box by more than the slab test could ever be off cannot
        // be hit, so it is passed by without the test (legs across the whole map and more are always tested).
        var lo = Vector2.Min(a, b) - new Vector2(ClearSlack);
        var hi = Vector2.Max(a, b) + new Vector2(ClearSlack);
        var boxed = hi.X - lo.X < BoxedLegLimit && hi.Y - lo.Y < BoxedLegLimit;
        foreach (var (min, max) in _blocked)
        {
            if (boxed && (max.X < lo.X || min.X > hi.X || max.Y < lo.Y || min.Y > hi.Y)) continue;
            if (SegmentHitsBox(a, b, min, max)) return false;
        }
        return true;
    }

    private const float ClearSlack = 0.1f;
    private const float BoxedLegLimit = 10_000f;

    /// <summary>
    /// Joins nodes up to <paramref name="maxLength"/> apart across open ground, where no building is in the way,
    /// at the off-road cost: vehicles may cut across the grass, but a road that goes the same way wins.
    /// </summary>
    public void AddShortcuts(float maxLength)
    {
        var n = _nodes.Count;
        for (var a = 0; a < n; a++)
        for (var b = a + 1; b < n; b++)
        {
            var d = Vector2.Distance(_nodes[a], _nodes[b]);
            if (d > maxLength || d < MergeDistance || !Clear(_nodes[a], _nodes[b])) continue;
            Connect(a, b, OffRoadFactor);
        }
    }

    /// <summary>Fixes the adjacency lists and sizes the search buffers.</summary>
    public void Seal()
    {
        var n = _nodes.Count;
        var degree = new int[n + 1];
        foreach (var e in _edges)
        {
            degree[e.A]++;
            degree[e.B]++;
        }
        _start = new int[n + 1];
        for (var i = 0; i < n; i++) _start[i + 1] = _start[i] + degree[i];
        _to = new int[_start[n]];
        _cost = new float[_start[n]];
        var fill = new int[n];
        foreach (var e in _edges)
        {
            var len = Vector2.Distance(_nodes[e.A], _nodes[e.B]) * e.Factor;
            Put(e.A, e.B, len, fill);
            Put(e.B, e.A, len, fill);
        }
        AllocateSearch(n);
        Sealed = true;
    }

    private void Put(int from, int to, float cost, int[] fill)
    {
        var at = _start[from] + fill[from]++;
        _to[at] = to;
        _cost[at] = cost;
    }

    /// <summary>Slab test of a segment against an axis-aligned box.</summary>
    internal static bool SegmentHitsBox(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        var d = b - a;
        float t0 = 0f, t1 = 1f;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? a.X : a.Y;
            var dir = axis == 0 ? d.X : d.Y;
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(dir) < 1e-6f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var ta = (lo - o) / dir;
            var tb = (hi - o) / dir;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return true;
    }
}
