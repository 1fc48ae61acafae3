namespace Airside.Hosting;

/// <summary>The host's share of one frame's time, in milliseconds; the renderer keeps its own passes.</summary>
public struct FrameTimes
{
    public double TotalMs;
    public double StepMs;
    public double UiMs;
    public double PresentMs;

    /// <summary>What the frame's thread used meanwhile: CPU time, times it was pushed off its core, page faults.</summary>
    public CpuUsage Used;

    /// <summary>The same for the whole process, the software rasteriser's threads included.</summary>
    public CpuUsage AllThreads;

    /// <summary>Pictures of settled HUD items held, and how many of them this frame drew.</summary>
    public int HudPictures, HudPicturesMade;
}
