namespace Airside.Engine;

/// <summary>Plays a recording's frames back as if the devices said them, one per world step.</summary>
public sealed class InputReplayer : IInputBackend
{
    private readonly IReadOnlyList<RecordedFrame> _frames;
    private int _next;
    private RecordedFrame? _current;

    public InputReplayer(IReadOnlyList<RecordedFrame> frames) => _frames = frames;

    public bool Finished => _next >= _frames.Count;
    public int FramesPlayed => _next;

    /// <summary>Moves to the next recorded frame and gives its length; false once every frame has played.</summary>
    public bool TryAdvance(out float deltaSeconds)
    {
        if (Finished)
        {
            deltaSeconds = 0f;
            return false;
        }
        _current = _frames[_next++];
        deltaSeconds = _current.DeltaSeconds;
        return true;
    }

    public void Poll(InputState state) => _current?.State.CopyTo(state);
}
