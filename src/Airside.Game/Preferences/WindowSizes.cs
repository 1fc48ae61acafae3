namespace Airside.Game.Preferences;

/// <summary>The window sizes the display page offers; a size the player dragged the window to shows as itself.</summary>
public static class WindowSizes
{
    public static readonly IReadOnlyList<(int Width, int Height)> Presets =
    [
        (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160),
    ];

    public static string Label(int width, int height) => $"{width} × {height}";

    /// <summary>The preset after (or before, for a negative step) the given size, wrapping at the ends.</summary>
    public static (int Width, int Height) Step(int width, int height, int step)
    {
        var n = Presets.Count;
        var at = -1;
        for (var i = 0; i < n; i++)
            if (Presets[i] == (width, height)) at = i;
        if (at < 0)
        {
            // Off the list: the next preset larger (or smaller) by area.
            var area = (long)width * height;
            at = step > 0 ? -1 : n;
            for (var i = 0; i < n; i++)
            {
                var a = (long)Presets[i].Width * Presets[i].Height;
                if (step > 0 && a < area) at = i;
                if (step < 0 && a > area && at == n) at = i;
            }
        }
        return Presets[((at + step) % n + n) % n];
    }
}
