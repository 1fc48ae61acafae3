namespace Airside.Hosting;

/// <summary>The host's share of one frame's time, in milliseconds; the renderer keeps its own passes.</summary>
public struct FrameTimes
{
    public double TotalMs;
    public double StepMs;
    public double UiMs;
    public double PresentMs;
}
