using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// The push-back levels' shared layout: an airliner parked nose-out with its tow bar down, a reverse prompt
/// in front of it, the hook volume at the bar's end (switched on by the prompt) and a runway holding point
/// to tow it to. The towed airliner replaces the parked one when the hook goes on; its bar breaks when yanked.
/// </summary>
public sealed class TowRoute
{
    public const float TowBreakForce = 90000f;

    /// <summary>Where the nose gear sits in the airliner's own space.</summary>
    public const float AirlinerNoseZ = 14.6f;

    /// <summary>Length of the tow bar; it keeps the airliner clear of the truck and of its chase camera.</summary>
    public const float BarLength = 10f;

    /// <summary>The bar's free end, where the truck's hitch hooks on, in the airliner's own space.</summary>
    public static readonly Vector3 BarEnd = new(0, 0.9f, AirlinerNoseZ + BarLength);

    public required GameObject Parked { get; init; }
    public required GameObject Towed { get; init; }
    public required DestinationPoint Prompt { get; init; }
    public required DestinationPoint Hook { get; init; }
    public required DestinationPoint Holding { get; init; }

    /// <summary>Lays the route out under <paramref name="root"/> for an airliner on <paramref name="stand"/>.</summary>
    public static TowRoute Build(GamePlayContext ctx, GameObject root, int level, Anchor stand, Vector3 holdingPoint)
    {
        LevelKit.Start(ctx, level, stand.Local(0, 0, BarEnd.Z + 36f), stand.Yaw);
        var parked = Airliner(ctx, root, "ParkedAirliner", stand);
        TowBar(parked);
        var towed = Airliner(ctx, root, "TowedAirliner", stand);
        TowBar(towed);
        VehicleRig.RollingAircraft(towed, 20000f, new Vector3(4f, 4f, 34f));
        VehicleRig.Wings(towed, Models.AirlinerModel.Wing);
        var nose = towed.Transform.Find("Wheel_Nose")?.GameObject.GetComponent<Wheel>();
        if (nose != null) nose.SideStiffness = 0f;
        var hitch = towed.AddComponent<TowHitch>();
        hitch.gpm = ctx.Gpm;
        hitch.barEnd = BarEnd;
        hitch.breakForce = TowBreakForce;
        // The bar keeps the nose well behind the truck: a camera high behind it looks past the nose.
        TowCamera.Add(ctx, towed, 26f, 15f, 1f);
        towed.SetActive(false);

        var prompt = LevelKit.Destination(ctx, root, "ReversePrompt", "dialog", stand.Local(0, 0, BarEnd.Z + 18f),
            new Vector3(10f, 4f, 5f), active: true);
        var hook = LevelKit.Destination(ctx, root, "TowBarEnd", "planeDum", stand.Local(0, 0, BarEnd.Z),
            new Vector3(2.4f, 2.5f, 2.4f));
        hook.Enabled = false;
        // Facing the way the truck faces once hooked, so guidance knows the line to reverse along.
        hook.Transform.Rotation = stand.Rotation;
        var holding = LevelKit.Destination(ctx, root, "HoldingPoint", "sno", holdingPoint, new Vector3(24f, 6f, 8f));
        LevelKit.Chain(prompt, hook);
        // The hook's step resumes the route at the holding point.
        hook.nextDestination = holding.GameObject;
        return new TowRoute { Parked = parked, Towed = towed, Prompt = prompt, Hook = hook, Holding = holding };
    }

    /// <summary>A yellow tow bar from the nose gear forward to the hitch end, low over the ground.</summary>
    public static void TowBar(GameObject plane)
    {
        var bar = plane.CreateChild("TowBar");
        GamePlayModels.Draw(bar, "towbar", b =>
        {
            var from = new Vector3(0, 0.55f, AirlinerNoseZ);
            var to = BarEnd with { Y = 0.75f };
            b.Add(Primitives.Box(0.18f, 0.18f, BarLength), (from + to) / 2f, new Vector3(0, 0, 0), Color.Hex(0xF2B705));
            b.Add(Primitives.Cylinder(0.22f, 0.3f, 10), to, Color.Hex(0x1E1E1E));
        });
    }

    /// <summary>An airliner model placed on a stand, for the parked, towed and scripted copies.</summary>
    public static GameObject Airliner(GamePlayContext ctx, GameObject parent, string name, Anchor at)
    {
        var plane = GamePlayModels.PassengerPlane(ctx.Scene);
        plane.Name = name;
        plane.Transform.SetParent(parent.Transform, false);
        at.Apply(plane.Transform);
        return plane;
    }
}
