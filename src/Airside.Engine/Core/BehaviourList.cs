namespace Airside.Engine;

/// <summary>
/// A list that is safe to change while it is walked: additions land at the end and are seen from the next
/// pass; removals leave a hole that is closed after the pass. Walking allocates nothing.
/// </summary>
internal sealed class BehaviourList
{
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _walkers;
    private bool _holes;

    public int Count => _count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = b;
    }

    public void Remove(Behaviour b)
    {
        var i = Array.IndexOf(_items, b, 0, _count);
        if (i < 0) return;
        if (_walkers > 0)
        {
            _items[i] = null;
            _holes = true;
        }
        else
        {
            Array.Copy(_items, i + 1, _items, i, _count - i - 1);
            _items[--_count] = null;
        }
    }

    public int BeginWalk()
    {
        _walkers++;
        return _count;
    }

    public void EndWalk()
    {
        if (--_walkers > 0 || !_holes) return;
        var w = 0;
        for (var r = 0; r < _count; r++)
            if (_items[r] != null) _items[w++] = _items[r];
        for (var i = w; i < _count; i++) _items[i] = null;
        _count = w;
        _holes = false;
    }
}
