using System.Reflection;

namespace Airside.Engine;

/// <summary>Turns a method name into a call, for scheduled calls and UI bindings by name.</summary>
internal static class MethodBinder
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static Action Bind(object target, string methodName)
    {
        for (var type = target.GetType(); type != null; type = type.BaseType)
        {
            var method = type.GetMethod(methodName, Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method != null) return (Action)method.CreateDelegate(typeof(Action), target);
        }
        throw new MissingMethodException(target.GetType().Name, methodName);
    }
}
