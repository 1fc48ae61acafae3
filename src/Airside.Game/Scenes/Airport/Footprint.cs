using System.Numerics;

namespace Airside.Game.Scenes.Airport;

/// <summary>A building's solid box: centre of its base at ground level, full size, turned by yaw degrees.</summary>
public readonly record struct Footprint(string Name, Vector3 Centre, Vector3 Size, float Yaw = 0f)
{
    /// <summary>Centre of the box itself, for a box collider.</summary>
    public Vector3 BoxCentre => Centre + new Vector3(0, Size.Y * 0.5f, 0);
}
