/*
 * Lays out two bottom-centre panels of the guidance HUD, the coupling guide and the strain meter.
 * Build calls both builders once; each creates its widgets, stores in the view the ones that
 * change, and leaves its panel inactive. DrawCoupling and DrawStrain in GuidanceHudView then write
 * the values through those fields. Both panels take the same spot, so showing them together would
 * overlap them.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Guidance;

public static partial class GuidanceHud
{
    /// <summary>
    /// DrawCoupling shows this while CouplingReady holds and AlignText otherwise.
    /// </summary>
    public const string ReadyText = "REVERSE STRAIGHT BACK";
    public const string AlignText = "LINE UP WITH THE BAR";
    public const string StrainText = "TOW STRAIN";
    public const string EaseOffText = "EASE OFF!";

    private static void BuildCoupling(Transform t, GuidanceHudView view)
    {
        var panel = UiFactory.Panel(t, "CouplingGuide", BottomCentre, new Vector2(380, 150), new Vector2(0, -24));
        // With y running down, a pivot on the bottom edge leaves the panel's foot 24 units above
        // the canvas bottom.
        panel.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 1);
        panel.Shadow = false;
        var p = panel.Transform;
        // Starts empty: DrawCoupling clears and refills it on each call. At 120 units wide and
        // centred 120 left of the middle, it ends 130 from the panel's left edge, short of the
        // text at 140.
        var diagram = Shapes(p, "CouplingDiagram", 120, 24, new Vector2(-120, 0));
        var left = new Vector2(0, 0.5f);
        UiFactory.Label(p, "OffsetCaption", "OFFSET", UiFonts.Small - 2, left, new Vector2(80, 26), new Vector2(140, -44),
            UiPalette.TextMuted, TextAlign.Left);
        UiFactory.Label(p, "AngleCaption", "ANGLE", UiFonts.Small - 2, left, new Vector2(80, 26), new Vector2(140, -12),
            UiPalette.TextMuted, TextAlign.Left);
        view.couplingOffset = UiFactory.Label(p, "OffsetValue", "", UiFonts.Small, left, new Vector2(150, 26), new Vector2(220, -44),
            align: TextAlign.Left, bold: true);
        view.couplingAngle = UiFactory.Label(p, "AngleValue", "", UiFonts.Small, left, new Vector2(150, 26), new Vector2(220, -12),
            align: TextAlign.Left, bold: true);
        view.couplingStatus = UiFactory.Label(p, "CouplingStatus", "", UiFonts.Small - 2, left, new Vector2(230, 40), new Vector2(140, 34),
            align: TextAlign.Left, bold: true);
        view.coupling = panel.GameObject;
        // Kept besides the GameObject because DrawCoupling recolours the panel when ready.
        view.couplingPanel = panel;
        view.couplingDiagram = diagram;
        panel.GameObject.SetActive(false);
    }

    private static void BuildStrain(Transform t, GuidanceHudView view)
    {
        var panel = UiFactory.Panel(t, "StrainMeter", BottomCentre, new Vector2(340, 76), new Vector2(0, -24));
        panel.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 1);
        panel.Shadow = false;
        var p = panel.Transform;
        UiFactory.Label(p, "StrainCaption", StrainText, UiFonts.Small - 2, new Vector2(0, 0), new Vector2(150, 26), new Vector2(16, 8),
            UiPalette.TextMuted, TextAlign.Left);
        // The text stays fixed; DrawStrain only switches the label on or off to match
        // StrainWarned.
        view.strainWarning = UiFactory.Label(p, "StrainWarning", EaseOffText, UiFonts.Small, new Vector2(1, 0), new Vector2(150, 26),
            new Vector2(-16, 8), UiPalette.Danger, TextAlign.Right, bold: true);
        var track = UiFactory.Icon(p, "StrainTrack", UiSprites.Panel, new Vector2(0.5f, 1), new Vector2(308, 22), new Vector2(0, -14),
            Color.Hex(0x050D18, 0.7f));
        track.CornerRadius = 6f;
        // Same width as the track, so a FillAmount of 0.5 ends at 154 of 308 units, and the mark's
        // anchor share below lines up with the fill.
        var fill = UiFactory.Icon(track.Transform, "StrainFill", UiSprites.Panel, Centre, new Vector2(308, 22), color: UiPalette.Success);
        fill.CornerRadius = 6f;
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        // The warning line across the track.
        var mark = UiFactory.Icon(track.Transform, "StrainMark", UiSprites.Panel, new Vector2(GuidanceModel.StrainWarning, 0.5f),
            new Vector2(3, 28), color: UiPalette.Accent);
        mark.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        view.strain = panel.GameObject;
        view.strainFill = fill;
        panel.GameObject.SetActive(false);
    }
}
