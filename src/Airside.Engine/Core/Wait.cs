namespace Airside.Engine;

/// <summary>Something a waiting routine can wait for: a scene load, a web request, another routine.</summary>
public interface IPendingOperation
{
    bool IsDone { get; }
}

/// <summary>Yield one of these from a routine to wait; yield null to wait one frame.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, scaled: true);

    /// <summary>Waits in real time, so it runs on while the time scale is 0.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new WaitCondition(condition);
}

internal sealed class WaitSeconds : Wait
{
    public WaitSeconds(float seconds, bool scaled)
    {
        Duration = seconds;
        Scaled = scaled;
    }

    public float Duration { get; }
    public bool Scaled { get; }
}

internal sealed class WaitCondition : Wait
{
    public WaitCondition(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}
