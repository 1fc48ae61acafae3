namespace Airside.Game.Guidance;

/// <summary>The kinds of ground the minimap tells apart.</summary>
public enum MapSurface : byte
{
    Road,
    Apron,
    Runway,
}
