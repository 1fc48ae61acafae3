/*
 * Only computes a path from its sources in order of precedence; it creates no folder.
 */
namespace Airside.Hosting;

/// <summary>Where the game keeps its files: --data-dir, else $XDG_DATA_HOME/airside, else ~/.local/share/airside.</summary>
public static class DataFolder
{
    /// <summary>
    /// A blank or relative XDG_DATA_HOME is ignored and the home folder used.
    /// </summary>
    public static string Resolve(string? overridePath)
    {
        // A relative override resolves against the current directory, with no "airside" appended.
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "airside");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "airside");
    }
}
