/*
 * Compares a gameplay scene built for a world nothing draws with one built to be drawn, and checks
 * that threads working alongside or a reduced build leave the result intact. Load builds a level
 * and lets the autopilot play it, Playable flattens the world into a list of strings, and the
 * tests compare such lists entry by entry. The level is static state, so the compared worlds are
 * loaded and played one after the other.
 */
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Gameplay;
using Airside.Game.Scenes;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Tests.Gameplay;

public sealed class HeadlessSceneTests
{
    private static TestWorld Load(int level, bool headless)
    {
        // The level must be in static state before the scene is loaded, because the build depends
        // on it. The second load in a test also starts from here instead of from what the first
        // run left.
        GameplayRig.ResetState(level);
        var test = new TestWorld(headless: headless);
        test.World.Scenes.Register(GamePlayManager.SceneName, new GamePlaySceneBuilder());
        test.World.Scenes.LoadImmediately(GamePlayManager.SceneName);
        Autoplay.Seat(test.World);
        // Long enough for traffic, walkers and the player to move.
        test.Frames(300);
        return test;
    }

    // What play can touch: every object but the scenery's batches, every collider where it is, every behaviour in
    // the order the frame walks them and every renderer (some read theirs by place); the player's pose shows the
    // run went the same way, and play's random draws are where they were.
    private static List<string> Playable(World world) =>
        world.AllObjects.Where(o => !IsSceneryBatch(o)).SelectMany(o => o.Components.Select(c => c switch
        {
            Collider col => $"{col.GetType().Name} {col.GameObject.Name} {col.IsTrigger} {col.Transform.Position}",
            Behaviour b => $"{b.GetType().Name} {b.GameObject.Name}",
            MeshRenderer r => $"renderer {r.GameObject.Name}",
            _ => null,
        }).Prepend($"{o.Name} {o.ActiveSelf}")).OfType<string>().Append(Pose(world)).Append($"random {world.Random.Next()}").ToList();

    /// <summary>
    /// Looks at the direct parent alone, so the root itself and anything deeper still count as
    /// playable, and so does an object without a parent. The depot barrier hangs among the batches
    /// but stays in the comparison.
    /// </summary>
    private static bool IsSceneryBatch(GameObject o) =>
        o.Transform.Parent?.GameObject.Name == AirportWorld.RootName && o.Name != AirportWorld.DepotBarrierName;

    private static string Pose(World world)
    {
        var player = world.FindComponent<GamePlayManager>()!.player!.Transform;
        return $"player {player.Position} {player.Rotation}";
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(14)]
    public void A_world_nothing_draws_leaves_out_the_scenery_looks_and_plays_the_same(int level)
    {
        var drawn = Load(level, headless: false);
        var headless = Load(level, headless: true);

        // Playable draws a number from the world's random generator, so it is taken once per
        // world; a second call would end in a different entry.
        Assert.Equal(Playable(drawn.World), Playable(headless.World));
        MeshRenderer[] Scenery(TestWorld t) =>
            t.World.Find(AirportWorld.RootName)!.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
                .Where(r => r.IsStatic).ToArray();
        Assert.NotEmpty(Scenery(drawn));
        Assert.Empty(Scenery(headless));
        int Vertices(TestWorld t) => t.World.FindComponent<GamePlayManager>()!.player!
            .GetComponentsInChildren<MeshRenderer>(includeInactive: true).Sum(r => r.Mesh?.Positions.Length ?? 0);
        // The player's model keeps its parts, layers and renderers, with meshes only counted.
        Assert.NotEqual(0, Vertices(drawn));
        Assert.Equal(0, Vertices(headless));
    }

    [Fact]
    public void A_load_rehearsed_on_other_threads_meanwhile_builds_and_plays_the_same()
    {
        var alone = Playable(Load(1, headless: true).World);
        // ToArray starts the rehearsals now. Left lazy, they would start in the Join loop, after
        // the load they are meant to run beside.
        var rehearsals = Enumerable.Range(0, 2).SelectMany(_ => LoadRehearsal.Start()).ToArray();
        var beside = Playable(Load(1, headless: true).World);
        foreach (var r in rehearsals) r.Join();

        Assert.Equal(alone, beside);
    }

    [Fact]
    public void The_rehearsal_without_vehicles_and_levels_still_builds_the_guidance_and_the_life()
    {
        GameplayRig.ResetState(1);
        var test = new TestWorld(headless: true);
        test.World.Scenes.Register(GamePlayManager.SceneName, new GamePlaySceneBuilder { WithoutVehiclesAndLevels = true });
        var scene = test.World.Scenes.BuildOnly(GamePlayManager.SceneName);

        // The log is checked too, so a build step that only reports its error still fails the
        // test.
        Assert.DoesNotContain(test.Capture.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(scene.Objects, o => o.Name == Game.Scenes.Life.WorldLife.RootName);
        Assert.Contains(scene.Objects, o => o.GetComponent<Game.Guidance.GuidanceModel>() != null);
    }
}
