/*
 * Checks the two duties of ShapeList: mapping points through its view and back, and storing shapes
 * in a buffer of limited capacity that grows through Reserve.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Engine.Tests.UI;

public sealed class ShapeListTests
{
    // view centre, rotation (degrees, clockwise on screen), scale, point, where it lands from the rect's centre
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 10f, 0f, 10f, 0f)]
    [InlineData(5f, 5f, 0f, 2f, 6f, 5f, 2f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, -10f, 10f, 0f)]
    [InlineData(0f, 0f, -90f, 0.5f, 10f, 0f, 0f, -5f)]
    public void The_view_moves_turns_and_scales_points_and_maps_them_back(float cx, float cy, float degrees, float scale,
        float px, float py, float ex, float ey)
    {
        // The view centre is subtracted first, then the rest is scaled and turned: with centre (5,
        // 5) and scale 2, point (6, 5) lands at (2, 0).
        var list = new ShapeList { ViewCentre = new Vector2(cx, cy), ViewRotation = degrees * MathF.PI / 180f, ViewScale = scale };

        var at = list.ToCanvas(new Vector2(px, py));

        Assert.Equal(ex, at.X, 3);
        Assert.Equal(ey, at.Y, 3);
        var back = list.FromCanvas(at);
        Assert.Equal(px, back.X, 3);
        Assert.Equal(py, back.Y, 3);
    }

    [Fact]
    public void A_full_buffer_drops_further_shapes_until_cleared_or_grown()
    {
        var list = new ShapeList(2);
        list.Dot(Vector2.Zero, 4f, Color.White);
        // A quad needs two triangles, but the dot has left one slot of two, so just its first
        // triangle is stored.
        list.Quad(Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Color.White);

        Assert.Equal(2, list.Count);
        Assert.Equal(ShapeItemKind.Triangle, list.Items[1].Kind);
        list.Reserve(8);
        list.Line(Vector2.Zero, Vector2.One, 2f, Color.White);
        // Growing keeps the two stored items, so the line becomes the third.
        Assert.Equal(3, list.Count);
        list.Clear();
        Assert.Equal(0, list.Count);
    }
}
