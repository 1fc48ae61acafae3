using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 5, helicopter: lift off the helipad, fly over the west apron through two marked columns of air,
/// then set down on the landing spot by stand A1.
///
///     helipad (start) --> (1) west of the terminal --> (2) over the apron --> [planeDum] landing spot
/// </summary>
public static class Level05
{
    /// <summary>Columns of air the helicopter passes through: ground to this height, in metres.</summary>
    public const float ColumnHeight = 45f;

    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 5);
        var pad = a.HelipadCentre;
        LevelKit.Start(ctx, 5, pad.Position, pad.Yaw);

        var column = new Vector3(20f, ColumnHeight, 20f);
        var west = LevelKit.Destination(ctx, root, "WestColumn", "Action", pad.Position + new Vector3(100f, 0, -55f), column, active: true);
        var apron = LevelKit.Destination(ctx, root, "ApronColumn", "Action", pad.Position + new Vector3(175f, 0, -95f), column);
        var landing = LevelKit.Destination(ctx, root, "LandingSpot", "planeDum", a.GateA1.Local(0, 0, -55f), new Vector3(14f, 6f, 14f));
        LevelKit.Chain(west, apron, landing);
        landing.nextDestination = LevelKit.Prop(root, "Landed");
    }
}
