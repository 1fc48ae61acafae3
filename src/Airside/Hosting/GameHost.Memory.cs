namespace Airside.Hosting;

public sealed partial class GameHost
{
    // What the release keeps: used this frame or so many before. The new scene has drawn this frame and the last by
    // then; two back is the old scene's last frame, whose copies (and through them its objects) would otherwise stay
    // until the next load. What the new scene asks for later is simply loaded again.
    private const int InUseFramesBack = 1;

    private const int FontTrimDelayFrames = 30;
    private int _fontLoadsSeen;
    private int _fontTrimAtFrame = -1;

    /// <summary>
    /// Once a scene's scenery is in: the last scene's GPU copies and font sizes, then the load's garbage.
    /// Milliseconds spent.
    /// </summary>
    private double ReleaseLoadLeftovers()
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        _scene.ReleaseUnused(InUseFramesBack);
        _ui.Fonts.ReleaseUnused(InUseFramesBack);
        MemoryRelease.Run();
        _fontTrimAtFrame = -1;
        return System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // A new font size is built from megabytes of C heap (the face's file, the glyph pictures, the wide atlas and
    // its read-back), all freed at once; handed back, they leave the process instead of staying resident in play.
    // Half a second later: sizes come in bursts as a panel opens, and the trim (a few ms) stays off the frame that
    // already paid for the build.
    private void TrimAfterFontLoads(int frame)
    {
        if (_ui.Fonts.Loads != _fontLoadsSeen)
        {
            _fontLoadsSeen = _ui.Fonts.Loads;
            _fontTrimAtFrame = frame + FontTrimDelayFrames;
        }
        else if (frame == _fontTrimAtFrame) MemoryRelease.TrimNativeHeap();
    }
}
