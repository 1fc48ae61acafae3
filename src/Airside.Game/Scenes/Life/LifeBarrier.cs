using System.Numerics;
using Airside.Engine;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// The depot's boom barrier: tagged "pole", its pole rises ("goUp") when the player drives into the zone
/// around it, or when a destination opens it ("isOpen"), and comes down when that destination closes it.
/// </summary>
public static class LifeBarrier
{
    public const string PoleTag = "pole";
    public const float RaiseDegrees = 80f;
    public static readonly Vector3 Zone = new(16f, 4f, 28f);

    public static AnimationSet Build(GameObject root, AirportLayout layout)
    {
        var barrier = layout.DepotBarrier ?? Standalone(root, layout.DepotGate);
        barrier.Tag = PoleTag;
        var animator = barrier.GetComponent<Animator>() ?? barrier.AddComponent<Animator>();
        if (barrier.Transform.FindDeep(PartNames.Pole) is { } pole)
        {
            var lift = pole.GameObject.AddComponent<PoseDriver>();
            lift.Setup(animator, BarrierBoom.Raised, Pose.Of(pole).Turned(new Vector3(0, 0, RaiseDegrees)), 1.4f);
        }
        barrier.AddComponent<BarrierBoom>().animator = animator;
        // The zone runs along the road through the barrier, centred under the middle of the pole.
        var zone = barrier.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = Zone;
        zone.Center = new Vector3(BarrierModel.PoleLength * 0.5f, Zone.Y * 0.5f, 0);
        var set = barrier.AddComponent<AnimationSet>();
        set.animator = animator;
        return set;
    }

    /// <summary>A barrier across the road just inside the gate, for ground that has none of its own.</summary>
    private static GameObject Standalone(GameObject root, Anchor gate)
    {
        var barrier = BarrierModel.Create(root.Scene, "DepotBarrier", 7f);
        barrier.Transform.SetParent(root.Transform, keepWorldPosition: false);
        barrier.Transform.SetPositionAndRotation(gate.Local(-3.6f, 0, 10f), gate.Rotation);
        return barrier;
    }
}
