using System.Runtime.InteropServices;
using Airside.Engine;

namespace Airside.UI;

/// <summary>
/// Finds, each frame, the runs of consecutive UI items whose looks have not changed for a while and that lie
/// close together, so one picture of their box covers little more than they do themselves. Drawing such a run
/// as one copied picture keeps the draw order, so what lies above and below it still does.
/// </summary>
public sealed class SettledRuns
{
    /// <summary>Frames an item's look must hold before it joins a run: a clock's seconds never do.</summary>
    public const int SettleFrames = 75;

    private const int ForgetFrames = 300;

    /// <summary>A run's box may waste this share of its pixels over the items' own boxes before it is split.</summary>
    private const float Slack = 1.25f;

    private struct Track
    {
        public ItemLook Look;
        public long Since, Seen;
    }

    private readonly Dictionary<Graphic, Track> _tracks = new(128, ReferenceEqualityComparer.Instance);
    private readonly List<SettledRun> _runs = new(16);
    private ItemLook[] _looks = new ItemLook[64];
    private long _frame;

    private int _start = -1, _weight;
    private float _x0, _y0, _x1, _y1, _area;

    public IReadOnlyList<SettledRun> Runs => _runs;

    /// <summary>The looks of a run's items, as planned this frame.</summary>
    public ReadOnlySpan<ItemLook> Looks(in SettledRun run) => _looks.AsSpan(run.Start, run.Count);

    /// <summary>Plans this frame's runs; <paramref name="ink"/> gives the pixels an item may touch.</summary>
    public void Plan(IReadOnlyList<UIDrawItem> items, Func<UIDrawItem, ItemLook, Rect> ink)
    {
        _frame++;
        _runs.Clear();
        if (_looks.Length < items.Count) _looks = new ItemLook[Math.Max(items.Count, _looks.Length * 2)];
        _start = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!Settled(item, out var look))
            {
                Close(i);
                continue;
            }
            _looks[i] = look;
            var box = ink(item, look);
            if (_start >= 0 && !Fits(box)) Close(i);
            if (_start < 0)
            {
                _start = i;
                _weight = 0;
                (_x0, _y0, _x1, _y1) = (box.X, box.Y, box.Right, box.Bottom);
            }
            else (_x0, _y0, _x1, _y1) = (MathF.Min(_x0, box.X), MathF.Min(_y0, box.Y), MathF.Max(_x1, box.Right), MathF.Max(_y1, box.Bottom));
            _area = (_x1 - _x0) * (_y1 - _y0);
            _weight += look.Costly ? 2 : 1;
        }
        Close(items.Count);
        if (_frame % ForgetFrames == 0) Forget();
    }

    private bool Settled(in UIDrawItem item, out ItemLook look)
    {
        if (!ItemLook.TryOf(item, out look)) return false;
        ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(_tracks, item.Graphic, out var known);
        if (!known || track.Look != look)
        {
            track.Look = look;
            track.Since = _frame;
        }
        track.Seen = _frame;
        return _frame - track.Since >= SettleFrames;
    }

    private bool Fits(Rect box)
    {
        var w = MathF.Max(_x1, box.Right) - MathF.Min(_x0, box.X);
        var h = MathF.Max(_y1, box.Bottom) - MathF.Min(_y0, box.Y);
        return w * h <= Slack * (_area + box.Width * box.Height);
    }

    private void Close(int end)
    {
        var start = _start;
        _start = -1;
        // A lone flat shape costs no more drawn than copied.
        if (start < 0 || _weight < 2) return;
        var x = (int)MathF.Floor(_x0);
        var y = (int)MathF.Floor(_y0);
        var w = (int)MathF.Ceiling(_x1) - x;
        var h = (int)MathF.Ceiling(_y1) - y;
        if (w <= 0 || h <= 0) return;
        var key = new HashCode();
        for (var i = start; i < end; i++) key.Add(_looks[i]);
        key.Add(x);
        key.Add(y);
        key.Add(w);
        key.Add(h);
        _runs.Add(new SettledRun(start, end - start, x, y, w, h, key.ToHashCode()));
    }

    /// <summary>Lets go of items no longer drawn.</summary>
    private void Forget()
    {
        foreach (var (graphic, track) in _tracks)
            if (track.Seen < _frame - ForgetFrames || graphic.IsDestroyed) _tracks.Remove(graphic);
    }
}
