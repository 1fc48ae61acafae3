namespace Airside.Engine;

public static partial class Primitives
{
    // Past this a builder is not kept: one very large shape should not hold its lists for good.
    private const int KeepVertexLimit = 4096;

    // Every shape is built in a builder kept for the next one on the same thread. A fresh builder grows its
    // lists from empty for each shape, and a level load makes hundreds of them.
    [ThreadStatic] private static Stack<MeshBuilder>? _spare;

    private static MeshBuilder Rent() => _spare is { Count: > 0 } spare ? spare.Pop() : new MeshBuilder();

    private static Mesh Finish(MeshBuilder builder, string name)
    {
        var mesh = builder.ToMesh(name);
        if (builder.VertexCount <= KeepVertexLimit)
        {
            builder.Clear();
            (_spare ??= new Stack<MeshBuilder>()).Push(builder);
        }
        return mesh;
    }
}
