/*
 * Checks the hose mesh built when a level's refuelling object is switched on. The first test moves
 * the mesh vertices into world space and measures them against the nozzle, the fuel point, the
 * ground and the tanker's body. The second loads the same scene in a headless world, where the
 * mesh must still exist but hold no vertices.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Gameplay;
using Airside.Game.Scenes;
using Airside.Game.Scenes.GamePlay;
using Airside.Game.Scenes.Models;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Levels;

public sealed class RefuelHoseTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(11)]
    public void The_refuelling_hose_runs_from_the_tankers_nozzle_to_the_fuel_point_and_sags_between(int level)
    {
        var (test, gpm) = GamePlaySceneTests.Load(level);
        var objects = level switch { 1 => gpm.lm!.Level1Objects, 7 => gpm.lm!.Level7Objects, _ => gpm.lm!.Level11Objects };
        // The tanker has been driven on since it was built: the hose starts where the nozzle is now.
        var tanker = level == 1 ? gpm.player! : null;
        // The move comes before the activation, so a hose laid from the nozzle's earlier position
        // would miss it by 2.5 units. The other levels leave the tanker alone.
        tanker?.Transform.Translate(new Vector3(1.5f, 0, -2f));
        objects[1].SetActive(true);
        test.Frame();

        var hose = objects[1].GetComponentInChildren<RefuelHose>()!;
        var mesh = hose.GetComponent<MeshRenderer>()!.Mesh!;
        var world = mesh.Positions.Select(p => hose.Transform.TransformPoint(p)).ToArray();
        float Nearest(Vector3 p) => world.Min(v => Vector3.Distance(v, p));
        // The vertices lie around the hose's centre line, not on it, so even a perfect end is
        // about one radius from the nearest vertex.
        Assert.InRange(Nearest(hose.nozzle!.Position), 0f, HoseModel.Radius * 2f);
        Assert.InRange(Nearest(hose.fuelPoint), 0f, HoseModel.Radius * 2f);
        var lowest = world.Min(v => v.Y);
        // The lowest vertex must hang half a unit below the lower of the two ends, which a
        // straight hose could not do.
        Assert.True(lowest < MathF.Min(hose.nozzle.Position.Y, hose.fuelPoint.Y) - 0.5f, $"lowest {lowest}");
        Assert.True(lowest > -HoseModel.Radius, $"the hose lies on the ground, not under it: {lowest}");
        // Clear of the tanker's body, but for where it leaves the nozzle.
        var inside = world.Select(v => hose.tanker!.InverseTransformPoint(v)).Where(v =>
            MathF.Abs(v.X) < OilTankerModel.Width * 0.5f && MathF.Abs(v.Z) < OilTankerModel.Length * 0.5f - 0.3f && v.Y < OilTankerModel.Height);
        Assert.Empty(inside);
    }

    [Fact]
    public void A_world_nothing_draws_gives_the_hose_an_empty_mesh()
    {
        // State is reset before the scene is built, and the scene is registered before it is
        // loaded by name.
        GameplayRig.ResetState(1);
        var test = new TestWorld(headless: true);
        test.World.Scenes.Register(GamePlayManager.SceneName, new GamePlaySceneBuilder());
        test.World.Scenes.LoadImmediately(GamePlayManager.SceneName);
        test.Frame();
        var scene = test.World.FindComponent<GamePlayManager>()!.lm!.Level1Objects[1];
        scene.SetActive(true);
        test.Frame();

        var mesh = scene.GetComponentInChildren<RefuelHose>()!.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal(HoseModel.MeshName, mesh.Name);
        Assert.Empty(mesh.Positions);
    }
}
