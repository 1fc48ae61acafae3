using System.Numerics;
using Raylib_cs;

namespace Airside.Rendering;

/// <summary>
/// A depth picture of the scene seen from the sun, over a square around what the camera looks at.
/// Its centre snaps to whole texels so shadow edges do not crawl as the camera moves.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    private readonly uint _fbo;

    /// <param name="narrow">16-bit depth (<see cref="ShadowDepth"/>): half the memory, and still far finer than the depth bias.</param>
    public ShadowMap(int size, float halfExtent, bool narrow = false)
    {
        Size = size;
        HalfExtent = halfExtent;
        _fbo = Rlgl.LoadFramebuffer();
        var id = Rlgl.LoadTextureDepth(size, size, false);
        if (narrow) ShadowDepth.TryNarrow(id, size);
        Depth = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        Rlgl.FramebufferAttach(_fbo, id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = Rlgl.FramebufferComplete(_fbo);
    }

    public int Size { get; }
    public float HalfExtent { get; }
    public Texture2D Depth { get; }
    public bool IsValid { get; }

    /// <summary>Light view and projection (row-vector form) covering a square around <paramref name="focus"/>.</summary>
    public (Matrix4x4 View, Matrix4x4 Projection) Fit(Vector3 focus, Vector3 sunTravel)
    {
        var dir = Vector3.Normalize(sunTravel);
        var up = MathF.Abs(dir.Y) > 0.98f ? Vector3.UnitZ : Vector3.UnitY;
        var rot = LookRotation(dir, up);
        var depth = HalfExtent * 4f;
        var view = CameraMath.View(Vector3.Zero, rot);
        // Snap the focus to the texel grid in light space.
        var texel = HalfExtent * 2f / Size;
        var lf = Vector3.Transform(focus, view);
        lf.X = MathF.Round(lf.X / texel) * texel;
        lf.Y = MathF.Round(lf.Y / texel) * texel;
        view *= Matrix4x4.CreateTranslation(-lf.X, -lf.Y, -lf.Z + depth * 0.5f);
        return (view, CameraMath.Orthographic(HalfExtent, HalfExtent, 0.1f, depth));
    }

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_fbo);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
    }

    public static void End(int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    /// <summary>A rotation whose +Z looks along <paramref name="forward"/> (left-handed, as the engine's).</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = Vector3.Normalize(forward);
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_fbo);
        Rlgl.UnloadTexture(Depth.Id);
    }
}
