using System.Globalization;
using System.Text;

namespace Airside.Engine;

/// <summary>
/// Appends log lines to a file, flushed line by line so a crash keeps the lines before it.
/// A file grown past <see cref="RollBytes"/> is kept once as "name.old" and a new one started.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long RollBytes = 1 << 20;

    private readonly StreamWriter _writer;
    private bool _closed;

    private FileLogSink(StreamWriter writer, string path)
    {
        _writer = writer;
        Path = path;
    }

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
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            return new FileLogSink(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        var stamp = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (_writer)
        {
            if (!_closed) _writer.WriteLine($"{stamp} [{level.ToString().ToLowerInvariant()}] {message}");
        }
    }

    public void Dispose()
    {
        lock (_writer)
        {
            _closed = true;
            _writer.Dispose();
        }
    }
}
