using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>The statics near one moving collider (or the tree's leaves near one wheel's ray): what a box round it
/// met, kept while the tree stays as it was.</summary>
internal sealed class NearbyStatics
{
    public readonly List<int> Items = new(64);
    public Vector3 Min, Max;
    public int Version = -1;
    public TreeKinds Kinds;
}

internal sealed partial class StaticTree
{
    // How far round a moving collider's box the kept set reaches: a few steps of travel for a car.
    private const float NearbyReach = 1.5f;

    private int _version;

    /// <summary>
    /// <see cref="Query"/> for a collider that asks every sub-step. A query gives its colliders in the tree's fixed
    /// walk order, so the colliders of a larger box that meet this one, taken in that order, are exactly the
    /// answer; the larger box's set is kept in <paramref name="near"/> until the box leaves it or the tree changes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void QueryNear(ref NearbyStatics? near, Vector3 min, Vector3 max, List<int> results, TreeKinds kinds)
    {
        if (_kindsStale) CountKinds();
        var n = near ??= new NearbyStatics();
        if (Renew(n, min, max, kinds)) Query(n.Min, n.Max, n.Items, kinds);
        foreach (var i in n.Items)
            if (ItemMeets(i, min, max)) results.Add(i);
    }

    // A ray's own box is padded this much before it counts as inside the kept box: a ray that grazes a leaf's face
    // may find it a hair outside the exact segment.
    private const float RayPad = 0.1f;

    /// <summary>
    /// <see cref="QueryRay"/> for a ray cast again and again near one place (a wheel's). Its answer is the items of
    /// the leaves the ray crosses, in the tree's walk order; the leaves round the segment are kept in
    /// <paramref name="near"/>, in that order, and only their boxes are tried.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void QueryRayNear(NearbyStatics near, Vector3 origin, Vector3 dir, float maxDist, List<int> results, TreeKinds kinds)
    {
        if (_kindsStale) CountKinds();
        var end = origin + dir * maxDist;
        var lo = Vector3.Min(origin, end) - new Vector3(RayPad);
        var hi = Vector3.Max(origin, end) + new Vector3(RayPad);
        if (Renew(near, lo, hi, kinds)) CollectLeaves(near.Min, near.Max, near.Items, kinds);
        var inv = Inverse(dir);
        foreach (var leaf in near.Items)
        {
            if (!RayHitsBox(origin, inv, maxDist, _min[leaf], _max[leaf])) continue;
            for (var i = _start[leaf]; i < _start[leaf] + _count[leaf]; i++)
                if (IsKind(_items[i], kinds)) results.Add(_items[i]);
        }
    }

    // True when the kept set no longer answers for this box (tree changed, other kinds, box left it): it is then
    // emptied and its box set round this one, for the caller to fill.
    private bool Renew(NearbyStatics n, Vector3 min, Vector3 max, TreeKinds kinds)
    {
        if (n.Version == _version && n.Kinds == kinds && Inside(min, max, n.Min, n.Max)) return false;
        n.Version = _version;
        n.Kinds = kinds;
        n.Min = min - new Vector3(NearbyReach);
        n.Max = max + new Vector3(NearbyReach);
        n.Items.Clear();
        return true;
    }

    /// <summary>The leaves whose boxes meet a box and hold colliders of the kind wanted, in walk order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CollectLeaves(Vector3 min, Vector3 max, List<int> leaves, TreeKinds kinds)
    {
        if (_nodes == 0) return;
        var sp = 0;
        _stack[sp++] = 0;
        while (sp > 0)
        {
            var node = _stack[--sp];
            if (!Holds(node, kinds)) continue;
            if (!NodeMeets(node, min, max)) continue;
            if (_count[node] >= 0)
            {
                leaves.Add(node);
                continue;
            }
            _stack[sp++] = _start[node];
            _stack[sp++] = -_count[node] - 1;
        }
    }

    private static bool Inside(Vector3 min, Vector3 max, Vector3 outerMin, Vector3 outerMax) =>
        min.X >= outerMin.X && min.Y >= outerMin.Y && min.Z >= outerMin.Z &&
        max.X <= outerMax.X && max.Y <= outerMax.Y && max.Z <= outerMax.Z;
}
