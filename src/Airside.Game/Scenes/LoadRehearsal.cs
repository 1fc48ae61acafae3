using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Scenes;

/// <summary>
/// Builds the gameplay scene in worlds of their own on background threads while a headless run starts up. Most of
/// a first load is the runtime readying code and types and the models' meshes being made; all of that is shared,
/// so the real load on the main thread finds it done and only builds its objects.
/// </summary>
/// <remarks>
/// The rehearsed scenes are never switched in, so none of their behaviours wake (waking touches the game's shared
/// state); building only reads shared state and fills the mesh caches, which keep whichever equal copy comes first.
/// Nothing waits for them: if they are slow, the real load simply does its own first-use work.
/// </remarks>
public static class LoadRehearsal
{
    /// <summary>Starts the rehearsals; the threads are returned for tests to wait on.</summary>
    public static IReadOnlyList<Thread> Start()
    {
        // The whole scene, and beside it one without the vehicles and levels, which reaches the parts the real load
        // builds last (the guidance and the airport's life) while the other is still on those.
        var threads = new[]
        {
            Rehearse(new GamePlaySceneBuilder(), readyLog: false),
            Rehearse(new GamePlaySceneBuilder { WithoutVehiclesAndLevels = true }, readyLog: true),
        };
        foreach (var t in threads) t.Start();
        return threads;
    }

    private static Thread Rehearse(GamePlaySceneBuilder builder, bool readyLog) => new(() => Run(builder, readyLog))
    {
        IsBackground = true,
        Name = "Load rehearsal",
    };

    private static void Run(GamePlaySceneBuilder builder, bool readyLog)
    {
        // A rehearsal that fails costs nothing but its time: the real load builds and reports on its own.
        try
        {
            var world = new World(new WorldOptions { Headless = true });
            world.Scenes.Register(GamePlayManager.SceneName, builder);
            world.Scenes.BuildOnly(GamePlayManager.SceneName);
            // The first line is logged after the load (as a level starts), so this comes last, and once.
            if (readyLog) Log.Prepare();
        }
        catch (Exception) { }
    }
}
