using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>
/// Brings the chosen vehicle into a scene once, when created: either shows one object of a list or puts one
/// material into the object's material list, picked by the vehicle number.
/// </summary>
public sealed class LoadPlayer : Behaviour
{
    public bool isMaterial;
    public int MaterialLayerNumber;
    public Material[] materialToRender = [];
    public GameObject[] objectsToRender = [];

    protected override void OnCreated()
    {
        Log.Info("Start:character: " + GameConstants.activeCharacter);
        if (isMaterial) loadMaterial();
        else loadObject();
    }

    private void loadObject()
    {
        foreach (var obj in objectsToRender) obj.SetActive(false);
        if (Pick(objectsToRender) is { } chosen) chosen.SetActive(true);
    }

    // The material list is this object's renderers, its own first and then its parts', one material each.
    private void loadMaterial()
    {
        if (Pick(materialToRender) is not { } chosen) return;
        var renderers = GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var materials = renderers.Select(r => r.Material).ToArray();
        if (MaterialLayerNumber < 0 || MaterialLayerNumber >= materials.Length)
        {
            Log.Error($"{Name}: no material {MaterialLayerNumber} to replace (it has {materials.Length}).");
            return;
        }
        materials[MaterialLayerNumber] = chosen;
        for (var i = 0; i < renderers.Count; i++) renderers[i].Material = materials[i];
    }

    private T? Pick<T>(T[] entries) where T : class
    {
        var index = GameConstants.activeCharacter - 1;
        if (index >= 0 && index < entries.Length) return entries[index];
        Log.Error($"{Name}: no entry for vehicle {GameConstants.activeCharacter} (it has {entries.Length}).");
        return null;
    }
}
