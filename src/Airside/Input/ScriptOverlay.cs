using System.Numerics;
using Airside.Engine;

namespace Airside.Input;

/// <summary>Keys and buttons an input script holds, laid over the real devices by the input backend.</summary>
public sealed class ScriptOverlay
{
    public InputState State { get; } = new();

    /// <summary>Where the script put the pointer (window pixels); null leaves the real mouse in charge.</summary>
    public Vector2? Pointer { get; set; }

    /// <summary>Copies the overlay onto a state, as a backend without devices would.</summary>
    public void ApplyTo(InputState state)
    {
        Array.Copy(State.Keys, state.Keys, state.Keys.Length);
        Array.Copy(State.PointerButtons, state.PointerButtons, state.PointerButtons.Length);
        if (Pointer is { } p) state.Pointer = p;
        state.Scroll = State.Scroll;
        State.Scroll = 0;
    }
}
