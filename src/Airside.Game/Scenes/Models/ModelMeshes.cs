using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>The painted, glazed and glowing layers of one model part while it is being composed.</summary>
internal sealed class ModelMeshes
{
    public MeshBuilder Paint { get; } = new();
    public MeshBuilder Glass { get; } = new();
    public MeshBuilder Lamps { get; } = new();

    public ModelMeshSet Finish(string key) => new(
        Paint.VertexCount > 0 ? Paint.ToMesh(key + ".paint") : null,
        Glass.VertexCount > 0 ? Glass.ToMesh(key + ".glass") : null,
        Lamps.VertexCount > 0 ? Lamps.ToMesh(key + ".lamps") : null);
}

/// <summary>Finished layers; any may be missing.</summary>
internal sealed record ModelMeshSet(Mesh? Paint, Mesh? Glass, Mesh? Lamps);
