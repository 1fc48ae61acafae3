using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Airside.Engine;

namespace Airside.Rendering;

public sealed partial class StaticBatcher
{
    /// <summary>
    /// A 64-bit key over what the batches are made of: every static mesh's vertices, texture coordinates, colours and triangles, its
    /// placement and surface, and every scattered model and placement. Run only when the cheap per-frame
    /// fingerprint changes, so a level loaded again finds its batches by content rather than by object.
    /// </summary>
    public static long ContentKeyOf(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<SceneryInstances> scattered)
    {
        var lo = new HashCode();
        var hi = new HashCode();
        hi.Add(0x5bd1e995);
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var m = r.Mesh!;
            // Texture coordinates count too: the same shape mapped differently bakes a different batch.
            var look = (MeshKeyOf(m), Surface.Of(r.Material), r.Transform.LocalToWorld, r.CastsShadow);
            lo.Add(look);
            hi.Add(look);
        }
        for (var i = 0; i < scattered.Count; i++)
        {
            var s = scattered[i];
            var look = (Surface.Of(s.Material), s.Transform.LocalToWorld, s.CastsShadow, s.Items.Count);
            lo.Add(look);
            hi.Add(look);
            foreach (var (model, placement) in s.Items)
            {
                // Shared models are built once per process and never change, so they count by identity.
                var item = (RuntimeHelpers.GetHashCode(model), model.Full.Version, placement);
                lo.Add(item);
                hi.Add(item);
            }
        }
        return ((long)hi.ToHashCode() << 32) | (uint)lo.ToHashCode();
    }

    /// <summary>A 64-bit key over one mesh's vertices, texture coordinates, colours and triangles.</summary>
    public static long MeshKeyOf(Mesh m)
    {
        var lo = new HashCode();
        var hi = new HashCode();
        hi.Add(0x2545f491);
        Both(ref lo, ref hi, MemoryMarshal.AsBytes(m.Positions.AsSpan()));
        Both(ref lo, ref hi, MemoryMarshal.AsBytes(m.Normals.AsSpan()));
        Both(ref lo, ref hi, MemoryMarshal.AsBytes(m.Uvs.AsSpan()));
        Both(ref lo, ref hi, MemoryMarshal.AsBytes(m.Colors.AsSpan()));
        Both(ref lo, ref hi, MemoryMarshal.AsBytes(m.Indices.AsSpan()));
        return ((long)hi.ToHashCode() << 32) | (uint)lo.ToHashCode();
    }

    private static void Both(ref HashCode lo, ref HashCode hi, ReadOnlySpan<byte> bytes)
    {
        lo.AddBytes(bytes);
        hi.AddBytes(bytes);
        lo.Add(bytes.Length);
    }
}
