/*
 * Checks that a scene built with just the played level plays like one holding all fourteen.
 * Autoplay runs 900 headless frames and returns a trace of the player's state followed by the
 * active colliders and enabled behaviours, and the theory compares two traces in order. What is
 * built depends on the level known at build time, so the level is reset before the load. The last
 * test ends a level before its scene has run a frame.
 */
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Gameplay;
using Airside.Game.Scenes;

namespace Airside.Game.Tests.Gameplay;

public sealed class PlayedLevelOnlyTests
{
    // Built while the level is not known yet, every level is there; the level is chosen before the first frame.
    private static List<string> Autoplay(int level, bool allLevels, out TestWorld test)
    {
        GameplayRig.ResetState(allLevels ? 0 : level);
        test = new TestWorld(headless: true);
        test.World.Scenes.Register(GamePlayManager.SceneName, new GamePlaySceneBuilder());
        test.World.Scenes.LoadImmediately(GamePlayManager.SceneName);
        GameConstants.activeLevel = level;
        // Qualified because the plain name would find this class's own method.
        Game.Gameplay.Autoplay.Seat(test.World);
        var trace = new List<string>();
        for (var f = 1; f <= 900; f++)
        {
            test.Frame();
            // Samples every 50th frame, 18 in all, so a mismatch shows roughly when the runs
            // parted.
            if (f % 50 != 0) continue;
            var gpm = test.World.FindComponent<GamePlayManager>()!;
            var p = gpm.player!.Transform;
            trace.Add($"{f}: {p.Position} {p.Rotation} task {gpm.taskNum} throttle {GameConstants.throttle}");
        }
        // Everything that plays on: what is shown, in the order the frame walks it.
        trace.AddRange(test.World.AllObjects.Where(o => o.ActiveInHierarchy).SelectMany(o => o.Components).Select(c => c switch
        {
            Collider col => $"{col.GetType().Name} {col.GameObject.Name} {col.Transform.Position}",
            Behaviour { Enabled: true } b => $"{b.GetType().Name} {b.GameObject.Name}",
            _ => null,
        }).OfType<string>());
        return trace;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(12)]
    public void A_scene_built_for_its_level_alone_plays_it_as_one_holding_every_level(int level)
    {
        var all = Autoplay(level, allLevels: true, out var full);
        var one = Autoplay(level, allLevels: false, out var alone);

        Assert.Equal(all, one);
        // Levels left out are null entries and the array keeps its length, so level 9 is still
        // found at index 8.
        int Built(TestWorld t) => t.World.FindComponent<LevelManager>()!.levels.Count(l => l != null);
        Assert.Equal(14, Built(full));
        Assert.Equal(1, Built(alone));
    }

    [Fact]
    public void A_level_ended_before_its_scene_began_loads_the_scene_again_for_the_next()
    {
        GameplayRig.ResetState(9);
        var test = new TestWorld(headless: true);
        test.World.Scenes.Register(GamePlayManager.SceneName, new GamePlaySceneBuilder());
        test.World.Scenes.LoadImmediately(GamePlayManager.SceneName);
        test.World.FindComponent<GamePlayManager>()!.LevelComplete();
        test.Frames(2);

        // Looked up after the frames, because the scene built for level 9 has been replaced by one
        // holding level 10.
        var lm = test.World.FindComponent<LevelManager>()!;
        Assert.Equal(10, GameConstants.activeLevel);
        Assert.True(lm.levels[9].ActiveSelf);
        Assert.DoesNotContain(test.Capture.Lines, l => l.Level == LogLevel.Error);
    }
}
