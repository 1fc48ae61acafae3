using System.Globalization;
using System.Text;

namespace Airside.Engine;

/// <summary>
/// One copy of the game per data folder: a lock file held open without sharing for the whole run. Two copies
/// saving into one folder would each overwrite the other's progress with their own stale state.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "airside.lock";

    // What the runtime reports when another handle holds the file: a sharing or lock violation on Windows,
    // the lock's "would block" (EWOULDBLOCK: 11 on Linux, 35 on macOS) elsewhere.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);
    private static readonly int WouldBlock = OperatingSystem.IsLinux() ? 11 : 35;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, bool inUse, string? problem)
    {
        _file = file;
        InUse = inUse;
        Problem = problem;
    }

    /// <summary>True while this copy owns the folder.</summary>
    public bool IsHeld => _file != null;

    /// <summary>True when another copy of the game owns the folder.</summary>
    public bool InUse { get; }

    /// <summary>Why the lock could not be taken, or null.</summary>
    public string? Problem { get; }

    /// <summary>Takes the folder's lock; never throws. The lock is released on dispose or when the process ends.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // Who holds it, for a person looking at the folder.
            file.SetLength(0);
            file.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            file.Flush();
            return new DataFolderLock(file, false, null);
        }
        catch (IOException e) when (e.HResult is SharingViolation or LockViolation || (!OperatingSystem.IsWindows() && e.HResult == WouldBlock))
        {
            return new DataFolderLock(null, true, $"{folder} is in use by another copy of the game");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, false, $"{path} cannot be created: {e.Message}");
        }
    }

    public void Dispose() => _file?.Dispose();
}
