namespace Airside.Engine;

/// <summary>A line or block of text, vertically centred in its rect.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";

    /// <summary>In canvas units.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits its rect.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10f;

    public Text() => RaycastTarget = false;
}
