using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// A few vector operations kept as real calls. The base library builds them from register-sized vector code whose
/// calling convention is only settled on the running machine, so the build's precompiler cannot inline them: a
/// method that would inline one is left to the JIT at start-up instead, hot per-frame methods included. Called
/// through here, the callers are precompiled; the operations themselves are compiled at run time as before, so
/// every result stays the same.
/// </summary>
public static class VectorCalls
{
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Rotate(Vector3 value, Quaternion rotation) => Vector3.Transform(value, rotation);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Vector3 Lerp(Vector3 from, Vector3 to, float amount) => Vector3.Lerp(from, to, amount);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Vector2 Lerp(Vector2 from, Vector2 to, float amount) => Vector2.Lerp(from, to, amount);

    /// <summary>Scale, then rotation, then translation, as one matrix.</summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    public static Matrix4x4 Compose(Vector3 scale, Quaternion rotation, Vector3 position) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
