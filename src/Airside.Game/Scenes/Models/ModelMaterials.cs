using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>Materials for vertex-coloured models; each call gives a new one so a model may tint its own.</summary>
public static class ModelMaterials
{
    /// <summary>Painted bodies: colour comes from the vertices.</summary>
    public static Material Paint(float gloss = 0.35f) => new() { Color = Color.White, Gloss = gloss };

    /// <summary>Matte ground, wood, cloth.</summary>
    public static Material Matte() => new() { Color = Color.White, Gloss = 0f };

    /// <summary>Windows: the vertex colour is the tint.</summary>
    public static Material Glass() => new() { Color = Color.White, Gloss = 0.95f };

    /// <summary>Lamps, screens and markers that glow regardless of the sun.</summary>
    public static Material Lamp() => new() { Color = Color.White, Unlit = true };

    /// <summary>A single glowing colour for things whose light gameplay switches or tints.</summary>
    public static Material Glow(Color color) => new() { Color = color, Emissive = color, Unlit = true };
}
