using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// Two solid bodies touching, as heard by one of them: <see cref="Normal"/> points away from the other
/// body, the way this one is pushed. The physics step reuses one instance for every callback, so read it
/// during the callback rather than keeping it.
/// </summary>
public sealed class Contact
{
    public Contact(Collider other, Vector3 point, Vector3 normal, float relativeSpeed) =>
        Set(other, point, normal, relativeSpeed);

    public Collider Other { get; private set; } = null!;
    public GameObject OtherObject => Other.GameObject;
    public Vector3 Point { get; private set; }
    public Vector3 Normal { get; private set; }
    public float RelativeSpeed { get; private set; }

    internal void Set(Collider other, Vector3 point, Vector3 normal, float relativeSpeed)
    {
        Other = other;
        Point = point;
        Normal = normal;
        RelativeSpeed = relativeSpeed;
    }
}
