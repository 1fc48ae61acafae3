using System.Numerics;
using Airside.Engine;

namespace Airside.Input;

/// <summary>
/// Plays an input script one frame at a time through a <see cref="ScriptOverlay"/>. Each press holds for a
/// frame and releases on the next, so widgets see a real press and release. A failing line stops the script;
/// after the last line the script asks the host to quit, as <c>quit</c> does.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly ScriptOverlay _overlay;
    private readonly IScriptHost _host;
    private int _next;
    private float _wait;
    private bool _releaseNextFrame;
    private Key _heldKey;
    private float _holdLeft;
    private ScriptCommand? _drag;
    private float _dragTime;
    private float _pressWaited;
    private float _lastDt;

    /// <summary>How long <c>press</c> waits for its button to appear before the script fails.</summary>
    public const float PressGraceSeconds = 2f;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, ScriptOverlay overlay, IScriptHost host)
    {
        _commands = commands;
        _overlay = overlay;
        _host = host;
    }

    public bool Finished { get; private set; }

    /// <summary>The reason the script stopped early, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Advances by one frame of <paramref name="dt"/> real seconds; call before the world steps.</summary>
    public void Update(float dt)
    {
        if (Finished) return;
        _lastDt = dt;
        if (_releaseNextFrame)
        {
            ReleaseAll();
            return;
        }
        if (_drag != null)
        {
            _dragTime += dt;
            var t = _drag.Seconds <= 0 ? 1f : Math.Clamp(_dragTime / _drag.Seconds, 0f, 1f);
            _overlay.Pointer = VectorCalls.Lerp(_drag.From, _drag.To, t);
            if (t >= 1f)
            {
                _drag = null;
                _releaseNextFrame = true;
            }
            return;
        }
        if (_heldKey != Key.None)
        {
            _holdLeft -= dt;
            if (_holdLeft <= 0) ReleaseAll();
            return;
        }
        if (_wait > 0)
        {
            _wait -= dt;
            if (_wait > 0) return;
        }
        RunNext();
    }

    private void RunNext()
    {
        while (_next < _commands.Count)
        {
            var c = _commands[_next++];
            switch (c.Verb)
            {
                case ScriptVerb.Wait:
                    _wait = c.Seconds;
                    if (_wait > 0) return;
                    continue;
                case ScriptVerb.Move:
                    _overlay.Pointer = c.From;
                    return;
                case ScriptVerb.Click:
                    ClickAt(c.From);
                    return;
                case ScriptVerb.Drag:
                    _overlay.Pointer = c.From;
                    _overlay.State.PointerButtons[0] = true;
                    _drag = c;
                    _dragTime = 0;
                    return;
                case ScriptVerb.Press:
                    var (target, error) = ButtonFinder.Find(_host.UI, c.Argument);
                    if (target is { } rect)
                    {
                        _pressWaited = 0;
                        ClickAt(rect.Center);
                    }
                    else if (_pressWaited < PressGraceSeconds)
                    {
                        // A screen may still be opening: look again next frame, for a short while.
                        _pressWaited += _lastDt;
                        _next--;
                    }
                    else
                    {
                        Fail($"input script line {c.Line} ('{c.Text}'): {error}");
                    }
                    return;
                case ScriptVerb.Key:
                    _overlay.State.Keys[(int)c.Key] = true;
                    _releaseNextFrame = true;
                    return;
                case ScriptVerb.Pad:
                    _overlay.State.PadButtons[(int)c.Pad] = true;
                    _releaseNextFrame = true;
                    return;
                case ScriptVerb.Hold:
                    _overlay.State.Keys[(int)c.Key] = true;
                    _heldKey = c.Key;
                    _holdLeft = c.Seconds;
                    return;
                case ScriptVerb.Screenshot:
                    // The shot is of this frame: the next line acts on the frame after it, not on the picture.
                    _host.RequestScreenshot(c.Argument);
                    return;
                case ScriptVerb.Quit:
                    Finished = true;
                    _host.Quit();
                    return;
                default:
                    Fail(c.Argument);
                    return;
            }
        }
        Finished = true;
        _host.Quit();
    }

    private void ClickAt(Vector2 p)
    {
        _overlay.Pointer = p;
        _overlay.State.PointerButtons[0] = true;
        _releaseNextFrame = true;
    }

    private void ReleaseAll()
    {
        Array.Clear(_overlay.State.Keys);
        Array.Clear(_overlay.State.PointerButtons);
        Array.Clear(_overlay.State.PadButtons);
        _releaseNextFrame = false;
        _heldKey = Key.None;
    }

    private void Fail(string message)
    {
        ReleaseAll();
        Failure = message;
        Finished = true;
    }
}
