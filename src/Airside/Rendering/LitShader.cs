using System.Numerics;
using Airside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;
using Color = Airside.Engine.Color;

namespace Airside.Rendering;

/// <summary>The lit surface program and its uniforms; per-material values are sent only when they change.</summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly int _sunDir, _sunColor, _skyAmbient, _groundAmbient, _fogColor, _fogRange, _viewPos;
    private readonly int _emissive, _gloss, _unlit, _lightViewProj, _shadowOn, _shadowTexel, _bakedViewProj, _bakedOn, _bakedTexel, _bakedRange;
    private Vector3 _lastEmissive = new(-1);
    private float _lastGloss = -1, _lastUnlit = -1;

    /// <param name="textured">Samples the surface texture and drops see-through texels; costs more per pixel.</param>
    /// <param name="compareShadows">The shadow map compares and filters by itself (<see cref="ShadowCompare"/>).</param>
    public LitShader(bool textured, bool compareShadows)
    {
        var defines = new List<string>();
        if (textured) defines.Add("TEXTURED");
        if (compareShadows) defines.Add("COMPARE_SHADOWS");
        Shader = LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.WithDefines(ShaderSources.LitFragment, [.. defines]));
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
        _shadowOn = Loc("shadowOn");
        _shadowTexel = Loc("shadowTexel");
        _bakedViewProj = Loc("bakedViewProj");
        _bakedOn = Loc("bakedOn");
        _bakedTexel = Loc("bakedTexel");
        _bakedRange = Loc("bakedRange");
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Loc("shadowMap");
        Shader.Locs[(int)ShaderLocationIndex.MapRoughness] = Loc("bakedMap");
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

    /// <summary>Light-space transform (row-vector form) and the map's size, or none to draw without shadows.</summary>
    public void SetShadow(Matrix4x4? lightViewProj, int size)
    {
        Rlgl.EnableShader(Shader.Id);
        Set(_shadowOn, lightViewProj.HasValue ? 1f : 0f, ShaderUniformDataType.Float);
        if (lightViewProj.HasValue)
        {
            Rlgl.SetUniformMatrix(_lightViewProj, CameraMath.ToRaylib(lightViewProj.Value));
            Set(_shadowTexel, 1f / size, ShaderUniformDataType.Float);
        }
        Rlgl.DisableShader();
    }

    /// <summary>The baked map of what never moves (row-vector light transform and size), or none.</summary>
    public void SetBaked(Matrix4x4? bakedViewProj, int size, float range)
    {
        Rlgl.EnableShader(Shader.Id);
        Set(_bakedRange, range, ShaderUniformDataType.Float);
        Set(_bakedOn, bakedViewProj.HasValue ? 1f : 0f, ShaderUniformDataType.Float);
        if (bakedViewProj.HasValue)
        {
            Rlgl.SetUniformMatrix(_bakedViewProj, CameraMath.ToRaylib(bakedViewProj.Value));
            Set(_bakedTexel, 1f / size, ShaderUniformDataType.Float);
        }
        Rlgl.DisableShader();
    }

    /// <summary>Per-draw values; leaves the program bound, as the draw that follows binds it anyway.</summary>
    public void SetSurface(Color emissive, float gloss, bool unlit)
    {
        var e = Rgb(emissive);
        var u = unlit ? 1f : 0f;
        if (e == _lastEmissive && gloss == _lastGloss && u == _lastUnlit) return;
        Rlgl.EnableShader(Shader.Id);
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

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose() => UnloadShader(Shader);
}
