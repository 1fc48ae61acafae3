namespace Airside.Engine;

/// <summary>A texture shown as it is, e.g. a downloaded picture. Without one it draws as a flat colour.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Draw the picture at its own aspect ratio, centred in the rect, rather than stretched.</summary>
    public bool PreserveAspect { get; set; }
}
