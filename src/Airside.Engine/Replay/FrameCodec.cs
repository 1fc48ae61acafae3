/*
 * Turns a run of InputState frames into a byte stream and back. InputRecording puts the array
 * sizes at the end of its header through WriteShape, and CheckShape must accept them before the
 * first TryRead. Write and TryRead each compare against or start from _last and then update it, so
 * frames must be read in the order written, from the first, by a fresh codec. A mask byte tells
 * which fields follow, and both methods must handle those fields in the same order.
 */
using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// Writes and reads frames as changes from the frame before, so a recording of a long run stays small:
/// most frames are their time and one byte.
/// </summary>
public sealed class FrameCodec
{
    private const byte KeysChanged = 1, ButtonsChanged = 2, PadChanged = 4, AxesChanged = 8,
        PointerMoved = 16, Scrolled = 32, DeviceChanged = 64;

    /// <summary>
    /// Baseline for the next frame. Writer and reader both begin from a new InputState, so the
    /// first frame needs no special case.
    /// </summary>
    private InputState _last = new();

    /// <summary>The sizes of the state's arrays, so a file from a build with other keys is refused, not misread.</summary>
    public static void WriteShape(BinaryWriter w)
    {
        var s = new InputState();
        w.Write(s.Keys.Length);
        w.Write(s.PointerButtons.Length);
        w.Write(s.PadButtons.Length);
        w.Write(s.PadAxes.Length);
    }

    /// <summary>
    /// Reads the four sizes in WriteShape's order and stops at the first mismatch.
    /// </summary>
    public static void CheckShape(BinaryReader r)
    {
        var s = new InputState();
        if (r.ReadInt32() != s.Keys.Length || r.ReadInt32() != s.PointerButtons.Length
            || r.ReadInt32() != s.PadButtons.Length || r.ReadInt32() != s.PadAxes.Length)
            throw new InvalidDataException("the replay was recorded by a build with other input devices");
    }

    public void Write(BinaryWriter w, float deltaSeconds, InputState s)
    {
        // Example: pointer moved and wheel turned gives 16 + 32 = 48, so the frame is 4 + 1 + 8 +
        // 4 = 17 bytes.
        var mask = 0;
        var keyChanges = 0;
        for (var i = 0; i < s.Keys.Length; i++)
            if (s.Keys[i] != _last.Keys[i]) keyChanges++;
        if (keyChanges > 0) mask |= KeysChanged;
        if (!s.PointerButtons.AsSpan().SequenceEqual(_last.PointerButtons)) mask |= ButtonsChanged;
        if (!s.PadButtons.AsSpan().SequenceEqual(_last.PadButtons)) mask |= PadChanged;
        if (!s.PadAxes.AsSpan().SequenceEqual(_last.PadAxes)) mask |= AxesChanged;
        if (s.Pointer != _last.Pointer) mask |= PointerMoved;
        // Scroll is tested against zero, not the last frame, so an unchanged but nonzero scroll is
        // written again.
        if (s.Scroll != 0f) mask |= Scrolled;
        if (s.PadConnected != _last.PadConnected || s.ScreenSize != _last.ScreenSize) mask |= DeviceChanged;

        w.Write(deltaSeconds);
        w.Write((byte)mask);
        if ((mask & KeysChanged) != 0)
        {
            // Only indices are stored, since a changed key can only have flipped.
            w.Write((ushort)keyChanges);
            for (var i = 0; i < s.Keys.Length; i++)
                if (s.Keys[i] != _last.Keys[i]) w.Write((ushort)i);
        }
        // One byte holds buttons 0 to 7; a higher index would be lost in the cast.
        if ((mask & ButtonsChanged) != 0) w.Write((byte)Bits(s.PointerButtons));
        if ((mask & PadChanged) != 0) w.Write(Bits(s.PadButtons));
        if ((mask & AxesChanged) != 0)
            foreach (var a in s.PadAxes) w.Write(a);
        if ((mask & PointerMoved) != 0) WriteVector(w, s.Pointer);
        if ((mask & Scrolled) != 0) w.Write(s.Scroll);
        if ((mask & DeviceChanged) != 0)
        {
            w.Write(s.PadConnected);
            WriteVector(w, s.ScreenSize);
        }
        s.CopyTo(_last);
    }

    /// <summary>The next frame, or false at the end; a frame cut off by the end of the file is dropped.</summary>
    public bool TryRead(BinaryReader r, out RecordedFrame frame)
    {
        frame = null!;
        try
        {
            // At a clean end this read throws EndOfStreamException, which becomes false below; a
            // bad length throws InvalidDataException to the caller instead.
            var dt = r.ReadSingle();
            if (!float.IsFinite(dt) || dt < 0f || dt > 10f) throw new InvalidDataException($"a frame of {dt} s");
            var mask = r.ReadByte();
            var s = new InputState();
            _last.CopyTo(s);
            // Undoes the copied scroll, because a clear Scrolled bit means zero, not unchanged.
            s.Scroll = 0f;
            if ((mask & KeysChanged) != 0)
            {
                int n = r.ReadUInt16();
                for (var i = 0; i < n; i++)
                {
                    // Each index toggles its key, so a repeated index would cancel itself.
                    int k = r.ReadUInt16();
                    if (k >= s.Keys.Length) throw new InvalidDataException($"key {k}");
                    s.Keys[k] = !s.Keys[k];
                }
            }
            if ((mask & ButtonsChanged) != 0) FromBits(r.ReadByte(), s.PointerButtons);
            if ((mask & PadChanged) != 0) FromBits(r.ReadUInt32(), s.PadButtons);
            if ((mask & AxesChanged) != 0)
                for (var i = 0; i < s.PadAxes.Length; i++) s.PadAxes[i] = Finite(r.ReadSingle());
            if ((mask & PointerMoved) != 0) s.Pointer = ReadVector(r);
            if ((mask & Scrolled) != 0) s.Scroll = Finite(r.ReadSingle());
            if ((mask & DeviceChanged) != 0)
            {
                s.PadConnected = r.ReadBoolean();
                s.ScreenSize = ReadVector(r);
            }
            // Reached only after a complete frame, so a cut one leaves the baseline untouched.
            s.CopyTo(_last);
            frame = new RecordedFrame(dt, s);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    /// <summary>
    /// Entry i becomes bit i, so {true, false, true} gives 5. Holds at most 32 entries, as larger
    /// shifts wrap around.
    /// </summary>
    private static uint Bits(bool[] values)
    {
        var bits = 0u;
        for (var i = 0; i < values.Length; i++)
            if (values[i]) bits |= 1u << i;
        return bits;
    }

    private static void FromBits(uint bits, bool[] values)
    {
        for (var i = 0; i < values.Length; i++) values[i] = (bits & (1u << i)) != 0;
    }

    private static void WriteVector(BinaryWriter w, Vector2 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
    }

    /// <summary>
    /// Arguments are evaluated left to right, which matches WriteVector's X then Y.
    /// </summary>
    private static Vector2 ReadVector(BinaryReader r) => new(Finite(r.ReadSingle()), Finite(r.ReadSingle()));

    private static float Finite(float v) => float.IsFinite(v) ? v : throw new InvalidDataException($"a value of {v}");
}
