using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Passenger stairs truck, 7.2 m long. The stairs climb from the back over the cab to a railed platform.
/// Parts: Body, Wheel_FL/FR/RL/RR, Stairs (pivot at its foot, tilt about X to raise), StairsTop (front edge of the
/// platform, the point that meets a door; sill height 3.4 m), Beacon, DriverSeat.
/// </summary>
public static class LadderCarModel
{
    public const float PlatformHeight = 3.4f;

    public static GameObject Create(Scene scene, string name = "LadderCar")
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Body(root, "laddercar", Build);
        ModelKit.FourWheels(root, 1.95f, 2.4f, -2.2f, 0.45f, 0.36f, Palette.Rim);
        var stairs = ModelKit.Child(root, PartNames.Stairs, new Vector3(0, 1.05f, -3.3f));
        ModelKit.Dress(stairs, "laddercar.stairs", BuildStairs);
        ModelKit.Child(stairs, PartNames.StairsTop, new Vector3(0, PlatformHeight - 1.05f, 7.2f));
        ModelKit.Child(root, PartNames.Beacon, new Vector3(-0.5f, 2.27f, 2.9f));
        ModelKit.Child(root, PartNames.DriverSeat, new Vector3(-0.5f, 1.4f, 2.8f));
        return root;
    }

    private static void Build(ModelMeshes m)
    {
        var p = m.Paint;
        p.Box(new Vector3(0, 0.75f, 0), new Vector3(1.5f, 0.3f, 6.8f), Palette.Trim);
        p.Bevel(new Vector3(0, 0.95f, -0.6f), new Vector3(2.3f, 0.3f, 5.3f), 0.05f, Palette.ServiceWhite);
        p.Bevel(new Vector3(0, 0.62f, 3.5f), new Vector3(2.35f, 0.3f, 0.22f), 0.05f, Palette.Hazard);
        foreach (var z in new[] { 2.4f, -2.2f })
        foreach (var x in new[] { -1.0f, 1.0f })
            p.Bevel(new Vector3(x, 1.0f, z), new Vector3(0.42f, 0.08f, 1.1f), 0.03f, Palette.Trim);
        // A low cab on the left so the stairs can pass over the right-hand side.
        var cab = new Vector3(-0.5f, 1.62f, 2.85f);
        p.Bevel(cab, new Vector3(1.3f, 1.2f, 1.2f), 0.12f, Palette.ServiceOrange);
        m.Glass.Box(cab + new Vector3(0, 0.22f, 0.6f), new Vector3(1.1f, 0.55f, 0.04f), Palette.Glass);
        m.Glass.Box(cab + new Vector3(-0.65f, 0.22f, 0), new Vector3(0.04f, 0.5f, 0.85f), Palette.Glass);
        m.Glass.Box(cab + new Vector3(0.65f, 0.22f, 0), new Vector3(0.04f, 0.5f, 0.85f), Palette.Glass);
        p.Bevel(new Vector3(0.7f, 1.3f, 2.85f), new Vector3(0.9f, 0.5f, 1.2f), 0.06f, Palette.ServiceOrange);
        m.Lamps.CylY(new Vector3(-0.5f, 2.27f, 2.9f), 0.1f, 0.12f, Palette.Beacon, 8);
        foreach (var x in new[] { -0.9f, 0.9f })
        {
            m.Lamps.Box(new Vector3(x, 0.95f, 3.45f), new Vector3(0.3f, 0.15f, 0.04f), Palette.Headlight);
            m.Lamps.Box(new Vector3(x, 0.95f, -3.27f), new Vector3(0.25f, 0.12f, 0.04f), Palette.Taillight);
        }
        // Scissor supports under the platform.
        p.Beam(new Vector3(0.3f, 1.1f, 1.2f), new Vector3(0.3f, 3.3f, 3.0f), 0.1f, Palette.Steel);
        p.Beam(new Vector3(0.3f, 1.1f, 3.0f), new Vector3(0.3f, 3.3f, 1.6f), 0.1f, Palette.Steel);
    }

    private static void BuildStairs(ModelMeshes m)
    {
        var p = m.Paint;
        // Local frame: foot of the flight at the origin, flight rising toward +Z to the platform.
        var top = new Vector3(0, PlatformHeight - 1.05f, 5.6f);
        const int steps = 12;
        foreach (var x in new[] { -0.62f, 0.62f })
        {
            p.Beam(new Vector3(x, 0, 0), new Vector3(x, top.Y, top.Z), 0.12f, Palette.ServiceOrange);
            p.Beam(new Vector3(x, 1.0f, 0), new Vector3(x, top.Y + 1.0f, top.Z), 0.05f, Palette.Chrome);
            for (var i = 0; i <= 4; i++)
            {
                var t = i / 4f;
                var at = new Vector3(x, top.Y * t, top.Z * t);
                p.Beam(at, at + new Vector3(0, 1.0f, 0), 0.04f, Palette.Chrome);
            }
        }
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / (steps + 1);
            p.Box(new Vector3(0, top.Y * t, top.Z * t), new Vector3(1.2f, 0.05f, 0.34f), Palette.Steel);
        }
        // Platform with rails on three sides, open at the front edge that meets the door.
        var plat = new Vector3(0, top.Y, top.Z + 0.8f);
        p.Box(plat, new Vector3(1.4f, 0.1f, 1.6f), Palette.Steel);
        p.Box(plat + new Vector3(0, -0.15f, 0), new Vector3(1.44f, 0.2f, 1.64f), Palette.ServiceOrange);
        foreach (var x in new[] { -0.7f, 0.7f })
        {
            p.Beam(plat + new Vector3(x, 1.0f, -0.8f), plat + new Vector3(x, 1.0f, 0.8f), 0.05f, Palette.Chrome);
            p.Beam(plat + new Vector3(x, 0, 0.8f), plat + new Vector3(x, 1.0f, 0.8f), 0.05f, Palette.Chrome);
        }
    }
}
