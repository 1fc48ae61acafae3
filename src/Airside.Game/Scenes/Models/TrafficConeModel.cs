using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>Orange traffic cone with white bands, 0.75 m tall.</summary>
public static class TrafficConeModel
{
    public static GameObject Create(Scene scene, string name = "Cone")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Dress(root, "cone", m => Append(m.Paint, Vector3.Zero), 0.3f);
        return root;
    }

    /// <summary>Adds a cone standing at <paramref name="at"/> to a merged mesh.</summary>
    public static void Append(MeshBuilder b, Vector3 at)
    {
        b.Bevel(at + new Vector3(0, 0.025f, 0), new Vector3(0.42f, 0.05f, 0.42f), 0.02f, Palette.Hazard);
        b.Add(Primitives.Frustum(0.17f, 0.035f, 0.7f, 12), at + new Vector3(0, 0.4f, 0), Palette.ServiceOrange);
        b.Add(Primitives.Frustum(0.135f, 0.105f, 0.12f, 12), at + new Vector3(0, 0.42f, 0), Palette.Marking);
        b.Add(Primitives.Frustum(0.09f, 0.065f, 0.09f, 12), at + new Vector3(0, 0.58f, 0), Palette.Marking);
    }
}
