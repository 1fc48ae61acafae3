using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

internal static partial class HotCode
{
    // How far down the calls of a marked method the warm-up follows generic instantiations (List<T>.Add ->
    // AddWithResize -> Grow -> set_Capacity is four).
    private const int CalleeDepth = 4;

    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static HotCode()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)field.GetValue(null)!;
            var value = (ushort)op.Value;
            if (value < 0x100) OneByte[value] = op;
            else TwoByte[value & 0xFF] = op;
        }
    }

    /// <summary>
    /// Prepares the instantiations over value types that <paramref name="method"/> calls, and theirs: the
    /// precompiler makes them only for the precompiled code that uses them, and marked methods are not precompiled,
    /// so without this the main thread compiles those it meets first (list growth, copies) on its first frames.
    /// </summary>
    public static void PrepareCallees(MethodBase method, HashSet<MethodBase> seen, int depth = CalleeDepth)
    {
        if (depth == 0 || method.GetMethodBody()?.GetILAsByteArray() is not { } il) return;
        var typeArgs = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var i = 0; i < il.Length;)
        {
            var op = il[i] == 0xFE && i + 1 < il.Length ? TwoByte[il[++i]] : OneByte[il[i]];
            i++;
            if (op.OperandType == OperandType.InlineMethod && i + 4 <= il.Length
                && method.Module.ResolveMethod(BitConverter.ToInt32(il, i), typeArgs, methodArgs) is { } callee
                && OverValueTypes(callee) && seen.Add(callee))
            {
                RuntimeHelpers.PrepareMethod(callee.MethodHandle, Instantiation(callee));
                PrepareCallees(callee, seen, depth - 1);
            }
            i += OperandSize(op.OperandType, il, i);
        }
    }

    private static bool OverValueTypes(MethodBase m) =>
        !m.ContainsGenericParameters && !m.IsAbstract && Instantiation(m).Length > 0
        && (m.DeclaringType!.IsConstructedGenericType && m.DeclaringType.GetGenericArguments().Any(t => t.IsValueType)
            || m.IsGenericMethod && m.GetGenericArguments().Any(t => t.IsValueType));

    private static RuntimeTypeHandle[] Instantiation(MethodBase m) =>
        [.. (m.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : []).Select(a => a.TypeHandle),
         .. (m.IsGenericMethod ? m.GetGenericArguments() : []).Select(a => a.TypeHandle)];

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : il.Length,
        _ => 4,
    };
}
