using System.Numerics;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>Where a vehicle's livery is painted: side stripes (given on the right, mirrored) and roof panels.</summary>
public sealed record Livery((Vector3 At, Vector3 Size)[] Sides, (Vector3 At, Vector3 Size)[] Roof);
