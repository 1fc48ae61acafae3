namespace Airside.Engine;

/// <summary>A widget the player can press or drag.</summary>
public abstract class Selectable : Behaviour
{
    public bool Interactable { get; set; } = true;

    /// <summary>Pointer is over it (set by the UI each frame).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Pointer went down on it and is still held.</summary>
    public bool IsPressed { get; internal set; }
}

/// <summary>Runs its click handlers when pressed and released over it, or when its shortcut key goes down.</summary>
public sealed class Button : Selectable
{
    private readonly List<Action> _onClick = new();

    public IReadOnlyList<Action> ClickHandlers => _onClick;

    /// <summary>A key that clicks the button while it is visible and interactable.</summary>
    public Key Shortcut { get; set; } = Key.None;

    public void AddClick(Action handler) => _onClick.Add(handler);
    public void RemoveAllClicks() => _onClick.Clear();

    /// <summary>Runs the handlers, as a click would.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        foreach (var h in _onClick.ToArray()) World.Safely(this, h);
    }
}

/// <summary>A value between a minimum and a maximum, set by dragging its handle.</summary>
public sealed class Slider : Selectable
{
    private readonly List<Action<float>> _onChange = new();
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>Vertical sliders run bottom (min) to top (max).</summary>
    public bool Vertical { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, MinValue, MaxValue);
            if (WholeNumbers) v = MathF.Round(v);
            if (v == _value) return;
            _value = v;
            foreach (var h in _onChange.ToArray()) h(v);
        }
    }

    public float NormalizedValue => MaxValue == MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);

    public void AddChange(Action<float> handler) => _onChange.Add(handler);

    /// <summary>Sets the value without running the change handlers.</summary>
    public void SetWithoutNotify(float value) =>
        _value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);
}
