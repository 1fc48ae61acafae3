namespace Airside.Rendering;

public sealed partial class SceneRenderer
{
    private float[] _orderKeys = new float[256];
    private int[] _order = new int[256];
    private int _orderCount;

    /// <summary>
    /// Every visible opaque item near to far, moving and merged alike, so hidden pixels fail the depth test
    /// before they are shaded; the flat ground pieces, which cover most of the screen, come last.
    /// </summary>
    private void DrawOpaque()
    {
        _orderCount = 0;
        for (var i = 0; i < _opaque.Count; i++)
            if (!Culled(_opaque[i])) AddToOrder(~i, DrawPlan.OrderKey(_opaque[i].Center, _opaque[i].Radius, false, _viewPos));
        var statics = _batcher.Items;
        for (var i = 0; i < statics.Count; i++)
            if (WantsTier(statics[i]) && !Culled(statics[i])) AddToOrder(i, DrawPlan.OrderKey(statics[i].Center, statics[i].Radius, !statics[i].CastsShadow, _viewPos));
        Array.Sort(_orderKeys, _order, 0, _orderCount);
        for (var k = 0; k < _orderCount; k++)
        {
            var i = _order[k];
            if (i < 0)
            {
                DrawItem(_opaque[~i], false);
                continue;
            }
            var draws = Stats.DrawCalls;
            var triangles = Stats.Triangles;
            DrawItem(statics[i], false);
            Stats.StaticDraws += Stats.DrawCalls - draws;
            Stats.StaticTriangles += Stats.Triangles - triangles;
        }
    }

    private void AddToOrder(int index, float key)
    {
        if (_orderCount == _order.Length)
        {
            // Grows with the scene, not per frame: steady frames reuse the arrays.
            Array.Resize(ref _order, _order.Length * 2);
            Array.Resize(ref _orderKeys, _orderKeys.Length * 2);
        }
        _order[_orderCount] = index;
        _orderKeys[_orderCount] = key;
        _orderCount++;
    }
}
