/*
 * Builds the showcase scene in an overlay world and checks it from the outside. Each test gets its
 * own world from the shared helper, already stepped one frame. One test reads the UI draw list for
 * names and bounds; the other plays an input script and compares the plane's colour and the
 * camera's position before and after.
 */
using Airside.Engine;
using Airside.Showcase;

namespace Airside.Host.Tests;

public class ShowcaseTests
{
    private static OverlayWorld Showcase()
    {
        var w = new OverlayWorld();
        w.World.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        w.World.Scenes.LoadImmediately(ShowcaseScene.Name);
        w.World.Step(1f / 60f);
        return w;
    }

    [Fact]
    public void Lays_out_its_panel_button_slider_icons_and_ring_on_screen()
    {
        var w = Showcase();
        var names = w.World.UI.DrawList.Select(d => d.Graphic.GameObject.Name).ToHashSet();
        foreach (var n in new[] { "Panel", "Paint", "Camera slider", "Handle", "Icons", "wheel", "star", "Progress" })
            Assert.Contains(n, names);
        var screen = new Rect(0, 0, 1280, 720);
        foreach (var d in w.World.UI.DrawList)
            Assert.True(d.Rect.X >= screen.X && d.Rect.Right <= screen.Right && d.Rect.Y >= screen.Y && d.Rect.Bottom <= screen.Bottom,
                $"{d.Graphic.GameObject.Name} at {d.Rect} is off screen");
    }

    [Fact]
    public void Script_pressing_the_button_and_dragging_the_slider_changes_the_plane_and_the_camera()
    {
        var w = Showcase();
        var plane = w.World.Find("Airliner")!.GetComponent<MeshRenderer>()!;
        var camera = w.World.Find("Main Camera")!.Transform;
        var colourBefore = plane.Material.Color;
        var cameraBefore = camera.Position;
        // The drag's coordinates come from the slider's laid-out rectangle, so the script follows
        // the layout; Single throws unless exactly one widget is a slider.
        var slider = w.World.UI.Widgets.Single(x => x.Selectable is Slider).Rect;

        var runner = w.Play($"""
            press Paint plane
            wait 0.1
            drag {slider.X + 20} {slider.Center.Y} {slider.Right - 30} {slider.Center.Y} 0.3
            wait 0.1
            """);

        // Checked first, so a script that broke off is reported as such and not as a missing
        // effect.
        Assert.Null(runner.Failure);
        Assert.NotEqual(colourBefore, plane.Material.Color);
        Assert.True((camera.Position - cameraBefore).Length() > 10f, "the camera should have orbited");
    }
}
