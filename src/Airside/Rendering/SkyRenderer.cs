using System.Numerics;
using Airside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Airside.Rendering;

/// <summary>A gradient dome (with a sun glow where the quality allows) around the camera, drawn after the opaque scene at the far plane.</summary>
public sealed class SkyRenderer : IDisposable
{
    private readonly Raylib_cs.Shader _shader;
    private readonly Raylib_cs.Mesh _dome;
    private Raylib_cs.Material _material;
    private readonly int _top, _horizon, _ground, _sunDir, _sunColor;

    /// <param name="sunGlow">The sun's disc and glow, worked out per pixel; without it the sky is its gradient only.</param>
    public SkyRenderer(bool sunGlow)
    {
        SunGlow = sunGlow;
        _shader = LoadShaderFromMemory(ShaderSources.SkyVertex,
            sunGlow ? ShaderSources.WithDefines(ShaderSources.SkyFragment, "SUN_GLOW") : ShaderSources.SkyFragment);
        // Without the glow the dome stops at the horizon: below it the sea, fogged to the clear colour, covers all.
        _dome = GpuMesh.Upload(BuildDome(sunGlow ? 28 : 20, 32, sunGlow ? -15f : 0f), textured: false)[0];
        _material = LoadMaterialDefault();
        _material.Shader = _shader;
        _top = GetShaderLocation(_shader, "skyTop");
        _horizon = GetShaderLocation(_shader, "skyHorizon");
        _ground = GetShaderLocation(_shader, "skyGround");
        _sunDir = GetShaderLocation(_shader, "sunDir");
        _sunColor = GetShaderLocation(_shader, "sunColor");
    }

    public bool SunGlow { get; }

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
        // The dome is opaque: blending would only read back every sky pixel for nothing.
        Rlgl.DisableColorBlend();
        DrawMesh(_dome, _material, CameraMath.ToRaylib(model));
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// A unit dome from just below the horizon, where the sky has faded into the ground colour that the screen
    /// is cleared with, up to the zenith; its rings crowd near the horizon, where the gradient changes fastest.
    /// </summary>
    public static Airside.Engine.Mesh BuildDome(int rings, int slices, float lowestDegrees = -15f)
    {
        var lowest = lowestDegrees * MathF.PI / 180f;
        var positions = new Vector3[(rings + 1) * (slices + 1)];
        for (var r = 0; r <= rings; r++)
        {
            var lat = lowest + (MathF.PI / 2 - lowest) * MathF.Pow(r / (float)rings, 1.5f);
            for (var s = 0; s <= slices; s++)
            {
                var lon = s * 2f * MathF.PI / slices;
                positions[r * (slices + 1) + s] = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
            }
        }
        var indices = new int[rings * slices * 6];
        var k = 0;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < slices; s++)
            {
                var a = r * (slices + 1) + s;
                var b = a + slices + 1;
                indices[k++] = a;
                indices[k++] = b;
                indices[k++] = a + 1;
                indices[k++] = a + 1;
                indices[k++] = b;
                indices[k++] = b + 1;
            }
        }
        return new Airside.Engine.Mesh("sky dome", positions, [], [], [], indices);
    }

    public void Dispose()
    {
        UnloadMesh(_dome);
        UnloadShader(_shader);
    }
}
