using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>Opens a web or store page in the browser; anything but an absolute http or https address is refused.</summary>
public static class WebLink
{
    public static bool Open(World world, string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            world.Log.Warning($"Not opening '{address}': only http and https addresses are opened.");
            return false;
        }
        if (world.Application.Opener == null)
        {
            world.Log.Info($"No browser to open {uri}.");
            return false;
        }
        world.Application.Opener.Open(uri);
        return true;
    }
}
