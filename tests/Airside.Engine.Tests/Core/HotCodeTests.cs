using System.Reflection;
using System.Runtime.CompilerServices;

namespace Airside.Engine.Tests.Core;

public class HotCodeTests
{
    private static class Plain
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static int Hot(int x) => x * 3;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static T Generic<T>(T x) => x;

        public static int Cold(int x) => x + 1;
    }

    private sealed class Holder<T>
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public T Keep(T x) => x;
    }

    private sealed class Instance
    {
        private int _n;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public int Next() => ++_n;
    }

    private static IEnumerable<MethodBase> Resolve(Assembly assembly) =>
        HotCode.Marked(assembly).Select(m => m.Module.ResolveMethod(m.Token)!);

    [Fact]
    public void Only_marked_methods_that_need_no_type_arguments_are_found()
    {
        var fixtures = new[] { typeof(Plain), typeof(Holder<>), typeof(Instance) };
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
        foreach (var m in found) RuntimeHelpers.PrepareMethod(m.MethodHandle);
    }
}
