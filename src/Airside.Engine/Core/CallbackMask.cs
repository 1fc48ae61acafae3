/*
 * Finds which of the four per-frame callbacks a behaviour type overrides and packs the answer into
 * one flag value. The reflection runs on the first request for a type; later requests read the
 * cached mask.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Airside.Engine;

[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    InverseKinematics = 8,
}

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type.</summary>
internal static class CallbackMasks
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> Cache = new();

    public static CallbackMask Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static CallbackMask Compute(Type type)
    {
        var mask = CallbackMask.None;
        if (Overrides(type, "OnUpdate")) mask |= CallbackMask.Update;
        if (Overrides(type, "OnLateUpdate")) mask |= CallbackMask.LateUpdate;
        if (Overrides(type, "OnFixedUpdate")) mask |= CallbackMask.FixedUpdate;
        if (Overrides(type, "OnInverseKinematics")) mask |= CallbackMask.InverseKinematics;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        // GetBaseDefinition goes back to the first virtual declaration, so differing declaring
        // types mean an override. The names are plain strings: one that matches no method gives
        // null and counts as not overridden.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
