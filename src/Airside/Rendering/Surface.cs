using Airside.Engine;

namespace Airside.Rendering;

/// <summary>The values of a material that the shader needs, comparable so draws can be grouped.</summary>
public readonly record struct Surface(Color Color, Color Emissive, float Gloss, bool Unlit, Airside.Engine.Texture? Texture)
{
    public static Surface Of(Material m) => new(m.Color, m.Emissive, m.Gloss, m.Unlit, m.Texture);

    public bool IsTransparent => Color.A < 0.999f;

    /// <summary>The same surface with its colour moved into the vertices, as static batches store it.</summary>
    public Surface WithoutTint() => this with { Color = Airside.Engine.Color.White };
}
