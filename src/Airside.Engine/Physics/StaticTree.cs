using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// A bounding-volume tree over static colliders: built when the set changes, refitted when one moves,
/// queried without allocating. Each node counts the solids and triggers under it, so a query that wants only
/// one kind passes over the branches that hold none and gets the others in the same order as a full query.
/// </summary>
internal sealed partial class StaticTree
{
    private const int LeafSize = 4;

    private Vector3[] _min = new Vector3[16];
    private Vector3[] _max = new Vector3[16];
    private int[] _start = new int[16];   // leaves: first item; inner: left child (right is _count)
    private int[] _count = new int[16];   // leaves: item count; inner: -(right child) - 1
    private int _nodes;
    private int[] _items = Array.Empty<int>();
    private readonly int[] _stack = new int[128];
    private List<Collider> _colliders = new();
    private readonly CentreComparer _comparer = new();
    // Sorting through a comparer object wraps it in a new delegate every call; this one is made once.
    private readonly Comparison<int> _compare;

    public StaticTree() => _compare = _comparer.Compare;

    public void Build(List<Collider> colliders)
    {
        _version++;
        _colliders = colliders;
        _nodes = 0;
        if (_items.Length < colliders.Count) _items = new int[colliders.Count * 2];
        for (var i = 0; i < colliders.Count; i++) _items[i] = i;
        if (colliders.Count == 0) return;
        _comparer.Colliders = colliders;
        BuildNode(0, colliders.Count);
        CountKinds();
    }

    private int BuildNode(int first, int count)
    {
        var node = NewNode();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = first; i < first + count; i++)
        {
            ref readonly var s = ref _colliders[_items[i]].Shape;
            min = Vector3.Min(min, s.Min);
            max = Vector3.Max(max, s.Max);
        }
        _min[node] = min;
        _max[node] = max;
        if (count <= LeafSize)
        {
            _start[node] = first;
            _count[node] = count;
            return node;
        }
        var size = max - min;
        _comparer.Axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        _items.AsSpan(first, count).Sort(_compare);
        var half = count / 2;
        var left = BuildNode(first, half);
        var right = BuildNode(first + half, count - half);
        _start[node] = left;
        _count[node] = -right - 1;
        return node;
    }

    private int NewNode()
    {
        if (_nodes == _min.Length)
        {
            Array.Resize(ref _min, _nodes * 2);
            Array.Resize(ref _max, _nodes * 2);
            Array.Resize(ref _start, _nodes * 2);
            Array.Resize(ref _count, _nodes * 2);
            Array.Resize(ref _solids, _nodes * 2);
            Array.Resize(ref _triggers, _nodes * 2);
        }
        return _nodes++;
    }

    /// <summary>Updates every box after colliders moved; children follow their parent in node order.</summary>
    public void Refit()
    {
        _version++;
        for (var node = _nodes - 1; node >= 0; node--)
        {
            if (_count[node] >= 0)
            {
                var min = new Vector3(float.MaxValue);
                var max = new Vector3(float.MinValue);
                for (var i = _start[node]; i < _start[node] + _count[node]; i++)
                {
                    ref readonly var s = ref _colliders[_items[i]].Shape;
                    min = Vector3.Min(min, s.Min);
                    max = Vector3.Max(max, s.Max);
                }
                _min[node] = min;
                _max[node] = max;
            }
            else
            {
                var l = _start[node];
                var r = -_count[node] - 1;
                _min[node] = Vector3.Min(_min[l], _min[r]);
                _max[node] = Vector3.Max(_max[l], _max[r]);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool NodeMeets(int node, Vector3 min, Vector3 max) =>
        !(_max[node].X < min.X || _min[node].X > max.X || _max[node].Y < min.Y || _min[node].Y > max.Y ||
          _max[node].Z < min.Z || _min[node].Z > max.Z);

    // A collider's bounds meet the box (the same test as a node's, on the collider's own bounds).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool ItemMeets(int item, Vector3 min, Vector3 max)
    {
        ref readonly var s = ref _colliders[item].Shape;
        return !(s.Max.X < min.X || s.Min.X > max.X || s.Max.Y < min.Y || s.Min.Y > max.Y ||
                 s.Max.Z < min.Z || s.Min.Z > max.Z);
    }

    // The leaves a box query walks to, reused from query to query.
    private readonly List<int> _leaves = new(32);

    /// <summary>Adds the index of every collider of the kind wanted whose bounds meet the box to <paramref name="results"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Query(Vector3 min, Vector3 max, List<int> results, TreeKinds kinds = TreeKinds.All)
    {
        if (_nodes == 0) return;
        if (_kindsStale) CountKinds();
        _leaves.Clear();
        CollectLeaves(min, max, _leaves, kinds);
        foreach (var leaf in _leaves)
            for (var i = _start[leaf]; i < _start[leaf] + _count[leaf]; i++)
                if (IsKind(_items[i], kinds) && ItemMeets(_items[i], min, max)) results.Add(_items[i]);
    }

    /// <summary>Indices of colliders of the kind wanted whose bounds the ray segment may cross, nearest-first not guaranteed.</summary>
    public void QueryRay(Vector3 origin, Vector3 dir, float maxDist, List<int> results, TreeKinds kinds = TreeKinds.All)
    {
        if (_nodes == 0) return;
        if (_kindsStale) CountKinds();
        var inv = Inverse(dir);
        var sp = 0;
        _stack[sp++] = 0;
        while (sp > 0)
        {
            var node = _stack[--sp];
            if (!Holds(node, kinds) || !RayHitsBox(origin, inv, maxDist, _min[node], _max[node])) continue;
            if (_count[node] >= 0)
            {
                for (var i = _start[node]; i < _start[node] + _count[node]; i++)
                    if (IsKind(_items[i], kinds)) results.Add(_items[i]);
                continue;
            }
            _stack[sp++] = _start[node];
            _stack[sp++] = -_count[node] - 1;
        }
    }

    /// <summary>Per-axis reciprocal that stays finite for axis-parallel rays.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Vector3 Inverse(Vector3 d) => new(
        1f / (MathF.Abs(d.X) < 1e-20f ? 1e-20f : d.X),
        1f / (MathF.Abs(d.Y) < 1e-20f ? 1e-20f : d.Y),
        1f / (MathF.Abs(d.Z) < 1e-20f ? 1e-20f : d.Z));

    internal static bool RayHitsBox(Vector3 o, Vector3 inv, float maxDist, Vector3 min, Vector3 max)
    {
        var t1 = (min - o) * inv;
        var t2 = (max - o) * inv;
        var tmin = Vector3.Min(t1, t2);
        var tmax = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(tmin.X, tmin.Y), MathF.Max(tmin.Z, 0f));
        var exit = MathF.Min(MathF.Min(tmax.X, tmax.Y), MathF.Min(tmax.Z, maxDist));
        return enter <= exit;
    }

    private sealed class CentreComparer : IComparer<int>
    {
        public List<Collider> Colliders = new();
        public int Axis;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public int Compare(int x, int y)
        {
            var a = Colliders[x].Shape.Center;
            var b = Colliders[y].Shape.Center;
            var c = Axis == 0 ? a.X.CompareTo(b.X) : Axis == 1 ? a.Y.CompareTo(b.Y) : a.Z.CompareTo(b.Z);
            return c != 0 ? c : x.CompareTo(y);
        }
    }
}
