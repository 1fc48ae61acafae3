/*
 * Checks canvas scale, rect placement and the draw list for given window sizes and hierarchies.
 * The scale tests call ScaleFor on a bare Canvas, while the others build a scene with UiKit inside
 * TestWorld.Load, run LayoutUI, then read ScreenRect or DrawList. Those results date from the last
 * LayoutUI, so a test that changes the scene lays out again before asserting. Expected rects are
 * window pixels with y growing downwards, and the numbers rest on a canvas reference size of 1280
 * by 720.
 */
using System.Numerics;
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Against the 1280 by 720 reference, 2560 by 720 gives ratios 2 and 1, and a match of 0.5
    /// yields 2^0.5 * 1^0.5 = 1.41421, where a plain average would give 1.5. At 640 by 1440 the
    /// ratios 0.5 and 2 cancel to 1.
    /// </summary>
    [Theory]
    // window, match, expected scale
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(2560, 720, 0f, 2f)]
    [InlineData(2560, 720, 1f, 1f)]
    [InlineData(2560, 720, 0.5f, 1.41421f)]
    [InlineData(640, 1440, 0.5f, 1f)]
    public void Canvas_scale_blends_width_and_height_in_log_space(float w, float h, float match, float expected)
    {
        var c = new Canvas { MatchWidthOrHeight = match };
        Assert.Equal(expected, c.ScaleFor(new Vector2(w, h)), 4);
    }

    /// <summary>
    /// 2560 by 1080 has ratios 2 and 1.5, whose even blend of about 1.73 would push part of the
    /// height off screen, so 1.5 is expected. In these rows the answer equals the smaller ratio.
    /// </summary>
    [Theory]
    // window, expected scale: the blend where the reference fits, else the largest scale at which it does
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(2560, 1080, 1.5f)]
    [InlineData(640, 1440, 0.5f)]
    public void Canvas_fitting_the_reference_keeps_all_of_it_on_screen(float w, float h, float expected)
    {
        var c = new Canvas { FitReference = true };
        Assert.Equal(expected, c.ScaleFor(new Vector2(w, h)), 4);
    }

    [Theory]
    // Corner-anchored box with pivot at its own corner, a centred box, and a stretched panel with margins,
    // at the reference size and at a wider window (scale 2 by width).
    [InlineData(1280, 720, "corner", 1180, 20, 80, 40)]
    [InlineData(2560, 1440, "corner", 2360, 40, 160, 80)]
    [InlineData(1280, 720, "centre", 590, 340, 100, 40)]
    [InlineData(2560, 1000, "centre", 1180, 460, 200, 80)]
    [InlineData(1280, 720, "panel", 10, 10, 1260, 700)]
    [InlineData(2560, 1000, "panel", 20, 20, 2520, 960)]
    [InlineData(2560, 1000, "child", 1190, 470, 40, 20)]
    public void Anchors_and_pivot_place_rects_in_window_pixels(
        float w, float h, string name, float x, float y, float width, float height)
    {
        var t = new TestWorld();
        t.Input.ScreenSize = new Vector2(w, h);
        t.Load("ui", s =>
        {
            var c = UiKit.Canvas(s);
            // Width alone sets the scale here, so a 2560 by 1000 window is a canvas of 1280 by 500
            // units. The centred box then starts at (640 - 50, 250 - 20) = (590, 230) units, which
            // is pixel (1180, 460).
            c.MatchWidthOrHeight = 0;
            // Top-right corner, 20 units in from each edge.
            UiKit.Rect(c.GameObject, "corner", new Vector2(1, 0), new Vector2(80, 40), new Vector2(-20, 20));
            var centre = UiKit.Rect(c.GameObject, "centre", new Vector2(0.5f, 0.5f), new Vector2(100, 40));
            // The offset runs from the parent's top-left corner to the child's: (595, 235) units
            // at scale 2 is pixel (1190, 470).
            UiKit.Rect(centre.GameObject, "child", Vector2.Zero, new Vector2(20, 10), new Vector2(5, 5)).Pivot = Vector2.Zero;
            var panel = c.GameObject.CreateChild("panel");
            panel.AddComponent<UIRect>().Stretch(10);
        });
        t.LayoutUI();
        var rect = t.World.Find(name)!.GetComponent<UIRect>()!.ScreenRect;
        Assert.Equal(new Rect(x, y, width, height), rect);
    }

    [Fact]
    public void Draw_list_orders_canvases_by_sort_order_then_hierarchy_and_skips_hidden()
    {
        var t = new TestWorld();
        t.Load("ui", s =>
        {
            // Created first but sorted at 5, so it must still draw after the canvas at order 0.
            var top = UiKit.Canvas(s, "top", order: 5);
            UiKit.Rect(top.GameObject, "top-image", Vector2.Zero, Vector2.One).GameObject.AddComponent<Image>();
            var back = UiKit.Canvas(s, "back");
            var parent = UiKit.Rect(back.GameObject, "parent", Vector2.Zero, Vector2.One).GameObject;
            parent.AddComponent<Image>();
            // A plain object without a rect passes its parent's rect through.
            var group = parent.CreateChild("group");
            group.AddComponent<Text>().Value = "hi";
            group.CreateChild("off").AddComponent<Image>().GameObject.SetActive(false);
            group.CreateChild("disabled").AddComponent<Image>().Enabled = false;
            var hiddenCanvas = UiKit.Canvas(s, "hidden", order: 9);
            hiddenCanvas.GameObject.AddComponent<Image>();
            hiddenCanvas.Enabled = false;
        });
        t.LayoutUI();
        var names = t.World.UI.DrawList.Select(d => d.Graphic.GameObject.Name).ToArray();
        Assert.Equal(new[] { "parent", "group", "top-image" }, names);
        // Entry 1 is the text on the rectless group.
        Assert.Equal(t.World.Find("parent")!.GetComponent<UIRect>()!.ScreenRect, t.World.UI.DrawList[1].Rect);
    }

    [Fact]
    public void Components_added_or_destroyed_after_a_layout_count_at_the_next()
    {
        var t = new TestWorld();
        GameObject? box = null;
        t.Load("ui", s =>
        {
            var c = UiKit.Canvas(s);
            box = UiKit.Rect(c.GameObject, "box", Vector2.Zero, new Vector2(100, 50), new Vector2(10, 10)).GameObject;
            box.CreateChild("inner").AddComponent<Image>();
        });
        t.LayoutUI();
        var inner = t.World.Find("inner")!;
        Assert.Equal(new Rect(10, 10, 100, 50), t.World.UI.DrawList.Single().Rect);

        // A rect of its own, a graphic and a group that hides it, all after the first layout.
        inner.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(20, 20));
        var own = box!.AddComponent<Image>();
        t.LayoutUI();
        // The image on box was added after the one on inner yet comes first, as the order follows
        // the hierarchy.
        Assert.Equal(new[] { "box", "inner" }, t.World.UI.DrawList.Select(d => d.Graphic.GameObject.Name));
        Assert.Equal(new Rect(10, 10, 20, 20), t.World.UI.DrawList[1].Rect);

        box.AddComponent<UIGroup>().Alpha = 0.5f;
        t.World.Destroy(own);
        t.Frame();
        t.LayoutUI();
        var item = t.World.UI.DrawList.Single();
        Assert.Equal(inner, item.Graphic.GameObject);
        Assert.Equal(0.5f, item.GroupAlpha);
    }

    [Fact]
    public void Slider_parts_follow_the_value_and_text_fits_when_asked()
    {
        Slider? slider = null;
        Text? text = null;
        var t = new TestWorld();
        t.Load("ui", s =>
        {
            var c = UiKit.Canvas(s);
            slider = UiKit.Slider(c.GameObject, "slider", new Vector2(100, 100), new Vector2(200, 20));
            var fill = slider.GameObject.CreateChild("fill").AddComponent<UIRect>().Stretch();
            var handle = UiKit.Rect(slider.GameObject, "handle", Vector2.Zero, new Vector2(10, 20));
            slider.FillRect = fill;
            slider.HandleRect = handle;
            text = UiKit.Rect(c.GameObject, "label", Vector2.Zero, new Vector2(100, 30)).GameObject.AddComponent<Text>();
            text.Value = "a rather long caption";
            text.FontSize = 40;
            text.Wrap = false;
            text.BestFit = true;
            text.MinFontSize = 4;
        });
        slider!.Value = 0.25f;
        t.LayoutUI();
        // A quarter of the 200 unit track is 50, so the fill ends at 150 and the handle's left
        // edge, not its middle, lands there.
        Assert.Equal(new Rect(100, 100, 50, 20), slider.FillRect!.ScreenRect);
        Assert.Equal(150f, slider.HandleRect!.ScreenRect.X, 3);
        var item = t.World.UI.DrawList.Single(d => d.Graphic == text);
        // The font size at which the 21 characters on one line are exactly 100 wide. The chosen
        // size may fall up to 10 percent short but may not exceed it, or the caption would
        // overflow.
        var fits = 100f / (text!.Value.Length * EstimatedTextMeasurer.GlyphWidth);
        Assert.InRange(item.FontSize, fits * 0.9f, fits);
    }
}
