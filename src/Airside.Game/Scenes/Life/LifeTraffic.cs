using System.Numerics;
using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// Cars and vans that loop the service road, tagged "Enemy": each carries a kinematic body, a solid box the
/// player can bump and a trigger zone ahead of it where the player or the car in front makes it wait.
/// </summary>
public static class LifeTraffic
{
    public const string TrafficTag = "Enemy";
    public const float CruiseSpeed = 11f;
    public const float ZoneLength = 9f;

    public static List<GameObject> Build(GameObject root, IReadOnlyList<Vector3> loop, int vehicles = 5)
    {
        var list = new List<GameObject>();
        if (loop.Count < 3 || vehicles <= 0) return list;
        var pathObj = root.CreateChild("ServiceRoadPath");
        var path = pathObj.AddComponent<SplinePath>();
        path.Loop = true;
        path.SetPoints(loop);
        var spacing = path.Length / vehicles;
        for (var i = 0; i < vehicles; i++) list.Add(Vehicle(root, path, i, spacing * i));
        return list;
    }

    private static GameObject Vehicle(GameObject root, SplinePath path, int index, float start)
    {
        var van = index % 3 == 2;
        var colour = TrafficVehicleModel.ColorFor(index);
        var name = $"Traffic{index + 1}";
        var car = van ? TrafficVehicleModel.CreateVan(root.Scene, Palette.ServiceWhite, name) : TrafficVehicleModel.CreateCar(root.Scene, colour, name);
        car.Transform.SetParent(root.Transform, keepWorldPosition: false);
        car.Tag = TrafficTag;
        car.Transform.Position = path.GetPoint(start);

        var follower = car.AddComponent<SplineFollower>();
        follower.Path = path;
        follower.Distance = start;
        follower.Speed = van ? CruiseSpeed * 0.85f : CruiseSpeed;

        var body = car.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var length = van ? 5f : 3.9f;
        var solid = car.AddComponent<BoxCollider>();
        solid.Size = new Vector3(1.8f, 1.6f, length);
        solid.Center = new Vector3(0, 0.9f, 0);
        var zone = car.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(2.6f, 2f, ZoneLength);
        zone.Center = new Vector3(0, 1f, length * 0.5f + ZoneLength * 0.5f + 0.3f);

        SpinWheels(car, follower.Speed, van ? 0.36f : 0.31f);
        car.AddComponent<Traffic>();
        car.AddComponent<StraightTraffic>();
        return car;
    }

    /// <summary>Wheels turn at the rate that matches the cruise speed; Traffic freezes them while the car waits.</summary>
    private static void SpinWheels(GameObject car, float speed, float radius)
    {
        var degrees = speed / radius * MathUtil.Rad2Deg;
        foreach (var wheel in new[] { PartNames.WheelFrontLeft, PartNames.WheelFrontRight, PartNames.WheelRearLeft, PartNames.WheelRearRight })
        {
            var t = car.Transform.FindDeep(wheel);
            if (t == null) continue;
            var spin = t.GameObject.AddComponent<MoveAndRotate>();
            spin.RotateDegreesPerSecond = new Vector3(degrees, 0, 0);
            spin.LooksOnly = true;
        }
    }
}
