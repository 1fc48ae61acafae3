using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Gameplay;

/// <summary>
/// How the follow camera frames this aircraft: a large one needs the camera higher and further back so
/// its own tail fin does not stand in front of what lies ahead. Aircraft without one get the rig's usual place.
/// </summary>
public sealed class CameraFraming : Component
{
    public static readonly Vector3 DefaultOffset = new(0f, 5f, -18f);
    public static readonly Vector3 DefaultLookOffset = new(0f, 1.5f, 6f);

    public Vector3 offset = DefaultOffset;
    public Vector3 lookOffset = DefaultLookOffset;

    public static void Add(GameObject aircraft, Vector3 offset, Vector3 lookOffset)
    {
        var framing = aircraft.AddComponent<CameraFraming>();
        framing.offset = offset;
        framing.lookOffset = lookOffset;
    }
}
