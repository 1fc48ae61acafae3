/*
 * Checks that recorded input can be written to bytes and read back unchanged, and that damaged
 * recordings are refused. Bytes writes a header and then the frames through one codec, RoundTrip
 * feeds those bytes to InputRecording.Read, and AssertSame compares device states part by part.
 * Other tests cut or replace the bytes, check which file names are allowed, and run the live
 * recorder between a scripted device and its reader.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Engine.Tests.Replay;

public class InputRecordingTests
{
    /// <summary>
    /// Starts from a default state and applies one change, so each row differs from a blank frame
    /// only in what it names.
    /// </summary>
    private static InputState State(Action<InputState> change)
    {
        var s = new InputState();
        change(s);
        return s;
    }

    // Each row changes one part of the devices' state, so every branch of the encoding is read back.
    public static TheoryData<string, InputState> Changes => new()
    {
        { "key", State(s => s.Keys[(int)Key.W] = true) },
        { "keys", State(s => { s.Keys[(int)Key.A] = true; s.Keys[(int)Key.Escape] = true; }) },
        { "pointer button", State(s => s.PointerButtons[1] = true) },
        { "pad button", State(s => { s.PadConnected = true; s.PadButtons[(int)PadButton.Start] = true; }) },
        { "axis", State(s => { s.PadConnected = true; s.PadAxes[(int)PadAxis.LeftX] = -0.75f; }) },
        { "pointer", State(s => s.Pointer = new Vector2(640.5f, 12f)) },
        { "scroll", State(s => s.Scroll = 2f) },
        { "window", State(s => s.ScreenSize = new Vector2(2560, 1080)) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_part_of_the_state_comes_back_with_its_frame_time(string _, InputState changed)
    {
        // The changed frame sits between two blank ones. The codec must therefore record the
        // change and also its undoing, or the third frame would still carry it.
        var rec = RoundTrip(new InputRecording { Seed = 9, Launch = { ["level"] = "2" }, Files = { ["settings.json"] = [1, 2, 3] } },
            (0.016f, new InputState()), (0.033f, changed), (0.02f, new InputState()));

        Assert.Equal(9, rec.Seed);
        Assert.Equal("2", rec.Launch["level"]);
        Assert.Equal([1, 2, 3], rec.Files["settings.json"]);
        // The times are compared exactly, so they must be stored without rounding.
        Assert.Equal([0.016f, 0.033f, 0.02f], rec.Frames.Select(f => f.DeltaSeconds));
        AssertSame(changed, rec.Frames[1].State);
        AssertSame(new InputState(), rec.Frames[2].State);
    }

    [Fact]
    public void A_recording_cut_short_keeps_the_frames_before_the_cut()
    {
        var bytes = Bytes(new InputRecording(), Enumerable.Range(0, 50).Select(i => (0.02f, State(s => s.Pointer = new Vector2(i, i)))).ToArray());
        // Dropping the last three bytes damages only the final frame. Frames 0 to 48 survive,
        // which makes 49, and the last one left has its pointer at (48, 48).
        using var cut = new MemoryStream(bytes, 0, bytes.Length - 3);

        var rec = InputRecording.Read(cut);

        Assert.Equal(49, rec.Frames.Count);
        Assert.Equal(new Vector2(48, 48), rec.Frames[^1].State.Pointer);
    }

    [Theory]
    [InlineData("not a replay")]
    [InlineData("AIRSIDE-REPLAY")]
    public void Anything_else_is_refused_as_damaged(string text)
    {
        using var s = new MemoryStream(System.Text.Encoding.ASCII.GetBytes(text));
        // Throws accepts only this exact exception type, so an end-of-stream error escaping from
        // the reader would fail the test.
        Assert.Throws<InvalidDataException>(() => InputRecording.Read(s));
    }

    [Theory]
    [InlineData("settings.json", true)]
    [InlineData("../settings.json", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    public void Only_bare_file_names_travel(string name, bool plain) => Assert.Equal(plain, InputRecording.IsPlainName(name));

    [Fact]
    public void A_file_that_names_a_path_is_refused()
    {
        // Writing the header does not reject the path, so the refusal has to come from Read. It is
        // the reading side that protects against names that lead out of the folder.
        var bytes = Bytes(new InputRecording { Files = { ["../escape.json"] = [1] } });
        using var s = new MemoryStream(bytes);
        Assert.Throws<InvalidDataException>(() => InputRecording.Read(s));
    }

    [Fact]
    public void The_recorder_passes_the_devices_on_unchanged()
    {
        var devices = new ScriptedInput();
        devices.SetKey(Key.D, true);
        // The recorder is declared after the stream and so is disposed before it, while the stream
        // is still open.
        using var output = new MemoryStream();
        using var recorder = new InputRecorder(devices, output, new InputRecording(), new Log(new CaptureLogSink()));
        var seen = new InputState();

        // BeginFrame supplies the frame time and Poll the state, in that order. After the pair,
        // one frame counts as written.
        recorder.BeginFrame(0.02f);
        recorder.Poll(seen);

        Assert.True(seen.Keys[(int)Key.D]);
        Assert.Equal(1, recorder.FramesWritten);
    }

    private static InputRecording RoundTrip(InputRecording header, params (float, InputState)[] frames)
    {
        using var s = new MemoryStream(Bytes(header, frames));
        return InputRecording.Read(s);
    }

    private static byte[] Bytes(InputRecording header, params (float Dt, InputState State)[] frames)
    {
        using var s = new MemoryStream();
        // The writer is disposed before the bytes are taken, so nothing is left in its buffer.
        using (var w = new BinaryWriter(s, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            header.WriteHeader(w);
            // One codec writes the whole sequence, so whatever it keeps from one frame is there
            // for the next, as in a continuous recording.
            var codec = new FrameCodec();
            foreach (var (dt, state) in frames) codec.Write(w, dt, state);
        }
        return s.ToArray();
    }

    /// <summary>
    /// Compares each part separately, so a failure points to the part that was lost. The arrays are
    /// compared element by element.
    /// </summary>
    private static void AssertSame(InputState expected, InputState actual)
    {
        Assert.Equal(expected.Keys, actual.Keys);
        Assert.Equal(expected.PointerButtons, actual.PointerButtons);
        Assert.Equal(expected.PadButtons, actual.PadButtons);
        Assert.Equal(expected.PadAxes, actual.PadAxes);
        Assert.Equal(expected.Pointer, actual.Pointer);
        Assert.Equal(expected.Scroll, actual.Scroll);
        Assert.Equal(expected.PadConnected, actual.PadConnected);
        Assert.Equal(expected.ScreenSize, actual.ScreenSize);
    }
}
