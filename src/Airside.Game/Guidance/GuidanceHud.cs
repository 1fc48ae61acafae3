using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Guidance;

/// <summary>
/// Builds the guidance layers of the HUD on the main canvas: the minimap in the top-left corner, the compass
/// under the timer, the pointer that rides the screen's edge, the coupling guide and the strain meter at the
/// bottom. A <see cref="GuidanceHudView"/> copies the model into them each frame.
/// </summary>
public static partial class GuidanceHud
{
    public const float MapSize = 200f;
    private static readonly Vector2 TopLeft = new(0, 0);
    private static readonly Vector2 TopCentre = new(0.5f, 0);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BottomCentre = new(0.5f, 1);

    public static GuidanceHudView Build(Transform canvas, GuidanceModel model)
    {
        var root = UiFactory.Fill(canvas, "Guidance");
        var view = root.AddComponent<GuidanceHudView>();
        view.model = model;
        view.canvasRect = canvas.GameObject.GetComponent<UIRect>();
        BuildMinimap(root.Transform, view, model.map);
        BuildCompass(root.Transform, view);
        BuildGlide(root.Transform, view);
        BuildPointer(root.Transform, view);
        BuildCoupling(root.Transform, view);
        BuildStrain(root.Transform, view);
        return view;
    }

    private static void BuildMinimap(Transform t, GuidanceHudView view, AirportMap? map)
    {
        var frame = UiFactory.Panel(t, "Minimap", TopLeft, new Vector2(MapSize + 12, MapSize + 12), new Vector2(24, 100),
            Color.Hex(0x1B4F7A, 0.92f));
        frame.CornerRadius = 14f;
        // Flat, as HUD overlays are: a soft shadow costs three more rounded shapes a frame.
        frame.Shadow = false;
        var f = frame.Transform;
        // One list, so one clip: the airport laid out once, then what moves, refilled each frame after it.
        var live = Shapes(f, "Map", MapSize, 4);
        live.Clip = true;
        if (map != null) MinimapShapes.Fill(live, map);
        view.mapFixed = live.Count;
        live.Reserve(live.Count + 96);
        var player = Shapes(f, "MapPlayer", MapSize, 4);
        player.Triangle(new Vector2(0, -9), new Vector2(6.5f, 7), new Vector2(-6.5f, 7), Color.White);
        player.Triangle(new Vector2(0, -6), new Vector2(4f, 4.5f), new Vector2(-4f, 4.5f), UiPalette.Secondary);
        var north = UiFactory.Label(f, "North", "N", UiFonts.Small, Centre, new Vector2(24, 24), color: UiPalette.Accent, bold: true);
        view.minimap = frame.GameObject;
        view.mapLive = live;
        view.north = north.GetComponent<UIRect>();
    }

    private static void BuildCompass(Transform t, GuidanceHudView view)
    {
        var pill = UiFactory.Panel(t, "Compass", TopCentre, new Vector2(190, 50), new Vector2(0, 84));
        pill.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0);
        pill.CornerRadius = 25f;
        pill.Shadow = false;
        var arrow = Shapes(pill.Transform, "CompassArrow", 44, ArrowShapes, new Vector2(-62, 0));
        Arrow(arrow, 18f, UiPalette.Accent);
        view.compass = pill.GameObject;
        view.compassArrow = arrow;
        view.compassText = UiFactory.Label(pill.Transform, "CompassDistance", "", UiFonts.Body, Centre, new Vector2(120, 44),
            new Vector2(26, 0), bold: true);
    }

    /// <summary>Beside the minimap on the way down to land: where the glide path is, above or below the aircraft.</summary>
    private static void BuildGlide(Transform t, GuidanceHudView view)
    {
        var panel = UiFactory.Panel(t, "GlidePath", TopLeft, new Vector2(40, 132), new Vector2(MapSize + 48, 100));
        panel.CornerRadius = 12f;
        panel.Shadow = false;
        var scale = Shapes(panel.Transform, "GlideScale", 40, 8);
        foreach (var y in new[] { -50f, -25f, 25f, 50f }) scale.Dot(new Vector2(0, y), 6f, UiPalette.TextMuted);
        scale.Line(new Vector2(-14, 0), new Vector2(14, 0), 2f, UiPalette.Text);
        var marker = Shapes(panel.Transform, "GlideMarker", 40, 2);
        marker.Quad(new Vector2(0, -8), new Vector2(9, 0), new Vector2(0, 8), new Vector2(-9, 0), UiPalette.Success);
        view.glide = panel.GameObject;
        view.glideMarker = marker;
        panel.GameObject.SetActive(false);
    }

    private static void BuildPointer(Transform t, GuidanceHudView view)
    {
        var group = UiFactory.Group(t, "EdgePointer", Centre, new Vector2(110, 110));
        var arrow = Shapes(group.Transform, "EdgeArrow", 70, ArrowShapes);
        Arrow(arrow, 30f, UiPalette.Accent);
        // A dark backing: the distance must read over a grey apron or a bright sky alike.
        var back = UiFactory.Panel(group.Transform, "EdgeDistanceBack", Centre, new Vector2(84, 28), color: Color.Hex(0x050D18, 0.78f));
        back.CornerRadius = 14f;
        back.Shadow = false;
        var text = UiFactory.Label(back.Transform, "EdgeDistance", "", UiFonts.Small, Centre, new Vector2(84, 28), bold: true);
        view.pointer = group;
        view.pointerRect = group.GetComponent<UIRect>();
        view.pointerArrow = arrow;
        view.pointerText = text;
        view.pointerTextRect = back.GetComponent<UIRect>();
        group.SetActive(false);
    }

    /// <summary>Entries <see cref="Arrow"/> draws.</summary>
    public const int ArrowShapes = 9;

    /// <summary>Where <see cref="Arrow"/> puts its tip and the end of its shaft, <paramref name="r"/> from its middle.</summary>
    public static Vector2 ArrowTip(float r) => new(0, -r);
    public static Vector2 ArrowTail(float r) => new(0, r * 0.85f);

    public static readonly Color ArrowRim = Color.Hex(0x050D18, 0.8f);

    /// <summary>An arrow pointing up (towards -y), <paramref name="r"/> from its middle to its tip, with a dark rim.
    /// A head on a shaft, its tip its sharpest corner: a notched arrowhead reads by its sharper wings instead.</summary>
    private static void Arrow(ShapeList list, float r, Color color)
    {
        var neck = 0.08f * r;
        var wing = 0.58f * r;
        var shaft = 0.22f * r;
        var tail = ArrowTail(r).Y;
        list.Triangle(ArrowTip(r) - new Vector2(0, 4), new Vector2(wing + 4, neck + 2), new Vector2(-wing - 4, neck + 2), ArrowRim);
        list.Quad(new Vector2(-shaft - 3, neck), new Vector2(shaft + 3, neck), new Vector2(shaft + 3, tail + 3),
            new Vector2(-shaft - 3, tail + 3), ArrowRim);
        var shade = color * 0.8f;
        list.Triangle(ArrowTip(r), new Vector2(wing, neck), new Vector2(0, neck), color);
        list.Triangle(ArrowTip(r), new Vector2(0, neck), new Vector2(-wing, neck), shade);
        list.Quad(new Vector2(0, neck), new Vector2(shaft, neck), new Vector2(shaft, tail), new Vector2(0, tail), color);
        list.Quad(new Vector2(-shaft, neck), new Vector2(0, neck), new Vector2(0, tail), new Vector2(-shaft, tail), shade);
    }

    private static ShapeList Shapes(Transform parent, string name, float size, int capacity, Vector2 offset = default)
    {
        var obj = parent.GameObject.CreateChild(name);
        obj.AddComponent<UIRect>().Place(Centre, new Vector2(size, size), offset);
        var list = new ShapeList(capacity);
        obj.AddComponent(list);
        return list;
    }
}
