/*
 * Plays an input script in the real game under a virtual display, then reads the files it left.
 * The data folder is seeded with settings that mix progress and a window choice, and the run must
 * sort them into settings.json and preferences.json. The script is found by ScriptPath and copied
 * with its screenshot paths redirected.
 */
using System.Text.Json;

namespace Airside.Host.Tests;

/// <summary>The settings screen in the real window: opened from the main menu and closed with Escape.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    /// <summary>
    /// The names settings.json may hold after the run; not all need be there, but any other name
    /// fails the test.
    /// </summary>
    private static readonly string[] ProgressKeys =
        ["unlockedLevels", "unlockedLevels1", "continueLevel", "modeUnlocked", "rateUs", "privacy"];

    private readonly string _dir = Directory.CreateTempSubdirectory("airside-settings-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public async Task Opening_and_leaving_the_settings_writes_preferences_and_leaves_only_progress_keys()
    {
        if (!File.Exists("/usr/bin/xvfb-run")) return; // no virtual display here: nothing to draw into
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // An older version's file: consent given, and the fullscreen choice still kept with the progress.
        File.WriteAllText(Path.Combine(data, "settings.json"),
            """{ "ints": { "privacy": 1, "unlockedLevels": 3, "window.fullscreen": 1 } }""");
        var script = Path.Combine(_dir, "run.script");
        // Screenshots land beside the script's copy rather than in the working folder.
        File.WriteAllText(script, File.ReadAllText(ScriptPath()).Replace("screenshot ", $"screenshot {_dir}/"));

        // The -a option picks a free display number, and -s hands the screen size and depth to the
        // virtual server.
        using var game = GameProcess.StartUnder("/usr/bin/xvfb-run", ["-a", "-s", "-screen 0 1280x720x24"],
            ["--mute", "--data-dir", data, "--input-script", script]);
        var (_, output, error) = await game.EndWithOutputAsync();

        // Checked first, with the game's output as the message: without this picture the script
        // never got to the closed screen, and the file checks would mean little.
        Assert.True(File.Exists(Path.Combine(_dir, "settings-03-closed.png")), output + error);
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")));
        using var progress = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
        // The file groups its values in sections such as "ints", so names are gathered from inside
        // each section.
        var keys = progress.RootElement.EnumerateObject().SelectMany(s => s.Value.EnumerateObject()).Select(e => e.Name).ToList();
        Assert.All(keys, k => Assert.Contains(k, ProgressKeys));
        Assert.Equal(3, progress.RootElement.GetProperty("ints").GetProperty("unlockedLevels").GetInt32());
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        // The seeded window.fullscreen of 1 must come back here under its new name.
        Assert.Equal(1, prefs.RootElement.GetProperty("ints").GetProperty("display.fullscreen").GetInt32());
    }

    private static string ScriptPath()
    {
        // Tests run from a build folder inside the source tree, so the search climbs until the
        // script is found or the root has no parent.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var path = Path.Combine(d.FullName, "tests", "Airside.Game.Tests", "Menus", "SettingsAndBack.script");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("SettingsAndBack.script not found above " + AppContext.BaseDirectory);
    }
}
