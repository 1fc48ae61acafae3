using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// Compiles the frame loop's hot methods, fully optimised, on background threads while the game starts.
/// </summary>
/// <remarks>
/// Precompiled code runs the frame loop about three times slower than optimised code, and the runtime only
/// replaces it once a method has been called often enough and the optimising compiler, which takes methods in the
/// order they got hot, has worked through the load's builders ahead of it: most of a short level ran on the slow
/// code. The hot methods are marked <see cref="MethodImplOptions.AggressiveOptimization"/>, so they are never
/// precompiled and are compiled once, optimised; this compiles them before the first frame needs them. The set was
/// measured: our methods with at least 0.1 % of the managed samples (perf, fully optimised) of frames 2 to the end
/// of headless autopilot runs of levels 1 and 14, leaving out generic ones (they are compiled per instantiation)
/// and one-line members. A marked method the main thread reaches first is compiled there, as any method without
/// precompiled code is; the compiling starts first thing in <c>Main</c> and is done well before a level's first
/// frame (headless: about 40 ms before; in the window long before the first load). Preparing an explicit
/// interface method compiles nothing, so such a method forwards to a marked one.
/// </remarks>
internal static partial class HotCode
{
    /// <summary>Starts compiling the marked methods of <paramref name="assemblies"/>; returns at once.</summary>
    public static void CompileInBackground(Assembly[] assemblies) =>
        new Thread(() => Compile(assemblies)) { IsBackground = true, Name = "Hot code" }.Start();

    /// <summary>The marked methods of <paramref name="assembly"/> that can be compiled ahead: none generic.</summary>
    public static List<(Module Module, int Token)> Marked(Assembly assembly)
    {
        var found = new List<(Module, int)>();
        // The loaded image's own metadata: nothing is read from disk and no type is loaded just to be looked at.
        unsafe
        {
            if (!assembly.TryGetRawMetadata(out var blob, out var length)) return found;
            var reader = new MetadataReader(blob, length);
            foreach (var handle in reader.MethodDefinitions)
            {
                var method = reader.GetMethodDefinition(handle);
                if ((method.ImplAttributes & MethodImplAttributes.AggressiveOptimization) == 0) continue;
                if (method.GetGenericParameters().Count > 0) continue;
                if (reader.GetTypeDefinition(method.GetDeclaringType()).GetGenericParameters().Count > 0) continue;
                found.Add((assembly.ManifestModule, MetadataTokens.GetToken(handle)));
            }
        }
        return found;
    }

    /// <summary>Compiles the marked methods of <paramref name="assemblies"/>, sharing the work between threads.</summary>
    public static void Compile(Assembly[] assemblies)
    {
        var methods = new List<(Module Module, int Token)>();
        foreach (var assembly in assemblies) methods.AddRange(Marked(assembly));
        var next = -1;
        void Work()
        {
            var seen = new HashSet<MethodBase>();
            for (int i; (i = Interlocked.Increment(ref next)) < methods.Count;)
            {
                var (module, token) = methods[i];
                // Only a head start: a method that cannot be compiled here is compiled, or fails, where it is called.
                try
                {
                    if (module.ResolveMethod(token) is not { } method) continue;
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    PrepareCallees(method, seen);
                }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException
                                               or MissingMethodException or InvalidProgramException) { }
            }
        }
        // Half the cores: the sooner this is done, the fewer of these methods the main thread waits for.
        for (var i = Math.Clamp(Environment.ProcessorCount / 2 - 1, 0, 7); i > 0; i--)
            new Thread(Work) { IsBackground = true, Name = "Hot code" }.Start();
        Work();
    }
}
