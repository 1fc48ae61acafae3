/*
 * Checks route finding over roads and blocked rectangles, first on the real airport map, then on
 * small graphs built by hand. A graph gets its roads and buildings, is sealed, and is then asked
 * for a route, which FindRoute writes into the caller's array, returning the number of points and
 * the length. Points are ground positions, so the Y of a Vector2 is the world's Z. The last test
 * covers the edge list alone.
 */
using System.Numerics;
using Airside.Game.Guidance;
using Airside.Game.Scenes.Airport;
using Airside.Engine.Testing;

namespace Airside.Game.Tests.Guidance;

public sealed class RoadGraphTests
{
    /// <summary>
    /// Built on first use and shared by the cases, which just query it. The layout is caught inside
    /// the scene's build callback, so it can be read once Load has returned.
    /// </summary>
    private static readonly Lazy<AirportMap> Map = new(() =>
    {
        var test = new TestWorld();
        AirportLayout? layout = null;
        test.Load("Map", scene => layout = AirportWorld.Build(scene));
        return AirportMap.From(layout!);
    });

    // from (x, z), to (x, z): the depot to the trainer, the car park to a stand behind the terminal, the hotel to the runway
    [Theory]
    [InlineData(354f, 40f, 159f, -50f)]
    [InlineData(10f, 100f, -105f, -40f)]
    [InlineData(205f, 140f, -340f, -190f)]
    [InlineData(-320f, 35f, 300f, 75f)]
    public void Routes_on_the_airport_join_the_ends_clear_of_every_building_without_wild_detours(float ax, float az, float bx, float bz)
    {
        var map = Map.Value;
        var from = new Vector2(ax, az);
        var to = new Vector2(bx, bz);
        var route = new Vector2[GuidanceModel.MaxRoutePoints];

        var count = map.Roads.FindRoute(from, to, route, out var length);

        Assert.InRange(count, 2, route.Length);
        Assert.Equal(from, route[0]);
        Assert.Equal(to, route[count - 1]);
        for (var i = 1; i < count; i++)
            Assert.True(map.Roads.Clear(route[i - 1], route[i]), $"leg {route[i - 1]} -> {route[i]} crosses a building");
        var straight = Vector2.Distance(from, to);
        // No route can be shorter than the straight line; the 0.01 allows for rounding in the sum
        // of the legs.
        Assert.InRange(length, straight - 0.01f, straight * 2.2f);
    }

    [Fact]
    public void A_building_in_the_way_sends_the_route_round_by_the_road()
    {
        // The straight trip of 30 m along y = 0 runs through the 10 m square at the origin, so the
        // route has to use the road at y = 20.
        var g = new RoadGraph { Reach = 30f };
        g.AddRoad(10f, 1f, new Vector2(-20, 20), new Vector2(20, 20));
        g.Block(new Vector2(-5, -5), new Vector2(5, 5));
        g.Seal();
        var route = new Vector2[16];

        var count = g.FindRoute(new Vector2(-15, 0), new Vector2(15, 0), route, out var length);

        Assert.True(count > 2);
        Assert.Contains(route[..count], p => p.Y == 20f);
        Assert.True(length > 30f);
    }

    [Fact]
    public void The_same_trip_asked_again_sees_a_shorter_reach_and_a_new_building()
    {
        var g = new RoadGraph { Reach = 30f };
        g.AddRoad(10f, 1f, new Vector2(-20, 20), new Vector2(20, 20));
        g.Block(new Vector2(-5, -5), new Vector2(5, 5));
        g.Seal();
        var route = new Vector2[16];
        var start = new Vector2(-15, 0);
        var goal = new Vector2(15, 0);
        // The goal is the last point, at count - 1, so count - 2 is the road node the route leaves
        // from.
        Vector2 LastNode() => route[g.FindRoute(start, goal, route, out _) - 2];

        // The road has a node every 10 m. From (0, 20) the goal is 25 m away, within the reach of
        // 30, and that leg passes the square's corner.
        Assert.Equal(new Vector2(0, 20), LastNode());
        // Out of reach, the goal joins only its nearest node; then a building cuts that leg.
        g.Reach = 10f;
        // Nodes (10, 20) and (20, 20) are both 20.6 m from the goal; the tie goes to the first.
        Assert.Equal(new Vector2(10, 20), LastNode());
        // The leg from (10, 20) is at x = 12.5 when y = 10, inside this block; the one from (20,
        // 20) is at 17.5 and passes. Blocking after Seal must take effect on the next query.
        g.Block(new Vector2(11, 8), new Vector2(14, 12));
        Assert.Equal(new Vector2(20, 20), LastNode());
    }

    [Fact]
    public void With_no_way_round_the_route_is_the_straight_line()
    {
        // The wall reaches 1000 m to either side and the road lies beyond it. The answer is then
        // the two ends alone, through the wall, so a caller cannot take a returned route as proof
        // of a clear way.
        var g = new RoadGraph();
        g.AddRoad(10f, 1f, new Vector2(500, 500), new Vector2(520, 500));
        g.Block(new Vector2(-1000, -1), new Vector2(1000, 1));
        g.Seal();
        var route = new Vector2[8];

        var count = g.FindRoute(new Vector2(0, -10), new Vector2(0, 10), route, out var length);

        Assert.Equal(2, count);
        Assert.Equal(20f, length, 3);
    }

    [Fact]
    public void Joining_two_nodes_again_either_way_keeps_the_first_edge_only()
    {
        var g = new RoadGraph();
        var a = g.AddNode(new Vector2(0, 0));
        var b = g.AddNode(new Vector2(10, 0));
        var c = g.AddNode(new Vector2(20, 0));

        g.Connect(a, b);
        // Dropped, because a and b are already joined: the edge keeps its first direction and its
        // value of 1, not 5. Joining c to itself below adds no edge either.
        g.Connect(b, a, 5f);
        g.Connect(c, b, 2f);
        g.Connect(b, c);
        g.Connect(c, c);

        Assert.Equal([(a, b, 1f), (c, b, 2f)], g.Edges);
    }
}
