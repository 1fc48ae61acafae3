namespace Airside.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines go: the console, a file, a capture for tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// <summary>A line in two parts (a fixed text, then a name); the console and the file write them without joining them.</summary>
    void Write(LogLevel level, string prefix, string message) => Write(level, prefix + message);
}

/// <summary>The platform log. Thread-safe, so background workers may write to it.</summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();
    private readonly object _gate = new();

    public Log(params ILogSink[] sinks) => _sinks.AddRange(sinks);

    /// <summary>
    /// Readies what the first line costs the process (the console's writers, the time stamp's formatting) without
    /// writing anything, so a background thread can take that off the first frame that logs.
    /// </summary>
    public static void Prepare()
    {
        _ = Console.Out;
        _ = Console.Error;
        new LogLine().AppendStamp(DateTime.UtcNow).AppendLevel(LogLevel.Info);
    }

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>The line <paramref name="prefix"/> then <paramref name="message"/>: the console and the file write
    /// the two without making the joined string.</summary>
    public void Info(string prefix, string message) => Write(LogLevel.Info, prefix, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message) => Write(level, "", message);

    public void Write(LogLevel level, string prefix, string message)
    {
        lock (_gate)
        {
            foreach (var s in _sinks)
            {
                // A sink that fails (a closed console, a full disk) loses the line, never the game.
                try { s.Write(level, prefix, message); }
                catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException) { }
            }
        }
    }
}

/// <summary>Keeps every line, for tests.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (_lines) return _lines.ToList(); }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    public bool Contains(string text)
    {
        lock (_lines) return _lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }
}

public sealed class ConsoleLogSink : ILogSink
{
    private readonly LogLine _line = new();

    public void Write(LogLevel level, string message) => Write(level, "", message);

    public void Write(LogLevel level, string prefix, string message)
    {
        var w = level == LogLevel.Error ? Console.Error : Console.Out;
        lock (_line) w.WriteLine(_line.Clear().AppendLevel(level).Append(prefix).Append(message).Text);
    }
}
