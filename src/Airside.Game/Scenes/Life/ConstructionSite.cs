using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// The construction lot beside the airport: the cutter, breaker, excavator and basket truck under one rig
/// controller, an operator working its inputs, and a site gate that swings open and shut on its own beat.
/// </summary>
public static class ConstructionSite
{
    public static CraneAnimations Build(GameObject root, AirportLayout layout, GamePlayManager gpm)
    {
        var lot = layout.ConstructionLot;
        var half = layout.ConstructionLotSize * 0.5f;
        var site = root.CreateChild("ConstructionSite");
        // Spread over the lot clear of its sand heap (west), beam stack (north-east) and cabin (south-east).
        var cutter = Place(site, ConstructionRigs.CreateCutter(root.Scene), lot.Local(-half.X * 0.1f, 0, -half.Y * 0.4f), lot.Yaw + 10);
        var hammer = Place(site, ConstructionRigs.CreateHammer(root.Scene), lot.Local(half.X * 0.2f, 0, -half.Y * 0.05f), lot.Yaw + 30);
        var digger = Place(site, ConstructionRigs.CreateExcavator(root.Scene), lot.Local(-half.X * 0.3f, 0, half.Y * 0.3f), lot.Yaw + 282);
        var basket = Place(site, ConstructionRigs.CreateBasketTruck(root.Scene), lot.Local(half.X * 0.7f, 0, half.Y * 0.1f), lot.Yaw);

        var crane = site.AddComponent<CraneAnimations>();
        crane.gpm = gpm;
        crane.cutterMainBody = Part(cutter, ConstructionRigs.MainBody);
        crane.cutterHand = Part(cutter, ConstructionRigs.Hand);
        crane.cutterTool = Part(cutter, ConstructionRigs.Tool);
        crane.cutterBlade = Part(cutter, ConstructionRigs.Blade);
        crane.hammerMainBody = Part(hammer, ConstructionRigs.MainBody);
        crane.hammerHand = Part(hammer, ConstructionRigs.Hand);
        crane.hammerTool = Part(hammer, ConstructionRigs.Tool);
        crane.excavatorMainBody = Part(digger, ConstructionRigs.MainBody);
        crane.excavatorHand = Part(digger, ConstructionRigs.Hand);
        crane.excavatorTool = Part(digger, ConstructionRigs.Tool);
        crane.excavatorScoop = Part(digger, ConstructionRigs.Scoop);
        crane.scoopSnow = crane.excavatorScoop;
        crane.truckBasket = Part(basket, ConstructionRigs.Basket);
        crane.drill = Part(hammer, ConstructionRigs.Drill);

        var drillAnim = crane.drill.AddComponent<Animator>();
        var bit = crane.drill.Transform.FindDeep(ConstructionRigs.DrillBit)!;
        var strike = bit.GameObject.AddComponent<PoseDriver>();
        strike.Setup(drillAnim, "isTrue", Pose.Of(bit).Moved(new Vector3(0, -0.45f, 0)), 0.12f);

        var operating = site.AddComponent<RigOperator>();
        operating.crane = crane;
        // The rigs sway for the look of the lot: nothing in play reads their joints.
        crane.LooksOnly = true;
        operating.LooksOnly = true;
        SiteGate(site, lot, half);
        return crane;
    }

    private static GameObject Place(GameObject site, GameObject rig, Vector3 at, float yaw)
    {
        rig.Transform.SetParent(site.Transform, keepWorldPosition: false);
        rig.Transform.SetPositionAndRotation(at, MathUtil.FromEuler(0, yaw, 0));
        return rig;
    }

    private static GameObject Part(GameObject rig, string name) =>
        rig.Transform.FindDeep(name)?.GameObject ?? throw new InvalidOperationException($"{rig.Name} has no {name}");

    /// <summary>A mesh gate at the lot's south side that slides open while "goBack" is set, every few seconds.</summary>
    private static void SiteGate(GameObject site, Anchor lot, Vector2 half)
    {
        var gate = site.CreateChild("SiteGate");
        gate.Transform.SetPositionAndRotation(lot.Local(0, 0, -half.Y), lot.Rotation);
        var leaf = gate.CreateChild("GateLeaf");
        ModelKit.Dress(leaf, "life.sitegate", m =>
        {
            m.Paint.Box(new Vector3(0, 1f, 0), new Vector3(8f, 0.08f, 0.08f), Palette.Steel);
            m.Paint.Box(new Vector3(0, 2f, 0), new Vector3(8f, 0.08f, 0.08f), Palette.Steel);
            for (var i = 0; i <= 8; i++) m.Paint.Box(new Vector3(-4f + i, 1.05f, 0), new Vector3(0.06f, 2.1f, 0.06f), Palette.Steel);
            m.Paint.Box(new Vector3(0, 1.5f, 0.05f), new Vector3(2.4f, 0.6f, 0.02f), Palette.ServiceOrange);
        });
        var animator = gate.AddComponent<Animator>();
        leaf.AddComponent<PoseDriver>().Setup(animator, "goBack", Pose.Of(leaf.Transform).Moved(new Vector3(7.5f, 0, 0)), 2.5f);
        gate.AddComponent<AnimationSet>().animator = animator;
    }
}
