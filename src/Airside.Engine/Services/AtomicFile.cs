using System.Runtime.InteropServices;

namespace Airside.Engine;

/// <summary>
/// Replaces a file so that a crash or power cut at any moment leaves either the old content or the new:
/// write a temporary file beside it, flush it to the disk, rename it over the old one, flush the folder.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var folder = Path.GetDirectoryName(path) ?? ".";
        Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        try
        {
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(content);
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolder(folder);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // The rename lives in the folder's entry list; on Unix it is durable only once the folder is flushed too.
    // Windows has no portable way to flush a folder, and NTFS journals the rename.
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var fd = Native.Open(folder, OperatingSystem.IsLinux() ? Native.LinuxReadOnlyDirectory : 0);
            if (fd < 0) return;
            Native.Fsync(fd);
            Native.Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    private static class Native
    {
        public const int LinuxReadOnlyDirectory = 0x10000; // O_RDONLY | O_DIRECTORY

        [DllImport("libc", EntryPoint = "open")]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fsync")]
        public static extern int Fsync(int fd);

        [DllImport("libc", EntryPoint = "close")]
        public static extern int Close(int fd);
    }
}
