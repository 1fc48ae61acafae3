namespace Airside.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>Releases the GPU copies of meshes, pictures and moving parts not drawn in the last <paramref name="frames"/> frames.</summary>
    public void ReleaseUnused(int frames)
    {
        _cache.ReleaseUnused(frames);
        _parts.ReleaseUnused(frames);
    }
}
