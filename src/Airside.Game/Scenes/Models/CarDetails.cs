using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>Shared car dressing: lamps, mirrors, handles, plates, so every car reads as a car.</summary>
internal static class CarDetails
{
    /// <summary>Head and tail lamps at the two ends, <paramref name="spread"/> apart, at height <paramref name="y"/>.</summary>
    public static void Lamps(ModelMeshes m, float frontZ, float rearZ, float y, float spread, Vector3 headSize, Vector3 tailSize)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            m.Lamps.Box(new Vector3(s * spread * 0.5f, y, frontZ), headSize, Palette.Headlight);
            m.Lamps.Box(new Vector3(s * spread * 0.5f, y + 0.04f, rearZ), tailSize, Palette.Taillight);
        }
    }

    public static void Mirrors(MeshBuilder p, float halfWidth, float y, float z, Color color)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            p.Bevel(new Vector3(s * (halfWidth + 0.08f), y, z), new Vector3(0.14f, 0.1f, 0.16f), 0.03f, color);
            p.Box(new Vector3(s * (halfWidth + 0.02f), y - 0.03f, z + 0.03f), new Vector3(0.06f, 0.04f, 0.08f), Palette.Trim);
        }
    }

    /// <summary>Door seams and chrome handles on both sides.</summary>
    public static void Doors(MeshBuilder p, float halfWidth, float bottomY, float topY, IReadOnlyList<float> seamZ, IReadOnlyList<float> handleZ)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            var x = s * (halfWidth + 0.003f);
            foreach (var z in seamZ) p.Box(new Vector3(x, (bottomY + topY) * 0.5f, z), new Vector3(0.01f, topY - bottomY, 0.015f), Palette.Trim);
            foreach (var z in handleZ) p.Box(new Vector3(x, topY - 0.09f, z), new Vector3(0.02f, 0.035f, 0.14f), Palette.Chrome);
        }
    }

    /// <summary>Dark wheel arches painted on the body sides, so the wheels read as set into the body.</summary>
    public static void Arches(MeshBuilder p, float halfWidth, float wheelRadius, IReadOnlyList<float> axleZ)
    {
        foreach (var z in axleZ)
        foreach (var s in new[] { -1f, 1f })
            p.CylX(new Vector3(s * (halfWidth + 0.004f), wheelRadius + 0.02f, z), wheelRadius * 1.12f, 0.01f, Palette.Trim, 16);
    }

    public static void Plates(MeshBuilder p, float frontZ, float rearZ, float y)
    {
        p.Box(new Vector3(0, y, frontZ), new Vector3(0.5f, 0.12f, 0.02f), Palette.ServiceWhite);
        p.Box(new Vector3(0, y + 0.1f, rearZ), new Vector3(0.5f, 0.12f, 0.02f), Palette.ServiceYellow);
    }
}
