using System.Numerics;

namespace Airside.Game.Guidance;

/// <summary>A paved rectangle of the map on the ground plane (x, z), and what it is.</summary>
public readonly record struct MapArea(Vector2 Min, Vector2 Max, MapSurface Surface);
