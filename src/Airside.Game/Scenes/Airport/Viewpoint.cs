using System.Numerics;

namespace Airside.Game.Scenes.Airport;

/// <summary>A camera placement that frames part of the airport well: where the eye is and what it looks at.</summary>
public readonly record struct Viewpoint(string Name, Vector3 Eye, Vector3 Target);
