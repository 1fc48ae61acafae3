using System.Text;

namespace Airside.Engine;

/// <summary>
/// A run written down: how it was started (seed, launch settings, the data files it began from) and, frame by
/// frame, how long the frame took and what the devices said. Playing the frames back through the same loop
/// reproduces the run.
/// </summary>
public sealed class InputRecording
{
    private static readonly byte[] Magic = "AIRSIDE-REPLAY"u8.ToArray();
    public const int FormatVersion = 1;

    /// <summary>Files bigger than this are not carried in a recording; the game's own files are far smaller.</summary>
    public const int MaxFileBytes = 1 << 20;

    public int Seed { get; init; }

    /// <summary>Launch settings by name (level, autopilot, ...), as the host chose them.</summary>
    public Dictionary<string, string> Launch { get; init; } = new(StringComparer.Ordinal);

    /// <summary>The data folder's files at the start, by file name.</summary>
    public Dictionary<string, byte[]> Files { get; init; } = new(StringComparer.Ordinal);

    public List<RecordedFrame> Frames { get; } = new();

    /// <summary>Writes the header; frames follow through <see cref="FrameCodec"/>.</summary>
    public void WriteHeader(BinaryWriter w)
    {
        w.Write(Magic);
        w.Write(FormatVersion);
        w.Write(Seed);
        w.Write(Launch.Count);
        foreach (var (k, v) in Launch.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.Write(k);
            w.Write(v);
        }
        w.Write(Files.Count);
        foreach (var (name, bytes) in Files.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.Write(name);
            w.Write(bytes.Length);
            w.Write(bytes);
        }
        FrameCodec.WriteShape(w);
    }

    /// <summary>
    /// Reads a recording. A file cut short (the game was killed while recording) keeps the frames before the
    /// cut; anything else that is not a recording of this build throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static InputRecording Read(Stream stream)
    {
        using var r = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        try
        {
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic))
                throw new InvalidDataException("not a replay file");
            var version = r.ReadInt32();
            if (version != FormatVersion) throw new InvalidDataException($"replay format {version}, this build reads {FormatVersion}");
            var rec = new InputRecording { Seed = r.ReadInt32() };
            var launch = Count(r, 256);
            for (var i = 0; i < launch; i++) rec.Launch[r.ReadString()] = r.ReadString();
            var files = Count(r, 64);
            for (var i = 0; i < files; i++)
            {
                var name = r.ReadString();
                var size = r.ReadInt32();
                if (size < 0 || size > MaxFileBytes) throw new InvalidDataException($"file '{name}' of {size} bytes");
                if (!IsPlainName(name)) throw new InvalidDataException($"file name '{name}' is not a plain name");
                rec.Files[name] = ReadExactly(r, size);
            }
            FrameCodec.CheckShape(r);
            var codec = new FrameCodec();
            while (codec.TryRead(r, out var frame)) rec.Frames.Add(frame);
            return rec;
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the replay file ends inside its header");
        }
    }

    /// <summary>Only bare file names travel in a recording, so a replay can never write outside its folder.</summary>
    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 64 && name == Path.GetFileName(name) && name is not ("." or "..")
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private static int Count(BinaryReader r, int max)
    {
        var n = r.ReadInt32();
        if (n < 0 || n > max) throw new InvalidDataException($"a count of {n}");
        return n;
    }

    private static byte[] ReadExactly(BinaryReader r, int size)
    {
        var bytes = r.ReadBytes(size);
        if (bytes.Length != size) throw new EndOfStreamException();
        return bytes;
    }
}
