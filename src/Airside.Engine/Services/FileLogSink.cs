using System.Text;

namespace Airside.Engine;

/// <summary>
/// Appends log lines to a file, flushed line by line so a crash keeps the lines before it.
/// A file grown past <see cref="RollBytes"/> is kept once as "name.old" and a new one started.
/// Writing, flushing and closing never throw: a full disk loses log lines, never the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long RollBytes = 1 << 20;

    private readonly StreamWriter _writer;
    private readonly LogLine _line = new();
    private bool _closed;

    /// <summary>A sink over any stream; tests hand it one that fails.</summary>
    internal FileLogSink(Stream stream, string path)
    {
        _writer = new StreamWriter(stream, new UTF8Encoding(false));
        Path = path;
        // Turning on flushing flushes at once, which may already meet a full disk; it stays on all the same.
        try { _writer.AutoFlush = true; }
        catch (IOException) { }
    }

    /// <summary>Lines that could not be written since the sink was opened.</summary>
    public int LostLines { get; private set; }

    public string Path { get; }

    /// <summary>Opens the log file for appending; null when it cannot be opened (the reason in <paramref name="error"/>).</summary>
    public static FileLogSink? TryOpen(string path, out string? error)
    {
        error = null;
        try
        {
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            var info = new FileInfo(path);
            if (info.Exists && info.Length > RollBytes) File.Move(path, path + ".old", overwrite: true);
            // Opened for reading too, a pipe in the log's place does not wait for a reader; it cannot seek, so it is
            // refused, as is anything else that is not a plain file.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            if (!stream.CanSeek)
            {
                stream.Dispose();
                error = $"{path} is not a plain file";
                return null;
            }
            stream.Seek(0, SeekOrigin.End);
            return new FileLogSink(stream, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    public void Write(LogLevel level, string message) => Write(level, "", message);

    public void Write(LogLevel level, string prefix, string message)
    {
        var now = DateTime.UtcNow;
        lock (_writer)
        {
            if (_closed) return;
            try
            {
                _writer.WriteLine(_line.Clear().AppendStamp(now).Append(" ").AppendLevel(level).Append(prefix).Append(message).Text);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException)
            {
                LostLines++;
            }
        }
    }

    public void Dispose()
    {
        lock (_writer)
        {
            if (_closed) return;
            _closed = true;
            try
            {
                _writer.Dispose();
            }
            // What could not be flushed is lost; the stream itself is closed by then either way.
            catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException)
            {
            }
        }
    }
}
