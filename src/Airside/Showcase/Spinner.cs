using System.Numerics;
using Airside.Engine;

namespace Airside.Showcase;

/// <summary>Turns its object about Y at a steady rate, like a radar head.</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 90f;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
}
