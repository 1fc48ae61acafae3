using Airside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;
using Mesh = Airside.Engine.Mesh;
using Texture = Airside.Engine.Texture;

namespace Airside.Rendering;

/// <summary>
/// GPU copies of engine meshes and textures, uploaded on first use and again when their version changes.
/// Copies unused for a while are released, so scenes that build fresh meshes do not leak GPU memory.
/// </summary>
public sealed class GpuCache : IDisposable
{
    private const int SweepEveryFrames = 300;
    private const int KeepUnusedFrames = 600;

    private readonly Dictionary<Mesh, MeshEntry> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture, TextureEntry> _textures = new(ReferenceEqualityComparer.Instance);
    // Sized up front: the sweep runs in play, and the list's first growth would be that frame's garbage.
    private readonly List<object> _stale = new(256);
    private long _frame;

    public int MeshCount => _meshes.Count;

    /// <summary>Call once a frame so unused copies can be swept.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames == 0) Sweep(KeepUnusedFrames);
    }

    /// <summary>
    /// Releases the copies not used in the last <paramref name="frames"/> frames: once a scene has replaced the last,
    /// its meshes and pictures (and through them its objects) would otherwise be held for the whole unused spell.
    /// </summary>
    public void ReleaseUnused(int frames) => Sweep(frames);

    public List<RlMesh> GetMesh(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var e) && e.Version == mesh.Version)
        {
            e.LastUsed = _frame;
            return e.Parts;
        }
        if (e != null) UnloadParts(e.Parts);
        e = new MeshEntry(mesh.Version, GpuMesh.Upload(mesh)) { LastUsed = _frame };
        _meshes[mesh] = e;
        return e.Parts;
    }

    /// <summary>Uploads a mesh now and keeps it through sweeps until <see cref="ReleaseHolds"/>.</summary>
    public void Hold(Mesh mesh)
    {
        GetMesh(mesh);
        _meshes[mesh].Held = true;
    }

    /// <summary>Uploads a picture now and keeps it through sweeps until <see cref="ReleaseHolds"/>.</summary>
    public void Hold(Texture texture)
    {
        GetTexture(texture);
        _textures[texture].Held = true;
    }

    /// <summary>Held copies are swept like any other from now on.</summary>
    public void ReleaseHolds()
    {
        foreach (var e in _meshes.Values) e.Held = false;
        foreach (var e in _textures.Values) e.Held = false;
    }

    public unsafe Texture2D GetTexture(Texture texture)
    {
        if (_textures.TryGetValue(texture, out var e) && e.Version == texture.Version)
        {
            e.LastUsed = _frame;
            return e.Gpu;
        }
        if (e != null) UnloadTexture(e.Gpu);
        Texture2D gpu;
        fixed (byte* p = texture.Pixels)
        {
            var img = new Raylib_cs.Image
            {
                Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = LoadTextureFromImage(img);
        }
        GenTextureMipmaps(ref gpu);
        SetTextureFilter(gpu, TextureFilter.Trilinear);
        _textures[texture] = new TextureEntry(texture.Version, gpu) { LastUsed = _frame };
        return gpu;
    }

    private void Sweep(long keepUnused)
    {
        _stale.Clear();
        foreach (var (k, v) in _meshes)
            if (_frame - v.LastUsed > keepUnused && !v.Held) _stale.Add(k);
        foreach (var (k, v) in _textures)
            if (_frame - v.LastUsed > keepUnused && !v.Held) _stale.Add(k);
        foreach (var k in _stale)
        {
            if (k is Mesh m && _meshes.Remove(m, out var me)) UnloadParts(me.Parts);
            else if (k is Texture t && _textures.Remove(t, out var te)) UnloadTexture(te.Gpu);
        }
        _stale.Clear();
    }

    public static void UnloadParts(List<RlMesh> parts)
    {
        foreach (var p in parts) GpuMesh.Unload(p);
        parts.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _meshes.Values) UnloadParts(e.Parts);
        foreach (var e in _textures.Values) UnloadTexture(e.Gpu);
        _meshes.Clear();
        _textures.Clear();
    }

    private sealed class MeshEntry(int version, List<RlMesh> parts)
    {
        public int Version { get; } = version;
        public List<RlMesh> Parts { get; } = parts;
        public long LastUsed { get; set; }
        public bool Held { get; set; }
    }

    private sealed class TextureEntry(int version, Texture2D gpu)
    {
        public int Version { get; } = version;
        public Texture2D Gpu { get; } = gpu;
        public long LastUsed { get; set; }
        public bool Held { get; set; }
    }
}
