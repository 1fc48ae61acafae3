using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Levels;

/// <summary>Aircraft meet the buildings with the parts that stick out: a rotor, a wing.</summary>
public sealed class BuildingCollisionTests
{
    [Fact]
    public void A_helicopter_flown_past_the_tower_with_only_its_rotor_over_the_cab_is_stopped_by_it()
    {
        var (test, gpm) = GamePlaySceneTests.Load(5);
        test.ClickButton("DialogClose");
        test.Run(3f);
        var heli = gpm.player!;
        var body = heli.GetComponent<Rigidbody>()!;
        var tower = AirportPlan.TowerCentre;
        // The cabin passes 2 m clear of the cab's side; the blades reach 3 m into it.
        heli.Transform.SetPositionAndRotation(tower + new Vector3(-16f, 40f, 10f), MathUtil.FromEuler(0, 90, 0));
        body.Velocity = new Vector3(10f, 0f, 0f);
        body.AngularVelocity = default;

        test.Run(3f);

        Assert.True(heli.Transform.Position.X < tower.X, $"flew through the tower to {heli.Transform.Position}");
    }

    [Fact]
    public void An_airliner_rolling_past_the_terminal_with_only_a_wing_over_it_is_stopped_by_the_wall()
    {
        var (test, gpm) = GamePlaySceneTests.Load(8);
        test.ClickButton("DialogClose");
        test.Run(0.5f);
        var plane = gpm.player!;
        var body = plane.GetComponent<Rigidbody>()!;
        var east = AirportPlan.TerminalCentre.X + AirportPlan.TerminalSize.X * 0.5f;
        var south = AirportPlan.TerminalCentre.Z - AirportPlan.TerminalSize.Z * 0.5f;
        // Heading west along the terminal's south face, fuselage 6 m clear of it, the right wing over it.
        plane.Transform.SetPositionAndRotation(new Vector3(east + 20f, 0f, south - 6f), MathUtil.FromEuler(0, 270, 0));
        body.Velocity = new Vector3(-8f, 0f, 0f);
        body.AngularVelocity = default;

        test.Run(4f);

        // Unchecked it would roll some 30 m on, to about x = east - 10.
        Assert.True(plane.Transform.Position.X > east - 4f, $"rolled past the terminal's end to {plane.Transform.Position}");
    }
}
