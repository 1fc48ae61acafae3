namespace Airside.Engine;

/// <summary>Which colliders a tree query wants.</summary>
internal enum TreeKinds : byte { All, Solids, Triggers }

internal sealed partial class StaticTree
{
    private int[] _solids = new int[16];
    private int[] _triggers = new int[16];
    private bool[] _isTrigger = Array.Empty<bool>();
    private bool _kindsStale;

    /// <summary>A collider in the tree turned solid or trigger: the counts are worked out again before the next query.</summary>
    public void KindsChanged() => _kindsStale = true;

    private void CountKinds()
    {
        _kindsStale = false;
        _version++;
        if (_isTrigger.Length < _colliders.Count) _isTrigger = new bool[_items.Length];
        for (var i = 0; i < _colliders.Count; i++) _isTrigger[i] = _colliders[i].IsTrigger;
        // Children always come after their parent, so counting from the last node up sees them first.
        for (var node = _nodes - 1; node >= 0; node--)
        {
            int solids = 0, triggers = 0;
            if (_count[node] >= 0)
            {
                for (var i = _start[node]; i < _start[node] + _count[node]; i++)
                    if (_isTrigger[_items[i]]) triggers++;
                    else solids++;
            }
            else
            {
                var l = _start[node];
                var r = -_count[node] - 1;
                solids = _solids[l] + _solids[r];
                triggers = _triggers[l] + _triggers[r];
            }
            _solids[node] = solids;
            _triggers[node] = triggers;
        }
    }

    private bool Holds(int node, TreeKinds kinds) => kinds switch
    {
        TreeKinds.Solids => _solids[node] > 0,
        TreeKinds.Triggers => _triggers[node] > 0,
        _ => true,
    };

    private bool IsKind(int item, TreeKinds kinds) => kinds switch
    {
        TreeKinds.Solids => !_isTrigger[item],
        TreeKinds.Triggers => _isTrigger[item],
        _ => true,
    };
}
