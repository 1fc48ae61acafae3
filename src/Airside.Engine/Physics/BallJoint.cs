namespace Airside.Engine;

/// <summary>A hitch that holds two points together and lets the bodies turn freely about it.</summary>
public sealed class BallJoint : Joint
{
}
