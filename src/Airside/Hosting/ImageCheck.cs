/*
 * Samples every seventh pixel of an image file and returns 0 when both measures pass, or 1 when
 * the picture is blank, missing or unreadable.
 */
using static Raylib_cs.Raylib;

namespace Airside.Hosting;

/// <summary>Tells a real picture from a blank one: enough distinct colours and enough spread in brightness.</summary>
public static unsafe class ImageCheck
{
    public static int Run(string path)
    {
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"check-image: {path} does not exist.");
            return 1;
        }
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var image = LoadImage(path);
        if (image.Width == 0 || image.Height == 0)
        {
            Console.Error.WriteLine($"check-image: {path} is not a readable picture.");
            return 1;
        }
        var colors = LoadImageColors(image);
        var n = image.Width * image.Height;
        var distinct = new HashSet<int>();
        double sum = 0, sumSq = 0;
        for (var i = 0; i < n; i += 7)
        {
            var c = colors[i];
            // Five bits per channel, packed into 15, so near-identical shades count once: red 200
            // and 207 both give 25.
            distinct.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
            var y = (0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B) / 255.0;
            sum += y;
            sumSq += y * y;
        }
        // Rounds up to match the loop: 8 pixels visit indices 0 and 7, and (8 + 6) / 7 = 2.
        var samples = (n + 6) / 7;
        var mean = sum / samples;
        // Standard deviation of brightness; on a flat picture rounding can leave the variance just
        // below zero, and Sqrt would give NaN.
        var spread = Math.Sqrt(Math.Max(0, sumSq / samples - mean * mean));
        UnloadImageColors(colors);
        UnloadImage(image);
        var ok = distinct.Count >= 64 && spread >= 0.04;
        Console.WriteLine($"check-image: {path} {image.Width}x{image.Height}, {distinct.Count} colours, brightness {mean:0.00} +- {spread:0.00}: {(ok ? "has content" : "BLANK")}");
        return ok ? 0 : 1;
    }
}
