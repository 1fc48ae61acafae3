using System.Numerics;

namespace Airside.Engine;

/// <summary>The statics near one moving collider: what a box round it met, kept while the tree stays as it was.</summary>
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
    public void QueryNear(ref NearbyStatics? near, Vector3 min, Vector3 max, List<int> results, TreeKinds kinds)
    {
        if (_kindsStale) CountKinds();
        var n = near ??= new NearbyStatics();
        if (n.Version != _version || n.Kinds != kinds || !Inside(min, max, n.Min, n.Max))
        {
            n.Version = _version;
            n.Kinds = kinds;
            n.Min = min - new Vector3(NearbyReach);
            n.Max = max + new Vector3(NearbyReach);
            n.Items.Clear();
            Query(n.Min, n.Max, n.Items, kinds);
        }
        foreach (var i in n.Items)
        {
            ref readonly var s = ref _colliders[i].Shape;
            if (s.Max.X < min.X || s.Min.X > max.X || s.Max.Y < min.Y || s.Min.Y > max.Y ||
                s.Max.Z < min.Z || s.Min.Z > max.Z) continue;
            results.Add(i);
        }
    }

    private static bool Inside(Vector3 min, Vector3 max, Vector3 outerMin, Vector3 outerMax) =>
        min.X >= outerMin.X && min.Y >= outerMin.Y && min.Z >= outerMin.Z &&
        max.X <= outerMax.X && max.Y <= outerMax.Y && max.Z <= outerMax.Z;
}
