/*
 * Checks what the guidance display shows on loaded levels: which parts are visible, what the
 * distance label reads and where the minimap lies. Level loads a scene, closes its opening dialog
 * and runs two frames before handing over the view, so the tests read a display that has had time
 * to update. The preferences are static and shared between tests; each test gets a new set from
 * the constructor, and Dispose puts the old one back.
 */
using Airside.Engine;
using Airside.Game.Guidance;
using Airside.Game.Preferences;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Guidance;

public sealed class GuidanceHudTests : IDisposable
{
    // Every layer on, whatever an earlier test left in the shared preferences.
    private readonly PlayerPreferences _before = PlayerPreferences.Current;

    public GuidanceHudTests() => PlayerPreferences.Current = new PlayerPreferences();

    public void Dispose() => PlayerPreferences.Current = _before;

    private static (Engine.Testing.TestWorld Test, GuidanceHudView View) Level(int level)
    {
        var (test, _) = GamePlaySceneTests.Load(level);
        test.ClickButton("DialogClose");
        test.Frames(2);
        return (test, test.World.FindComponent<GuidanceHudView>()!);
    }

    [Fact]
    public void A_target_behind_shows_on_the_map_the_compass_and_a_pointer_at_the_bottom_edge()
    {
        // The push-back truck starts facing away from the prompt it must back up to.
        var (_, view) = Level(2);
        var m = view.model!;

        // The size of the angle is tested, since a target straight behind may read as 175 or as
        // -175.
        Assert.True(MathF.Abs(m.Bearing) > 170f, $"bearing {m.Bearing}");
        Assert.True(view.minimap!.ActiveSelf);
        Assert.True(view.compass!.ActiveSelf);
        Assert.Equal(LabelCache.Distance(m.DrivingDistance), view.compassText!.Value);
        Assert.False(view.TargetOnScreen);
        Assert.True(view.pointer!.ActiveSelf);
        // Canvas y grows downwards from the centre, so a positive value is the lower half.
        Assert.True(view.pointerRect!.Position.Y > 100f, $"pointer at {view.pointerRect.Position}");
        Assert.True(view.mapLive!.Count > 0);
    }

    /// <summary>
    /// These names must match the cases of the switch below; a name without a case would switch
    /// nothing off.
    /// </summary>
    public static TheoryData<string> Layers => new() { "minimap", "pointer", "route", "coupling" };

    [Theory]
    [MemberData(nameof(Layers))]
    public void Each_layer_switched_off_in_the_preferences_hides(string layer)
    {
        var (test, view) = Level(2);
        var chevrons = test.World.FindComponent<RouteChevrons>()!;
        var prefs = PlayerPreferences.Current;
        switch (layer)
        {
            case "minimap": prefs.ShowMinimap = false; break;
            case "pointer": prefs.ShowEdgePointer = false; break;
            case "route": prefs.ShowRoute = false; break;
            case "coupling": prefs.ShowCouplingGuide = false; break;
        }
        test.Frames(2);

        // Each case checks the other layers as well: with "pointer" off, the minimap and the
        // chevrons must still show.
        Assert.Equal(layer != "minimap", view.minimap!.ActiveSelf);
        Assert.Equal(layer != "pointer", view.pointer!.ActiveSelf);
        Assert.Equal(layer != "route", chevrons.chevrons.Any(c => c.ActiveSelf));
        // Expected hidden in all four cases, also in the three that leave its preference on.
        Assert.False(view.coupling!.ActiveSelf);
    }

    /// <summary>
    /// Metres are rounded to whole numbers and kilometres to one decimal, so 1260 m reads 1.3 km;
    /// NaN and negative distances read as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "0 m")]
    [InlineData(42.4f, "42 m")]
    [InlineData(999.4f, "999 m")]
    [InlineData(1000f, "1.0 km")]
    [InlineData(1260f, "1.3 km")]
    [InlineData(float.NaN, "0 m")]
    [InlineData(-5f, "0 m")]
    public void Distances_read_in_metres_then_kilometres(float metres, string text) =>
        Assert.Equal(text, LabelCache.Distance(metres));

    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.14f)]
    public void The_minimap_keeps_above_the_left_hand_flying_controls_at_every_text_size(float userScale)
    {
        var (test, view) = Level(3);
        test.ClickButton("PlaneStartEngine");
        test.World.UI.UserScale = userScale;
        test.Frames(3);
        // The rectangles compared below come from the layout, so it is run again after the scale
        // and the frames have changed it.
        test.LayoutUI();
        test.Frames(1);
        test.LayoutUI();

        var map = view.minimap!.GetComponent<UIRect>()!.ScreenRect;
        var climb = test.World.Find("Climb")!.GetComponent<UIRect>()!.ScreenRect;

        Assert.True(map.Bottom < climb.Y, $"map ends at {map.Bottom}, the climb button starts at {climb.Y}");
        // The map must grow with the text, to over 114 wide at scale 1.14, so shrinking it is no
        // way to clear the button.
        Assert.True(map.Width > 100f * userScale, $"map {map.Width} wide");
    }
}
