using System.Numerics;
using Airside.Engine;

namespace Airside.Rendering;

/// <summary>
/// A mesh's vertices and triangles as spans, for uploading a batch baked into reused scratch lists: no arrays
/// are made for it. Attributes shorter than the positions take their defaults, as in an engine mesh.
/// </summary>
public readonly ref struct MeshView(
    ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors,
    ReadOnlySpan<int> indices)
{
    public readonly ReadOnlySpan<Vector3> Positions = positions;
    public readonly ReadOnlySpan<Vector3> Normals = normals;
    public readonly ReadOnlySpan<Vector2> Uvs = uvs;
    public readonly ReadOnlySpan<Color> Colors = colors;
    public readonly ReadOnlySpan<int> Indices = indices;

    public static MeshView Of(Mesh mesh) => new(mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Indices);
}
