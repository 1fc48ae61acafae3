using System.Numerics;
using Airside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Airside.Rendering;

/// <summary>A gradient dome with a sun glow around the camera, drawn after the opaque scene at the far plane.</summary>
public sealed class SkyRenderer : IDisposable
{
    private readonly Raylib_cs.Shader _shader;
    private readonly Raylib_cs.Mesh _dome;
    private Raylib_cs.Material _material;
    private readonly int _top, _horizon, _ground, _sunDir, _sunColor;

    public SkyRenderer()
    {
        _shader = LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _dome = GenMeshSphere(1f, 24, 32);
        _material = LoadMaterialDefault();
        _material.Shader = _shader;
        _top = GetShaderLocation(_shader, "skyTop");
        _horizon = GetShaderLocation(_shader, "skyHorizon");
        _ground = GetShaderLocation(_shader, "skyGround");
        _sunDir = GetShaderLocation(_shader, "sunDir");
        _sunColor = GetShaderLocation(_shader, "sunColor");
    }

    public void Draw(SceneEnvironment env, Vector3 cameraPos, float near)
    {
        SetShaderValue(_shader, _top, LitShader.Rgb(env.SkyTop), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _horizon, LitShader.Rgb(env.SkyHorizon), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _ground, LitShader.Rgb(env.FogColor), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _sunDir, -Vector3.Normalize(env.SunDirection), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _sunColor, LitShader.Rgb(env.SunColor), ShaderUniformDataType.Vec3);
        var radius = MathF.Max(near * 20f, 2f);
        var model = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(cameraPos);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawMesh(_dome, _material, CameraMath.ToRaylib(model));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        UnloadMesh(_dome);
        UnloadShader(_shader);
    }
}
