using System.Numerics;
using Airside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;
using Color = Airside.Engine.Color;

namespace Airside.Rendering;

/// <summary>The lit surface program and its uniforms; per-material values are sent only when they change.</summary>
public sealed class LitShader : IDisposable
{
    private readonly int _sunDir, _sunColor, _skyAmbient, _groundAmbient, _fogColor, _fogRange, _viewPos;
    private readonly int _emissive, _gloss, _unlit, _lightViewProj, _shadowOn, _shadowTexel, _shadowMap;
    private Vector3 _lastEmissive = new(-1);
    private float _lastGloss = -1, _lastUnlit = -1;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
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
        _shadowMap = Loc("shadowMap");
    }

    public RlShader Shader { get; }

    public bool IsValid => IsShaderValid(Shader);

    private int Loc(string name) => GetShaderLocation(Shader, name);

    public void SetEnvironment(SceneEnvironment env, Vector3 viewPos)
    {
        SetShaderValue(Shader, _sunDir, -Vector3.Normalize(env.SunDirection), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _sunColor, Rgb(env.SunColor), ShaderUniformDataType.Vec3);
        var amb = Rgb(env.Ambient);
        SetShaderValue(Shader, _skyAmbient, amb, ShaderUniformDataType.Vec3);
        // Light bounced off the ground is dimmer and warmer than the sky's.
        SetShaderValue(Shader, _groundAmbient, amb * new Vector3(0.62f, 0.58f, 0.52f), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogColor, Rgb(env.FogColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogRange, new Vector2(env.FogStart, env.FogEnd), ShaderUniformDataType.Vec2);
        SetShaderValue(Shader, _viewPos, viewPos, ShaderUniformDataType.Vec3);
    }

    /// <summary>Light-space transform (row-vector form) and map, or none to draw without shadows.</summary>
    public void SetShadow(Matrix4x4? lightViewProj, Texture2D map, int size)
    {
        SetShaderValue(Shader, _shadowOn, lightViewProj.HasValue ? 1f : 0f, ShaderUniformDataType.Float);
        if (!lightViewProj.HasValue) return;
        SetShaderValueMatrix(Shader, _lightViewProj, CameraMath.ToRaylib(lightViewProj.Value));
        SetShaderValue(Shader, _shadowTexel, 1f / size, ShaderUniformDataType.Float);
        SetShaderValueTexture(Shader, _shadowMap, map);
    }

    public void SetSurface(Color emissive, float gloss, bool unlit)
    {
        var e = Rgb(emissive);
        if (e != _lastEmissive)
        {
            _lastEmissive = e;
            SetShaderValue(Shader, _emissive, e, ShaderUniformDataType.Vec3);
        }
        if (gloss != _lastGloss)
        {
            _lastGloss = gloss;
            SetShaderValue(Shader, _gloss, Math.Clamp(gloss, 0f, 1f), ShaderUniformDataType.Float);
        }
        var u = unlit ? 1f : 0f;
        if (u != _lastUnlit)
        {
            _lastUnlit = u;
            SetShaderValue(Shader, _unlit, u, ShaderUniformDataType.Float);
        }
    }

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose() => UnloadShader(Shader);
}
