using System.Numerics;

namespace Airside.Engine;

/// <summary>One point of touch between two shapes; a negative depth is a gap not yet closed.</summary>
internal struct ManifoldPoint
{
    public Vector3 Point;
    public float Depth;
}
