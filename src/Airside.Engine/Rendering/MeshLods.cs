namespace Airside.Engine;

/// <summary>
/// One model at three levels of detail, all placed alike: the full mesh for close up, a coarser one for the
/// middle distance and a handful of faces for far away. The host picks one by distance and its quality.
/// </summary>
public sealed record MeshLods(Mesh Full, Mesh Coarse, Mesh Far)
{
    public MeshLods(Mesh only) : this(only, only, only) { }
}
