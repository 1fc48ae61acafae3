using System.Numerics;
using Airside.Rendering;

namespace Airside.Host.Tests;

public class ShadowFootprintsTests
{
    private const float Half = 42f;

    /// <summary>A live map with the sun travelling down at 45 degrees towards +x: shadows fall one metre aside per metre of height.</summary>
    private static Matrix4x4 SlantedSun()
    {
        var travel = Vector3.Normalize(new Vector3(1, -1, 0));
        var view = CameraMath.View(-travel * 80f, ShadowMap.LookRotation(travel, Vector3.UnitY));
        return view * CameraMath.Orthographic(Half, Half, 0.1f, Half * 4f);
    }

    [Theory]
    [InlineData(10f, 0f, 0.5f, true)] // where the shadow of a caster 10 m up falls
    [InlineData(0f, 0f, 0.5f, false)] // straight below it, out of the sun's line
    [InlineData(10f, 1.9f, 0.5f, true)] // beside the shadow, within the filter's reach
    [InlineData(10f, 2.2f, 0.5f, false)]
    [InlineData(-30f, 0f, 50f, true)] // a ground piece whose sphere takes the shadow in
    public void A_surface_looks_the_live_map_up_only_where_a_caster_lies_between_it_and_the_sun(float x, float z, float radius, bool expected)
    {
        var map = SlantedSun();
        var casters = new ShadowFootprints();
        casters.Add(new Vector3(0, 10, 0), 1f, map, Half);
        Assert.Equal(expected, casters.Touches(new Vector3(x, 0, z), radius, map, Half, 0.5f));
    }

    [Fact]
    public void Nothing_recorded_touches_nothing_and_the_record_grows_past_its_first_room()
    {
        var map = SlantedSun();
        var casters = new ShadowFootprints();
        Assert.False(casters.Touches(Vector3.Zero, 100f, map, Half, 0.5f));
        for (var i = 0; i < 100; i++) casters.Add(new Vector3(i * 0.1f, 0, -20), 0.2f, map, Half);
        casters.Add(new Vector3(0, 10, 0), 1f, map, Half);
        Assert.True(casters.Touches(new Vector3(10, 0, 0), 0.5f, map, Half, 0.5f));
        casters.Clear();
        Assert.Equal(0, casters.Count);
        Assert.False(casters.Touches(new Vector3(10, 0, 0), 0.5f, map, Half, 0.5f));
    }
}
