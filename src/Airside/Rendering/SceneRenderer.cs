using System.Diagnostics;
using System.Numerics;
using Airside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Airside.Engine.Camera;
using Color = Airside.Engine.Color;

namespace Airside.Rendering;

/// <summary>
/// Draws the world's 3D scene with the active camera: sky, sun shadows, merged static scenery, then moving
/// objects and see-through ones. Call between BeginDrawing and EndDrawing.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private static readonly SceneEnvironment DefaultEnvironment = new();

    /// <summary>Half the side of the square around the camera's view that the live shadow map covers, in metres.</summary>
    private const float LiveShadowHalfExtent = 42f;

    private readonly GpuCache _cache = new();
    private SkyRenderer _sky = new(true);
    private readonly StaticBatcher _batcher = new();
    private ShadowMap _shadow = new(1536, LiveShadowHalfExtent, narrow: true);
    private readonly Raylib_cs.Shader _depthShader;
    private Raylib_cs.Material _depthMaterial;
    private Frustum _frustum;
    private long _shadowKey;
    private bool _shadowValid;
    private int _liveCasters;
    private readonly bool _bakedBorderLit;

    public SceneRenderer()
    {
        ComparesShadows = _shadow.IsValid && ShadowCompare.TryEnable(_shadow.Depth.Id);
        // Found out on the live map, which the baked one then follows; only a comparing sampler can use it.
        _bakedBorderLit = ComparesShadows && ShadowCompare.TryBorderLit(_shadow.Depth.Id);
        _depthShader = LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _depthMaterial = LoadMaterialDefault();
        _depthMaterial.Shader = _depthShader;
        ShadowsEnabled = _shadow.IsValid;
    }

    public bool ShadowsEnabled { get; set; }

    /// <summary>The driver blends the shadow map's taps itself; otherwise the shader does, with four lookups.</summary>
    public bool ComparesShadows { get; }

    /// <summary>Each pass waits for its pixels before its time is taken (the frame log's view; slows the frame).</summary>
    public bool WaitForEachPass { get; set; }

    /// <summary>Reuse last frame's shadow map while nothing that casts has moved; the bench turns it off.</summary>
    public bool ReuseStillShadows { get; set; } = true;

    /// <summary>
    /// False when the driver refused our shader and Raylib's plain one stands in. Asked once the quality is set,
    /// on the full build that quality draws with, so no build is made that it never uses; the textured builds,
    /// which most scenes never draw, are the same program with one more lookup and are made when first drawn.
    /// </summary>
    public bool IsLit => Takes(Program(FullBuild()));
    public RenderStats Stats { get; } = new();

    /// <summary>The last change of static scenery found its batches already built (a level loaded again).</summary>
    public bool ReusedStatics => _batcher.LastRebuildReused;

    /// <summary>Of a merge's batches, those an earlier scene's kept batches already held.</summary>
    public int SharedStatics => _batcher.LastRebuildShared;
    public GpuCache Cache => _cache;

    /// <summary>The camera drawn with last frame, for projecting world points onto the screen.</summary>
    public Matrix4x4 LastViewProjection { get; private set; } = Matrix4x4.Identity;

    public void Draw(World world, int width, int height)
    {
        Stats.Reset();
        var clock = Stopwatch.GetTimestamp();
        _cache.BeginFrame();
        Gather(world);
        ReadyShownLater(world);
        var env = _env ?? DefaultEnvironment;
        if (_camera == null)
        {
            ClearBackground(ToRl(env.SkyHorizon));
            return;
        }
        var fp = StaticBatcher.Fingerprint(_statics, _scattered);
        if (fp != _batcher.Signature || _statics.Count + _scattered.Count != _batcher.SourceCount)
        {
            _batcher.Rebuild(_statics, _scattered, fp);
            Stats.Rebuilds++;
            Stats.LastRebuildMs = _batcher.LastRebuildMs;
        }
        Stats.StaticBatches = _batcher.Items.Count;
        UpdateBakedShadows(env, width, height);
        _batcher.KeepNear(_camera.Transform.Position, Settings.FullDetailDistance, Settings.CoarseDetailDistance);
        Stats.GatherMs = Lap(ref clock);

        var camPos = _camera.Transform.Position;
        var camRot = _camera.Transform.Rotation;
        var view = CameraMath.View(camPos, camRot);
        BeginDetail(camPos, _env != null ? env.FogEnd : 0f, _camera.FieldOfView, height);
        var far = MathF.Min(_camera.FarPlane, MathF.Max(_drawDistance * 1.05f, _camera.NearPlane * 2f));
        var proj = CameraMath.Perspective(_camera.FieldOfView, width / (float)Math.Max(height, 1), _camera.NearPlane, far);
        LastViewProjection = view * proj;
        _frustum = Frustum.From(LastViewProjection);

        Matrix4x4? lightViewProj = null;
        if (ShadowsEnabled)
        {
            var forward = VectorCalls.Rotate(Vector3.UnitZ, camRot);
            var flat = new Vector3(forward.X, 0, forward.Z);
            var focus = camPos + (flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.Zero) * _shadow.HalfExtent * 0.6f;
            var (lv, lp) = _shadow.Fit(focus, env.SunDirection);
            lightViewProj = lv * lp;
            // Nothing that casts moved and the light box stayed put (a paused game, a still menu): keep the map.
            var key = ShadowKey(lightViewProj.Value);
            if (key != _shadowKey || !_shadowValid || !ReuseStillShadows)
            {
                _liveCasters = DrawShadowPass(lv, lp, width, height);
                _shadowKey = key;
                _shadowValid = true;
            }
            // With the still scenery baked, a live map that caught nothing need not be looked up.
            if (_liveCasters == 0 && BakedActive) lightViewProj = null;
            Stats.ShadowMs = Lap(ref clock);
        }

        // A scene without an environment shows its camera's plain background instead of a sky.
        ClearBackground(ToRl(_env != null ? env.FogColor : _camera.Background));
        Begin3D(view, proj);
        Rlgl.SetCullFace(0);
        // Still shadows are looked up out to where the fog has covered most of them.
        var bakedRange = env.FogStart + (env.FogEnd - env.FogStart) * Settings.BakedShadowReach;
        PrepareLit(env, camPos, VectorCalls.Rotate(Vector3.UnitZ, camRot), LastViewProjection, lightViewProj, bakedRange);
        BeginLitPass(false);
        DrawOpaque();
        EndLitPass();
        Rlgl.SetCullFace(1);
        Stats.OpaqueMs = Lap(ref clock);
        if (_env != null) _sky.Draw(env, camPos, _camera.NearPlane);
        Stats.SkyMs = Lap(ref clock);
        Rlgl.SetCullFace(0);
        if (_transparent.Count > 0)
        {
            for (var i = 0; i < _transparent.Count; i++)
            {
                var t = _transparent[i];
                t.DistanceSq = Vector3.DistanceSquared(t.Center, camPos);
                _transparent[i] = t;
            }
            _transparent.Sort(BackToFront);
            BeginLitPass(true);
            Rlgl.DisableDepthMask();
            for (var i = 0; i < _transparent.Count; i++) DrawItem(_transparent[i], true);
            Rlgl.EnableDepthMask();
            EndLitPass();
        }
        Rlgl.SetCullFace(1);
        EndMode3D();
        Stats.TransparentMs = Lap(ref clock);
        if (!ShadowsEnabled) _shadowValid = false;
    }

    /// <summary>Milliseconds since <paramref name="since"/>, which moves on to now.</summary>
    private double Lap(ref long since)
    {
        if (WaitForEachPass) GpuInfo.Finish();
        var now = Stopwatch.GetTimestamp();
        var ms = (now - since) * 1000.0 / Stopwatch.Frequency;
        since = now;
        return ms;
    }

    private long ShadowKey(Matrix4x4 lightViewProj)
    {
        var h = new HashCode();
        h.Add(lightViewProj);
        h.Add(_batcher.Signature);
        for (var i = 0; i < _opaque.Count; i++)
        {
            if (!_opaque[i].CastsShadow) continue;
            h.Add(_opaque[i].World);
            h.Add(_opaque[i].Version);
            h.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(_opaque[i].Parts));
        }
        return h.ToHashCode();
    }

    /// <summary>Draws the live shadow map and returns how many casters it drew.</summary>
    private int DrawShadowPass(Matrix4x4 lightView, Matrix4x4 lightProj, int width, int height)
    {
        var before = Stats.ShadowDraws;
        var saveFrustum = _frustum;
        _frustum = Frustum.From(lightView * lightProj);
        _shadow.Begin();
        Begin3D(lightView, lightProj);
        Rlgl.SetCullFace(0);
        // With the still scenery baked, the map holds only what moves: where that lies is worth knowing.
        _footprints.Clear();
        _footprintsExact = BakedActive;
        var statics = _batcher.Items;
        if (!BakedActive)
            for (var i = 0; i < statics.Count; i++)
                if (statics[i].CastsShadow && WantsTier(statics[i])) DrawDepth(statics[i]);
        var lightViewProj = lightView * lightProj;
        for (var i = 0; i < _opaque.Count; i++)
            if (_opaque[i].CastsShadow && DrawDepth(_opaque[i]))
                _footprints.Add(_opaque[i].Center, _opaque[i].Radius, lightViewProj, _shadow.HalfExtent);
        Rlgl.SetCullFace(1);
        EndMode3D();
        ShadowMap.End(width, height);
        _frustum = saveFrustum;
        return Stats.ShadowDraws - before;
    }

    private static void Begin3D(Matrix4x4 view, Matrix4x4 proj)
    {
        // Raylib's own camera setup is right-handed; replace its matrices with ours.
        BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(CameraMath.ToRaylib(proj));
        Rlgl.SetMatrixModelView(CameraMath.ToRaylib(view));
    }

    /// <summary>Draws an item into the bound depth map; false when it lies outside the map.</summary>
    private bool DrawDepth(in RenderItem item)
    {
        if (!_frustum.Sees(item.Center, item.Radius)) return false;
        if (item.Chunk != null) PrepareChunk(item);
        var m = CameraMath.ToRaylib(item.World);
        for (var i = 0; i < item.Parts.Count; i++)
        {
            DrawMesh(item.Parts[i], _depthMaterial, m);
            Stats.ShadowTriangles += item.Parts[i].TriangleCount;
        }
        Stats.ShadowDraws += item.Parts.Count;
        return true;
    }

    public static Raylib_cs.Color ToRl(Color c) =>
        new(GpuMesh.ToByte(c.R), GpuMesh.ToByte(c.G), GpuMesh.ToByte(c.B), GpuMesh.ToByte(c.A));

    public void Dispose()
    {
        _batcher.Dispose();
        _parts.Dispose();
        _cache.Dispose();
        _shadow.Dispose();
        _baked?.Dispose();
        _sky.Dispose();
        DisposePrograms();
        UnloadShader(_depthShader);
    }
}
