using Airside.Game.Preferences;

namespace Airside.Game.Guidance;

/// <summary>Which guidance layers the player wants shown; each is read every frame, so a change shows at once.</summary>
public static class GuidanceLayers
{
    public static bool ShowMinimap => PlayerPreferences.Current.ShowMinimap;
    public static bool ShowEdgePointer => PlayerPreferences.Current.ShowEdgePointer;
    public static bool ShowRoute => PlayerPreferences.Current.ShowRoute;
    public static bool ShowCouplingGuide => PlayerPreferences.Current.ShowCouplingGuide;
}
