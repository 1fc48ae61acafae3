using System.Numerics;

namespace Airside.Engine;

/// <summary>One solid contact point being solved: B is null for static scenery and the ground.</summary>
internal struct ContactConstraint
{
    public Rigidbody A;
    public Rigidbody? B;
    public Vector3 Point;
    public Vector3 Normal;      // from A to B
    public float Depth;
    public float Friction;
    public Vector3 RA, RB;
    public Vector3 T1, T2;
    public float NormalMass, TangentMass1, TangentMass2;
    public float Target;
    public float Jn, Jt1, Jt2;
}
