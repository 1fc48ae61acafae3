using System.Text;

namespace Airside.Engine;

/// <summary>
/// Sits between the devices and the world and writes down every frame it passes on. The file is flushed
/// about once a second, so a crash still leaves a recording of almost everything up to it.
/// </summary>
public sealed class InputRecorder : IInputBackend, IDisposable
{
    private readonly IInputBackend _devices;
    private readonly BinaryWriter _writer;
    private readonly FrameCodec _codec = new();
    private readonly Log _log;
    private float _pendingDelta;
    private float _sinceFlush;
    private bool _failed;

    public InputRecorder(IInputBackend devices, Stream output, InputRecording header, Log log)
    {
        _devices = devices;
        _log = log;
        _writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: false);
        header.WriteHeader(_writer);
        _writer.Flush();
    }

    public int FramesWritten { get; private set; }

    /// <summary>The real length of the frame about to be stepped; the host calls this just before stepping.</summary>
    public void BeginFrame(float deltaSeconds) => _pendingDelta = deltaSeconds;

    public void Poll(InputState state)
    {
        _devices.Poll(state);
        if (_failed) return;
        try
        {
            _codec.Write(_writer, _pendingDelta, state);
            FramesWritten++;
            _sinceFlush += _pendingDelta;
            if (_sinceFlush >= 1f)
            {
                _sinceFlush = 0f;
                _writer.Flush();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk ends the recording, never the game.
            _failed = true;
            _log.Error($"Recording stopped after {FramesWritten} frames: {e.Message}");
        }
    }

    public void Dispose()
    {
        try { _writer.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not finish the recording: {e.Message}");
        }
    }
}
