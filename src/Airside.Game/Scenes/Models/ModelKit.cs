using System.Collections.Concurrent;
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>Object and renderer plumbing shared by the model factories.</summary>
internal static class ModelKit
{
    // Meshes never change after they are built, so every instance of a model shares them.
    private static readonly ConcurrentDictionary<string, Mesh> Meshes = new();
    private static readonly ConcurrentDictionary<string, ModelMeshSet> Sets = new();
    // A world nothing draws keeps every part and layer of a model, with empty meshes.
    private static readonly ConcurrentDictionary<string, ModelMeshSet> CountedSets = new();

    private static readonly ConcurrentDictionary<string, Mesh> CountedMeshes = new();

    /// <summary>A builder for a mesh that only <paramref name="go"/>'s world draws: a counting one when nothing does.</summary>
    public static MeshBuilder Builder(GameObject go) => go.World.Headless ? MeshBuilder.Counting() : new MeshBuilder();

    /// <param name="counting">For a world nothing draws: the mesh is only counted, and empty.</param>
    public static Mesh Cached(string key, Func<MeshBuilder, MeshBuilder> build, bool counting = false) =>
        counting
            ? CountedMeshes.GetOrAdd(key, k => build(MeshBuilder.Counting()).ToMesh(k))
            : Meshes.GetOrAdd(key, k => build(new MeshBuilder()).ToMesh(k));

    /// <summary>
    /// Builds (once per key) a part's layers and puts them on <paramref name="go"/>: paint on the object itself,
    /// glass and lamps on children named Glass and Lights.
    /// </summary>
    public static GameObject Dress(GameObject go, string key, Action<ModelMeshes> build, float gloss = 0.35f)
    {
        var counting = go.World.Headless;
        var set = (counting ? CountedSets : Sets).GetOrAdd(key, k =>
        {
            var m = new ModelMeshes(counting);
            build(m);
            return m.Finish(k);
        });
        if (set.Paint != null) Draw(go, set.Paint, ModelMaterials.Paint(gloss));
        if (set.Glass != null) Layer(go, PartNames.Glass, set.Glass, ModelMaterials.Glass());
        if (set.Lamps != null) Layer(go, PartNames.Lights, set.Lamps, ModelMaterials.Lamp());
        return go;
    }

    /// <summary>A child named Body carrying the model's main layers.</summary>
    public static GameObject Body(GameObject root, string key, Action<ModelMeshes> build, float gloss = 0.35f) =>
        Dress(root.CreateChild(PartNames.Body), key, build, gloss);

    /// <summary>A model's root: its parts move as one thing, so the host may draw them together.</summary>
    public static GameObject Root(Scene scene, string name)
    {
        var root = scene.CreateObject(name);
        root.AddComponent<PartGroup>();
        return root;
    }

    public static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public static GameObject Child(GameObject parent, string name, Vector3 localPosition, Vector3 localEuler)
    {
        var go = Child(parent, name, localPosition);
        go.Transform.LocalRotation = MathUtil.FromEuler(localEuler);
        return go;
    }

    public static MeshRenderer Draw(GameObject go, Mesh mesh, Material material)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    /// <summary>Adds a child holding one renderer, for glass, lamps and other parts with their own material.</summary>
    public static GameObject Layer(GameObject parent, string name, Mesh mesh, Material material)
    {
        var go = parent.CreateChild(name);
        Draw(go, mesh, material);
        return go;
    }

    /// <summary>A wheel child at its axle centre, spinning about its local X axis.</summary>
    public static GameObject Wheel(GameObject parent, string name, Vector3 axle, float radius, float width, Color rim, int spokes = 0)
    {
        var key = $"wheel:{radius:F3}:{width:F3}:{rim}:{spokes}";
        var mesh = Cached(key, b => b.Wheel(radius, width, rim, spokes), parent.World.Headless);
        var go = Child(parent, name, axle);
        Draw(go, mesh, ModelMaterials.Paint(0.2f));
        return go;
    }

    /// <summary>Adds the four wheels named Wheel_FL, Wheel_FR, Wheel_RL, Wheel_RR.</summary>
    public static void FourWheels(GameObject parent, float track, float frontZ, float rearZ, float radius, float width, Color rim, int spokes = 0)
    {
        var x = track * 0.5f;
        Wheel(parent, PartNames.WheelFrontLeft, new Vector3(-x, radius, frontZ), radius, width, rim, spokes);
        Wheel(parent, PartNames.WheelFrontRight, new Vector3(x, radius, frontZ), radius, width, rim, spokes);
        Wheel(parent, PartNames.WheelRearLeft, new Vector3(-x, radius, rearZ), radius, width, rim, spokes);
        Wheel(parent, PartNames.WheelRearRight, new Vector3(x, radius, rearZ), radius, width, rim, spokes);
    }
}
