using System.Numerics;

namespace Airside.Rendering;

/// <summary>
/// View and projection for the engine's left-handed world (+X right, +Y up, +Z forward) on OpenGL's
/// right-handed clip space. The projection flips Z, which keeps +X on the right of the screen and turns
/// front faces clockwise; the renderer culls accordingly. Matrices are in System.Numerics row-vector form.
/// </summary>
public static class CameraMath
{
    /// <summary>World to camera space: the inverse of the camera's rigid transform (scale ignored).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
    }

    /// <summary>A perspective with camera-space +Z forward, mapping depth to OpenGL's [-1, 1].</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>An orthographic box seen along camera-space +Z, for the sun's shadow map.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) =>
        new(
            1f / halfWidth, 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, 2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);

    /// <summary>Where a world point lands on screen, in pixels from the top left; null when behind the camera.</summary>
    public static Vector2? WorldToScreen(Vector3 point, Matrix4x4 viewProjection, Vector2 screen)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), viewProjection);
        if (clip.W <= 1e-5f) return null;
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector2((ndc.X * 0.5f + 0.5f) * screen.X, (0.5f - ndc.Y * 0.5f) * screen.Y);
    }

    /// <summary>Raylib's math is column-vector; System.Numerics is row-vector.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);
}
