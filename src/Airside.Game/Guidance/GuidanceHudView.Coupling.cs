using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Guidance;

public sealed partial class GuidanceHudView
{
    /// <summary>Canvas units per metre across, and along, in the coupling diagram.</summary>
    public const float DiagramAcross = 14f;
    public const float DiagramAlong = 2.2f;

    private static readonly LabelCache Offsets = new(-99, 99, v =>
        v == 0 ? "0.0 m" : $"{MathF.Abs(v) / 10f:0.0} m {(v < 0 ? "left" : "right")}");
    private static readonly LabelCache Angles = new(-90, 90, v => v == 0 ? "0°" : $"{Math.Abs(v)}° {(v < 0 ? "left" : "right")}");
    private static readonly Color Ready = UiPalette.Success;
    private static readonly Color Align = UiPalette.Accent;
    private static readonly Color ReadyPanel = Color.Hex(0x145A35, 0.94f);

    /// <summary>Whether the guide showed green at the last frame.</summary>
    public bool CouplingShownReady { get; private set; }

    private void DrawCoupling(GuidanceModel m)
    {
        var ready = m.CouplingReady;
        CouplingShownReady = ready;
        var tint = ready ? Ready : Align;
        if (couplingPanel != null) couplingPanel.Color = ready ? ReadyPanel : UiPalette.Panel;
        // Drawn as seen looking back along the line at the point, so the model's right is the diagram's left.
        if (couplingOffset != null) couplingOffset.Value = Offsets.For((int)MathF.Round(-m.CouplingLateral * 10f));
        if (couplingAngle != null) couplingAngle.Value = Angles.For((int)MathF.Round(m.CouplingAngle));
        if (couplingStatus != null)
        {
            couplingStatus.Value = ready ? GuidanceHud.ReadyText : GuidanceHud.AlignText;
            couplingStatus.Color = tint;
        }
        var d = couplingDiagram;
        if (d == null) return;
        // Seen from above with the hitch point at the top: the line to reverse along runs down from it, the
        // vehicle's hitch sits off it by the offset, its heading tick turned by the angle error.
        d.Clear();
        var point = new Vector2(0, -48);
        d.Line(point, new Vector2(0, 56), 2f, Color.White.WithAlpha(0.45f));
        d.Dot(point, 14f, tint);
        var across = Math.Clamp(-m.CouplingLateral * DiagramAcross, -52f, 52f);
        var along = Math.Clamp(m.CouplingAlong * DiagramAlong, 0f, 96f);
        var hitch = point + new Vector2(across, along);
        var (s, c) = MathF.SinCos(m.CouplingAngle * MathF.PI / 180f);
        // The vehicle faces away from the point, so its body runs on down the diagram from its hitch.
        var body = new Vector2(-s, c);
        var side = new Vector2(c, s);
        d.Quad(hitch - side * 7f, hitch + side * 7f, hitch + side * 7f + body * 22f, hitch - side * 7f + body * 22f, tint.WithAlpha(0.85f));
        d.Line(hitch, point, 2f, tint);
        d.Dot(hitch, 8f, Color.White);
    }

    private void DrawStrain(GuidanceModel m)
    {
        var share = Math.Clamp(m.Strain, 0f, 1f);
        if (strainFill != null)
        {
            strainFill.FillAmount = share;
            strainFill.Color = share >= GuidanceModel.StrainWarning ? UiPalette.Danger
                : share >= GuidanceModel.StrainRearm ? UiPalette.Accent : UiPalette.Success;
        }
        if (strainWarning != null && strainWarning.GameObject.ActiveSelf != m.StrainWarned) strainWarning.GameObject.SetActive(m.StrainWarned);
    }
}
