namespace Airside.Engine;

/// <summary>How a surface is lit: base colour (multiplied with vertex colours), emission, optional texture.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off regardless of the sun (runway lights, screens).</summary>
    public Color Emissive { get; set; } = Color.Black;

    public Texture? Texture { get; set; }

    /// <summary>Unlit surfaces ignore the sun and fog, for sky domes and UI-like markers.</summary>
    public bool Unlit { get; set; }

    /// <summary>0 matte to 1 glossy; drives a small specular highlight.</summary>
    public float Gloss { get; set; }

    public Material() { }

    public Material(Color color) => Color = color;
}
