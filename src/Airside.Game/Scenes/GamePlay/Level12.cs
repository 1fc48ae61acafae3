using System.Numerics;
using Airside.Engine;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 12, the millionaire's jet: the private jet waits nose-out in front of its hangar on the business
/// apron. The truck drives into the prompt, reverses onto the nose gear and tows the jet south to the
/// runway's west threshold. There the family boards, the jet lines up and flies the rings out over the
/// sea to the second island, where it lands on the strip.
///
///     jet hangar (entry 0)
///     jet, nose south (entry 4; towed copy behind the truck, entry 1)   [planeDum] nose gear (entry 5)
///     truck start, facing south     [dialog] prompt
///     (1)..(5) apron edge, taxiway, link  [sno] threshold
///     runway: line-up (entry 2) ====>  rings (6)..(19) east, then north round to the island ==> [touchdown] strip, landing west
/// </summary>
public static class Level12
{
    public const float RingRadius = 20f;
    public const int RingCount = 14;

    /// <summary>The jet's nose gear sits this far ahead of its origin.</summary>
    public const float JetNoseZ = 5.6f;

    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 12);
        var stand = a.PrivateJetStand;
        LevelKit.Start(ctx, 12, stand.Local(0, 0, JetNoseZ + 26f), stand.Yaw);
        LevelKit.Timer(ctx, root);

        var hangar = JetHangar(ctx, root, stand);
        var parked = LevelProps.Place(root, GamePlayModels.PrivateJet(ctx.Scene), stand, "ParkedJet");
        var towed = TowedJet(ctx);

        var prompt = LevelKit.Destination(ctx, root, "ReversePrompt", "dialog", stand.Local(0, 0, JetNoseZ + 36f),
            new Vector3(10f, 4f, 5f), active: true);
        var hook = LevelKit.Destination(ctx, root, "NoseGear", "planeDum", stand.Local(0, 0, JetNoseZ),
            new Vector3(2.4f, 2.5f, 2.4f));
        hook.Enabled = false;
        hook.Transform.Rotation = stand.Rotation;
        var threshold = a.RunwayStart;
        var x = threshold.Position.X;
        // Checkpoints every few metres down to the threshold; with the rings they make the level's nineteen flags.
        (string Name, Vector3 At)[] tow =
        [
            ("ApronEdge", new(stand.Position.X - 1f, 0, -110f)),
            ("ApronExit", new(x + 18f, 0, -123f)),
            ("Taxiway", new(x + 8f, 0, -136f)),
            ("RunwayLink", new(x + 2f, 0, -149f)),
            ("RunwayEdge", new(x, 0, -161f)),
        ];
        var route = new List<DestinationPoint> { prompt, hook };
        foreach (var (name, at) in tow) route.Add(LevelKit.Destination(ctx, root, name, "Action", at, new Vector3(16f, 5f, 6f)));
        var lineUp = LevelKit.Destination(ctx, root, "Threshold", "sno", new Vector3(x, 0, -174f), new Vector3(16f, 6f, 8f));
        route.Add(lineUp);
        LevelKit.Chain([.. route]);

        var lineUpAt = LevelKit.Prop(root, "JetLineUp");
        threshold.Apply(lineUpAt.Transform);
        var rings = LevelProps.IslandApproach(a, RingCount);
        var flight = LevelProps.FlagRoute(ctx, root, threshold.Position, rings, RingRadius, firstActive: false);
        lineUp.nextDestination = flight[0].GameObject;
        var strip = LevelProps.IslandTouchdown(a);
        var touchdown = LevelKit.Destination(ctx, root, "IslandTouchdown", "planeDum", strip.Local(0, 0, 70f),
            new Vector3(Level13.TouchdownWidth, 12f, 140f));
        touchdown.Transform.Rotation = strip.Rotation;
        flight[^1].nextDestination = touchdown.GameObject;
        touchdown.nextDestination = LevelKit.Prop(root, "Landed");

        ctx.Lm.Level12Objects = [hangar, towed, lineUpAt, Arrival(ctx, root, strip), parked, hook.GameObject];
    }

    /// <summary>A copy of the jet carried on the truck's tow bar: it goes wherever the truck goes, and hides with it.</summary>
    private static GameObject TowedJet(GamePlayContext ctx)
    {
        var truck = ctx.Lm.vehicle[1];
        var jet = GamePlayModels.PrivateJet(ctx.Scene);
        jet.Name = "TowedJet";
        jet.Transform.SetParent(truck.Transform, false);
        var hitch = truck.Transform.Find("RearHitch")?.LocalPosition.Z ?? -3f;
        jet.Transform.LocalPosition = new Vector3(0, 0, hitch - JetNoseZ - 0.4f);
        // High enough behind that the sight line to the truck clears the jet's fuselage and fin.
        TowCamera.Add(ctx, jet, 24f, 15f, 1f);
        jet.SetActive(false);
        return jet;
    }

    /// <summary>A small hangar behind the stand, door facing the jet; solid so nothing drives through it.</summary>
    private static GameObject JetHangar(GamePlayContext ctx, GameObject root, Anchor stand)
    {
        var hangar = root.CreateChild("JetHangar");
        var at = new Anchor(stand.Local(0, 0, -34f), stand.Yaw);
        at.Apply(hangar.Transform);
        var size = new Vector3(44f, 12f, 26f);
        var collider = hangar.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0, size.Y / 2f, 0);
        GamePlayModels.Draw(hangar, "jet.hangar", b =>
        {
            var wall = Color.Hex(0xC9CED4);
            b.Add(Primitives.Box(size.X, size.Y, size.Z), new Vector3(0, size.Y / 2f, 0), Vector3.Zero, wall);
            b.Add(Primitives.Box(size.X + 1f, 1.2f, size.Z + 1f), new Vector3(0, size.Y + 0.6f, 0), Vector3.Zero, Color.Hex(0x5B6B7A));
            b.Add(Primitives.Box(size.X - 6f, size.Y - 2.5f, 0.3f), new Vector3(0, (size.Y - 2.5f) / 2f, size.Z / 2f + 0.15f),
                Vector3.Zero, Color.Hex(0x3B4652));
            b.Add(Primitives.Box(12f, 1.6f, 0.3f), new Vector3(0, size.Y - 1.2f, size.Z / 2f + 0.2f), Vector3.Zero, Color.Hex(0xF2B632));
        });
        return hangar;
    }

    /// <summary>The jet parked on the island strip with the family walking off, seen from beside the strip.</summary>
    private static GameObject Arrival(GamePlayContext ctx, GameObject root, Anchor strip)
    {
        var scene = LevelKit.Prop(root, "IslandArrival");
        var parkedAt = new Anchor(strip.Local(0, 0, 160f), strip.Yaw);
        LevelProps.Place(scene, GamePlayModels.PrivateJet(ctx.Scene), parkedAt, "ArrivedJet");
        LevelProps.Group(ctx, scene, "Family", new Anchor(parkedAt.Local(-8f, 0, 3f), parkedAt.Yaw + 270f), 4);
        LevelKit.Cutscene(scene, "ArrivalCamera", parkedAt.Local(-26f, 7f, 26f), parkedAt.Local(-3f, 2f, 2f));
        return scene;
    }
}
