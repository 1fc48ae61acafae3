namespace Airside.Game.Guidance;

/// <summary>Which guidance layers the player wants shown; each is read every frame, so a change shows at once.</summary>
public static class GuidanceLayers
{
    public static bool ShowMinimap => true;
    public static bool ShowEdgePointer => true;
    public static bool ShowRoute => true;
    public static bool ShowCouplingGuide => true;
}
