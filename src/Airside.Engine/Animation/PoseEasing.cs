namespace Airside.Engine;

public enum PoseEasing
{
    Linear,

    /// <summary>Starts and ends gently.</summary>
    Smooth,
}
