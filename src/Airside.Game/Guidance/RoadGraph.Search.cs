using System.Numerics;
using System.Runtime.CompilerServices;

namespace Airside.Game.Guidance;

public sealed partial class RoadGraph
{
    /// <summary>How far off the network a start or goal looks for nodes to join at.</summary>
    public float Reach { get; set; } = 90f;

    /// <summary>Cost factor of a straight leg across open ground, off the network.</summary>
    public float OffRoadFactor { get; set; } = 1.35f;

    private float[] _g = [];
    private int[] _from = [];
    private bool[] _closed = [];
    private float[] _joinCost = [];
    private int[] _heap = [];
    private float[] _heapKey = [];
    private int _heapCount;

    private void AllocateSearch(int n)
    {
        _g = new float[n + 2];
        _from = new int[n + 2];
        _closed = new bool[n + 2];
        _joinCost = new float[n];
        _heap = new int[_to.Length + 2 * n + 4];
        _heapKey = new float[_heap.Length];
        _goalJoined = false;
    }

    // The goal side of the last search, kept: a vehicle asks for the way to one target again and again, and the
    // legs from the nodes to it depend on nothing else.
    private bool _goalJoined;
    private Vector2 _joinedGoal;
    private float _joinedReach, _joinedFactor;
    private bool _joinedAny;

    private bool JoinGoal(Vector2 goal)
    {
        if (_goalJoined && goal.X == _joinedGoal.X && goal.Y == _joinedGoal.Y && Reach == _joinedReach &&
            OffRoadFactor == _joinedFactor) return _joinedAny;
        _joinedAny = Join(goal, _joinCost);
        _goalJoined = true;
        _joinedGoal = goal;
        _joinedReach = Reach;
        _joinedFactor = OffRoadFactor;
        return _joinedAny;
    }

    /// <summary>
    /// The cheapest way from <paramref name="start"/> to <paramref name="goal"/>: straight legs join each end
    /// to nearby nodes (or the ends to each other) where no building is in the way. Writes the points,
    /// both ends included, into <paramref name="into"/> and returns how many; <paramref name="length"/> is
    /// the route's length in metres. Without a way it writes the straight line.
    /// </summary>
    public int FindRoute(Vector2 start, Vector2 goal, Span<Vector2> into, out float length)
    {
        if (!Sealed) throw new InvalidOperationException("Seal the graph first.");
        var n = _nodes.Count;
        var s = n;
        var t = n + 1;
        Array.Fill(_g, float.PositiveInfinity);
        Array.Clear(_closed);
        _heapCount = 0;
        // Goal side: what joining each node to the goal costs, so the search can finish there.
        var anyGoal = JoinGoal(goal);
        _g[s] = 0f;
        _from[s] = -1;
        if (Clear(start, goal)) Relax(s, t, Vector2.Distance(start, goal) * OffRoadFactor, goal);
        JoinStart(start, goal, n);
        while (_heapCount > 0)
        {
            var u = Pop();
            if (_closed[u]) continue;
            _closed[u] = true;
            if (u == t) break;
            if (u >= n) continue;
            for (var e = _start[u]; e < _start[u + 1]; e++) Relax(u, _to[e], _g[u] + _cost[e], goal);
            if (anyGoal && _joinCost[u] < float.PositiveInfinity) Relax(u, t, _g[u] + _joinCost[u], goal);
        }
        return Write(start, goal, into, out length);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void JoinStart(Vector2 start, Vector2 goal, int n)
    {
        var nearest = -1;
        var nearestD = float.PositiveInfinity;
        var joined = false;
        for (var i = 0; i < n; i++)
        {
            var d = Vector2.Distance(start, _nodes[i]);
            if (d > Reach && d >= nearestD) continue;
            if (!Clear(start, _nodes[i])) continue;
            if (d <= Reach)
            {
                Relax(n, i, d * OffRoadFactor, goal);
                joined = true;
            }
            else
            {
                nearest = i;
                nearestD = d;
            }
        }
        if (!joined && nearest >= 0) Relax(n, nearest, nearestD * OffRoadFactor, goal);
    }

    /// <summary>Fills the cost of a straight leg from each node to <paramref name="at"/>; false when none joins.</summary>
    private bool Join(Vector2 at, float[] costs)
    {
        var any = false;
        var nearest = -1;
        var nearestD = float.PositiveInfinity;
        for (var i = 0; i < costs.Length; i++)
        {
            costs[i] = float.PositiveInfinity;
            var d = Vector2.Distance(at, _nodes[i]);
            if (d > Reach && d >= nearestD) continue;
            if (!Clear(at, _nodes[i])) continue;
            if (d <= Reach)
            {
                costs[i] = d * OffRoadFactor;
                any = true;
            }
            else
            {
                nearest = i;
                nearestD = d;
            }
        }
        if (!any && nearest >= 0)
        {
            costs[nearest] = nearestD * OffRoadFactor;
            any = true;
        }
        return any;
    }

    private void Relax(int from, int to, float g, Vector2 goal)
    {
        if (g >= _g[to]) return;
        _g[to] = g;
        _from[to] = from;
        var p = to >= _nodes.Count ? goal : _nodes[to];
        Push(to, g + Vector2.Distance(p, goal));
    }

    private int Write(Vector2 start, Vector2 goal, Span<Vector2> into, out float length)
    {
        var n = _nodes.Count;
        var t = n + 1;
        if (into.Length < 2 || float.IsPositiveInfinity(_g[t]))
        {
            length = Vector2.Distance(start, goal);
            if (into.Length < 2) return 0;
            into[0] = start;
            into[1] = goal;
            return 2;
        }
        // Walk back from the goal counting, then write forwards; a route too long for the buffer keeps its start.
        var count = 0;
        for (var v = t; v != -1; v = _from[v]) count++;
        var keep = Math.Min(count, into.Length);
        var at = count - 1;
        for (var v = t; v != -1; v = _from[v], at--)
            if (at < keep) into[at] = v == n ? start : v == t ? goal : _nodes[v];
        if (keep < count) into[keep - 1] = goal;
        length = 0f;
        for (var i = 1; i < keep; i++) length += Vector2.Distance(into[i - 1], into[i]);
        return keep;
    }

    private void Push(int node, float key)
    {
        if (_heapCount == _heap.Length) return;
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_heapKey[parent] <= key) break;
            _heap[i] = _heap[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }
        _heap[i] = node;
        _heapKey[i] = key;
    }

    private int Pop()
    {
        var top = _heap[0];
        var last = --_heapCount;
        var node = _heap[last];
        var key = _heapKey[last];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= last) break;
            if (child + 1 < last && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= key) break;
            _heap[i] = _heap[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        _heap[i] = node;
        _heapKey[i] = key;
        return top;
    }
}
