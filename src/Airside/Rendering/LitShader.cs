using System.Numerics;
using Airside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;
using Color = Airside.Engine.Color;

namespace Airside.Rendering;

/// <summary>
/// One build of the lit surface program and its uniforms. Builds differ in which shadow maps they look up, so
/// a draw no map can shadow pays for no lookup; per-draw values are sent only when they change.
/// </summary>
public sealed unsafe partial class LitShader : IDisposable
{
    /// <summary>Texture units the program reads: the surface, the live shadow map, the baked one.</summary>
    public const int SurfaceUnit = 0, LiveUnit = 1, BakedUnit = 2;

    private readonly int _sunDir, _sunColor, _skyAmbient, _groundAmbient, _fogColor, _fogRange, _viewPos;
    private readonly int _emissive, _gloss, _unlit, _lightViewProj, _shadowTexel, _bakedViewProj, _bakedTexel, _bakedRange;
    private Vector3 _lastEmissive = new(-1);
    private float _lastGloss = -1, _lastUnlit = -1;

    /// <param name="textured">Samples the surface texture and drops see-through texels; costs more per pixel.</param>
    /// <param name="compareShadows">The shadow maps compare and filter by themselves (<see cref="ShadowCompare"/>).</param>
    /// <param name="live">Looks the live shadow map up.</param>
    /// <param name="baked">Looks the baked shadow map up.</param>
    /// <param name="cheap">Folds light, shoulder and shadow fade per vertex (untextured only).</param>
    /// <param name="bakedBorderLit">The baked map reads as lit past its edge (<see cref="ShadowCompare.TryBorderLit"/>).</param>
    public LitShader(bool textured, bool compareShadows, bool live = true, bool baked = true, bool cheap = false, bool bakedBorderLit = false)
    {
        var defines = new List<string>();
        if (textured) defines.Add("TEXTURED");
        if (compareShadows) defines.Add("COMPARE_SHADOWS");
        if (live) defines.Add("LIVE_SHADOW");
        if (baked) defines.Add("BAKED_SHADOW");
        if (cheap && !textured) defines.Add("CHEAP");
        if (bakedBorderLit && compareShadows) defines.Add("BAKED_BORDER_LIT");
        string[] names = [.. defines];
        Shader = LoadShaderFromMemory(ShaderSources.WithDefines(ShaderSources.LitVertex, names), ShaderSources.WithDefines(ShaderSources.LitFragment, names));
        _sunDir = Loc("sunDir");
        _sunColor = Loc("sunColor");
        _skyAmbient = Loc("skyAmbient");
        _groundAmbient = Loc("groundAmbient");
        _fogColor = Loc("fogColor");
        _fogRange = Loc("fogRange");
        _viewPos = Loc("viewPos");
        _emissive = Loc("emissive");
        _gloss = Loc("gloss");
        _unlit = Loc("unlit");
        _lightViewProj = Loc("lightViewProj");
        _shadowTexel = Loc("shadowTexel");
        _bakedViewProj = Loc("bakedViewProj");
        _bakedTexel = Loc("bakedTexel");
        _bakedRange = Loc("bakedRange");
        _mvp = Loc("mvp");
        _matModel = Loc("matModel");
        _matNormal = Loc("matNormal");
        _colDiffuse = Loc("colDiffuse");
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Loc("shadowMap");
        Shader.Locs[(int)ShaderLocationIndex.MapRoughness] = Loc("bakedMap");
        // Samplers read fixed units, set once: draws then bind nothing but the surface's texture.
        Rlgl.EnableShader(Shader.Id);
        SetUnit(Loc("texture0"), SurfaceUnit);
        SetUnit(Loc("shadowMap"), LiveUnit);
        SetUnit(Loc("bakedMap"), BakedUnit);
        Rlgl.DisableShader();
    }

    public RlShader Shader { get; }

    public bool IsValid => IsShaderValid(Shader);

    private int Loc(string name) => GetShaderLocation(Shader, name);

    public void SetEnvironment(SceneEnvironment env, Vector3 viewPos)
    {
        Rlgl.EnableShader(Shader.Id);
        Set(_sunDir, -Vector3.Normalize(env.SunDirection), ShaderUniformDataType.Vec3);
        Set(_sunColor, Rgb(env.SunColor), ShaderUniformDataType.Vec3);
        var amb = Rgb(env.Ambient);
        Set(_skyAmbient, amb, ShaderUniformDataType.Vec3);
        // Light bounced off the ground is dimmer and warmer than the sky's.
        Set(_groundAmbient, amb * new Vector3(0.62f, 0.58f, 0.52f), ShaderUniformDataType.Vec3);
        Set(_fogColor, Rgb(env.FogColor), ShaderUniformDataType.Vec3);
        Set(_fogRange, new Vector2(env.FogStart, env.FogEnd), ShaderUniformDataType.Vec2);
        Set(_viewPos, viewPos, ShaderUniformDataType.Vec3);
        Rlgl.DisableShader();
    }

    /// <summary>Light-space transform (row-vector form) and the map's size; none leaves the last one.</summary>
    public void SetShadow(Matrix4x4? lightViewProj, int size)
    {
        if (!lightViewProj.HasValue) return;
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_lightViewProj, CameraMath.ToRaylib(lightViewProj.Value));
        Set(_shadowTexel, 1f / size, ShaderUniformDataType.Float);
        Rlgl.DisableShader();
    }

    /// <summary>The baked map of what never moves (row-vector light transform and size), or none.</summary>
    public void SetBaked(Matrix4x4? bakedViewProj, int size, float range)
    {
        Rlgl.EnableShader(Shader.Id);
        Set(_bakedRange, range, ShaderUniformDataType.Float);
        if (bakedViewProj.HasValue)
        {
            Rlgl.SetUniformMatrix(_bakedViewProj, CameraMath.ToRaylib(bakedViewProj.Value));
            Set(_bakedTexel, 1f / size, ShaderUniformDataType.Float);
        }
        Rlgl.DisableShader();
    }

    /// <summary>Per-draw values, to the bound program.</summary>
    public void SetSurface(Color emissive, float gloss, bool unlit)
    {
        var e = Rgb(emissive);
        var u = unlit ? 1f : 0f;
        if (e != _lastEmissive)
        {
            _lastEmissive = e;
            Set(_emissive, e, ShaderUniformDataType.Vec3);
        }
        if (gloss != _lastGloss)
        {
            _lastGloss = gloss;
            Set(_gloss, Math.Clamp(gloss, 0f, 1f), ShaderUniformDataType.Float);
        }
        if (u != _lastUnlit)
        {
            _lastUnlit = u;
            Set(_unlit, u, ShaderUniformDataType.Float);
        }
    }

    // Straight to the bound program: Raylib's own setter binds and unbinds it around every value.
    private static void Set<T>(int loc, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)type, 1);
    }

    private static void SetUnit(int loc, int unit) => Set(loc, unit, ShaderUniformDataType.Int);

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose() => UnloadShader(Shader);
}
