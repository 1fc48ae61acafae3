using RlMesh = Raylib_cs.Mesh;

namespace Airside.Rendering;

public sealed partial class StaticBatcher
{
    /// <summary>
    /// One scene's batches, with what each group of it baked to. Scenes of the same airport differ in a few
    /// cells only, so a later merge takes every other group's batches from here instead of baking them again,
    /// and two kept sets hold one copy of what they share.
    /// </summary>
    private sealed class BatchSet(long key)
    {
        public long Key { get; } = key;
        public List<RenderItem> Items { get; } = new();
        public List<NearBatch> Near { get; } = new();
        public Dictionary<(BatchKey, long), Built> Groups { get; } = new();
    }

    /// <summary>A group's batches, and its trees' recipe when they come and go with the camera.</summary>
    private readonly record struct Built(RenderItem[] Items, NearBatch? Near);

    private bool TryShare((BatchKey, long) key, out Built built)
    {
        for (var s = _sets.Count - 1; s >= 0; s--)
            if (_sets[s].Groups.TryGetValue(key, out built)) return true;
        built = default;
        return false;
    }

    /// <summary>Drops the least recently used sets past the kept number, and of their batches those no kept set shares.</summary>
    private void Evict()
    {
        while (_sets.Count > KeptSets)
        {
            var gone = _sets[0];
            _sets.RemoveAt(0);
            var shared = new HashSet<List<RlMesh>>();
            foreach (var set in _sets)
                foreach (var built in set.Groups.Values)
                    foreach (var item in built.Items) shared.Add(item.Parts);
            foreach (var built in gone.Groups.Values)
                foreach (var item in built.Items)
                    if (!shared.Contains(item.Parts)) GpuCache.UnloadParts(item.Parts);
        }
    }

    private void SwitchTo(BatchSet set)
    {
        if (set.Items == _items) return;
        // The set left behind keeps only what it draws from afar: its near trees come back with it. Those the
        // next set shares stay as they are, for its own camera to keep or let go.
        var shared = new HashSet<NearBatch>(set.Near);
        foreach (var b in _near)
            if (!shared.Contains(b)) GpuCache.UnloadParts(b.Parts);
        _items = set.Items;
        _near = set.Near;
    }
}
