using System.Globalization;

namespace Airside.Engine;

/// <summary>
/// A log line built in a buffer its sink keeps, so writing a line allocates nothing: the game logs at its
/// events (an objective reached, a ring passed), and those frames should make no garbage for the log's sake.
/// </summary>
internal sealed class LogLine
{
    private char[] _chars = new char[256];
    private int _length;

    public ReadOnlySpan<char> Text => _chars.AsSpan(0, _length);

    public LogLine Clear()
    {
        _length = 0;
        return this;
    }

    public LogLine Append(ReadOnlySpan<char> text)
    {
        Reserve(text.Length);
        text.CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
        return this;
    }

    /// <summary>"[info] ", "[warning] " or "[error] ".</summary>
    public LogLine AppendLevel(LogLevel level) => Append("[").Append(NameOf(level)).Append("] ");

    public LogLine AppendStamp(DateTime time)
    {
        Reserve(32);
        time.TryFormat(_chars.AsSpan(_length), out var n, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        _length += n;
        return this;
    }

    private static string NameOf(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => level.ToString().ToLowerInvariant(),
    };

    private void Reserve(int more)
    {
        if (_length + more > _chars.Length) Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _length + more));
    }
}
