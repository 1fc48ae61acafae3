using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Rendering;

namespace Airside.Host.Tests;

/// <summary>A walker-like rig: a body with a swinging arm and a hand on it, and a glossy badge of another surface.</summary>
internal sealed class PartRig
{
    public readonly TestWorld T = new();
    public GameObject Root = null!, Body = null!, Arm = null!, Hand = null!, Badge = null!;
    public readonly PartBatch Batch = new();
    public static readonly Mesh Cube = Primitives.Box(1, 1, 1);

    public PartRig(Action<PartRig>? more = null)
    {
        T.Load("rig", s =>
        {
            Root = s.CreateObject("Rig");
            Root.AddComponent<PartGroup>();
            Root.Transform.Position = new Vector3(40, 0, -12);
            Root.Transform.Rotation = MathUtil.FromEuler(0, 30, 0);
            Body = Part(Root, "Body", new Vector3(0, 1, 0), new Material());
            Arm = Part(Body, "Arm", new Vector3(0.8f, 0.5f, 0), new Material());
            Arm.Transform.LocalRotation = MathUtil.FromEuler(25, 0, 0);
            Hand = Part(Arm, "Hand", new Vector3(-0.3f, -0.6f, 0), new Material());
            Badge = Part(Body, "Badge", new Vector3(0, 0.3f, 0.5f), new Material { Gloss = 0.9f });
            more?.Invoke(this);
        });
    }

    public static GameObject Part(GameObject parent, string name, Vector3 at, Material material, Mesh? mesh = null)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh ?? Cube;
        r.Material = material;
        return go;
    }

    /// <summary>Updates the batch and writes every chunk, as drawing them would.</summary>
    public void Draw()
    {
        Batch.Update(Root.Transform);
        foreach (var c in Batch.Chunks)
        {
            Batch.Prepare(c);
            c.ClearDirty();
        }
    }

    public PartChunk ChunkOf(GameObject part) => Batch.Chunks.Single(c => c.Surface == Surface.Of(part.GetComponent<MeshRenderer>()!.Material));

    /// <summary>The part's vertices as the chunk holds them, placed in the world by the root.</summary>
    public Vector3[] Placed(GameObject part)
    {
        var c = ChunkOf(part);
        var first = FirstVertex(part);
        var world = Root.Transform.LocalToWorld;
        return Enumerable.Range(first, Cube.Positions.Length)
            .Select(i => Vector3.Transform(new Vector3(c.Positions[i * 3], c.Positions[i * 3 + 1], c.Positions[i * 3 + 2]), world))
            .ToArray();
    }

    // Parts fill their chunk in tree order: body, arm, hand in the plain chunk.
    public int FirstVertex(GameObject part) => part == Arm ? Cube.Positions.Length : part == Hand ? 2 * Cube.Positions.Length : 0;
}
