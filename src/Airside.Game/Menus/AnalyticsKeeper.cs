using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>
/// The analytics service's scene object, copied from its template once the player has answered the consent
/// question. One lives for the whole run; later copies remove themselves.
/// </summary>
public sealed class AnalyticsKeeper : Behaviour
{
    private static AnalyticsKeeper? _instance;

    public static AnalyticsKeeper? Instance =>
        _instance is { IsDestroyed: false } k && k.World == World.CurrentOrNull ? k : null;

    protected override void OnCreated()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        World.KeepAcrossLoads(GameObject);
    }
}
