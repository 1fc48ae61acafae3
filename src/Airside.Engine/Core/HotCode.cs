using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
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
/// and one-line getters (inlined anyway). A marked method the main thread reaches first is compiled there, as any
/// method without precompiled code is.
/// </remarks>
internal static class HotCode
{
    /// <summary>Starts compiling the marked methods of <paramref name="assemblies"/>; returns at once.</summary>
    public static void CompileInBackground(IEnumerable<Assembly> assemblies)
    {
        var list = assemblies.ToList();
        new Thread(() => Compile(list)) { IsBackground = true, Name = "Hot code" }.Start();
    }

    /// <summary>The marked methods of <paramref name="assembly"/> that can be compiled ahead: none generic.</summary>
    public static List<(Module Module, int Token)> Marked(Assembly assembly)
    {
        var found = new List<(Module, int)>();
        // Read from the file so no type is loaded just to be looked at; without a file there is nothing to read.
        if (string.IsNullOrEmpty(assembly.Location) || !File.Exists(assembly.Location)) return found;
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var reader = pe.GetMetadataReader();
        foreach (var handle in reader.MethodDefinitions)
        {
            var method = reader.GetMethodDefinition(handle);
            if ((method.ImplAttributes & MethodImplAttributes.AggressiveOptimization) == 0) continue;
            if (method.GetGenericParameters().Count > 0) continue;
            if (reader.GetTypeDefinition(method.GetDeclaringType()).GetGenericParameters().Count > 0) continue;
            found.Add((assembly.ManifestModule, MetadataTokens.GetToken(handle)));
        }
        return found;
    }

    /// <summary>Compiles the marked methods of <paramref name="assemblies"/>, sharing the work between threads.</summary>
    public static void Compile(IReadOnlyList<Assembly> assemblies)
    {
        var methods = assemblies.Distinct().SelectMany(Marked).ToList();
        var next = -1;
        void Work()
        {
            for (int i; (i = Interlocked.Increment(ref next)) < methods.Count;)
            {
                var (module, token) = methods[i];
                // Only a head start: a method that cannot be compiled here is compiled, or fails, where it is called.
                try { if (module.ResolveMethod(token) is { } method) RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException) { }
            }
        }
        // A quarter of the cores, so the main thread and the runtime's own threads keep theirs.
        var helpers = Enumerable.Range(0, Math.Clamp(Environment.ProcessorCount / 4, 0, 3))
            .Select(_ => new Thread(Work) { IsBackground = true, Name = "Hot code" }).ToList();
        foreach (var helper in helpers) helper.Start();
        Work();
        foreach (var helper in helpers) helper.Join();
    }
}
