using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>
/// Keeps the background tune playing through every scene: the first keeper created in a run survives loads,
/// and each later copy (its scene loaded again) removes itself at once.
/// </summary>
public sealed class BgSoundController : Behaviour
{
    private static BgSoundController? instance;

    public static BgSoundController? Instance => IsLive(instance) ? instance : null;

    protected override void OnCreated()
    {
        if (IsLive(instance) && instance != this)
        {
            // Off first, so the copy's own music never starts over the one already playing.
            GameObject.SetActive(false);
            Destroy(GameObject);
            return;
        }
        instance = this;
        World.KeepAcrossLoads(GameObject);
    }

    // A keeper from an earlier world (a previous test, a restarted host) is not this run's.
    private static bool IsLive(BgSoundController? keeper) =>
        keeper != null && !keeper.IsDestroyed && World.CurrentOrNull == keeper.World;
}
