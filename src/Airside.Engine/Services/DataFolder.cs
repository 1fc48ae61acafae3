namespace Airside.Engine;

/// <summary>
/// Where the game keeps its files: the --data-dir folder when given, else $XDG_DATA_HOME/airside,
/// else ~/.local/share/airside (on Windows, the local application data folder).
/// </summary>
public static class DataFolder
{
    public const string SettingsFileName = "settings.json";
    public const string LogFileName = "airside.log";

    public static string Resolve(string? overridePath = null) =>
        Resolve(overridePath, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData) : null);

    /// <summary>The rule itself, with the environment passed in so it can be checked without touching it.</summary>
    public static string Resolve(string? overridePath, Func<string, string?> environment, string home, string? windowsData)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        if (!string.IsNullOrEmpty(windowsData)) return Path.Combine(windowsData, "Airside");
        // XDG says a relative path there is to be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "airside");
        return Path.Combine(home, ".local", "share", "airside");
    }

    /// <summary>Creates the folder if needed; false (logged) when that is impossible.</summary>
    public static bool Ensure(string folder, Log log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Data folder {folder} cannot be created: {e.Message}");
            return false;
        }
    }

    public static string SettingsFile(string folder) => Path.Combine(folder, SettingsFileName);

    public static string LogFile(string folder) => Path.Combine(folder, LogFileName);
}
