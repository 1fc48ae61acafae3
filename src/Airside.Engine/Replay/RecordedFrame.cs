namespace Airside.Engine;

/// <summary>One frame of a recording: its real length in seconds and the devices' state.</summary>
public sealed class RecordedFrame
{
    public RecordedFrame(float deltaSeconds, InputState state)
    {
        DeltaSeconds = deltaSeconds;
        State = state;
    }

    public float DeltaSeconds { get; }
    public InputState State { get; }
}
