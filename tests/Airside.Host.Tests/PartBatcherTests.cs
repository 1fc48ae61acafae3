/*
 * Checks how PartBatcher treats models by part count. A group with one part gets no chunks and
 * MayDraw answers false for its renderer, while a group with two parts gets one chunk that owns
 * both renderers.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Rendering;

namespace Airside.Host.Tests;

public class PartBatcherTests
{
    [Fact]
    public void A_model_of_one_part_draws_by_itself_and_showing_one_makes_no_garbage_while_two_parts_batch()
    {
        var t = new TestWorld();
        GameObject ring = null!, nextRing = null!, pair = null!;
        t.Load("gates", s =>
        {
            ring = Model(s, "Ring", 1);
            nextRing = Model(s, "NextRing", 1);
            pair = Model(s, "Pair", 2);
        });
        using var batcher = new PartBatcher();
        // Another ring goes through first, so one-time allocations of a first call are not charged
        // to the measured one.
        batcher.Update(ring.GetComponent<PartGroup>()!);

        var group = nextRing.GetComponent<PartGroup>()!;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var alone = batcher.Update(group);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(alone.Chunks);
        Assert.False(batcher.MayDraw(nextRing.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!));

        var both = batcher.Update(pair.GetComponent<PartGroup>()!);
        Assert.Single(both.Chunks);
        Assert.Equal(2, both.Owned.Count);
        Assert.All(both.Owned, r => Assert.True(batcher.MayDraw(r)));
    }

    private static GameObject Model(Scene s, string name, int parts)
    {
        var root = s.CreateObject(name);
        root.AddComponent<PartGroup>();
        // Each part has its own Material, yet the pair shares a chunk, since chunks go by surface
        // and these surfaces are equal.
        for (var i = 0; i < parts; i++) PartRig.Part(root, $"Part{i}", new Vector3(i, 0, 0), new Material());
        return root;
    }
}
