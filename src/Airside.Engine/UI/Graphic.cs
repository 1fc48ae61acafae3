namespace Airside.Engine;

/// <summary>Anything drawn in a canvas. Needs a <see cref="UIRect"/> on the same object.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether this graphic blocks the pointer from what lies beneath.</summary>
    public bool RaycastTarget { get; set; } = true;
}

public enum FillMethod
{
    None,
    Horizontal,
    Radial,
}

/// <summary>A named picture the host draws in code: "panel", "button", "icon:pause" and so on.</summary>
public sealed record Sprite(string Name, Texture? Texture = null);

/// <summary>A sprite or a plain rounded panel, optionally filled in part.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public FillMethod Fill { get; set; }

    /// <summary>How much is drawn, 0 to 1, for progress rings and bars.</summary>
    public float FillAmount { get; set; } = 1f;

    public float CornerRadius { get; set; }
    public bool Shadow { get; set; }
    public Color? Outline { get; set; }
}

/// <summary>A texture shown as it is, e.g. a downloaded picture.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A line or block of text.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    public bool Wrap { get; set; } = true;

    public Text() => RaycastTarget = false;
}
