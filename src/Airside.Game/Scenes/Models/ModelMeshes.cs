using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>The painted, glazed and glowing layers of one model part while it is being composed.</summary>
internal sealed class ModelMeshes
{
    /// <param name="counting">Only count the layers' parts, for a world nothing draws.</param>
    public ModelMeshes(bool counting = false)
    {
        Paint = counting ? MeshBuilder.Counting() : new MeshBuilder();
        Glass = counting ? MeshBuilder.Counting() : new MeshBuilder();
        Lamps = counting ? MeshBuilder.Counting() : new MeshBuilder();
    }

    public MeshBuilder Paint { get; }
    public MeshBuilder Glass { get; }
    public MeshBuilder Lamps { get; }

    public ModelMeshSet Finish(string key) => new(
        Paint.VertexCount > 0 ? Paint.ToMesh(key + ".paint") : null,
        Glass.VertexCount > 0 ? Glass.ToMesh(key + ".glass") : null,
        Lamps.VertexCount > 0 ? Lamps.ToMesh(key + ".lamps") : null);
}

/// <summary>Finished layers; any may be missing.</summary>
internal sealed record ModelMeshSet(Mesh? Paint, Mesh? Glass, Mesh? Lamps);
