using System.Numerics;
using Airside.Rendering;

namespace Airside.Host.Tests;

public class DrawPlanTests
{
    private const float Half = 42f;

    /// <summary>A live map looking straight down on a square of <see cref="Half"/> around the origin.</summary>
    private static Matrix4x4 LiveMap()
    {
        var view = CameraMath.View(new Vector3(0, 80, 0), ShadowMap.LookRotation(-Vector3.UnitY, Vector3.UnitZ));
        return view * CameraMath.Orthographic(Half, Half, 0.1f, Half * 4f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, true)]
    [InlineData(41f, -41f, 0.5f, true)]
    [InlineData(45f, 0f, 2f, false)]
    [InlineData(45f, 0f, 4f, true)] // straddles the edge: its inner part can be shadowed
    [InlineData(0f, -80f, 10f, false)]
    [InlineData(-120f, 10f, 90f, true)] // a big ground piece reaching in from far off
    public void Only_what_reaches_into_the_live_square_looks_the_live_map_up(float x, float z, float radius, bool expected) =>
        Assert.Equal(expected, DrawPlan.ReachesLiveMap(new Vector3(x, 0, z), radius, LiveMap(), Half));

    [Theory]
    [InlineData(0f, 100f, 10f, true)]
    [InlineData(0f, 120f, 10f, false)]
    [InlineData(0f, -50f, 10f, true)]
    [InlineData(500f, 10f, 20f, true)] // far to the side but shallow along the view, as the pixel program measures
    public void Still_shadows_are_looked_up_for_what_starts_within_their_range(float x, float z, float radius, bool expected) =>
        Assert.Equal(expected, DrawPlan.StartsWithin(new Vector3(x, 0, z), radius, Vector3.Zero, Vector3.UnitZ, 95f));

    [Fact]
    public void Draws_go_near_to_far_with_the_flat_ground_after_everything_standing_on_it()
    {
        var eye = Vector3.Zero;
        var near = DrawPlan.OrderKey(new Vector3(0, 0, 10), 2f, false, eye);
        var far = DrawPlan.OrderKey(new Vector3(0, 0, 900), 5f, false, eye);
        var groundUnderfoot = DrawPlan.OrderKey(new Vector3(0, 0, 50), 113f, true, eye);
        var groundFar = DrawPlan.OrderKey(new Vector3(0, 0, 600), 113f, true, eye);
        var around = DrawPlan.OrderKey(Vector3.Zero, 30f, false, eye);

        Assert.True(around <= near && near < far, "near before far, the one around the eye first");
        Assert.True(far < groundUnderfoot && groundUnderfoot < groundFar, "flat pieces after the rest, near to far among themselves");
    }
}
