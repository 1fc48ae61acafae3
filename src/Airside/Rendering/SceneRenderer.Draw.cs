using System.Numerics;
using Airside.Engine;
using Raylib_cs;

namespace Airside.Rendering;

public sealed partial class SceneRenderer
{
    private const int TexturedBuild = 1, LiveBuild = 2, BakedBuild = 4, CheapBuild = 8;

    /// <summary>Builds of the lit program by what they look up; made on first use.</summary>
    private readonly LitShader?[] _programs = new LitShader?[16];

    private LitShader? _bound;

    /// <summary>Where the live map's casters lie, seen from the sun; exact only while it holds nothing but what moves.</summary>
    private readonly ShadowFootprints _footprints = new();
    private bool _footprintsExact;

    /// <summary>Metres past a caster's sphere a lookup can still read it: the filter's texel and the lift off the surface.</summary>
    private const float FootprintMargin = 0.5f;
    private uint _boundTexture;
    private Matrix4x4 _viewProjection;
    private Matrix4x4? _liveViewProj;
    private bool _bakedOn;
    private float _bakedRange;
    private Vector3 _viewForward;
    private SceneEnvironment _frameEnv = DefaultEnvironment;

    private LitShader Program(int build)
    {
        if (_programs[build] is { } p) return p;
        p = new LitShader((build & TexturedBuild) != 0, ComparesShadows, (build & LiveBuild) != 0, (build & BakedBuild) != 0, (build & CheapBuild) != 0, _bakedBorderLit);
        _programs[build] = p;
        Prepare(p);
        _bound = null;
        return p;
    }

    /// <summary>Both maps looked up, in the lighting the current quality uses.</summary>
    private int FullBuild() => (Settings.CheapLighting ? CheapBuild : 0) | LiveBuild | BakedBuild;

    private static bool Takes(LitShader p) => p.IsValid && p.Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>This frame's light, shadow maps and camera, for every build of the lit program.</summary>
    private void PrepareLit(SceneEnvironment env, Vector3 viewPos, Vector3 forward, Matrix4x4 viewProjection, Matrix4x4? liveViewProj, float bakedRange)
    {
        _frameEnv = env;
        _viewForward = forward;
        _viewProjection = viewProjection;
        _liveViewProj = liveViewProj;
        _bakedOn = BakedActive;
        _bakedRange = bakedRange;
        for (var i = 0; i < _programs.Length; i++)
            if (_programs[i] is { } p) Prepare(p);
    }

    private void Prepare(LitShader p)
    {
        p.SetEnvironment(_frameEnv, _viewPos);
        p.SetShadow(_liveViewProj, _shadow.Size);
        p.SetBaked(_bakedOn ? _bakedViewProj : null, BakedSize, _bakedRange);
        p.BeginPass();
    }

    /// <summary>Binds the shadow maps once for a pass of lit draws.</summary>
    private void BeginLitPass(bool blend)
    {
        Rlgl.DrawRenderBatchActive();
        // Opaque surfaces cover what is behind them: reading the screen back to blend would be wasted.
        if (!blend) Rlgl.DisableColorBlend();
        Rlgl.ActiveTextureSlot(LitShader.LiveUnit);
        Rlgl.EnableTexture(_liveViewProj.HasValue ? _shadow.Depth.Id : 0);
        Rlgl.ActiveTextureSlot(LitShader.BakedUnit);
        Rlgl.EnableTexture(_bakedOn && _baked != null ? _baked.Depth.Id : 0);
        Rlgl.ActiveTextureSlot(LitShader.SurfaceUnit);
        _boundTexture = uint.MaxValue;
        _bound = null;
    }

    private void EndLitPass()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(LitShader.LiveUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(LitShader.BakedUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(LitShader.SurfaceUnit);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        _bound = null;
    }

    /// <summary>The build a draw needs: maps that cannot reach any of its pixels are not looked up.</summary>
    private int BuildFor(in RenderItem item)
    {
        var build = item.Surface.Texture != null ? TexturedBuild : Settings.CheapLighting ? CheapBuild : 0;
        // An unlit surface takes no sunlight, so no shadow can darken it.
        if (item.Surface.Unlit) return build;
        if (_liveViewProj is { } live && DrawPlan.ReachesLiveMap(item.Center, item.Radius, live, _shadow.HalfExtent)
            && (!_footprintsExact || _footprints.Touches(item.Center, item.Radius, live, _shadow.HalfExtent, FootprintMargin)))
            build |= LiveBuild;
        // Still shadows stop being looked up where the fog has all but covered them.
        if (_bakedOn && DrawPlan.StartsWithin(item.Center, item.Radius, _viewPos, _viewForward, _bakedRange)) build |= BakedBuild;
        return build;
    }

    private bool Culled(in RenderItem item)
    {
        if (_frustum.Sees(item.Center, item.Radius) && !BeyondFog(item) && !BelowPixel(item)) return false;
        Stats.Culled++;
        return true;
    }

    private unsafe void DrawItem(in RenderItem item, bool cull)
    {
        if (cull && Culled(item)) return;
        if (item.Chunk != null) PrepareChunk(item);
        var s = item.Surface;
        var lit = Program(BuildFor(item));
        if (lit != _bound)
        {
            lit.Use();
            _bound = lit;
        }
        var texture = s.Texture != null ? _cache.GetTexture(s.Texture).Id : Rlgl.GetTextureIdDefault();
        if (texture != _boundTexture)
        {
            Rlgl.EnableTexture(texture);
            _boundTexture = texture;
        }
        lit.SetSurface(s.Emissive, s.Gloss, s.Unlit);
        lit.SetDraw(item.World, _viewProjection, new Vector4(s.Color.R, s.Color.G, s.Color.B, s.Color.A));
        for (var i = 0; i < item.Parts.Count; i++)
        {
            var mesh = item.Parts[i];
            Rlgl.EnableVertexArray(mesh.VaoId);
            if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
            else Rlgl.DrawVertexArray(0, mesh.VertexCount);
            Stats.DrawCalls++;
            Stats.Triangles += mesh.TriangleCount;
        }
    }

    private void DisposePrograms()
    {
        for (var i = 0; i < _programs.Length; i++)
        {
            _programs[i]?.Dispose();
            _programs[i] = null;
        }
    }
}
