using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// A smooth curve through <see cref="Points"/> (world space), open or closed. Distances along it are in
/// metres. After changing the points in place, call <see cref="Rebuild"/>.
/// </summary>
public sealed class SplinePath : Component
{
    private const int SamplesPerSegment = 16;

    public List<Vector3> Points = new();
    private bool _loop;
    private float[] _lengths = Array.Empty<float>();   // cumulative length at each sample
    private int _builtFor = -1;

    public bool Loop
    {
        get => _loop;
        set { _loop = value; _builtFor = -1; }
    }

    public float Length
    {
        get
        {
            EnsureBuilt();
            return _lengths.Length == 0 ? 0f : _lengths[^1];
        }
    }

    public void SetPoints(IEnumerable<Vector3> points)
    {
        Points = new List<Vector3>(points);
        Rebuild();
    }

    /// <summary>Measures the curve again after its points changed.</summary>
    public void Rebuild()
    {
        _builtFor = -1;
        EnsureBuilt();
    }

    private int Segments => Points.Count < 2 ? 0 : _loop ? Points.Count : Points.Count - 1;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void EnsureBuilt()
    {
        if (_builtFor == Points.Count) return;
        _builtFor = Points.Count;
        var n = Segments * SamplesPerSegment + 1;
        _lengths = new float[Segments == 0 ? 0 : n];
        if (Segments == 0) return;
        var prev = Evaluate(0, 0f);
        for (var i = 1; i < n; i++)
        {
            var p = Evaluate((i - 1) / SamplesPerSegment, (float)((i - 1) % SamplesPerSegment + 1) / SamplesPerSegment);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(prev, p);
            prev = p;
        }
    }

    /// <summary>The point <paramref name="distance"/> metres along the path (wrapped when it loops).</summary>
    public Vector3 GetPoint(float distance)
    {
        if (Points.Count == 0) return Vector3.Zero;
        if (Points.Count == 1) return Points[0];
        Locate(distance, out var seg, out var t);
        return Evaluate(seg, t);
    }

    /// <summary>Unit direction of travel at a distance along the path.</summary>
    public Vector3 GetDirection(float distance)
    {
        if (Points.Count < 2) return Vector3.UnitZ;
        Locate(distance, out var seg, out var t);
        return DirectionAt(seg, t);
    }

    /// <summary><see cref="GetPoint"/> and <see cref="GetDirection"/> from one search along the path.</summary>
    public void GetPointAndDirection(float distance, out Vector3 point, out Vector3 direction)
    {
        if (Points.Count < 2)
        {
            point = GetPoint(distance);
            direction = Vector3.UnitZ;
            return;
        }
        Locate(distance, out var seg, out var t);
        point = Evaluate(seg, t);
        direction = DirectionAt(seg, t);
    }

    private Vector3 DirectionAt(int seg, float t)
    {
        var a = Evaluate(seg, MathF.Max(0f, t - 0.01f));
        var b = Evaluate(seg, MathF.Min(1f, t + 0.01f));
        var d = b - a;
        return d.LengthSquared() < 1e-12f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    /// <summary>Wraps (looping) or clamps (open) a distance onto the path.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Wrap(float distance)
    {
        var len = Length;
        if (len <= 0f) return 0f;
        if (!_loop) return Math.Clamp(distance, 0f, len);
        var d = distance % len;
        return d < 0f ? d + len : d;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Locate(float distance, out int segment, out float t)
    {
        EnsureBuilt();
        var d = Wrap(distance);
        var lo = 0;
        var hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (_lengths[mid] <= d) lo = mid;
            else hi = mid;
        }
        var span = _lengths[hi] - _lengths[lo];
        var f = span > 1e-6f ? (d - _lengths[lo]) / span : 0f;
        var sample = lo + f;
        segment = Math.Min((int)(sample / SamplesPerSegment), Segments - 1);
        t = Math.Clamp(sample / SamplesPerSegment - segment, 0f, 1f);
    }

    private static int Wrapped(int i, int n)
    {
        var k = i % n;
        return k < 0 ? k + n : k;
    }

    /// <summary>Catmull-Rom through the segment's two points, shaped by their neighbours.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 Evaluate(int segment, float t)
    {
        var n = Points.Count;
        // Neighbours sit at most one step past either end, so a wrap rarely needs the division.
        Vector3 P(int i) => Points[(uint)i < (uint)n ? i : _loop ? Wrapped(i, n) : Math.Clamp(i, 0, n - 1)];
        var p0 = P(segment - 1);
        var p1 = P(segment);
        var p2 = P(segment + 1);
        var p3 = P(segment + 2);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
