using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Guidance;

public sealed partial class GuidanceHudView
{
    /// <summary>Canvas units the pointer keeps from the screen's sides and top, and from its bottom, where the
    /// pedals, the steering and the coupling guide sit.</summary>
    public float pointerMargin = 70f;
    public float pointerBottomMargin = 210f;

    /// <summary>Share of the view, from its middle, inside which a target counts as on screen.</summary>
    public const float OnScreenShare = 0.9f;

    private List<Camera>? _cameras;

    /// <summary>Whether the target was in view at the last frame; the pointer shows only when it was not.</summary>
    public bool TargetOnScreen { get; private set; }

    private void DrawPointer(GuidanceModel m, bool wanted)
    {
        var cam = wanted ? _camera : null;
        if (cam == null)
        {
            Show(pointer, false);
            return;
        }
        var size = CanvasSize();
        var aspect = size.X / MathF.Max(size.Y, 1f);
        var aim = m.Target + new Vector3(0, 1.5f, 0);
        var local = cam.Transform.InverseTransformDirection(aim - cam.Transform.Position);
        var tanY = MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f);
        var tanX = tanY * aspect;
        TargetOnScreen = local.Z > cam.NearPlane
                         && MathF.Abs(local.X / local.Z) < tanX * OnScreenShare && MathF.Abs(local.Y / local.Z) < tanY * OnScreenShare;
        Show(pointer, !TargetOnScreen);
        if (TargetOnScreen) return;
        // Screen direction (y down); behind the camera the raw side still says which way to turn.
        var dir = local.Z > 0.1f ? new Vector2(local.X / (local.Z * tanX), -local.Y / (local.Z * tanY)) : new Vector2(local.X, -local.Y);
        if (dir.LengthSquared() < 1e-8f) dir = new Vector2(0, 1);
        dir = Vector2.Normalize(dir);
        // The box the pointer rides, about the screen's middle: its lower edge is higher than the upper is low.
        var halfX = size.X * 0.5f - pointerMargin;
        var halfY = dir.Y > 0f ? size.Y * 0.5f - pointerBottomMargin : size.Y * 0.5f - pointerMargin;
        var k = MathF.Min(halfX / MathF.Max(MathF.Abs(dir.X), 1e-4f), halfY / MathF.Max(MathF.Abs(dir.Y), 1e-4f));
        var at = dir * k;
        if (pointerRect != null) pointerRect.Position = at;
        if (pointerArrow != null) pointerArrow.ViewRotation = MathF.Atan2(dir.X, -dir.Y);
        if (pointerText != null) pointerText.Value = LabelCache.Distance(m.StraightDistance);
        // The distance sits on the inner side of the arrow, towards the middle of the screen.
        if (pointerTextRect != null) pointerTextRect.Position = -dir * 46f;
    }

    private Camera? ActiveCamera()
    {
        _cameras ??= World.FindComponents<Camera>(includeInactive: true);
        Camera? best = null;
        foreach (var cam in _cameras)
            if (cam.IsActiveAndEnabled && (best == null || cam.Depth > best.Depth)) best = cam;
        return best;
    }
}
