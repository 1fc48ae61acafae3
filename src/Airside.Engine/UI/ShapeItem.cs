using System.Numerics;

namespace Airside.Engine;

/// <summary>One line, triangle or dot of a <see cref="ShapeList"/>, in the list's own coordinates; Size in canvas units.</summary>
public readonly record struct ShapeItem(ShapeItemKind Kind, Vector2 A, Vector2 B, Vector2 C, float Size, Color Color);
