using System.Numerics;

namespace Airside.Engine;

/// <summary>Two solid bodies touching, as heard by one of them.</summary>
public sealed class Contact
{
    public Contact(Collider other, Vector3 point, Vector3 normal, float relativeSpeed)
    {
        Other = other;
        Point = point;
        Normal = normal;
        RelativeSpeed = relativeSpeed;
    }

    public Collider Other { get; }
    public GameObject OtherObject => Other.GameObject;
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float RelativeSpeed { get; }
}
