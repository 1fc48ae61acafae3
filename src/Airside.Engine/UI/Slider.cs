namespace Airside.Engine;

/// <summary>
/// A value between a minimum and a maximum, set by pressing and dragging on it. Its optional fill and
/// handle rects are re-anchored to the value at each layout, so the host draws them as plain images.
/// </summary>
public sealed class Slider : Selectable
{
    private List<Action<float>> _onChange = new();
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>Vertical sliders run bottom (min) to top (max).</summary>
    public bool Vertical { get; set; }

    /// <summary>Stretched from the start to the value.</summary>
    public UIRect? FillRect { get; set; }

    /// <summary>Anchored at the value.</summary>
    public UIRect? HandleRect { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var v = Constrain(value);
            if (v == _value) return;
            _value = v;
            var n = _onChange.Count;
            for (var i = 0; i < n && i < _onChange.Count; i++)
            {
                try { _onChange[i](v); }
                catch (Exception e) { LogHandlerFailure(e); }
            }
        }
    }

    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue);
    }

    public void AddChange(Action<float> handler) => _onChange.Add(handler);
    public void RemoveAllChanges() => _onChange.Clear();

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _onChange = new List<Action<float>>(_onChange);
    }

    /// <summary>Sets the value without running the change handlers.</summary>
    public void SetWithoutNotify(float value) => _value = Constrain(value);

    /// <summary>Re-anchors the fill and handle to the value, before they are laid out.</summary>
    internal void PlaceParts()
    {
        var t = Math.Clamp(NormalizedValue, 0f, 1f);
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vertical ? FillRect.AnchorMin with { Y = 1f - t } : FillRect.AnchorMin with { X = 0f };
            FillRect.AnchorMax = Vertical ? FillRect.AnchorMax with { Y = 1f } : FillRect.AnchorMax with { X = t };
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = Vertical ? HandleRect.AnchorMin with { Y = 1f - t } : HandleRect.AnchorMin with { X = t };
            HandleRect.AnchorMax = Vertical ? HandleRect.AnchorMax with { Y = 1f - t } : HandleRect.AnchorMax with { X = t };
        }
    }

    /// <summary>The value under a point of the slider's rect (window pixels).</summary>
    internal float ValueAt(Rect rect, System.Numerics.Vector2 point)
    {
        var t = Vertical
            ? (rect.Height > 0 ? (rect.Bottom - point.Y) / rect.Height : 0f)
            : (rect.Width > 0 ? (point.X - rect.X) / rect.Width : 0f);
        return MinValue + Math.Clamp(t, 0f, 1f) * (MaxValue - MinValue);
    }

    private float Constrain(float value)
    {
        if (float.IsNaN(value)) return _value;
        var lo = MathF.Min(MinValue, MaxValue);
        var hi = MathF.Max(MinValue, MaxValue);
        var v = Math.Clamp(value, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }
}
