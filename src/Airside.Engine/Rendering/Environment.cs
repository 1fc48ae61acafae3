using System.Numerics;

namespace Airside.Engine;

/// <summary>Sun, ambient light, fog and sky of a scene. One per scene; the host uses the first it finds.</summary>
public sealed class SceneEnvironment : Component
{
    /// <summary>Direction the sunlight travels, in world space.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
    public Color SunColor { get; set; } = new(1f, 0.96f, 0.88f);
    public Color Ambient { get; set; } = new(0.45f, 0.5f, 0.58f);
    public Color FogColor { get; set; } = Color.Hex(0xBFDDF2);
    public float FogStart { get; set; } = 250f;
    public float FogEnd { get; set; } = 1200f;
    public Color SkyTop { get; set; } = Color.Hex(0x4F9BE0);
    public Color SkyHorizon { get; set; } = Color.Hex(0xCFE8F7);
}
