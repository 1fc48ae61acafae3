using System.Numerics;
using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Game.Guidance;

#pragma warning disable IDE1006

/// <summary>Copies the guidance model into its HUD layers once a frame; each layer hides when off or idle.</summary>
public sealed partial class GuidanceHudView : Behaviour
{
    public GuidanceModel? model;
    public UIRect? canvasRect;

    public GameObject? minimap;
    public ShapeList? mapLive;

    /// <summary>How many of the map's entries are the airport itself, laid out once.</summary>
    public int mapFixed;
    public UIRect? north;

    public GameObject? compass;
    public ShapeList? compassArrow;
    public Text? compassText;

    public GameObject? glide;
    public ShapeList? glideMarker;

    /// <summary>Metres off the glide path at which its marker reaches the end of the scale.</summary>
    public const float GlideFullScale = 30f;

    public GameObject? pointer;
    public UIRect? pointerRect;
    public ShapeList? pointerArrow;
    public Text? pointerText;
    public UIRect? pointerTextRect;

    public GameObject? coupling;
    public Image? couplingPanel;
    public ShapeList? couplingDiagram;
    public Text? couplingOffset;
    public Text? couplingAngle;
    public Text? couplingStatus;

    public GameObject? strain;
    public Image? strainFill;
    public Text? strainWarning;

    protected override void OnLateUpdate() => Refresh();

    /// <summary>Brings every layer up to the model's latest reading.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Refresh()
    {
        var m = model;
        if (m == null) return;
        var guided = m.HasTarget;
        _camera = ActiveCamera();
        ViewYaw = _camera == null ? m.Heading : GuidanceModel.Yaw(_camera.Transform.Forward);
        Show(minimap, GuidanceLayers.ShowMinimap && m.Vehicle != null);
        if (minimap != null && minimap.ActiveSelf) DrawMinimap(m);
        Show(compass, guided);
        // The compass's needle and distance only show.
        if (guided && !World.Headless) DrawCompass(m);
        var landing = guided && m.Kind == GuidanceTargetKind.Landing;
        Show(glide, landing);
        // High above the path, the path is below: the marker drops, as on an approach indicator.
        if (landing && glideMarker != null) glideMarker.ViewCentre = new Vector2(0, -Math.Clamp(m.GlideError / GlideFullScale, -1f, 1f) * 50f);
        DrawPointer(m, guided && GuidanceLayers.ShowEdgePointer);
        var hitching = GuidanceLayers.ShowCouplingGuide && m.CouplingActive;
        Show(coupling, hitching);
        if (hitching) DrawCoupling(m);
        var towing = GuidanceLayers.ShowCouplingGuide && m.Towing && !hitching;
        Show(strain, towing);
        if (towing) DrawStrain(m);
    }

    private Camera? _camera;

    /// <summary>Which way the screen faces on the ground, degrees from north: the map's up, the compass's ahead.
    /// It is the vehicle's heading while the camera follows it, and stays right when the camera turns round.</summary>
    public float ViewYaw { get; private set; }

    /// <summary>Degrees from the screen's ahead to the target, positive to the right.</summary>
    public float ViewBearing { get; private set; }

    private static void Show(GameObject? obj, bool show)
    {
        if (obj != null && obj.ActiveSelf != show) obj.SetActive(show);
    }

    private void DrawCompass(GuidanceModel m)
    {
        var flat = m.Target - m.Position;
        ViewBearing = GuidanceModel.Relative(GuidanceModel.Yaw(flat), ViewYaw);
        if (compassArrow != null) compassArrow.ViewRotation = ViewBearing * MathF.PI / 180f;
        if (compassText != null) compassText.Value = LabelCache.Distance(m.DrivingDistance);
    }

    /// <summary>The canvas's size in canvas units at the last layout (the reference size before any).</summary>
    private Vector2 CanvasSize()
    {
        var r = canvasRect;
        if (r == null || r.ScreenRect.Width <= 0f || r.ScreenScale <= 0f) return new Vector2(1280, 720);
        return new Vector2(r.ScreenRect.Width, r.ScreenRect.Height) / r.ScreenScale;
    }
}
