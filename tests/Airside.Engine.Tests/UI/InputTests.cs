/*
 * Feeds pointer and key input into a TestWorld and checks which buttons and sliders react. Input
 * is set first and takes effect when a frame is stepped, so a click needs one frame with the
 * button down and another with it up. Helpers such as ClickButton, TapKey and DragSlider wrap such
 * steps, while tests of half-finished gestures set the pointer by hand. Click handlers append to
 * lists or counters, which show both whether and in what order buttons fired.
 */
using System.Numerics;
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.UI;

public class InputTests
{
    /// <summary>
    /// Loads a scene with a single canvas and hands its object to build, for tests that need no
    /// second canvas.
    /// </summary>
    private static TestWorld World(Action<Scene, GameObject> build)
    {
        var t = new TestWorld();
        t.Load("ui", s => build(s, UiKit.Canvas(s).GameObject));
        return t;
    }

    [Fact]
    public void Button_clicks_by_name_or_label_through_hit_testing_and_game_ignores_the_press()
    {
        var clicks = 0;
        var t = World((_, c) => UiKit.Button(c, "playBtn", new Vector2(100, 100), new Vector2(200, 60), "Play")
            .AddClick(() => clicks++));
        // The first call matches the label "Play" and the second the name "playBtn", both without
        // regard to case.
        t.ClickButton("PLAY");
        t.ClickButton("playbtn");
        Assert.Equal(2, clicks);

        // Pressing over the button and releasing elsewhere is no click; the UI still owned the press.
        t.Input.SetPointer(new Vector2(150, 120));
        t.Input.SetPointerButton(0, true);
        t.Frame();
        Assert.True(t.World.Input.PointerOverUI);
        t.Input.SetPointer(new Vector2(900, 600));
        t.Frame();
        t.Input.SetPointerButton(0, false);
        t.Frame();
        Assert.Equal(2, clicks);
        // The UI gives up the pointer only in the frame that sees the release, not when the
        // pointer leaves the button.
        Assert.False(t.World.Input.PointerOverUI);
    }

    /// <summary>
    /// Each case takes the button out of use at a different level: its object, its component, its
    /// interactable flag or the canvas above it.
    /// </summary>
    [Theory]
    [InlineData("inactive")]
    [InlineData("disabled")]
    [InlineData("not interactable")]
    [InlineData("canvas off")]
    public void Hidden_or_unusable_button_never_clicks(string how)
    {
        Button? b = null;
        var clicks = 0;
        var t = World((_, c) =>
        {
            b = UiKit.Button(c, "go", new Vector2(100, 100), new Vector2(200, 60));
            // The action and the default role give keys a way to the button, so the taps at the
            // end test more than the pointer.
            b.On(InputAction.Handbrake);
            b.AddClick(() => clicks++);
            c.GetComponent<Canvas>()!.DefaultButton = b;
        });
        switch (how)
        {
            case "inactive": b!.GameObject.SetActive(false); break;
            case "disabled": b!.Enabled = false; break;
            case "not interactable": b!.Interactable = false; break;
            case "canvas off": b!.GameObject.GetComponentInParent<Canvas>()!.Enabled = false; break;
        }
        var ex = Assert.Throws<InvalidOperationException>(() => t.ClickButton("go"));
        // The message lists the buttons that could be clicked, and the only one in the scene is
        // out of use.
        Assert.Contains("Visible buttons: none", ex.Message);
        // The real pointer and keys do nothing either.
        t.Input.SetPointer(new Vector2(200, 130));
        t.Input.SetPointerButton(0, true);
        t.Frame();
        t.Input.SetPointerButton(0, false);
        t.Frame();
        t.TapKey(Key.Space);
        t.TapKey(Key.Enter);
        Assert.Equal(0, clicks);
    }

    // A headless world lists only what takes the pointer for drawing; what the pointer hits stays the same.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Topmost_graphic_takes_the_pointer_across_canvases_and_within_one(bool headless)
    {
        var hits = new List<string>();
        var t = new TestWorld(headless: headless);
        t.Load("ui", s =>
        {
            var front = UiKit.Canvas(s, "front", order: 1);
            var back = UiKit.Canvas(s, "back");
            UiKit.Button(back.GameObject, "under", new Vector2(100, 100), new Vector2(200, 200)).AddClick(() => hits.Add("under"));
            UiKit.Button(back.GameObject, "sibling", new Vector2(150, 150), new Vector2(50, 50)).AddClick(() => hits.Add("sibling"));
            // A glow over the sibling that lets the pointer through.
            UiKit.Rect(back.GameObject, "glow", Vector2.Zero, new Vector2(60, 60), new Vector2(145, 145)).GameObject
                .AddComponent<Image>().RaycastTarget = false;
            // A later sort order wins though its canvas was built first.
            UiKit.Button(front.GameObject, "over", new Vector2(250, 250), new Vector2(100, 100)).AddClick(() => hits.Add("over"));
        });
        // This point lies on both "under" and "sibling". Within one canvas the later graphic is on
        // top, so "sibling" is hit.
        Click(t, new Vector2(160, 160));
        // Here "under" (100 to 300) and "over" (250 to 350) overlap, and the canvas with the
        // higher order wins.
        Click(t, new Vector2(280, 280));
        // Only "under" reaches this point, so it does get the click when nothing covers it.
        Click(t, new Vector2(120, 120));
        Assert.Equal(new[] { "sibling", "over", "under" }, hits);
        // The glow takes no pointer, so a headless world leaves it out of the draw list.
        Assert.Equal(!headless, t.World.UI.DrawList.Any(d => d.Graphic.Name == "glow"));

        // A button covered at its centre cannot be clicked by name, and the message says by what.
        t.World.Find("over")!.GetComponent<UIRect>()!.Position = new Vector2(150, 150);
        // Moved to 150, "over" spans 150 to 250 and so covers the centre of "under" at (200, 200).
        var ex = Assert.Throws<InvalidOperationException>(() => t.ClickButton("under"));
        Assert.Contains("\"over\"", ex.Message);
    }

    /// <summary>
    /// Clicks at a point instead of by name, so whatever lies on top there receives it. Press and
    /// release each get a frame, because both set before one frame would leave no press to see.
    /// </summary>
    private static void Click(TestWorld t, Vector2 at)
    {
        t.Input.SetPointer(at);
        t.Input.SetPointerButton(0, true);
        t.Frame();
        t.Input.SetPointerButton(0, false);
        t.Frame();
    }

    [Fact]
    public void An_action_clicks_the_topmost_visible_button_once_and_enter_clicks_the_default()
    {
        var hits = new List<string>();
        Canvas? dialog = null;
        var t = new TestWorld();
        t.Load("ui", s =>
        {
            var hud = UiKit.Canvas(s, "hud");
            var pause = UiKit.Button(hud.GameObject, "pause", new Vector2(0, 0), new Vector2(50, 50));
            pause.On(InputAction.Pause);
            pause.AddClick(() => hits.Add("pause"));
            dialog = UiKit.Canvas(s, "dialog", order: 2);
            var close = UiKit.Button(dialog.GameObject, "close", new Vector2(500, 300), new Vector2(100, 50));
            close.On(InputAction.Back);
            // Closing hides the dialog in the handler: the same key press must not reach the HUD beneath.
            close.AddClick(() => { hits.Add("close"); dialog.GameObject.SetActive(false); });
            var ok = UiKit.Button(dialog.GameObject, "ok", new Vector2(500, 400), new Vector2(100, 50));
            ok.AddClick(() => hits.Add("ok"));
            dialog.DefaultButton = ok;
        });
        // The dialog's default takes Enter. The first Escape closes the dialog, and the second
        // then reaches the HUD's pause button. The last Enter clicks nothing, as the dialog is
        // hidden and the HUD has no default, so the list ends at three entries.
        t.TapKey(Key.Enter);
        t.TapKey(Key.Escape);
        t.TapKey(Key.Escape);
        t.TapKey(Key.Enter);
        Assert.Equal(new[] { "ok", "close", "pause" }, hits);
    }

    [Theory]
    [InlineData(InputAction.Pause, Key.Escape)]
    [InlineData(InputAction.Confirm, Key.Enter)]
    public void An_action_never_presses_a_button_covered_by_a_panel(InputAction action, Key key)
    {
        var hits = 0;
        GameObject? shade = null;
        var t = new TestWorld();
        t.Load("ui", s =>
        {
            var hud = UiKit.Canvas(s, "hud");
            // The button is bound to the action and is also the canvas default, so each key has a
            // route to it once the panel is gone.
            var b = UiKit.Button(hud.GameObject, "under", new Vector2(10, 10), new Vector2(60, 60)).On(action);
            b.AddClick(() => hits++);
            hud.DefaultButton = b;
            var panel = UiKit.Canvas(s, "panel", order: 5);
            // Stretched over the whole canvas with a higher order, the shade covers the button
            // wherever it is placed.
            shade = UiKit.Rect(panel.GameObject, "shade", Vector2.Zero, Vector2.Zero).Stretch().GameObject;
            shade.AddComponent<Image>();
        });
        t.TapKey(key);
        Assert.Equal(0, hits);
        // A covered button must not use up the action either, so it remains available to the game.
        Assert.False(t.World.UI.TookAction(action));
        // With the shade gone the same key works, which shows that the cover alone had stopped it.
        shade!.SetActive(false);
        t.TapKey(key);
        Assert.Equal(1, hits);
    }

    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, 0.3f)]
    public void Slider_drag_sets_value_from_pointer_and_runs_change_handlers(bool vertical, float target)
    {
        Slider? slider = null;
        var seen = new List<float>();
        var t = World((_, c) =>
        {
            slider = UiKit.Slider(c, "throttle", new Vector2(100, 100), new Vector2(200, 200), vertical);
            slider.MinValue = 0;
            slider.MaxValue = 10;
            slider.AddChange(seen.Add);
        });
        t.DragSlider("throttle", target);
        // The target is a fraction of the track, so with a range of 0 to 10 a target of 0.8 gives
        // 8 and 0.3 gives 3.
        Assert.Equal(target * 10, slider!.Value, 3);
        // The last reported value must be the final one, so a listener that keeps only the latest
        // call is up to date.
        Assert.Equal(slider.Value, seen[^1]);
        Assert.True(seen.Count >= 2, "dragging should report values along the way");
        Assert.False(slider.IsPressed);

        // Dragging beyond the end clamps, and the pointer stays with the slider while held.
        t.Input.SetPointer(new Vector2(200, 200));
        t.Input.SetPointerButton(0, true);
        t.Frame();
        // Lies beyond the maximum end for both directions, far right and far up, so one point
        // serves both cases.
        t.Input.SetPointer(new Vector2(2000, -2000));
        t.Frame();
        Assert.True(t.World.Input.PointerOverUI);
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void Held_button_is_pressed_only_while_the_pointer_stays_on_it()
    {
        Button? pedal = null;
        var t = World((_, c) => pedal = UiKit.Button(c, "accelerate", new Vector2(1100, 500), new Vector2(100, 150)));
        // Inside the button, which spans 1100 to 1200 across and 500 to 650 down. The mouse button
        // stays held from here to the end of the test.
        t.Input.SetPointer(new Vector2(1150, 575));
        t.Input.SetPointerButton(0, true);
        t.Frames(3);
        Assert.True(pedal!.IsPressed);
        t.Input.SetPointer(new Vector2(600, 575));
        t.Frame();
        Assert.False(pedal.IsPressed);
        // Coming back presses the button again without a new press, because the hold began on it.
        t.Input.SetPointer(new Vector2(1150, 575));
        t.Frame();
        Assert.True(pedal.IsPressed);
        // Hiding the button must end the press although the pointer has neither moved nor been
        // released.
        pedal.GameObject.SetActive(false);
        t.Frame();
        Assert.False(pedal.IsPressed);
    }

    [Fact]
    public void Click_handler_that_loads_a_scene_or_throws_leaves_the_frame_going()
    {
        var t = World((_, c) =>
        {
            var b = UiKit.Button(c, "boom", new Vector2(100, 100), new Vector2(100, 100));
            // The handler that throws comes first, so the scene change below happens only if the
            // remaining handlers still run.
            b.AddClick(() => throw new InvalidOperationException("bad handler"));
            b.AddClick(() => b.World.Scenes.LoadScene("next"));
        });
        // Registered before the click, since the handler asks for the scene by name only when it
        // runs.
        t.World.Scenes.Register("next", s => UiKit.Canvas(s, "next-canvas"));
        t.ClickButton("boom");
        t.Frame();
        Assert.Equal("next", t.World.Scenes.ActiveScene!.Name);
        Assert.True(t.Capture.Contains("bad handler"));
        // The new scene has a canvas without buttons, so an entry here would be left over from the
        // old scene.
        Assert.Empty(t.VisibleButtons());
    }
}
