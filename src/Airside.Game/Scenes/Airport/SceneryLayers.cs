/*
 * Sets up one SceneryBatch per kind of surface, all under the same root object, plus the trees.
 * Scenery code appends its parts through a batch's B. Flush has to run after the last part is in,
 * since what is still in a builder has no renderer until then.
 */
using Airside.Game.Scenes.Models;
using Airside.Engine;

namespace Airside.Game.Scenes.Airport;

/// <summary>The static scenery's batches, one per kind of surface, and its trees.</summary>
internal sealed class SceneryLayers
{
    public SceneryLayers(GameObject root)
    {
        Ground = new SceneryBatch(root, "Ground", ModelMaterials.Matte, castsShadow: false);
        Water = new SceneryBatch(root, "Water", () => new Material { Color = Color.White, Gloss = 0.8f }, castsShadow: false);
        Paving = new SceneryBatch(root, "Paving", ModelMaterials.Matte, castsShadow: false);
        Structures = new SceneryBatch(root, "Structures", () => ModelMaterials.Paint(0.25f));
        Trees = new SceneryTrees(root);
        Glass = new SceneryBatch(root, "Glass", ModelMaterials.Glass);
        Lamps = new SceneryBatch(root, "Lamps", ModelMaterials.Lamp, castsShadow: false);
    }

    public SceneryBatch Ground { get; }
    public SceneryBatch Water { get; }
    public SceneryBatch Paving { get; }
    public SceneryBatch Structures { get; }
    public SceneryTrees Trees { get; }
    public SceneryBatch Glass { get; }
    public SceneryBatch Lamps { get; }

    /// <summary>
    /// Trees are left out because they go straight into their instance list and hold nothing back.
    /// A batch with nothing pending makes no mesh.
    /// </summary>
    public void Flush()
    {
        Water.Flush();
        Ground.Flush();
        Paving.Flush();
        Structures.Flush();
        Glass.Flush();
        Lamps.Flush();
    }
}
