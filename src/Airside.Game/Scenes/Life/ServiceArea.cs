using System.Numerics;
using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// The service yard at the terminal's east end: the refuse truck facing its container against the wall, a
/// bystander pointing the driver in, and the zone whose binding starts the lift and the bystander's walk
/// when the player drives up.
/// </summary>
public static class ServiceArea
{
    public static readonly Vector3 Zone = new(14f, 4f, 16f);

    public static GarbageTruck Build(GameObject root, AirportLayout layout, GamePlayManager gpm)
    {
        var yard = Yard(layout);
        var area = root.CreateChild("ServiceArea");
        var truck = PickupTruckModel.Create(root.Scene);
        truck.Transform.SetParent(area.Transform, keepWorldPosition: false);
        yard.Apply(truck.Transform);

        var body = truck.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var solid = truck.AddComponent<BoxCollider>();
        solid.Size = new Vector3(2.5f, 3.3f, 7.8f);
        solid.Center = new Vector3(0, 1.75f, 0);

        var animator = truck.AddComponent<Animator>();
        var arm = truck.Transform.FindDeep(PickupTruckModel.Arm)!;
        arm.GameObject.AddComponent<PoseDriver>().Setup(animator, "isPick", Pose.Of(arm).Turned(new Vector3(-160, 0, 0)), 4.5f);
        var hooks = truck.Transform.FindDeep(PickupTruckModel.Hooks)!;
        hooks.GameObject.AddComponent<PoseDriver>().Setup(animator, "isDrop", Pose.Of(hooks).Turned(new Vector3(-35, 0, 0)), 1.2f);

        var bin = PickupTruckModel.CreateContainer(root.Scene, "TrashCan");
        bin.Transform.SetParent(area.Transform, keepWorldPosition: false);
        bin.Transform.SetPositionAndRotation(truck.Transform.TransformPoint(PickupTruckModel.ForkPoint with { Y = 0 }), truck.Transform.Rotation);

        var g = truck.AddComponent<GarbageTruck>();
        g.gpm = gpm;
        g.trashCan = bin;
        g.hooks = hooks.GameObject;
        g.truckBody = truck.Transform.FindDeep(PartNames.Body)!.GameObject;
        g.garbage = bin.Transform.FindDeep(PickupTruckModel.Garbage)!.GameObject;
        g.nextDestination = area.CreateChild("NextDestination");
        g.nextDestination.SetActive(false);
        g.civilian = Bystander(area, truck, bin);

        var zone = area.CreateChild("PickupZone");
        // On the truck's left, reaching out over the road that passes the yard.
        zone.Transform.SetPositionAndRotation(truck.Transform.TransformPoint(new Vector3(-9f, 0, -4f)), truck.Transform.Rotation);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = Zone;
        box.Center = new Vector3(0, Zone.Y * 0.5f, 0);
        var start = zone.AddComponent<PickupStarter>();
        start.gpm = gpm;
        start.truck = g;
        return g;
    }

    /// <summary>Where the truck stands: facing the terminal's east wall with room for the container, else by the baggage hall.</summary>
    public static Anchor Yard(AirportLayout layout)
    {
        foreach (var b in layout.Buildings)
        {
            if (b.Name != "Terminal") continue;
            var east = b.Centre.X + b.Size.X * 0.5f;
            return new Anchor(new Vector3(east + 1.2f + PickupTruckModel.ForkPoint.Z, 0, b.Centre.Z - 4f), 270);
        }
        return new Anchor(layout.BaggageHall.Local(14f, 0, -4f), layout.BaggageHall.Yaw + 90);
    }

    /// <summary>A crew member beside the container, right hand out toward it; walks off along the truck.</summary>
    private static GameObject Bystander(GameObject area, GameObject truck, GameObject bin)
    {
        var t = truck.Transform;
        var at = t.TransformPoint(new Vector3(2.4f, 0, 5.6f));
        // Away from the wall, down the truck's far side.
        var path = LifeWalkers.Path(area, "BystanderPath", [t.TransformPoint(new Vector3(3.6f, 0, 2.5f)), t.TransformPoint(new Vector3(4.5f, 0, -12f))]);
        var person = LifeWalkers.Person(area, "Bystander", PersonLook.GroundCrew(3), at, out var anim, reaches: true);
        person.Transform.LookAt(bin.Transform.Position);
        var walker = person.AddComponent<MyWayPoint>();
        // The mission starts the walk and hides the bystander on a timer; nothing reads where it has got to.
        walker.LooksOnly = true;
        walker.path = path;
        walker.waypoints = [path.Transform.GetChild(0).GameObject, path.Transform.GetChild(1).GameObject];
        walker.go = false;
        walker.speed = 1.6f;
        anim.SetBool("isIdle", true);
        var cycle = person.AddComponent<WalkCycle>();
        cycle.Bind(person, anim, walker);
        cycle.swingArms = false;
        var reach = person.AddComponent<IKHandling>();
        reach.IKTarget = bin.Transform;
        reach.IKWeight = 0.7f;
        // Only the arm's pose comes of it, and nothing in play reads that.
        reach.LooksOnly = true;
        return person;
    }
}
