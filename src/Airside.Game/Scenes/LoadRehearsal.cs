using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Scenes;

/// <summary>
/// Builds the gameplay scene once, in a world of its own on a background thread, while a headless run starts up.
/// Most of a first load is the runtime readying code and types and the models' meshes being made; all of that is
/// shared, so the real load on the main thread finds it done and only builds its objects.
/// </summary>
/// <remarks>
/// The rehearsed scene is never switched in, so none of its behaviours wake (waking touches the game's shared
/// state); building only reads shared state and fills the mesh caches, which keep whichever equal copy comes first.
/// Nothing waits for it: if it is slow, the real load simply does its own first-use work.
/// </remarks>
public static class LoadRehearsal
{
    public static Thread Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "Load rehearsal" };
        thread.Start();
        return thread;
    }

    private static void Run()
    {
        // A rehearsal that fails costs nothing but its time: the real load builds and reports on its own.
        try
        {
            Log.Prepare();
            var world = new World(new WorldOptions { Headless = true });
            world.Scenes.Register(GamePlayManager.SceneName, new GamePlaySceneBuilder());
            world.Scenes.BuildOnly(GamePlayManager.SceneName);
        }
        catch (Exception) { }
    }
}
