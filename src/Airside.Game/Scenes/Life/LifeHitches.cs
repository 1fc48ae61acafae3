using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Missions;

namespace Airside.Game.Scenes.Life;

/// <summary>Puts a hitch watcher on every towing hitch of the scene, so a broken tow fails the level.</summary>
public static class LifeHitches
{
    public static List<ChainBreak> Build(Scene scene)
    {
        var list = new List<ChainBreak>();
        foreach (var root in scene.Roots.ToList())
            foreach (var hitch in root.GetComponentsInChildren<TowHitch>(includeInactive: true))
                list.Add(hitch.GetComponent<ChainBreak>() ?? hitch.GameObject.AddComponent<ChainBreak>());
        return list;
    }
}
