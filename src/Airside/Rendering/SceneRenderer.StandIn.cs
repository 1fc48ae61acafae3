using System.Numerics;
using System.Runtime.CompilerServices;
using Airside.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Airside.Rendering;

public sealed partial class SceneRenderer
{
    private List<RlMesh>? _standInBox;
    private float _standInRatio;
    private readonly ConditionalWeakTable<PartChunk, StrongBox<Color>> _standInTints = new();

    /// <summary>Radius over distance below which a moving model's surface is drawn as a box.</summary>
    private void BeginStandIns(float fieldOfViewDegrees, int screenHeight)
    {
        var pixel = 2f * MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f) / Math.Max(screenHeight, 1);
        _standInRatio = Settings.StandInPixels * 0.5f * pixel;
    }

    /// <summary>
    /// A far moving model spans a few pixels, yet its parts cost the vertex work of a near one (a walker is
    /// over a thousand triangles): each of its surfaces is then drawn as one box around those parts, in the
    /// surface's average colour, and its parts' vertices are not brought up to date.
    /// </summary>
    private bool DrawStandIn(in RenderItem item)
    {
        if (item.Chunk is not { } chunk || _standInRatio <= 0f) return false;
        if (item.Radius * item.Radius >= _standInRatio * _standInRatio * Vector3.DistanceSquared(item.Center, _viewPos)) return false;
        _standInBox ??= GpuMesh.Upload(Primitives.Box(1f, 1f, 1f));
        // Limbs and wheels fill only part of their box across: a narrower box covers about as many pixels.
        var size = Vector3.Max((chunk.Max - chunk.Min) * new Vector3(0.7f, 1f, 0.7f), new Vector3(0.01f));
        var box = item;
        box.Parts = _standInBox;
        box.World = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation((chunk.Min + chunk.Max) * 0.5f) * item.World;
        box.Chunk = null;
        box.Surface = item.Surface with { Color = StandInTint(chunk) };
        DrawItem(box, false);
        return true;
    }

    /// <summary>The surface's colour times its vertices' average, worked out once per chunk.</summary>
    private Color StandInTint(PartChunk chunk)
    {
        if (_standInTints.TryGetValue(chunk, out var known)) return known.Value;
        var c = chunk.Colors;
        long r = 0, g = 0, b = 0;
        var n = c.Length / 4;
        for (var i = 0; i < n; i++)
        {
            r += c[i * 4];
            g += c[i * 4 + 1];
            b += c[i * 4 + 2];
        }
        var s = chunk.Surface.Color;
        var k = n > 0 ? 1f / (255f * n) : 0f;
        var tint = n > 0 ? new Color(s.R * r * k, s.G * g * k, s.B * b * k, s.A) : s;
        _standInTints.AddOrUpdate(chunk, new StrongBox<Color>(tint));
        return tint;
    }

    private void DisposeStandIns()
    {
        if (_standInBox != null) GpuCache.UnloadParts(_standInBox);
        _standInBox = null;
    }
}
