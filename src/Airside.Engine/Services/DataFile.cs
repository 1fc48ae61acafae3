using System.Globalization;

namespace Airside.Engine;

/// <summary>
/// Careful reads of the small files the game keeps in its data folder, and unique names for copies set beside
/// them. A read never blocks on a pipe or device and never loads more than <see cref="MaxBytes"/>.
/// </summary>
public static class DataFile
{
    public const int MaxBytes = 1 << 20;
    public const int ReadAttempts = 4;
    public static readonly TimeSpan DefaultRetryDelay = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Reads the whole file. A read that fails for a reason other than the content (a lock held by another
    /// program, a permission error) is tried again a few times before it is reported as unreadable.
    /// </summary>
    public static DataFileRead Read(string path, TimeSpan? retryDelay = null) =>
        Read(path, p => new FileStream(p, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan),
            retryDelay ?? DefaultRetryDelay);

    internal static DataFileRead Read(string path, Func<string, Stream> open, TimeSpan retryDelay)
    {
        Exception? last = null;
        for (var attempt = 0; attempt < ReadAttempts; attempt++)
        {
            if (attempt > 0 && retryDelay > TimeSpan.Zero) Thread.Sleep(retryDelay);
            try
            {
                return ReadOnce(path, open);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                last = e;
            }
        }
        return new DataFileRead(DataFileState.Unreadable, null, last!.Message);
    }

    private static DataFileRead ReadOnce(string path, Func<string, Stream> open)
    {
        var info = new FileInfo(path);
        // A link is judged by what it points at: its own length says nothing.
        if (info.LinkTarget != null) info = new FileInfo(info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path);
        if (!info.Exists)
            return Directory.Exists(info.FullName)
                ? new DataFileRead(DataFileState.Refused, null, "is a folder, not a file")
                : new DataFileRead(DataFileState.Missing, null, null);
        // Pipes and devices report no length; opening a pipe would wait for a writer, a device may never end.
        if (info.Length == 0) return new DataFileRead(DataFileState.Refused, null, "is empty or not a plain file");
        if (info.Length > MaxBytes) return TooBig(info.Length);
        using var stream = open(path);
        var buffer = new byte[(int)Math.Min(info.Length + 1, MaxBytes + 1)];
        var total = 0;
        int n;
        while (total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0) total += n;
        // The file may have grown since it was measured.
        if (total > MaxBytes || (total == buffer.Length && stream.ReadByte() >= 0)) return TooBig(total);
        return new DataFileRead(DataFileState.Read, buffer[..total], null);
    }

    private static DataFileRead TooBig(long bytes) =>
        new(DataFileState.Refused, null, $"is too big ({bytes:N0} bytes, at most {MaxBytes:N0})");

    /// <summary>Moves the file aside under a name no other copy has; returns that name.</summary>
    public static string SetAside(string path, string label) => Unique(path, label, p => File.Move(path, p, overwrite: false));

    /// <summary>Copies the file beside itself under a name no other copy has; returns that name.</summary>
    public static string KeepCopy(string path, string label) => Unique(path, label, p => File.Copy(path, p, overwrite: false));

    private static string Unique(string path, string label, Action<string> place)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 1; ; n++)
        {
            var candidate = n == 1 ? $"{path}.{label}-{stamp}" : $"{path}.{label}-{stamp}-{n}";
            if (File.Exists(candidate) || Directory.Exists(candidate)) continue;
            try
            {
                place(candidate);
                return candidate;
            }
            // Someone took the name between the check and the move: try the next one.
            catch (IOException) when (File.Exists(candidate) && n < 1000)
            {
            }
        }
    }
}
