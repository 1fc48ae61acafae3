namespace Airside.Engine;

/// <summary>A sprite or a plain rounded panel, optionally filled in part.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public FillMethod Fill { get; set; }

    /// <summary>How much is drawn, 0 to 1, for progress rings and bars.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>In canvas units; the host scales it with the rect.</summary>
    public float CornerRadius { get; set; }

    public bool Shadow { get; set; }

    /// <summary>Draw the picture at its own aspect ratio, centred in the rect, rather than stretched.</summary>
    public bool PreserveAspect { get; set; }
    public Color? Outline { get; set; }
}
