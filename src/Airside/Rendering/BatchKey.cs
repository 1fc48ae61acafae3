namespace Airside.Rendering;

/// <summary>
/// What a static batch holds: one surface in one ground cell, casting shadows or not, at one level of detail
/// (<see cref="AnyDistance"/> for scenery drawn the same at every distance).
/// </summary>
public readonly record struct BatchKey(Surface Surface, int CellX, int CellZ, bool Casts, int Tier)
{
    public const int AnyDistance = -1;
}
