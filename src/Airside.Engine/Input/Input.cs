using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// Keys, pointer, scroll, gamepad and the named axes "Horizontal", "Vertical", "Mouse X", "Mouse Y" and
/// "Mouse ScrollWheel", read once at the start of each frame.
/// </summary>
public sealed partial class Input
{
    /// <summary>Stick travel below this counts as centred.</summary>
    public const float DeadZone = 0.15f;

    private InputState _now = new();
    private InputState _before = new();

    public Input(IInputBackend backend) => Backend = backend;

    public IInputBackend Backend { get; set; }

    /// <summary>Set by the UI when a widget took this frame's pointer press, so the game ignores it.</summary>
    public bool PointerOverUI { get; internal set; }

    internal void BeginFrame()
    {
        (_before, _now) = (_now, _before);
        Backend.Poll(_now);
        NoteDevice();
    }

    public bool GetKey(Key key) => _now.Keys[(int)key];
    public bool GetKeyDown(Key key) => _now.Keys[(int)key] && !_before.Keys[(int)key];
    public bool GetKeyUp(Key key) => !_now.Keys[(int)key] && _before.Keys[(int)key];

    public bool AnyKeyDown
    {
        get
        {
            for (var i = 1; i < _now.Keys.Length; i++)
                if (_now.Keys[i] && !_before.Keys[i]) return true;
            return false;
        }
    }

    public Vector2 PointerPosition => _now.Pointer;
    public Vector2 PointerDelta => _now.Pointer - _before.Pointer;
    public Vector2 ScreenSize => _now.ScreenSize;
    public float Scroll => _now.Scroll;

    public bool GetPointerButton(int button) => _now.PointerButtons[button];
    public bool GetPointerButtonDown(int button) => _now.PointerButtons[button] && !_before.PointerButtons[button];
    public bool GetPointerButtonUp(int button) => !_now.PointerButtons[button] && _before.PointerButtons[button];

    public bool PadConnected => _now.PadConnected;
    public bool GetPadButton(PadButton b) => _now.PadButtons[(int)b];
    public bool GetPadButtonDown(PadButton b) => _now.PadButtons[(int)b] && !_before.PadButtons[(int)b];

    public float GetPadAxis(PadAxis axis)
    {
        var v = _now.PadAxes[(int)axis];
        return MathF.Abs(v) < DeadZone ? 0f : v;
    }

    /// <summary>A named axis in [-1, 1] without smoothing (the pointer axes are in pixels / 10).</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Combine(InputAction.SteerRight, InputAction.SteerLeft),
        "Vertical" => Combine(InputAction.Drive, InputAction.Brake),
        "Mouse X" => PointerDelta.X * 0.1f,
        "Mouse Y" => -PointerDelta.Y * 0.1f,
        "Mouse ScrollWheel" => Scroll * 0.1f,
        _ => 0f,
    };

    /// <summary>A named axis; vehicles do their own easing, so this is the raw value.</summary>
    public float GetAxis(string name) => GetAxisRaw(name);

    private float Combine(InputAction positive, InputAction negative)
    {
        var keys = GetDigitalAxis(positive, negative);
        var pad = GetAnalogAxis(positive, negative);
        return MathF.Abs(pad) > MathF.Abs(keys) ? pad : keys;
    }
}
