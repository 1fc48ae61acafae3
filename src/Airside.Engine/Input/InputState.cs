using System.Numerics;

namespace Airside.Engine;

/// <summary>What the devices say at one moment; backends fill it in.</summary>
public sealed class InputState
{
    public readonly bool[] Keys = new bool[(int)Key.Count];
    public readonly bool[] PointerButtons = new bool[3];
    public readonly bool[] PadButtons = new bool[(int)PadButton.Count];
    public readonly float[] PadAxes = new float[(int)PadAxis.Count];

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 Pointer;

    public float Scroll;
    public bool PadConnected;

    /// <summary>Window size in pixels, for UI scaling.</summary>
    public Vector2 ScreenSize = new(1280, 720);

    public void CopyTo(InputState other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(PointerButtons, other.PointerButtons, PointerButtons.Length);
        Array.Copy(PadButtons, other.PadButtons, PadButtons.Length);
        Array.Copy(PadAxes, other.PadAxes, PadAxes.Length);
        other.Pointer = Pointer;
        other.Scroll = Scroll;
        other.PadConnected = PadConnected;
        other.ScreenSize = ScreenSize;
    }
}

/// <summary>A source of input: the host's devices, or a script in tests.</summary>
public interface IInputBackend
{
    /// <summary>Fills <paramref name="state"/> with the devices' state now; called once per frame.</summary>
    void Poll(InputState state);
}
