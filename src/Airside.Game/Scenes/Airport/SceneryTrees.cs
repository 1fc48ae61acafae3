using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Airport;

/// <summary>The airport's trees: shared models placed one by one, so the host can draw far ones coarser.</summary>
internal sealed class SceneryTrees
{
    private readonly SceneryInstances _trees;

    public SceneryTrees(GameObject root)
    {
        _trees = root.CreateChild("Trees").AddComponent<SceneryInstances>();
        _trees.Material = ModelMaterials.Matte();
    }

    public int Count => _trees.Items.Count;

    /// <summary>A slightly leaning palm; <paramref name="yaw"/> (degrees) turns the way it leans.</summary>
    public void Palm(Vector3 at, float height, float yaw) =>
        _trees.Add(TreeModel.PalmLods(height), Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(0, yaw, 0)) * Matrix4x4.CreateTranslation(at));

    public void Round(Vector3 at, float height) => _trees.Add(TreeModel.RoundLods(height), Matrix4x4.CreateTranslation(at));
}
