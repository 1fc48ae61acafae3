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
        GameplayRig.ResetState(level);
        var test = new TestWorld(headless: headless);
        test.World.Scenes.Register(GamePlayManager.SceneName, new GamePlaySceneBuilder());
        test.World.Scenes.LoadImmediately(GamePlayManager.SceneName);
        Autoplay.Seat(test.World);
        // Long enough for traffic, walkers and the player to move.
        test.Frames(300);
        return test;
    }

    // What play can touch: every collider where it is, and every behaviour in the order the frame walks them;
    // the player's pose shows the run went the same way.
    private static List<string> Playable(World world) =>
        world.AllObjects.SelectMany(o => o.Components).Select(c => c switch
        {
            Collider col => $"{col.GetType().Name} {col.GameObject.Name} {col.IsTrigger} {col.Transform.Position}",
            Behaviour b => $"{b.GetType().Name} {b.GameObject.Name}",
            _ => null,
        }).OfType<string>().Append(Pose(world)).ToList();

    private static string Pose(World world)
    {
        var player = world.FindComponent<GamePlayManager>()!.player!.Transform;
        return $"player {player.Position} {player.Rotation}";
    }

    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    public void A_world_nothing_draws_leaves_out_the_scenery_looks_and_plays_the_same(int level)
    {
        var drawn = Load(level, headless: false);
        var headless = Load(level, headless: true);

        Assert.Equal(Playable(drawn.World), Playable(headless.World));
        MeshRenderer[] Scenery(TestWorld t) =>
            t.World.Find(AirportWorld.RootName)!.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
                .Where(r => r.IsStatic).ToArray();
        Assert.NotEmpty(Scenery(drawn));
        Assert.Empty(Scenery(headless));
    }
}
