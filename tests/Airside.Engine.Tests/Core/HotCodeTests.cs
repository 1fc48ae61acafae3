/*
 * Checks how HotCode finds methods marked for aggressive optimization and how it follows their
 * calls to generic code over value types. The nested types are fixtures read by reflection, never
 * run, so their attributes, type parameters and calls are what the expectations rest on. One test
 * walks down from Caller.Use, one lists the marked fixtures, and the last compiles the engine's
 * own marked methods.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Airside.Engine.Tests.Core;

public class HotCodeTests
{
    private static class Plain
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static int Hot(int x) => x * 3;

        /// <summary>
        /// Marked, yet it must not be found: it cannot be compiled before T is known.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static T Generic<T>(T x) => x;

        public static int Cold(int x) => x + 1;
    }

    private sealed class Holder<T>
    {
        /// <summary>
        /// Keep has no type parameter of its own, but its declaring type does, which rules it out
        /// just the same.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public T Keep(T x) => x;
    }

    private sealed class Instance
    {
        private int _n;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public int Next() => ++_n;
    }

    /// <summary>
    /// The runtime compiles generic code separately for each value type, so Box over Cell needs
    /// code of its own.
    /// </summary>
    private struct Cell
    {
        public int Value;
    }

    private sealed class Box<T>
    {
        private readonly List<T> _items = [];

        /// <summary>
        /// Put reaches List.Add only through Keep, so finding Add shows that the walk goes deeper
        /// than the first call.
        /// </summary>
        public void Put(T item) => Keep(item);

        private void Keep(T item) => _items.Add(item);
    }

    private static class Caller
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static int Use(int n)
        {
            new Box<Cell>().Put(new Cell { Value = n });
            // Reference types share one compiled body, so this instantiation is expected to be
            // left out, as is the non-generic Cold below.
            new Box<string>().Put("shared");
            return Plain.Cold(n);
        }
    }

    [Fact]
    public void Instantiations_over_value_types_a_marked_method_calls_are_prepared_down_the_calls()
    {
        var seen = new HashSet<MethodBase>();
        HotCode.PrepareCallees(typeof(Caller).GetMethod(nameof(Caller.Use))!, seen);
        // Spells out the type arguments so that the Cell and string instantiations of the same
        // method can be told apart.
        var names = seen
            .Select(m => $"{m.DeclaringType!.Name}[{string.Join(",", m.DeclaringType.GetGenericArguments().Select(a => a.Name))}].{m.Name}")
            .ToList();
        Assert.Contains("Box`1[Cell]..ctor", names);
        Assert.Contains("Box`1[Cell].Put", names);
        Assert.Contains("Box`1[Cell].Keep", names);
        Assert.Contains("List`1[Cell].Add", names);
        Assert.DoesNotContain(names, n => n.Contains("String") || n.Contains("Cold"));
    }

    /// <summary>
    /// A metadata token has meaning only within its module, so each is resolved through the module
    /// it came with.
    /// </summary>
    private static IEnumerable<MethodBase> Resolve(Assembly assembly) =>
        HotCode.Marked(assembly).Select(m => m.Module.ResolveMethod(m.Token)!);

    [Fact]
    public void Only_marked_methods_that_need_no_type_arguments_are_found()
    {
        var fixtures = new[] { typeof(Plain), typeof(Holder<>), typeof(Instance) };
        // Narrowed to three fixtures, since the assembly has other marked methods, such as
        // Caller.Use.
        var found = Resolve(typeof(HotCodeTests).Assembly)
            .Where(m => fixtures.Contains(m.DeclaringType))
            .Select(m => $"{m.DeclaringType!.Name}.{m.Name}")
            .Order();
        Assert.Equal(["Instance.Next", "Plain.Hot"], found);
    }

    [Fact]
    public void The_engine_has_marked_methods_and_all_of_them_compile_ahead()
    {
        var engine = typeof(World).Assembly;
        var found = Resolve(engine).ToList();
        Assert.NotEmpty(found);
        Assert.All(found, m => Assert.True(m.MethodImplementationFlags.HasFlag(MethodImplAttributes.AggressiveOptimization)));
        // Forces compilation now; a method that cannot be prepared throws and fails the test.
        foreach (var m in found) RuntimeHelpers.PrepareMethod(m.MethodHandle);
    }
}
