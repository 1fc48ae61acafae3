using System.Runtime.InteropServices;

namespace Airside.Rendering;

/// <summary>
/// The few plain GL 1.1 entry points Raylib does not expose, found once in the process's GL library: texture
/// settings for the shadow maps, the renderer's name and a full wait. Null where the library lacks one.
/// </summary>
public static unsafe class GlCalls
{
    private static readonly IntPtr Library = Load();

    public static readonly delegate* unmanaged<int, uint, void> BindTexture = (delegate* unmanaged<int, uint, void>)Find("glBindTexture");
    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri = (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<int, int, float*, void> TexParameterfv = (delegate* unmanaged<int, int, float*, void>)Find("glTexParameterfv");
    public static readonly delegate* unmanaged<int, int, int*, void> GetTexParameteriv = (delegate* unmanaged<int, int, int*, void>)Find("glGetTexParameteriv");
    public static readonly delegate* unmanaged<int, int, int, int*, void> GetTexLevelParameteriv = (delegate* unmanaged<int, int, int, int*, void>)Find("glGetTexLevelParameteriv");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");
    public static readonly delegate* unmanaged<int, byte*> GetString = (delegate* unmanaged<int, byte*>)Find("glGetString");
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");

    /// <summary>Binding, setting and reading back texture settings all exist.</summary>
    public static bool CanSetTextures => BindTexture != null && TexParameteri != null && GetTexParameteriv != null;

    private static IntPtr Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var gl)) return gl;
        return IntPtr.Zero;
    }

    private static void* Find(string name) =>
        Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var f) ? (void*)f : null;
}
