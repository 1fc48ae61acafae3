namespace Airside.Engine;

/// <summary>A limb end that the inverse-kinematics pass can pull toward a point.</summary>
public enum IKGoal
{
    LeftHand,
    RightHand,
}
