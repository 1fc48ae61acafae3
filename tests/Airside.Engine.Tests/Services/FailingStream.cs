/*
 * Simulates a full disk for code that writes to a stream: the chosen operation throws an
 * IOException and the others work in memory.
 */
namespace Airside.Engine.Tests.Services;

/// <summary>A stream on a full disk: writes, flushes or the final close fail with the system's error.</summary>
public sealed class FailingStream(FailingStream.Fails fails) : MemoryStream
{
    public enum Fails
    {
        Write,
        Flush,
        Close,
    }

    public bool Closed { get; private set; }

    private static IOException DiskFull() => new("No space left on device");

    public override void Write(byte[] buffer, int offset, int count)
    {
        if (fails == Fails.Write) throw DiskFull();
        base.Write(buffer, offset, count);
    }

    /// <summary>
    /// Both Write overloads are covered, so the failure does not depend on which one the caller
    /// uses.
    /// </summary>
    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (fails == Fails.Write) throw DiskFull();
        base.Write(buffer);
    }

    public override void Flush()
    {
        if (fails == Fails.Flush) throw DiskFull();
    }

    protected override void Dispose(bool disposing)
    {
        // Only the first close can throw. Closed is set and the base disposed before that, so a
        // test can see that the close was attempted even when it failed.
        var first = !Closed;
        Closed = true;
        base.Dispose(disposing);
        if (first && fails == Fails.Close) throw DiskFull();
    }
}
