using System.Numerics;
using Raylib_cs;

namespace Airside.Rendering;

public sealed unsafe partial class LitShader
{
    private readonly int _mvp, _matModel, _matNormal, _colDiffuse;
    private Matrix4x4 _lastWorld;
    private Vector4 _lastColor = new(-1);
    private bool _transformSent;

    /// <summary>Binds the program for the draws that follow.</summary>
    public void Use() => Rlgl.EnableShader(Shader.Id);

    /// <summary>A new camera: the next draw sends its transform even when its placement is the last one's.</summary>
    public void BeginPass() => _transformSent = false;

    /// <summary>
    /// Placement (row-vector form) and tint of the next draw, to the bound program. Merged scenery all sits at
    /// the identity, so a run of it sends its matrices once.
    /// </summary>
    public void SetDraw(in Matrix4x4 world, in Matrix4x4 viewProjection, Vector4 tint)
    {
        if (!_transformSent || world != _lastWorld)
        {
            _lastWorld = world;
            _transformSent = true;
            Rlgl.SetUniformMatrix(_matModel, CameraMath.ToRaylib(world));
            // Normals take the inverse transpose; in Raylib's column form that is the plain inverse.
            Rlgl.SetUniformMatrix(_matNormal, Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity);
            Rlgl.SetUniformMatrix(_mvp, CameraMath.ToRaylib(world * viewProjection));
        }
        if (tint != _lastColor)
        {
            _lastColor = tint;
            if (_colDiffuse >= 0) Rlgl.SetUniform(_colDiffuse, &tint, (int)ShaderUniformDataType.Vec4, 1);
        }
    }
}
