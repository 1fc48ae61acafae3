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

    // Arrays: walked every frame, and a list's enumerator is a call per item in precompiled code.
    private Camera[]? _cameras;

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
        // Slid in towards the middle, keeping its direction, until it clears the on-screen controls.
        CollectControlBoxes(size);
        for (var i = 0; i < 40 && OverControl(at, dir); i++) at -= dir * 10f;
        if (pointerRect != null) pointerRect.Position = at;
        if (pointerArrow != null) pointerArrow.ViewRotation = MathF.Atan2(dir.X, -dir.Y);
        if (pointerText != null) pointerText.Value = LabelCache.Distance(m.StraightDistance);
        // The distance sits on the inner side of the arrow, towards the middle of the screen.
        if (pointerTextRect != null) pointerTextRect.Position = -dir * TextInset(dir);
    }

    /// <summary>Canvas units kept clear round a control, for its key badge and caption.</summary>
    public float controlPad = 22f;

    private Selectable[]? _controls;
    private UIRect?[]? _controlRects;
    private readonly List<(Vector2 Min, Vector2 Max)> _controlBoxes = new();

    /// <summary>The shown controls' boxes in canvas units about the middle, padded; found once per frame, since
    /// the pointer tries up to forty places against them.</summary>
    private void CollectControlBoxes(Vector2 size)
    {
        _controlBoxes.Clear();
        var canvas = canvasRect;
        if (canvas == null || canvas.ScreenScale <= 0f) return;
        if (_controls == null)
        {
            _controls = World.FindComponents<Selectable>(includeInactive: true).ToArray();
            _controlRects = new UIRect?[_controls.Length];
        }
        var origin = new Vector2(canvas.ScreenRect.X, canvas.ScreenRect.Y);
        for (var i = 0; i < _controls.Length; i++)
        {
            var c = _controls[i];
            if (!c.IsActiveAndEnabled) continue;
            // Each control's rect is looked up once; a rect gone, or none yet, is looked up again.
            var rect = _controlRects![i];
            if (rect == null || rect.IsDestroyed) _controlRects[i] = rect = c.GetComponent<UIRect>();
            if (rect == null) continue;
            var r = rect.ScreenRect;
            var min = (new Vector2(r.X, r.Y) - origin) / canvas.ScreenScale - size * 0.5f - new Vector2(controlPad);
            var max = min + new Vector2(r.Width, r.Height) / canvas.ScreenScale + new Vector2(controlPad * 2f);
            _controlBoxes.Add((min, max));
        }
    }

    /// <summary>Whether the arrow at <paramref name="at"/> or its distance, inward of it, would cover a control.</summary>
    private bool OverControl(Vector2 at, Vector2 dir)
    {
        var text = at - dir * TextInset(dir);
        foreach (var (min, max) in _controlBoxes)
            if (Overlaps(min, max, at, new Vector2(ArrowReach)) || Overlaps(min, max, text, TextHalf)) return true;
        return false;
    }

    private const float ArrowReach = 32f;

    /// <summary>How far inward of the arrow's middle the distance sits so that its backing clears the arrow's tail.</summary>
    private static float TextInset(Vector2 dir) => 30f + MathF.Abs(dir.X) * TextHalf.X + MathF.Abs(dir.Y) * TextHalf.Y;
    private static readonly Vector2 TextHalf = new(42f, 14f);

    private static bool Overlaps(Vector2 min, Vector2 max, Vector2 centre, Vector2 half) =>
        centre.X + half.X > min.X && centre.X - half.X < max.X && centre.Y + half.Y > min.Y && centre.Y - half.Y < max.Y;

    private Camera? ActiveCamera()
    {
        _cameras ??= World.FindComponents<Camera>(includeInactive: true).ToArray();
        Camera? best = null;
        foreach (var cam in _cameras)
            if (cam.IsActiveAndEnabled && (best == null || cam.Depth > best.Depth)) best = cam;
        return best;
    }
}
