using System.Numerics;

namespace Airside.Engine;

/// <summary>A local position, Euler angles (degrees) and scale that a part can be moved to.</summary>
public readonly record struct Pose(Vector3 Position, Vector3 Euler, Vector3 Scale)
{
    public static Pose Identity => new(Vector3.Zero, Vector3.Zero, Vector3.One);

    /// <summary>The part's local pose as it stands now.</summary>
    public static Pose Of(Transform t) => new(t.LocalPosition, t.LocalEulerAngles, t.LocalScale);

    public Pose WithPosition(Vector3 position) => this with { Position = position };
    public Pose WithEuler(Vector3 euler) => this with { Euler = euler };
    public Pose WithScale(Vector3 scale) => this with { Scale = scale };

    /// <summary>Moves the position by <paramref name="offset"/>, in the parent's space.</summary>
    public Pose Moved(Vector3 offset) => this with { Position = Position + offset };

    /// <summary>Adds <paramref name="degrees"/> to the angles; interpolation follows the angles, so 0 to 360 is a full turn.</summary>
    public Pose Turned(Vector3 degrees) => this with { Euler = Euler + degrees };
}
