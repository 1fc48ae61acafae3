/*
 * Draws a 64-pixel icon into an image in memory, layer by layer with later shapes covering earlier
 * ones, then hands it to Raylib, whose window must already be open.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Airside.Hosting;

/// <summary>The window's icon, drawn in code: a yellow plane on a navy rounded square.</summary>
public static class WindowIcon
{
    public static void Apply()
    {
        const int size = 64;
        var image = GenImageColor(size, size, new Color(0, 0, 0, 0));
        var navy = new Color(16, 38, 63, 255);
        var yellow = new Color(255, 197, 49, 255);
        // Two crossed rectangles leave a 6-pixel square empty at each corner; circles of radius 6
        // centred at 6 and 57 round those off, and the pixels beyond stay transparent.
        ImageDrawRectangle(ref image, 6, 0, size - 12, size, navy);
        ImageDrawRectangle(ref image, 0, 6, size, size - 12, navy);
        foreach (var (x, y) in new[] { (6, 6), (size - 7, 6), (6, size - 7), (size - 7, size - 7) })
            ImageDrawCircle(ref image, x, y, 6, navy);
        ImageDrawRectangle(ref image, 29, 10, 6, 44, yellow);
        ImageDrawCircle(ref image, 32, 11, 3, yellow);
        Wing(ref image, new Vector2(32, 24), new Vector2(8, 38), new Vector2(56, 38), yellow);
        Wing(ref image, new Vector2(32, 44), new Vector2(22, 54), new Vector2(42, 54), yellow);
        SetWindowIcon(image);
        // The pixels live in native memory, which the garbage collector does not free.
        UnloadImage(image);
    }

    private static void Wing(ref Image image, Vector2 tip, Vector2 left, Vector2 right, Color c)
    {
        // Raylib wants these counter-clockwise; draw both windings so either way fills.
        ImageDrawTriangle(ref image, tip, left, right, c);
        ImageDrawTriangle(ref image, tip, right, left, c);
    }
}
