namespace Airside.Game.Menus;

/// <summary>The delays of the ad-framed way out of a menu: the interstitial at 1.5 s, the scene load at 3 s.</summary>
public static class LeaveSequence
{
    public const float AdDelay = 1.5f;
    public const float SceneDelay = 1.5f;
}
