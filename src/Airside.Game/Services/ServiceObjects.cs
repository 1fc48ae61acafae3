using Airside.Engine;

namespace Airside.Game;

/// <summary>This build's cross-promotion link table, for the first scene that holds it.</summary>
public static class ServiceObjects
{
    /// <summary>Promoted apps of this build: status, picture and link per entry.</summary>
    public static Links[] PromotedApps() =>
    [
        new Links
        {
            name = "Harbour Pilot",
            statusUrl = "https://promo.airside.example/harbourpilot/status.txt",
            ImageUrl = "https://promo.airside.example/harbourpilot/tile.png",
            TextUrl = "https://promo.airside.example/harbourpilot/link.txt",
        },
    ];

    /// <summary>The link table object; a later copy in another scene removes itself.</summary>
    public static cpManager AddLinkTable(Scene scene)
    {
        var table = scene.CreateObject("CpManager").AddComponent<cpManager>();
        table._links = PromotedApps();
        return table;
    }
}
